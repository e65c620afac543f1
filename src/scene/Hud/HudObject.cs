/// <summary>A body's marker: a ring while the body is too small to draw, and its name below. Lengths are pixels.</summary>
public sealed class HudObject : Component
{
    // Changes of opacity in a second.
    const float RingFadeIn = 4, RingFadeOut = 2, CaptionFade = 2, CrowdingFade = 5;

    Planet owner = null!;
    Transform? target;
    Eye? leftEye, rightEye;
    TextMesh? caption;
    Material? ringMaterial, captionMaterial;
    float captionOffsetY;

    /// <summary>The pixels in a unit of the marker's lengths. Its template gives them in points.</summary>
    float fittedScale = 1;
    float ringFade = 1, captionFade, roomFade = 1, uncoveredFade = 1;

    /// <summary>The body's place in pixels from the screen's centre, with z below 0 behind the camera.</summary>
    public Vector3 HudPosition { get; private set; }

    /// <summary>The caption's box before it slides aside, from the screen's centre; null while it is not meant to show.</summary>
    public Rect? CaptionArea { get; private set; }

    /// <summary>False while the caption gives way to another, or is behind a globe.</summary>
    public bool HasRoom { get; set; } = true;

    /// <summary>True while a control of the interface stands over the body's place; the ring then gives way.</summary>
    public bool UnderControl { get; set; }

    /// <summary>How far the caption stands to the right of the middle, clear of a control or of the screen's edge.</summary>
    public float CaptionShift { get; set; }

    /// <summary>Takes a point from a camera's clip space to its range of depths; -1 behind it.</summary>
    public static Vector3 ConvertZ(Camera c, Vector3 v)
    {
        float range = c.FarClip - c.NearClip;
        return v with { z = v.z < 0 ? -1 : Math.Min(range, (c.NearClip + c.FarClip + v.z * range) / 2) };
    }

    /// <summary>Binds the marker to its body, or takes up the body's new name.</summary>
    public void Construct(Planet owner)
    {
        this.owner = owner;
        target ??= Transform.Find("target");
        ringMaterial ??= target?.GetComponent<MeshRenderer>()?.Material;
        if (caption is null && Transform.Find("target/caption")?.GetComponent<TextMesh>() is { } text)
        {
            caption = text;
            captionMaterial = text.Renderer.Material;
            text.CharacterSize *= TextMesh.PixelCharacterSize / text.FontSize;
            captionOffsetY = text.Transform.LocalPosition.y;
        }

        caption?.Text = owner.Title;
        FitScale();
    }

    /// <summary>Gives each eye of a stereo television its own copy of the marker, or takes the copies away.</summary>
    public void SetStereoModeTV(bool enabled)
    {
        leftEye?.Target.SceneObject.Destroy();
        rightEye?.Target.SceneObject.Destroy();
        leftEye = enabled ? CopyFor("L", SceneLayers.HudLeft) : null;
        rightEye = enabled ? CopyFor("R", SceneLayers.HudRight) : null;
    }

    public SceneObject? CloneTarget() => target?.SceneObject.Clone(target.Parent);

    public void UpdateVisibility(bool showTarget)
    {
        if (target is null || target.SceneObject.ActiveSelf == showTarget)
            return;
        target.SceneObject.SetActive(showTarget);
        leftEye?.Target.SceneObject.SetActive(showTarget);
        rightEye?.Target.SceneObject.SetActive(showTarget);
        CaptionArea = null;
    }

    /// <param name="visibility">The body's, 0 to 1.</param>
    public void FixUpdate(float visibility)
    {
        if (target is null)
            return;

        FitScale();
        bool ringed = owner.PlanetScreenSize < Planet.LOD[0];
        ringFade = Scalar.MoveTowards(ringFade, ringed ? 1 : 0, (ringed ? RingFadeIn : RingFadeOut) * Time.Delta);
        uncoveredFade = Scalar.MoveTowards(uncoveredFade, UnderControl ? 0 : 1, CrowdingFade * Time.Delta);
        ringMaterial?.Color = owner.TargetColor with { a = ringFade * uncoveredFade * visibility };
        if (SolarSystem.Instance?.SolarCameraManager is { } cameras)
            Follow(cameras);

        bool named = SolarSystem.Instance is { IsPlanetMode: true } && (ringed || !owner.Selected);
        UpdateCaption(named ? visibility : 0);
    }

    /// <summary>A body's colour as a pale tint, so that the darkest still reads on black.</summary>
    internal static Color Legible(Color color)
    {
        float brightest = Math.Max(Math.Max(color.r, color.g), Math.Max(color.b, 0.01f));
        var full = new Color(color.r / brightest, color.g / brightest, color.b / brightest);
        return Color.Lerp(full, new Color(0.9f, 0.87f, 0.88f), 0.64f);
    }

    void FitScale()
    {
        float growth = Utils.PixelScale(1) / fittedScale;
        if (growth == 1)
            return;
        fittedScale = Utils.PixelScale(1);
        captionOffsetY *= growth;
        caption?.CharacterSize *= growth;
        if (target?.GetComponent<MeshRenderer>()?.Mesh is { } quad)
            quad.Vertices = Scaled(quad.Vertices, growth);
        SetStereoModeTV(leftEye is not null);
    }

    static Vector3[] Scaled(ReadOnlySpan<Vector3> points, float factor) =>
        Array.ConvertAll(points.ToArray(), point => point * factor);

    void Follow(CameraManager cameras)
    {
        target!.LocalPosition = HudPosition = cameras.MainToScreen(owner.LastPosition);
        leftEye?.Target.LocalPosition = cameras.LeftToScreen(owner.LastPosition);
        rightEye?.Target.LocalPosition = cameras.RightToScreen(owner.LastPosition);
    }

    void UpdateCaption(float goal)
    {
        if (caption is null)
            return;

        captionFade = Scalar.MoveTowards(captionFade, goal, CaptionFade * Time.Delta);
        roomFade = Scalar.MoveTowards(roomFade, HasRoom ? 1 : 0, CrowdingFade * Time.Delta);
        captionMaterial!.Color = Legible(owner.CaptionColor) with { a = owner.CaptionColor.a * captionFade * roomFade };

        var offset = new Vector3(0, CaptionOffset(), 0);
        var shifted = offset with { x = CaptionShift };
        caption.Transform.LocalPosition = shifted;
        leftEye?.Caption?.LocalPosition = shifted;
        rightEye?.Caption?.LocalPosition = shifted;
        CaptionArea = goal > 0 && HudPosition.z > 0 ? LabelSpace.Hanging(HudPosition + offset, caption.Size) : null;
    }

    /// <summary>Below the ring, or below the disc once that is larger.</summary>
    float CaptionOffset()
    {
        if (owner.LODIndex < 0)
            return captionOffsetY;
        var cameras = SolarSystem.Instance?.SolarCameraManager;
        float side = cameras is null ? Screen.Height : Math.Min(cameras.HudCameraPixelWidth, cameras.HudCameraPixelHeight);
        return Math.Min(captionOffsetY, -0.5f * side * owner.PlanetScreenSize);
    }

    // The copies draw with the marker's own materials, and so fade with it.
    Eye? CopyFor(string suffix, string layer)
    {
        if (CloneTarget() is not { } copy)
            return null;
        copy.Name = target!.SceneObject.Name + suffix;
        copy.SetLayerRecursively(Layers.Named(layer));
        copy.GetComponent<MeshRenderer>()?.SharedMaterial = ringMaterial;
        var text = copy.Transform.Find("caption");
        text?.GetComponent<MeshRenderer>()?.SharedMaterial = captionMaterial;
        return new Eye(copy.Transform, text);
    }

    sealed record Eye(Transform Target, Transform? Caption);
}
