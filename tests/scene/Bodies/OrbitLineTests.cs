/*
 * Checks orbit lines at three levels: pixels on the screen, the fading of a body's own orbit with
 * camera distance, and the mesh and material values behind a line. The first two run in a
 * BodyScene, looking along the orbit's normal so that the path lies flat across the view. The mesh
 * and anaglyph tests drive a ColorizedLineMesh directly in a bare host.
 */
namespace Tamu.Marovia.Tests.Bodies;

public class OrbitLineTests
{
    [Theory]
    [InlineData("neptune")]
    [InlineData("1P_Halley")]
    public void The_line_is_drawn_up_to_its_body_and_not_beyond(string name)
    {
        using var scene = new BodyScene(graphics: true);
        var body = scene.Visit(name, visited => (Vector3)visited.Trajectory.Normal.normalized);
        var rig = BodyScene.System.SolarCameraManager;
        rig.Distance = body.OrbitSize / 20;
        scene.Host.Step(5, 0.2);

        var orbit = body.Trajectory;
        var ahead = (Vector3)(orbit.GetSplinedPosition(TimeMachineManager.JD + 10) - orbit.NearestOrbitPoint);
        // Projects a point a hundredth of the camera distance ahead of the body, so heading is the
        // unit direction of travel on the screen.
        Vector2 heading = ((Vector2)rig.MainToScreen(ahead.Normalized * rig.Distance / 100)).Normalized;

        // Six pixels behind the body the line must be bright.
        Assert.InRange(BrightestNear(heading * -6), 80, 255);

        // A line beyond the body would light every box ahead; a star lights one.
        Assert.InRange(Math.Min(BrightestNear(heading * 30), Math.Min(BrightestNear(heading * 40), BrightestNear(heading * 50))), 0, 20);

        // Takes the brightest blue in a box of 5 by 5 pixels centred on (160, 120) plus the
        // offset, so a thin line is found even when it runs a pixel or two aside.
        int BrightestNear(Vector2 offset) => Enumerable.Range(0, 25)
            .Max(i => scene.Host.Pixel(158 + (int)offset.x + i % 5, 118 + (int)offset.y + i / 5).b);
    }

    [Fact]
    public void A_body_hides_its_own_orbit_from_near_by_and_fades_it_back_in_within_half_a_second()
    {
        using var scene = new BodyScene();
        var earth = scene.Visit("earth", visited => (Vector3)visited.Trajectory.Normal.normalized);
        scene.Host.Run(1);
        Assert.Equal(0, earth.CurrentOrbitColor.a);

        BodyScene.System.SolarCameraManager.Distance = earth.OrbitSize / 100;
        scene.Host.Run(0.25);
        // A quarter of a second is about half of the fade, so alpha must be near 0.5 here and full
        // after the next half second.
        Assert.InRange(earth.CurrentOrbitColor.a, 0.4f, 0.5f);
        scene.Host.Run(0.5);
        Assert.InRange(earth.CurrentOrbitColor.a, 0.99f, 1);
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(3, 6)]
    public void A_ring_of_points_makes_a_closed_ribbon_no_thinner_than_four_pixels(float points, float pixels)
    {
        // At scale 2 a width of 3 points is 6 pixels, while 1 point would be 2 and is raised to 4.
        using var host = new TestHost(scale: 2);
        var holder = new SceneObject("line");
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material("Unlit/Texture");
        var line = holder.Add(new ColorizedLineMesh { lineWidth = points, meshRenderers = [renderer] });
        Vector3[] ring = [new(1, 0, 0), new(0, 0, 1), new(-1, 0, 0), new(0, 0, -1), new(0.5f, 0, -0.5f)];

        line.GenerateMesh(ring);

        var mesh = renderer.Mesh!;
        Assert.Equal(pixels, renderer.SharedMaterial.GetFloat("_LineWidth"));
        // Each of the five points adds a quad of four vertices and six indices, the closing one
        // included: 5 * 4 = 20 and 5 * 6 = 30.
        Assert.Equal((5, 20, 30), (line.Total, mesh.Vertices.Length, mesh.Triangles.Length));
        // The ring wraps round: the first vertex carries the last point in its normal, and the
        // last vertex the first point in its tangent.
        Assert.Equal(ring[4], mesh.Normals[0]);
        Assert.Equal(new Vector4(1, 0, 0, 4), mesh.Tangents[19]);
        Assert.Equal([4, 5, 6, 6, 5, 7], mesh.Triangles[6..12].ToArray());
        Assert.Equal([new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)], mesh.Uv[8..12].ToArray());
    }

    [Fact]
    public void The_eyes_of_the_anaglyph_view_draw_a_line_as_it_stands_and_leave_it_so_to_the_plain_view()
    {
        using var host = new TestHost();
        var line = Template.Get("OrbitLine").Instantiate(new SceneObject("lines").Transform).GetComponent<ColorizedLineMesh>()!;
        var (plain, left, right) = (line.meshRenderers[0], line.meshRenderers[1], line.meshRenderers[2]);
        var red = new Color(1, 0, 0, 1);
        // Set while the eyes are still off, so turning them on has to hand these values over.
        line.SetColor(red);
        line.SetHeadAndTail(40, 10, loop: true, Vector3.One);

        line.TurnAnaglyph(true);
        foreach (var eye in new[] { left, right })
        {
            Assert.True(eye.IsActiveAndEnabled);
            Assert.Equal((Vector4)red, eye.SharedMaterial!.GetVector("_LineColor"));
            Assert.Equal((40, 10, 1), (eye.SharedMaterial.GetFloat("_Head"), eye.SharedMaterial.GetFloat("_Tail"), eye.SharedMaterial.GetFloat("_Loop")));
        }

        // Changed while the eyes are drawing; the plain renderer must have the new values once it
        // takes over again, and the colour from the start.
        line.SetAlpha(0.5f);
        line.SetHeadAndTail(41, 11, loop: false, Vector3.One);
        line.TurnAnaglyph(false);
        Assert.False(left.IsActiveAndEnabled || right.IsActiveAndEnabled);
        Assert.True(plain.IsActiveAndEnabled);
        Assert.Equal((0.5f, 41, 11, 0), (plain.SharedMaterial!.GetFloat("_Alpha"), plain.SharedMaterial.GetFloat("_Head"),
            plain.SharedMaterial.GetFloat("_Tail"), plain.SharedMaterial.GetFloat("_Loop")));
        Assert.Equal((Vector4)red, plain.SharedMaterial.GetVector("_LineColor"));
    }
}
