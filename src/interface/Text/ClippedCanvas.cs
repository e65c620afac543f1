namespace Tamu.Interface;

/// <summary>Texts, boxes and pictures that are drawn only inside a control's rectangle, without a camera of their own.</summary>
/// <remarks>Places are pixels from the control's top left, y downward. What is added later is drawn on top.</remarks>
sealed class ClippedCanvas(Control owner)
{
    /// <summary>The update order of a canvas's owner, which draws late in the frame and after every layout.</summary>
    public const int AfterLayout = 1000;

    const string ShaderName = "Text/Clipped";

    readonly Material glyphs = new(ShaderName) { MainTexture = Font.Default.Texture };
    readonly List<Material> boxMaterials = [];
    readonly List<SceneObject> objects = [];

    public TextMesh AddText(string name)
    {
        var text = Add(name).AddComponent<TextMesh>();
        text.Renderer.SharedMaterial = glyphs;
        return text;
    }

    /// <summary>A rectangle with a material of its own, which takes the colour.</summary>
    public MeshRenderer AddBox(string name, Texture? texture = null)
    {
        boxMaterials.Add(new Material(ShaderName) { MainTexture = texture });
        var quad = Resources.Get<Mesh>(TextTemplates.HangingQuad);
        return Add(name).Add(new MeshRenderer { Mesh = quad, SharedMaterial = boxMaterials[^1] });
    }

    public void Place(Component item, Vector2 topLeft) =>
        item.Transform.LocalPosition = new Vector3(topLeft.x - owner.size.x / 2, owner.size.y / 2 - topLeft.y, 0);

    /// <summary>An empty rectangle hides the box.</summary>
    public void Place(MeshRenderer box, Rect area, Color color)
    {
        box.Enabled = area.width > 0 && area.height > 0;
        if (!box.Enabled)
            return;
        Place(box, area.Position);
        box.Transform.LocalScale = new Vector3(area.width, area.height, 1);
        box.SharedMaterial!.Color = color.WithAlpha(color.a * owner.finalAlpha);
    }

    /// <summary>Limits drawing to a part of the control. Call it in each frame, after the control has moved.</summary>
    public void Clip(Rect area, float textOpacity = 1)
    {
        var corner = new Vector2(area.x - owner.size.x / 2, owner.size.y / 2 - area.YMax);
        var min = owner.Transform.TransformPoint(corner);
        var max = owner.Transform.TransformPoint(corner + area.Size);
        var window = new Vector4(min.x, min.y, max.x, max.y);
        glyphs.SetVector("_ClipRect", window);
        glyphs.Color = Color.White.WithAlpha(textOpacity);
        foreach (var material in boxMaterials)
            material.SetVector("_ClipRect", window);
    }

    /// <summary>A pointer position among the canvas's places.</summary>
    public Vector2 PlaceOf(Vector2 pointer)
    {
        var offset = Control.FromScreenCenter(pointer) - owner.position;
        return new Vector2(owner.size.x / 2 + offset.x, owner.size.y / 2 - offset.y);
    }

    public void Clear()
    {
        objects.ForEach(item => item.DestroyNow());
        objects.Clear();
        boxMaterials.Clear();
    }

    SceneObject Add(string name)
    {
        objects.Add(owner.SceneObject.AddChild(name));
        return objects[^1];
    }
}
