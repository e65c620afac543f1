/*
 * Draws small scenes and compares single pixels or pixel counts with values worked out by hand.
 * The tests place cameras and squares with the helpers they inherit, and then step the host and
 * read its picture. That picture is 100 pixels square with its origin at the bottom left. The flat
 * camera shows one unit as one pixel, and the deep camera does so at a distance of 50, so a square
 * at x = 30 appears around pixel 80.
 */
namespace Tamu.Desktop.Tests;

public class CameraDrawingTests : Stage
{
    [Fact]
    public void Space_is_left_handed_with_x_to_the_right_and_y_up()
    {
        DeepCamera();
        Square(Color.Red, new(30, 0, 50));
        Square(Color.Green, new(0, 30, 50));
        // This one lies behind the camera, so the middle must stay black.
        Square(Color.Blue, new(0, 0, -50));

        AssertDrawn(Red, 80, 50);
        AssertDrawn(Green, 50, 80);
        AssertDrawn(Black, 50, 50);
    }

    [Fact]
    public void A_face_is_seen_from_its_front_only_even_when_mirrored()
    {
        DeepCamera();
        var square = Square(Color.Red, new(0, 0, 50)).Transform;
        // A negative scale on one axis reverses the winding of the triangles, which must not turn
        // the front into a back.
        square.LocalScale = new(-20, 20, 20);
        AssertDrawn(Red);

        square.LocalRotation = Quaternion.Euler(0, 180, 0);
        AssertDrawn(Black);
    }

    [Fact]
    public void A_globe_is_bright_on_the_side_of_the_light()
    {
        FlatCamera();
        Square(Color.White, side: 40, shader: "Lit/Diffuse").Mesh = Primitives.Sphere();
        // So far away that the light comes along the x axis for the whole globe.
        new SceneObject("Sun").AddComponent<Light>().Transform.Position = new(1e14f, 0, 0);

        // 25.5 of 40 to the side the cosine is 0.64, and the square root of that and the ambient 0.02 is 0.81.
        AssertDrawn(new(207, 207, 207), 75, 50);
        // Only the ambient light reaches this side: the square root of 0.02 is 0.14, and 0.14 ×
        // 255 is 36.
        AssertDrawn(new(36, 36, 36), 25, 50);
    }

    [Fact]
    public void Blended_things_follow_opaque_ones_from_far_to_near()
    {
        FlatCamera();
        Square(Color.Red.WithAlpha(0.5f), new(0, 0, 1), shader: "Unlit/Transparent");
        Square(Color.Green.WithAlpha(0.5f), new(0, 0, 2), shader: "Unlit/Transparent");
        Square(Color.Blue, new(0, 0, 3));
        Square(Color.White, new(0, 0, 4), shader: "Unlit/Transparent");

        // Blue is (0, 0, 255); half green over it gives (0, 128, 128), and half red over that
        // (128, 64, 64). The opposite order would give (64, 128, 64). White is hidden behind the
        // opaque blue.
        AssertDrawn(new(128, 64, 64));
    }

    [Fact]
    public void Ties_go_by_hierarchy_and_the_queue_goes_before_all()
    {
        FlatCamera();
        var red = Square(Color.Red, shader: "Unlit/Transparent");
        var green = Square(Color.Green, new(5, 5, 0), shader: "Unlit/Transparent");
        AssertDrawn(Green);

        // A child comes after its parent in the hierarchy, so red is now drawn last.
        red.Transform.Parent = green.Transform;
        AssertDrawn(Red);

        // Red moves along as green's child, so the distances stay tied and only the queue puts
        // green on top.
        green.Transform.Position += Vector3.Forward;
        green.Material.RenderQueue = RenderQueues.Overlay;
        AssertDrawn(Green);
    }

    [Fact]
    public void A_later_camera_draws_its_own_layer_inside_its_rectangle_only()
    {
        var inset = FlatCamera();
        (inset.Depth, inset.ClearMode, inset.CullingMask, inset.PixelRect) = (1, ClearMode.Depth, 1 << 5, new(10, 20, 30, 40));
        FlatCamera().CullingMask = 1;
        // Blue is nearer than red, which shows only because the inset clears the depth first.
        Square(Color.Blue, new(0, 0, -10), side: 100);
        Square(Color.Red, side: 1000).SceneObject.Layer = 5;

        host.Step();
        var picture = host.Screenshot();

        Assert.Equal(30 * 40, picture.Pixels.Count(pixel => pixel == Red));
        // The rectangle covers x from 10 to 39 and y from 20 to 59; the last two pixels lie just
        // outside it.
        Assert.Equal([Red, Red, Blue, Blue], [picture[10, 20], picture[39, 59], picture[9, 20], picture[39, 60]]);
    }

    [Fact]
    public void Only_an_orthographic_camera_cuts_at_its_far_plane()
    {
        var camera = DeepCamera();
        Square(Color.Red, new(0, 0, 1e14f), side: 1e13f);
        // Green is farther but looks larger, about 25 pixels to red's 5, so a lost depth order
        // would show in the middle.
        Square(Color.Green, new(0, 0, 2e14f), side: 1e14f);
        AssertDrawn(Red);

        camera.Orthographic = true;
        AssertDrawn(Black);
    }

    [Fact]
    public void A_small_thing_far_from_the_origin_keeps_its_place()
    {
        // Single precision moves in steps of 64 at 1e9, so an offset of 0.6 would vanish in plain
        // world coordinates.
        var faraway = new SceneObject("Faraway");
        (faraway.Transform.Position, faraway.Transform.EulerAngles) = (new(1e9f, 2e9f, 3e9f), new(10, 20, 30));
        DeepCamera().Transform.SetParent(faraway.Transform);
        Square(Color.Red, new(0.6f, 0, 1), side: 0.1f).Transform.SetParent(faraway.Transform);

        AssertDrawn(Red, 80, 50);
    }

    [Fact]
    public void The_picture_follows_the_size_of_the_screen()
    {
        FlatCamera();
        Square(Color.Red);
        host.Step();
        Screen.Set(400, 200, 1);
        host.Step();

        // The view's height still spans 100 units, so at 200 pixels the square's 20 units become
        // 40.
        Assert.Equal(40 * 40, host.Screenshot().Pixels.Count(pixel => pixel == Red));
    }

    [Fact]
    public void Multisampling_softens_an_edge()
    {
        int usual = host.Device.Samples;
        host.Device.Samples = 4;
        try
        {
            FlatCamera();
            // Shifted by half a pixel, the right edge falls at 60.5 and covers half of pixel 60.
            Square(Color.White, new(0.5f, 0, 0));
            AssertDrawn(new(128, 128, 128), 60, 50);
        }
        finally
        {
            host.Device.Samples = usual;
        }
    }

    [Theory]
    [InlineData(ClearMode.SolidColor, 0)]
    [InlineData(ClearMode.Nothing, 255)]
    public void Image_effects_rework_their_cameras_rectangle_in_turn(ClearMode mode, byte blueBelow)
    {
        FlatCamera().BackgroundColor = Color.Blue;
        // The first camera draws no objects and only fills the display with blue, which the second
        // keeps under its picture when it clears nothing.
        Camera.All[0].CullingMask = 0;
        var camera = FlatCamera();
        (camera.ClearMode, camera.Rect) = (mode, new(0.5f, 0, 0.5f, 1));
        camera.SceneObject.AddComponent<Halving>();
        camera.SceneObject.AddComponent<Halving>();
        Square(Color.Red, new(0, 30, 0));

        AssertDrawn(new(64, 0, 0), 75, 80);
        AssertDrawn(new(0, 0, (byte)(blueBelow / 4)), 75, 20);
        AssertDrawn(Blue, 25, 80);
    }

    [Fact]
    public void A_camera_drawn_by_hand_fills_a_texture_that_another_shows_upright()
    {
        var painter = FlatCamera();
        (painter.Enabled, painter.TargetTexture, painter.BackgroundColor) = (false, new RenderTexture(64, 64, 24), Color.Blue);
        var subject = Square(Color.Red, new(0, 30, 0));
        painter.Render();
        // With the subject gone, red can come only from the texture, and near the top only if that
        // is upright.
        subject.DestroyNow();
        FlatCamera();
        Square(Color.White, side: 100).Material.MainTexture = painter.TargetTexture;

        AssertDrawn(Red, 50, 80);
        AssertDrawn(Blue, 50, 20);
    }

    [Fact]
    public void A_replacement_shader_draws_the_opaque_things_only()
    {
        var camera = FlatCamera();
        camera.BackgroundColor = Color.Blue;
        Square(Color.Red, new(-20, 0, 0));
        Square(Color.Red, new(20, 0, 0), shader: "Unlit/Transparent");

        camera.Render(Shader.Require("Unlit/Black"));

        // The opaque square turns black; the transparent one is left out, so the background shows
        // there.
        Assert.Equal([Black, Blue], [host.Pixel(30, 50), host.Pixel(70, 50)]);
    }

    [Fact]
    public void An_immediate_quad_lands_on_its_pixels()
    {
        Immediate.Clear(Color.Black);
        // Zero is at the top here, while the picture counts rows from the bottom: the quad's rows
        // 0 to 2 are 99 down to 97.
        Immediate.LoadPixelMatrix(0, 100, 100, 0);
        new Material("Unlit/Color") { Color = Color.Green }.SetPass(0);
        Immediate.DrawQuad(new Rect(10, 0, 5, 3));

        var picture = host.Screenshot();
        Assert.Equal(15, picture.Pixels.Count(pixel => pixel == Green));
        Assert.Equal([Green, Green], [picture[10, 99], picture[14, 97]]);
    }

    [Fact]
    public void A_frame_of_2000_idle_objects_allocates_nothing()
    {
        DeepCamera().SceneObject.AddComponent<Halving>();
        FlatCamera().ClearMode = ClearMode.Depth;
        for (int i = 0; i < 2000; i++)
            Square(Color.Red, new(i % 40, i / 40, 50), side: 1, shader: i % 2 == 0 ? "Lit/Diffuse" : "Unlit/Transparent");
        // The first frames may allocate what later ones reuse, so they run before the count
        // starts.
        host.Step(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(3);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    sealed class Halving : Component, IImageEffect
    {
        /// <summary>
        /// Gray halves each channel, so two effects in turn leave a quarter: 255 becomes 64.
        /// </summary>
        readonly Material half = new("Unlit/Texture") { Color = Color.Gray };

        public int Looks => 0;

        public void OnRenderImage(RenderTexture source, RenderTexture? destination) => Graphics.Blit(source, destination, half);
    }
}
