namespace Tamu.Interface.Alerts;

/// <summary>Draws the drums beside it in perspective, inside its rectangle and just over the layer that it stands on.</summary>
/// <remarks>It takes the drums to be as high as itself. Their front is seen at one unit a pixel, and stays sharp.</remarks>
public sealed class DrumCamera : Control
{
    const string Layer = "Drums";

    /// <summary>From the drums' axis, in their radii.</summary>
    const float Distance = 12;

    readonly Camera camera = new() { ClearMode = ClearMode.Depth };
    List<TextDrum> drums = [];
    int hostLayer = -1;

    public override void OnLayout()
    {
        if (hostLayer != SceneObject.Layer)
            TakeDrums();

        camera.PixelRect = ClippingPanel.ScreenClipping(position, size);
        Rect view = camera.PixelRect;
        float radius = MathF.Max(size.y / 2, 1);
        Vector2 shift = FromScreenCenter(view.Center) - position;
        camera.Transform.LocalPosition = new Vector3(shift.x, shift.y, -Distance * radius);
        camera.FieldOfView = 2 * MathF.Atan(view.height / 2 / ((Distance - 1) * radius)) * Scalar.Rad2Deg;
        (camera.NearClip, camera.FarClip) = ((Distance - 2) * radius, (Distance + 2) * radius);
    }

    protected override void OnCreate()
    {
        SceneObject.AddChild("Camera").Add(camera).CullingMask = Layers.Mask(Layer);
        drums = get_parent()?.GetComponentsInChildren<TextDrum>(includeInactive: true) ?? [];
    }

    void TakeDrums()
    {
        hostLayer = SceneObject.Layer;
        camera.Depth = InterfaceLayers.DepthOf(Layers.NameOf(hostLayer) ?? "") + 1;
        foreach (TextDrum drum in drums)
            drum.SceneObject.Layer = Layers.Named(Layer);
    }
}
