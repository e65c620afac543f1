namespace Tamu.Desktop.Tests;

/// <summary>
/// A lit square under a flat camera that shows a small white caret, each frame drawn as the window draws it: the caret's
/// changes draw only their part of the display.
/// </summary>
static class CaretScene
{
    const int Flat = 5;

    /// <summary>Builds the scene on a display of 100 x 100 pixels, one unit a pixel from its middle, and draws it.</summary>
    /// <returns>The caret, 6 pixels wide at (70, 50) from the bottom left.</returns>
    public static Transform Build(TestHost host)
    {
        new SceneObject("Scene camera").Add(new Camera
        {
            FieldOfView = 90,
            ClearMode = ClearMode.SolidColor,
            BackgroundColor = Color.Black,
            CullingMask = 1 << Layers.Default,
        });
        new SceneObject("Flat camera").Add(new Camera
        {
            Depth = 1,
            Orthographic = true,
            OrthographicSize = 50,
            NearClip = -100,
            FarClip = 100,
            ClearMode = ClearMode.Depth,
            CullingMask = 1 << Flat,
        });
        Quad("Planet", new(0, 0, 5), 2, Color.Red, Layers.Default); // 20 pixels wide
        var caret = Quad("Caret", new(20, 0, 0), 6, Color.Green, Flat);
        DrawnFrames.Step(host);
        // The picture under the flat camera is kept from the second frame on, so that the third draws only the caret.
        caret.Material.Color = Color.White;
        DrawnFrames.Step(host);
        return caret.Transform;
    }

    static MeshRenderer Quad(string name, Vector3 place, float size, Color color, int layer)
    {
        var thing = new SceneObject(name) { Layer = layer, Transform = { Position = place, LocalScale = new(size, size, 1) } };
        var renderer = thing.Add(new MeshRenderer { Mesh = Primitives.Quad(), Material = new("Unlit/Color") });
        renderer.Material.Color = color;
        return renderer;
    }
}
