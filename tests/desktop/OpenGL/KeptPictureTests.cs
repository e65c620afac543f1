namespace Tamu.Desktop.Tests;

/// <summary>
/// A frame in which only a later camera would look different starts from the picture kept before it, and still shows
/// exactly what a frame drawn whole would show.
/// </summary>
public sealed class KeptPictureTests : IDisposable
{
    // With a 90° view 100 pixels high, a unit 5 ahead spans 10 pixels.
    const float Pixel = 1 / 10f;
    const int Flat = 5;

    readonly TestHost host = new TestHost(200, 100).WithGraphics();
    readonly MeshRenderer far, near;

    public KeptPictureTests()
    {
        CaretScene.AddCameras(Flat);
        far = Quad("Far", new(0, 0, 5), 4, Color.Red, Layers.Default);
        near = Quad("Near", new(50, 0, 5), 20, Color.Green, Flat);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_change_seen_by_a_later_camera_alone_draws_that_camera_over_the_picture_kept_before_it(int samples)
    {
        host.Device.Samples = samples;
        Assert.True(Frame());
        near.Material.Color = Color.Blue;
        Assert.Equal(2, DrawsIn(Frame)); // the change is found; the picture under the flat camera is kept from here on

        near.Material.Color = Color.White;
        Assert.Equal(1, DrawsIn(Frame));
        Assert.Equal(Color.White, (Color)host.Pixel(150, 50));
        Assert.Equal(Color.Red, (Color)host.Pixel(100, 50));
        AssertAsDrawnWhole();

        // Where the flat camera drew before, the scene's picture shows again.
        near.Transform.Position = new(-70, 0, 5);
        Assert.Equal(1, DrawsIn(Frame));
        Assert.Equal(Color.Black, (Color)host.Pixel(150, 50));
        Assert.Equal(Color.White, (Color)host.Pixel(30, 50));
        AssertAsDrawnWhole();

        far.Material.Color = Color.Yellow;
        Assert.Equal(2, DrawsIn(Frame));
        Assert.Equal(Color.Yellow, (Color)host.Pixel(100, 50));
        AssertAsDrawnWhole();
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_motion_too_small_to_show_adds_up_under_a_kept_picture_until_it_is_drawn()
    {
        Frame();
        near.Material.Color = Color.Blue;
        Frame();
        var drawsOfBoth = new List<bool>();
        for (int i = 0; i < 6; i++)
        {
            // The flat camera changes every frame; the far quad moves a tenth of a pixel each time.
            near.Material.Color = i % 2 == 0 ? Color.White : Color.Blue;
            far.Transform.Position += new Vector3(0.1f * Pixel, 0, 0);
            drawsOfBoth.Add(DrawsIn(Frame) == 2);
        }

        Assert.Equal([false, false, true, false, false, true], drawsOfBoth);
        AssertAsDrawnWhole();
    }

    [Fact]
    public void Changes_in_the_scene_the_markers_and_the_interface_in_turn_each_draw_from_the_picture_kept_before_their_own_camera()
    {
        // The sky's camera draws first, as in the app; then the scene, the markers (the flat camera) and the interface. A
        // picture under each of the last three is kept, so that none of them gives way to the others' changes and has a
        // change under it drawn from the sky on.
        const int Sky = 6, Interface = 7;
        CaretScene.SceneCamera("Sky camera", depth: -1, Sky);
        SceneObject.Find("Scene camera")!.GetComponent<Camera>()!.ClearMode = ClearMode.Depth;
        CaretScene.FlatCamera("Interface camera", 2, Interface, ClearMode.Depth);
        // A last camera goes, as the splash's does once the app is ready: what it leaves takes no kept picture's place.
        var splash = new SceneObject("Splash camera").Add(new Camera { Depth = 3, ClearMode = ClearMode.Nothing, CullingMask = 0 });
        Quad("Stars", new(-3, 0, 5), 2, Color.Gray, Sky);
        var button = Quad("Button", new(-50, 0, 5), 20, Color.Cyan, Interface);
        Frame();
        splash.Enabled = false;
        Frame();

        var draws = new List<int>();
        for (int round = 0; round < 3; round++)
        {
            far.Material.Color = round % 2 == 0 ? Color.Yellow : Color.Red;
            draws.Add(DrawsIn(Frame));
            near.Material.Color = round % 2 == 0 ? Color.Blue : Color.Green;
            draws.Add(DrawsIn(Frame));
            button.Material.Color = round % 2 == 0 ? Color.Magenta : Color.Cyan;
            draws.Add(DrawsIn(Frame));
        }

        // From the second round on: the scene's quad with the two flat ones over it, then each flat quad alone in its part.
        Assert.Equal([3, 1, 1, 3, 1, 1], draws[3..]);
        AssertAsDrawnWhole();
    }

    [Fact]
    public void A_picture_that_frames_only_draw_past_gives_way_before_one_that_frames_start_from()
    {
        // As with the search field open: the sky, the scene, the markers, the interface and the field's own camera, four
        // places for three pictures. The caret blinks and the markers drift, and now and then the interface or the
        // sunlight on the scene changes. Frames of the markers draw past the field's picture; they start from their own.
        const int Sky = 6, Interface = 7, Field = 8;
        CaretScene.SceneCamera("Sky camera", depth: -1, Sky);
        SceneObject.Find("Scene camera")!.GetComponent<Camera>()!.ClearMode = ClearMode.Depth;
        CaretScene.FlatCamera("Interface camera", 2, Interface, ClearMode.Depth);
        CaretScene.FlatCamera("Field camera", 3, Field, ClearMode.Depth);
        Quad("Stars", new(-3, 0, 5), 2, Color.Gray, Sky);
        var button = Quad("Button", new(-50, 0, 5), 20, Color.Cyan, Interface);
        var caret = Quad("Caret", new(-20, 30, 5), 6, Color.White, Field);
        Frame();

        // The markers change twice a round, the caret twice, and the interface and the scene once each.
        MeshRenderer[] changes = [caret, near, button, caret, near, far, near];
        var draws = new List<int>();
        for (int round = 0; round < 3; round++)
        {
            foreach (var changed in changes)
            {
                changed.Material.Color = changed.Material.Color == Color.Blue ? Color.Green : Color.Blue;
                draws.Add(DrawsIn(Frame));
            }
        }

        // From the second round on each frame of the markers or the caret draws only its own quad. The markers' frame after
        // the sunlight's drew the scene and every flat camera again, as the picture under the markers had given way.
        for (int i = changes.Length; i < draws.Count; i++)
        {
            if (changes[i % changes.Length] == near || changes[i % changes.Length] == caret)
                Assert.Equal(1, draws[i]);
        }
        AssertAsDrawnWhole();
    }

    [Fact]
    public void While_a_camera_draws_into_a_texture_the_frames_are_drawn_whole()
    {
        // What it draws may show through an earlier camera, and no comparison sees a texture's picture change.
        var television = new SceneObject("Television").Add(new Camera { Depth = 2, CullingMask = 0, TargetTexture = new(8, 8) });
        Frame();
        near.Material.Color = Color.Blue;
        Frame();
        near.Material.Color = Color.White;
        Assert.Equal(2, DrawsIn(Frame));

        television.Enabled = false;
        near.Material.Color = Color.Blue;
        Assert.Equal(2, DrawsIn(Frame));
        near.Material.Color = Color.White;
        Assert.Equal(1, DrawsIn(Frame));
    }

    [Fact]
    public void A_new_size_of_the_display_draws_the_frame_whole()
    {
        Frame();
        near.Material.Color = Color.Blue;
        Frame();
        Screen.Set(300, 100, 1);
        near.Material.Color = Color.White;

        Assert.Equal(2, DrawsIn(Frame));
        Assert.Equal(Color.Red, (Color)host.Pixel(150, 50));
        AssertAsDrawnWhole();
    }

    static MeshRenderer Quad(string name, Vector3 place, float size, Color color, int layer)
    {
        var thing = new SceneObject(name) { Layer = layer, Transform = { Position = place, LocalScale = new(size, size, 1) } };
        return thing.Add(new MeshRenderer { Mesh = Primitives.Quad(), Material = new("Unlit/Color") { Color = color } });
    }

    int DrawsIn(Func<bool> frame)
    {
        long before = host.Device.DrawCalls;
        frame();
        return (int)(host.Device.DrawCalls - before);
    }

    void AssertAsDrawnWhole() => DrawnFrames.AssertAsDrawnWhole(host);

    bool Frame() => DrawnFrames.Step(host);
}
