namespace Tamu.Engine;

/// <summary>Drawing at once into the active target, with the material chosen by <see cref="Material.SetPass"/>.</summary>
/// <remarks>In a camera's after-render hook the matrices start as the camera's.</remarks>
public static class Immediate
{
    const float QuadDepth = 0.1f;

    static readonly Stack<(Pose View, Matrix4x4 Projection)> saved = new();
    static readonly Pose mirror = Pose.Identity with { M22 = -1 };
    [ProcessWide("a scratch quad whose corners and maps are set anew before each draw")]
    static readonly Mesh quad = Primitives.Quad();
    static DrawCall call = new() { View = mirror, Projection = Matrix4x4.Identity };

    static Immediate() => Runtime.OnReset(() =>
    {
        saved.Clear();
        call = new() { View = mirror, Projection = Matrix4x4.Identity };
    });

    /// <summary>The part of the active target that is drawn in, in pixels. Choosing a target resets it.</summary>
    public static Rect Viewport
    {
        get => Graphics.Target.Area;
        set => Graphics.Target = Graphics.Target with { Viewport = PixelRect.Round(value) };
    }

    public static void PushMatrix() => saved.Push((call.View, call.Projection));

    public static void PopMatrix() => (call.View, call.Projection) = saved.Pop();

    /// <summary>Makes the viewport run from (0, 0) at its bottom left to (1, 1).</summary>
    public static void LoadOrtho() => LoadPixelMatrix(0, 1, 0, 1);

    /// <summary>Gives the viewport's edges these coordinates.</summary>
    public static void LoadPixelMatrix(float left, float right, float bottom, float top) =>
        Load(mirror, Matrix4x4.Ortho(left, right, bottom, top, -1, 100));

    /// <summary>Clears the viewport to a colour, if one is given, and its depth, if asked.</summary>
    public static void Clear(Color? color, bool depth = true) => Graphics.DeviceOnTarget()?.Clear(color, depth);

    public static void DrawQuad(Rect area) => DrawQuad(area, Rect.Unit);

    public static void DrawQuad(Rect area, Rect uv) => DrawQuad(area, uv, uv);

    /// <summary>A rectangle with two sets of texture coordinates, drawn over whatever is there and from either side.</summary>
    public static void DrawQuad(Rect area, Rect uv, Rect uv2)
    {
        quad.Vertices =
        [
            new(area.x, area.y, QuadDepth), new(area.x, area.YMax, QuadDepth),
            new(area.XMax, area.y, QuadDepth), new(area.XMax, area.YMax, QuadDepth),
        ];
        quad.Uv = [uv.Min, new(uv.x, uv.YMax), new(uv.XMax, uv.y), uv.Max];
        quad.Uv2 = [uv2.Min, new(uv2.x, uv2.YMax), new(uv2.XMax, uv2.y), uv2.Max];
        var flat = call;
        flat.State = call.State with { Cull = CullMode.Off, DepthTest = DepthTest.Always, DepthWrite = false };
        Draw(ref flat, quad, Pose.Identity);
    }

    internal static void Use(Material material, int pass) => call.Use(material, material.Shader, pass);

    internal static void Load(in Pose view, in Matrix4x4 projection) => (call.View, call.Projection) = (view, projection);

    static void Draw(ref DrawCall draw, Mesh mesh, in Pose model)
    {
        if (draw.Shader is null)
            throw new InvalidOperationException("Choose a material with SetPass before drawing.");
        (draw.Mesh, draw.Model) = (mesh, model);
        for (draw.SubMesh = 0; draw.SubMesh < mesh.SubMeshCount; draw.SubMesh++)
            Graphics.DeviceOnTarget()?.Draw(draw);
    }
}
