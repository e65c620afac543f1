namespace Tamu.Interface;

/// <summary>Draws the interface at one world unit per pixel. It belongs on an object at the origin.</summary>
/// <remarks>The object's own camera draws the main layer, and a child of it each further layer that is not clipped.</remarks>
public sealed class InterfaceCamera : Component
{
    static readonly string[] UpperLayers =
        [InterfaceLayers.Navigation, InterfaceLayers.Overlay, InterfaceLayers.Alert, InterfaceLayers.Top];

    readonly List<Camera> cameras = [];

    protected override void OnCreate()
    {
        SetUp(SceneObject, InterfaceLayers.Main);
        foreach (string layer in UpperLayers)
            SetUp(SceneObject.AddChild(layer), layer);
        FitScreen();
        Screen.Changed += FitScreen;
    }

    protected override void OnDestroy() => Screen.Changed -= FitScreen;

    void SetUp(SceneObject holder, string layer)
    {
        var camera = holder.GetOrAddComponent<Camera>();
        camera.Orthographic = true;
        camera.ClearMode = layer == InterfaceLayers.Main ? ClearMode.Depth : ClearMode.Nothing;
        camera.Depth = InterfaceLayers.DepthOf(layer);
        InterfaceLayers.Aim(camera, layer);
        cameras.Add(camera);
    }

    void FitScreen()
    {
        foreach (Camera camera in cameras)
            camera.OrthographicSize = Screen.Height / 2f;
    }
}
