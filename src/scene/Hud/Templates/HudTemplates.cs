/// <summary>The bodies' markers and the stars' labels. Sizes are given in points.</summary>
static class HudTemplates
{
    const string LabelText = "Materials/StarLabelText", LabelLines = "Materials/StarLabelLines";

    /// <summary>
    /// Alpha starts at 0, so labels stay unseen until StarLabels.FadeAll raises it on the shared
    /// materials.
    /// </summary>
    static readonly Color LabelColor = new(0.68f, 0.73f, 0.82f, 0);

    [Template("HUD/PlanetHUD")]
    static void PlanetMarker(SceneObject root) => Marker(root, radius: 5.5f, textSize: 13, diamond: false);

    [Template("HUD/ASatHUD")]
    static void SatelliteMarker(SceneObject root) => Marker(root, radius: 3.2f, textSize: 11, diamond: true);

    /// <summary>
    /// At these speeds a label's presence runs from 0 to 1 in a third of a second, well within the
    /// 2 seconds for which StarLabels goes on thinning labels out.
    /// </summary>
    [Template("_Labels/StarLabels")]
    static void Labels(SceneObject root) => root.Add(new StarLabels
    {
        timeForAnimation = 2,
        animationSpeed = 3,
        visibilityRadius = 0.1f,
        cameraSpeedLimit = 1.5f,
        alphaSpeedDown = 5,
        alphaSpeedUp = 3,
        alphaHideLimit = 0.05f,
    });

    [Template("_Labels/StarLabel")]
    static void Label(SceneObject root)
    {
        var text = root.AddChild("StarLabelText");
        // StarLabels.FadeAll sets shColor through a single label, which reaches others only
        // because they share this material; a new one for each label would break the fade.
        text.Add(new MeshRenderer { SharedMaterial = Resources.Get<Material>(LabelText) });
        text.Add(new TextMesh { Anchor = TextAnchor.UpperCenter });

        // StarLabel.OnCreate finds this child and the text by name, so the names must match those
        // there.
        var lines = root.AddChild("StarLabelLines");
        var material = Resources.Get<Material>(LabelLines);
        lines.Add(new ConstSprite { uv_height = 4, material = material });

        root.AddComponent<StarLabel>();
        root.SetLayerRecursively(Layers.Named(SceneLayers.StarLabels));
    }

    [Resource(LabelText)]
    static Material LabelTextMaterial() => new(Font.Default.Material) { Color = LabelColor };

    [Resource(LabelLines)]
    static Material LabelLinesMaterial() => new("Text") { Color = LabelColor, MainTexture = Texture2D.Solid(Color.White) };

    static void Marker(SceneObject root, float radius, int textSize, bool diamond)
    {
        // Radius and shape are set on the material, so planets and satellites cannot share one.
        var material = new Material("Hud/Marker");
        material.SetFloat("_Radius", radius);
        material.SetFloat("_Diamond", diamond ? 1 : 0);
        float reach = radius + 3;
        // Inactive at first, which keeps the caption under it out of sight too.
        var target = root.AddChild("target", active: false);
        var quad = Primitives.Quad(new Rect(-reach, -reach, 2 * reach, 2 * reach));
        target.Add(new MeshRenderer { Mesh = quad, SharedMaterial = material });

        var caption = target.AddChild("caption");
        // Half a point below the quad's lower edge: with a radius of 5.5 the quad ends at -8.5 and
        // the text, anchored at its top, hangs from -9.
        caption.Transform.LocalPosition = new Vector3(0, -(radius + 3.5f), 0);
        caption.Add(new MeshRenderer { SharedMaterial = new Material("Hud/Caption") { MainTexture = Font.Default.Texture } });
        caption.Add(new TextMesh { FontSize = textSize, CharacterSize = textSize, Anchor = TextAnchor.UpperCenter });

        root.AddComponent<HudObject>();
        // Comes after the children are added, so that they get the layer too.
        root.SetLayerRecursively(Layers.Named(SceneLayers.Hud));
    }
}
