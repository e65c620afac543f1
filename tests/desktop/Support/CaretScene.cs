namespace Tamu.Desktop.Tests;

/// <summary>
/// A red square in the scene, and over it a flat camera that shows a small white caret, each frame drawn as the window draws it: the caret's
/// changes draw only their part of the display.
/// </summary>
static class CaretScene
{
    const int Flat = 5;

    /// <summary>Builds the scene on a display of 100 x 100 pixels, one unit a pixel from its middle, and draws it.</summary>
    /// <returns>The caret, 6 pixels wide at (70, 50) from the bottom left.</returns>
    public static Transform Build(TestHost host)
    {
        AddCameras(Flat);
        Quad("Planet", new(0, 0, 5), 2, Color.Red, Layers.Default); // 20 pixels wide
        var caret = Quad("Caret", new(20, 0, 0), 6, Color.Green, Flat);
        DrawnFrames.Step(host);
        // The picture under the flat camera is kept from the second frame on, so that the third draws only the caret.
        caret.Material.Color = Color.White;
        DrawnFrames.Step(host);
        return caret.Transform;
    }

    /// <summary>
    /// A camera of the default layer with a view of 90° that clears to black, and after it one of a layer of its own that
    /// clears only the depth.
    /// </summary>
    /// <returns>The flat camera.</returns>
    public static Camera AddCameras(int flatLayer)
    {
        SceneCamera("Scene camera", 0, Layers.Default);
        return FlatCamera("Flat camera", 1, flatLayer, ClearMode.Depth);
    }

    /// <summary>Sees its layer with a view of 90°, and clears to black.</summary>
    public static Camera SceneCamera(string name, int depth, int layer) => new SceneObject(name).Add(new Camera
    {
        Depth = depth,
        FieldOfView = 90,
        ClearMode = ClearMode.SolidColor,
        BackgroundColor = Color.Black,
        CullingMask = 1 << layer,
    });

    /// <summary>Sees x and y from -50 to 50 on its layer.</summary>
    public static Camera FlatCamera(string name, int depth, int layer, ClearMode clear) => new SceneObject(name).Add(new Camera
    {
        Depth = depth,
        Orthographic = true,
        OrthographicSize = 50,
        NearClip = -100,
        FarClip = 100,
        ClearMode = clear,
        CullingMask = 1 << layer,
    });

    public static MeshRenderer Quad(string name, Vector3 place, float size, Color color, int layer)
    {
        var thing = new SceneObject(name) { Layer = layer, Transform = { Position = place, LocalScale = new(size, size, 1) } };
        var renderer = thing.Add(new MeshRenderer { Mesh = Primitives.Quad(), Material = new("Unlit/Color") });
        // The renderer's own copy of its material is made here, so that a test's later change is a change of its values.
        renderer.Material.Color = color;
        return renderer;
    }
}
