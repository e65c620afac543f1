/*
 * Checks the irregular bodies' meshes for shape, facing and size, and the cut-open Earth by the
 * colours it draws. Meshes come into being on demand, so a test has to visit a body or set its
 * LODIndex before it reads MeshLods. The interior test needs graphics, as it reads pixels.
 */
namespace Tamu.Marovia.Tests.Bodies;

public sealed class ModelTests
{
    [Fact]
    public void A_model_is_made_only_when_seen_faces_outwards_and_leaves_room_for_the_camera()
    {
        using var scene = new BodyScene();
        Assert.Empty(scene["kleopatra"].MeshLods);

        var modelled = BodyScene.System.AllPlanets.Where(body => body.SurfaceTransform?.GetComponent<MeshCollider>() is not null);
        Assert.Equal(11 + 4 + 13, modelled.Count());
        foreach (var body in modelled.ToList())
        {
            body.LODIndex = 3;
            var mesh = body.MeshLods[^1];
            // The upper bound keeps the farthest vertex a tenth short of the camera's nearest
            // approach, so the camera cannot enter the model.
            Assert.InRange(mesh.Vertices.ToArray().Max(vertex => vertex.Magnitude), 0.95f, 0.9f * body.MinCameraDistanceToPlanet);
            Assert.True(Array.TrueForAll(mesh.Normals.ToArray(), normal => Math.Abs(normal.Magnitude - 1) < 0.01f), body.Name);
            Assert.True(Volume(mesh) > 0, body.Name);
        }
    }

    // Length over the thickness along the axis of spin, from the published sizes.
    [Theory]
    [InlineData("phobos", 27f / 18)]
    [InlineData("eros", 34.4f / 11.2f)]
    [InlineData("haumea", 2322f / 1026)]
    [InlineData("kleopatra", 276f / 78)]
    [InlineData("1P_Halley", 15f / 8)]
    public void An_irregular_body_has_its_true_proportions(string name, float elongation)
    {
        using var scene = new BodyScene();

        var size = scene.Visit(name).MeshLods[^1].Bounds.Size;

        Assert.InRange(size.x / size.y / elongation, 0.85f, 1.15f);
    }

    [Fact]
    public void The_cut_earth_shows_a_white_hot_core_in_a_red_mantle_and_closes_again()
    {
        using var scene = new BodyScene(graphics: true);
        var earth = scene.Visit("earth");

        earth.ShowInterior(true);
        // Until the dissection exists the comparison is with null and so false, and the stepping
        // goes on.
        scene.Host.StepUntil(() => earth.TiltTransform!.Find("dissection")?.GetComponent<Dissection>()!.Position > 1.9f, 0.2);
        Color32 core = scene.Host.Pixel(163, 120), mantle = scene.Host.Pixel(200, 120);
        earth.ShowInterior(false);
        scene.Host.StepUntil(() => !earth.planetInterior.IsInteriorOn, 0.2);

        Assert.True(core is { r: > 240, g: > 210, b: > 150 }, $"{core}");
        Assert.True(mantle.r > mantle.g + 60 && mantle.b < 80, $"{mantle}");
        Assert.Empty(scene.Host.Errors);
    }

    /// <summary>
    /// Sums the signed volumes of the tetrahedra between the origin and each triangle. Triangles
    /// wound the other way would turn the sum negative, which is how the facing is checked.
    /// </summary>
    static float Volume(Mesh mesh) => mesh.Triangles.ToArray().Chunk(3).Sum(corners =>
        Vector3.Dot(mesh.Vertices[corners[0]], Vector3.Cross(mesh.Vertices[corners[1]], mesh.Vertices[corners[2]])) / 6);
}
