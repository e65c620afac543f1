/*
 * Gives drawing tests a host with graphics, cameras, squares and a pixel check. The host is a
 * field initialiser, so it exists before a subclass's constructor puts anything in the scene.
 * Tests build the scene with the static helpers, then call AssertDrawn, which steps the host and
 * reads the picture back.
 */
namespace Tamu.Desktop.Tests;

/// <summary>A screen of 100 by 100 pixels, and short ways to put things on it.</summary>
public abstract class Stage : IDisposable
{
    protected static readonly Color32 Black = Color.Black, White = Color.White;
    protected static readonly Color32 Red = Color.Red, Green = Color.Green, Blue = Color.Blue;

    protected readonly TestHost host = new TestHost(100, 100).WithGraphics();

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Sees x and y from -50 to 50, one unit a pixel.</summary>
    protected static Camera FlatCamera() =>
        new SceneObject("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 50, NearClip = -100, FarClip = 100 });

    protected static Camera DeepCamera() => new SceneObject("Camera").Add(new Camera { FieldOfView = 90 });

    protected static MeshRenderer Square(Color color, Vector3 at = default, float side = 20, string shader = "Unlit/Color")
    {
        var square = new SceneObject("Square") { Transform = { LocalPosition = at, LocalScale = Vector3.One * side } };
        return square.Add(new MeshRenderer { Mesh = Primitives.Quad(), Material = new Material(shader) { Color = color } });
    }

    /// <summary>
    /// The text serves as both vertex and fragment shader, told apart by VERTEX; the head stands
    /// before that split, so both see its declarations. The colour is any GLSL expression.
    /// </summary>
    protected static Material Painting(string head, string color) => new(Shader.Parse($$"""
        #pragma shader Test
        {{head}}
        #ifdef VERTEX
        void main() { gl_Position = uModelViewProjection * vec4(aPosition, 1); }
        #else
        void main() { fragColor = {{color}}; }
        #endif
        """));

    /// <summary>Draws a frame and looks at one pixel of it.</summary>
    protected void AssertDrawn(Color32 expected, int x = 50, int y = 50)
    {
        host.Step();
        var seen = host.Pixel(x, y);
        Assert.Empty(host.Errors);
        // The differences of three channels are summed and alpha is ignored: one off in each gives
        // 3 and passes, two off in each gives 6 and fails.
        int error = Math.Abs(seen.r - expected.r) + Math.Abs(seen.g - expected.g) + Math.Abs(seen.b - expected.b);
        Assert.True(error <= 4, $"Pixel ({x}, {y}) is {seen}, not {expected}.");
    }
}
