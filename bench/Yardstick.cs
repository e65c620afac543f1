/*
 * Builds a textured globe, 10,000 small additive quads behind it and 50 transparent rings around
 * it, all from code and a fixed seed, so that runs draw the same picture. Build places the camera
 * and hands each mesh to Show.
 */
namespace Tamu.Marovia.Bench;

/// <summary>A fixed scene that tells how fast the machine draws. Changing it makes earlier figures useless.</summary>
static class Yardstick
{
    const int Quads = 10_000, Lines = 50, PointsPerLine = 500;

    public static void Build()
    {
        // One generator serves the globe's texture, the stars and their texture in turn, so
        // reordering or adding a draw changes all that follows.
        var random = new Random(1);
        new SceneObject("Camera").Add(new Camera { FieldOfView = 45 }).Transform.Position = new Vector3(0, 0, -3.2f);
        Show(Primitives.Sphere(1, 96, 48), new Material("Unlit/Texture") { MainTexture = Noise(random, 2048, 1024) });
        Show(Stars(random), new Material("Unlit/Additive") { MainTexture = Noise(random, 16, 16) });
        for (int i = 0; i < Lines; i++)
            Show(Orbit(radius: 1.1f + 0.02f * i), new Material("Unlit/Transparent"));
    }

    static void Show(Mesh mesh, Material material) =>
        new SceneObject("Shape").Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });

    static Texture2D Noise(Random random, int width, int height)
    {
        var texture = new Texture2D(width, height, mipmaps: true);
        random.NextBytes(texture.RawData);
        texture.Apply();
        return texture;
    }

    /// <summary>Each about three pixels wide, all in view, behind the globe.</summary>
    static Mesh Stars(Random random)
    {
        var stars = new Mesh();
        for (int i = 0; i < Quads; i++)
        {
            // The quads lie 6.8 + 3.2 = 10 units from the camera, where 45 degrees reach about
            // 4.14 up and down, just beyond the 4 used here.
            var place = new Rect(14 * random.NextSingle() - 7, 8 * random.NextSingle() - 4, 0.035f, 0.035f);
            stars.Append(Primitives.Quad(place), Matrix4x4.Translate(new Vector3(0, 0, 6.8f)));
        }
        return stars;
    }

    /// <summary>
    /// Dividing by PointsPerLine - 1 brings the last point, 499 / 499 of a turn, back onto the
    /// first, which closes the strip.
    /// </summary>
    static Mesh Orbit(float radius) => new()
    {
        Topology = MeshTopology.LineStrip,
        Vertices = [.. Enumerable.Range(0, PointsPerLine).Select(i => float.SinCosPi(2f * i / (PointsPerLine - 1)))
            .Select(turn => radius * new Vector3(turn.CosPi, 0.55f * turn.SinPi, 0))],
        Triangles = [.. Enumerable.Range(0, PointsPerLine)],
    };
}
