/*
 * Checks the drawing helpers on a test engine: the stack of render targets, textured quads,
 * projection, text meshes and walks over the scene tree. Tests that need a device call
 * App.WithGraphics before they draw or build meshes. Drawn pixels are read back from a small
 * render texture, while meshes are judged by their vertices and bounds.
 */
namespace Tamu.Tests;

public class DrawingTests : EngineTest
{
    [Fact]
    public void Render_targets_come_back_in_reverse_order()
    {
        RenderTexture first = new(2, 2), second = new(2, 2);
        ActiveRenderTexture.Set(first);
        ActiveRenderTexture.Set(second);
        ActiveRenderTexture.Reset();
        Assert.Same(first, RenderTexture.Active);
        ActiveRenderTexture.Reset();
        // The reset before this one has already emptied the stack, so this one finds nothing to
        // undo and must leave the active target null.
        ActiveRenderTexture.Reset();
        Assert.Null(RenderTexture.Active);
    }

    [Fact]
    public void A_format_is_supported_only_by_a_device_that_draws_into_it()
    {
        Assert.False(Utils.SupportsRenderTextureFormat(RenderTextureFormat.ARGBHalf));
        App.WithGraphics();
        Assert.True(Utils.SupportsRenderTextureFormat(RenderTextureFormat.ARGBHalf));
        Assert.True(Utils.SupportsRenderTextureFormat(RenderTextureFormat.R8));
        Assert.Null(RenderTexture.Active);
    }

    [Fact]
    public void A_quad_shows_its_source_rectangle_in_its_destination()
    {
        App.WithGraphics();
        var redThenBlue = new Texture2D(new Picture(2, 1, [Color.Red, Color.Blue])) { FilterMode = FilterMode.Point };
        ActiveRenderTexture.Set(new RenderTexture(4, 4));
        Immediate.Clear(Color.Black);
        Immediate.LoadOrtho();
        new Material("Unlit/Texture") { MainTexture = redThenBlue }.SetPass(0);
        // The source is the right half of the texture, which is blue, and the destination is the
        // left half of the target. Column 0 of the picture therefore turns blue, and column 3
        // keeps the black of the clear.
        GLExt.DrawQuad(new Rect(0.5f, 0, 0.5f, 1), new Rect(0, 0, 0.5f, 1));

        var picture = Graphics.ReadPixels(new PixelRect(0, 0, 4, 4));
        Assert.Equal((Color.Blue, Color.Black), ((Color)picture[0, 1], (Color)picture[3, 1]));
    }

    [Fact]
    public void A_point_straight_ahead_projects_to_the_middle()
    {
        var camera = Spawn(new Camera());
        camera.Transform.Position = new Vector3(3, 0, 0);
        var target = new SceneObject().Transform;
        target.Position = new Vector3(3, 0, 10);
        var clip = GLExt.MVP(camera, target) * new Vector4(0, 0, 0, 1);
        Assert.Equal((0, 0, 10), (clip.x, clip.y, clip.w));
    }

    [Fact]
    public void A_text_mesh_is_centred_and_bends_round_its_middle()
    {
        App.WithGraphics();
        var builder = POIMeshBuilder.Instance;
        Assert.Equal(0, builder.BuildPlainTextMesh("", Font.Default, 40).VertexCount);

        var mesh = builder.BuildPlainTextMesh("HH H", Font.Default, 40);
        // Four characters at four vertices each make 16, so the space has a quad too.
        Assert.Equal((16, 16), (mesh.VertexCount, mesh.Uv.Length));
        Assert.InRange(mesh.Bounds.Center.Magnitude, 0, 2);
        Assert.Equal(-1, mesh.Normals[0].z, 0.001);

        builder.MakeCylindricalMesh(90, 100, mesh);
        // The text is wrapped round the x axis, so each vertex must lie 100 away from it in the
        // y-z plane.
        Assert.All(mesh.Vertices.ToArray(), vertex => Assert.Equal(100, float.Hypot(vertex.y, vertex.z), 0.01));
        Assert.Equal(0, mesh.Bounds.Center.z, 0.01);
    }

    [Fact]
    public void Walks_of_the_scene_go_depth_first_and_include_inactive_objects()
    {
        var root = new SceneObject("root");
        // This twin lies deeper, under an inactive child. A breadth-first search, or one that
        // skips inactive objects, would find the other twin instead.
        var deep = root.AddChild("first", active: false).AddChild("twin");
        root.AddChild("twin");
        var shared = new Material("Unlit/Texture");
        var renderer = deep.Add(new MeshRenderer { SharedMaterial = shared });
        Assert.Same(deep.Transform, Utils.FindChildRecursively(root.Transform, "twin"));

        var visited = new List<Material>();
        Utils.UpdateSharedMaterialRecursively(root.Transform, visited.Add);
        Utils.UpdateMaterialRecursively(root.Transform, visited.Add);
        Assert.Equal([shared, renderer.Material], visited);
        Assert.NotSame(shared, renderer.Material);
    }
}
