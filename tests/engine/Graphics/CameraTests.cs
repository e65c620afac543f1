/*
 * Checks the camera's mapping between world, screen and pixel rectangle, the rays cast from it
 * against colliders, and the order of its render hooks. All tests share one camera with a 90° view
 * on a display of 400 by 200 pixels, which keeps the expected numbers simple: at any depth, half
 * the view's height equals the depth.
 */
namespace Tamu.Engine.Tests;

public sealed class CameraTests : IDisposable
{
    readonly TestHost host = new(400, 200);
    readonly Camera camera = new SceneObject("Camera").Add(new Camera { FieldOfView = 90 });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Points_go_to_the_screen_and_back_through_a_viewport(bool orthographic)
    {
        (camera.Orthographic, camera.OrthographicSize, camera.Rect) = (orthographic, 10, new(0.5f, 0, 0.5f, 1));
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new(0, 1, 0), new(0, 90, 0));
        var world = new Vector3(10, 6, -5);

        var screen = camera.WorldToScreenPoint(world);

        // Turned by 90°, the camera looks along +x with -z to its right, so the point lies 10
        // ahead, 5 right and 5 up. Half the view is 10 units in both projections, so that is half
        // way from the viewport's centre (300, 100) to its edges: (350, 150), with the depth as z.
        Assert.True(Vector3.Distance(new(350, 150, 10), screen) < 1e-3, $"{screen}");
        Assert.True(Vector3.Distance(world, camera.ScreenToWorldPoint(screen)) < 1e-3);
        Assert.True(camera.WorldToScreenPoint(-world).z < 0);
    }

    [Fact]
    public void A_pixel_rectangle_is_cut_to_the_target()
    {
        camera.PixelRect = new(-30, 150, 100, 100);

        // Across, -30 to 70 is cut to 0 to 70; up, 150 to 250 is cut to 150 to 200. The aspect
        // follows the cut size: 70 / 50 = 1.4.
        Assert.Equal(new Rect(0, 150, 70, 50), camera.PixelRect);
        Assert.Equal(1.4f, camera.Aspect);
    }

    [Theory]
    [InlineData(false, 100)]
    [InlineData(false, 1e9f)]
    [InlineData(true, 100)]
    [InlineData(true, 1e9f)]
    public void A_ray_through_a_pixel_hits_a_flattened_globe_at_any_distance(bool byMesh, float distance)
    {
        // These two entries put the far plane at infinity, so that a globe 1e9 away can still be
        // reached.
        camera.ProjectionMatrix = camera.ProjectionMatrix with { m22 = -1, m23 = -2 * camera.NearClip };
        var globe = new SceneObject("Globe") { Transform = { Position = new(0, 0, distance), LocalScale = new(10, 5, 10) } };
        var collider = globe.Add<Collider>(byMesh ? new MeshCollider { Mesh = Primitives.Sphere() } : new SphereCollider());
        var ray = camera.ScreenPointToRay(new(200, 100));

        Assert.True(collider.Raycast(ray, out var hit));
        // The ray starts on the near plane, and the globe's radius along z is 10.
        Assert.Equal(distance - 10 - camera.NearClip, hit.Distance, distance * 1e-3);
        Assert.False(collider.Raycast(ray, out _, maxDistance: distance / 2));
        Assert.False(collider.Raycast(new Ray(Vector3.Zero, Vector3.Back), out _));
        // A ray 7 to the side hits, as the globe reaches 10 there; 7 up misses, as it reaches only
        // 5.
        Assert.True(collider.Raycast(new Ray(new(7, 0, 0), Vector3.Forward), out _));
        Assert.False(collider.Raycast(new Ray(new(0, 7, 0), Vector3.Forward), out _));
    }

    [Fact]
    public void Hooks_tell_of_drawing_and_of_coming_into_view_even_without_a_device()
    {
        var heard = new List<string>();
        camera.SceneObject.Add(new Listener(heard));
        var thing = new SceneObject("Thing") { Transform = { Position = new(0, 0, 5) } };
        thing.Add(new MeshRenderer { Mesh = Primitives.Quad(), Material = new("Unlit/Color") });
        thing.Add(new Listener(heard));

        host.Step(2);
        thing.Transform.Position = new(0, 0, -5);
        host.Step();

        // Three frames: coming into view is told between before and after, leaving it only after
        // the drawing. A frame without a change of view tells neither.
        Assert.Equal(["before", "visible", "after", "before", "after", "before", "after", "invisible"], heard);
    }

    sealed class Listener(List<string> heard) : Component
    {
        protected override void OnBeforeRender() => heard.Add("before");
        protected override void OnAfterRender() => heard.Add("after");
        protected override void OnBecameVisible() => heard.Add("visible");
        protected override void OnBecameInvisible() => heard.Add("invisible");
    }
}
