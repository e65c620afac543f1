namespace Tamu.Interface;

/// <summary>Draws one layer with a camera of its own, inside its rectangle only. Outside, that layer takes no input.</summary>
public class ClippingPanel : Control
{
    public string layerName = InterfaceLayers.List;

    /// <summary>The drawing order of the camera that the panel makes.</summary>
    public int depth = 50;

    public Camera? clippingCamera;

    /// <summary>A laid-out rectangle in pixels from the bottom-left corner of the screen.</summary>
    public static Rect ScreenClipping(Vector2 position, Vector2 size)
    {
        Vector2 extent = Vector2.Max(size, -size);
        return new Rect(position + (Screen.Size - extent) / 2, extent);
    }

    public override void OnLayout()
    {
        if (clippingCamera is null)
            return;
        clippingCamera.PixelRect = ScreenClipping(position, size);

        // The camera keeps to whole pixels within the screen, and has to look at just the part that it got.
        Rect taken = clippingCamera.PixelRect;
        Vector2 centre = FromScreenCenter(taken.Center);
        clippingCamera.OrthographicSize = taken.height / 2;
        Transform.Position = new Vector3(centre.x, centre.y, Transform.Position.z);
    }

    protected override void OnCreate()
    {
        clippingCamera = GetComponent<Camera>()
            ?? SceneObject.Add(new Camera { Orthographic = true, ClearMode = ClearMode.Depth, Depth = depth });
        InterfaceLayers.Aim(clippingCamera, layerName);
        OnLayout();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MouseManager.RegisterPanel(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MouseManager.UnregisterPanel(this);
    }
}
