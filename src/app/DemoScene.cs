/*
 * Builds its cameras, light, globe, orbit and caption once in OnCreate, then lets Update move only
 * the view and the caption. Pointer and wheel input change the stored angles and distance, from
 * which the world camera is placed anew each frame. Layers tie each shape to the camera that shows
 * it.
 */
namespace Tamu;

/// <summary>A globe, an orbit and a caption through three stacked cameras. Drag turns the view, the wheel zooms.</summary>
sealed class DemoScene : Component
{
    const int OrbitPoints = 256;

    Camera world = null!;
    Camera overlay = null!;
    TextMesh caption = null!;
    Vector2 angles = new(-60, 20);
    Vector2 lastPointer;
    float distance = 4;

    protected override void OnCreate()
    {
        // Creation order sets the stacking, since AddCamera takes Depth from the number of
        // cameras. Lines clears nothing, so the globe's depth can still hide the orbit's far side;
        // Overlay clears depth, so the caption stays on top. Lines hangs from the world camera and
        // follows it.
        world = AddCamera("World", ClearMode.SolidColor, SceneObject);
        AddCamera("Lines", ClearMode.Nothing, world.SceneObject);
        overlay = AddCamera("Overlay", ClearMode.Depth, SceneObject);
        (overlay.Orthographic, overlay.NearClip) = (true, -1);

        SceneObject.AddChild("Sun").AddComponent<Light>().Transform.Position = new(100, 20, 30);
        AddOn("World").Add(new MeshRenderer { Mesh = Primitives.Sphere(1, 96, 48), Material = GlobeMaterial() });
        var faintBlue = new Material("Unlit/Transparent") { Color = new(0.4f, 0.7f, 1, 0.6f) };
        AddOn("Lines").Add(new MeshRenderer { Mesh = Orbit(1.8f), Material = faintBlue });
        caption = AddOn("Overlay").Add(new TextMesh { Text = "<b>Marovia</b>   Drag to turn, scroll to zoom" });
    }

    protected override void Update()
    {
        // The frame of the press turns nothing. After it, a drag of 10 pixels to the right adds 3
        // degrees.
        if (Input.IsButtonHeld(Input.LeftButton) && !Input.WasButtonPressed(Input.LeftButton))
            angles += (Input.PointerPosition - lastPointer) * new Vector2(0.3f, -0.3f);
        lastPointer = Input.PointerPosition;
        // Each wheel step scales the distance, 4 to 3.6 for one step in; the lower limit of 1.5
        // keeps the camera outside the globe of radius 1.
        distance = Math.Clamp(distance * MathF.Pow(0.9f, Input.Wheel), 1.5f, 20);

        // The rotation comes first because Forward depends on it; stepping back along it keeps the
        // origin in the centre.
        world.Transform.Rotation = Quaternion.Euler(angles.y, angles.x, 0);
        world.Transform.Position = world.Transform.Forward * -distance;
        // Half the screen's height makes one overlay unit one pixel. At 1280 x 720 and scale 1 the
        // caption sits at (-616, 336), 24 pixels in from the top left corner.
        overlay.OrthographicSize = Screen.Height / 2f;
        caption.FontSize = (int)(17 * Screen.Scale);
        caption.Transform.Position = new Vector2(24, -24) * Screen.Scale + Screen.Size * new Vector2(-0.5f, 0.5f);
    }

    static Camera AddCamera(string layer, ClearMode clear, SceneObject parent) => parent.AddChild($"{layer}Camera")
        .Add(new Camera { CullingMask = Layers.Mask(layer), ClearMode = clear, FieldOfView = 45, Depth = Camera.All.Count });

    static Material GlobeMaterial()
    {
        const int Width = 1024, Height = 512, Cell = 64;
        var pixels = new Color32[Width * Height];
        // Integer division gives the cell's column and row: pixel 64 is in column 1, row 0, an odd
        // sum, so it is pale.
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = (i % Width / Cell + i / Width / Cell) % 2 == 0 ? new(40, 90, 170) : new(200, 215, 230);
        return new Material("Lit/Diffuse") { MainTexture = new Texture2D(new Picture(Width, Height, pixels), mipmaps: true) };
    }

    /// <summary>
    /// The points stop one step short of a full turn, so the extra index 0 closes the ring.
    /// </summary>
    static Mesh Orbit(float radius) => new()
    {
        Topology = MeshTopology.LineStrip,
        Vertices = [.. Enumerable.Range(0, OrbitPoints).Select(i => Quaternion.Euler(0, 360f * i / OrbitPoints, 0) * Vector3.Right * radius)],
        Triangles = [.. Enumerable.Range(0, OrbitPoints), 0],
    };

    SceneObject AddOn(string layer) => new(layer, Transform) { Layer = Layers.Named(layer) };
}
