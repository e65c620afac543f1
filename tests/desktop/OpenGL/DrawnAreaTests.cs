namespace Tamu.Desktop.Tests;

/// <summary>
/// A frame in which only a small part of the interface changed draws only that part of the display, and shows exactly what
/// a frame drawn whole would show.
/// </summary>
public sealed class DrawnAreaTests : IDisposable
{
    // The flat camera draws one unit to a pixel, with its origin at the middle of the display's 200 x 100 pixels.
    const int Flat = 5;

    static readonly ShaderProperty ColorValue = "_Color";

    readonly TestHost host = new TestHost(200, 100).WithGraphics();
    readonly Camera flat;
    readonly MeshRenderer caret, beacon;

    public DrawnAreaTests()
    {
        flat = CaretScene.AddCameras(Flat);
        CaretScene.Quad("Planet", new(0, 0, 5), 2, Color.Red, Layers.Default); // 20 pixels wide
        caret = CaretScene.Quad("Caret", new(20, 0, 0), 8, Color.Green, Flat);
        // Its colour is set as a following value below, which asks for no frame of its own: it shows only where drawn.
        beacon = CaretScene.Quad("Beacon", new(-80, 35, 0), 10, Color.Blue, Flat);
    }

    public void Dispose() => host.Dispose();

    public static TheoryData<string, bool> Changes() => new()
    {
        { "the caret's colour", false },
        { "the caret moved by three pixels", false },
        { "the caret moved far", false },
        { "the caret gone", false },
        { "a new caret", false },
        { "the flat camera's settings", true },
        { "the beacon moved by a pixel too", true },
        { "a camera drawing into a texture", true },
        { "a point beside the caret", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_small_change_draws_only_its_area_and_shows_what_a_frame_drawn_whole_shows(string change, bool overBeacon)
    {
        Frame();
        caret.Material.Color = Color.White;
        Frame(); // the picture under the flat camera is kept from here on
        beacon.Material.SetFollowingVector(ColorValue, Color.Yellow);

        Make(change);
        Assert.True(Frame());

        // Only a frame drawn over the beacon's place shows its new colour.
        Assert.Equal(overBeacon ? Color.Yellow : Color.Blue, (Color)host.Pixel(20, 85));
        if (!overBeacon)
            beacon.Material.SetFollowingVector(ColorValue, Color.Blue);
        AssertAsDrawnWhole();
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_moved_renderer_is_drawn_away_from_its_old_place(int samples)
    {
        host.Device.Samples = samples;
        Frame();
        caret.Material.Color = Color.White;
        Frame();
        for (int step = 1; step <= 3; step++)
        {
            // Each step leaves the caret's last place wholly, by more than the margin round it.
            caret.Transform.Position += new Vector3(12, 0, 0);
            Assert.True(Frame());
            Assert.Equal(Color.Black, (Color)host.Pixel(120 + 12 * (step - 1), 50));
            Assert.Equal(Color.White, (Color)host.Pixel(120 + 12 * step, 50));
            AssertAsDrawnWhole();
        }
        Assert.Equal(Color.Red, (Color)host.Pixel(100, 50));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Two_changes_far_apart_draw_their_own_parts_and_not_the_space_between_them(int samples)
    {
        host.Device.Samples = samples;
        var far = CaretScene.Quad("Far caret", new(-60, -30, 0), 6, Color.Green, Flat);
        // Between the two carets: it shows its new colour only where a frame draws over it.
        var between = CaretScene.Quad("Between", new(-15, -5, 0), 10, Color.Blue, Flat);
        Frame();
        caret.Material.Color = Color.White;
        Frame();
        between.Material.SetFollowingVector(ColorValue, Color.Yellow);

        caret.Material.Color = Color.Cyan;
        far.Material.Color = Color.White;
        long before = host.Device.DrawCalls;
        Assert.True(Frame());

        Assert.True(Runtime.DrewInPart);
        Assert.Equal(2, host.Device.DrawCalls - before); // the two carets alone
        Assert.Equal(Color.Cyan, (Color)host.Pixel(120, 50));
        Assert.Equal(Color.White, (Color)host.Pixel(40, 20));
        Assert.Equal(Color.Blue, (Color)host.Pixel(85, 45));
        between.Material.SetFollowingVector(ColorValue, Color.Blue);
        AssertAsDrawnWhole();
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_frame_drawn_in_part_leaves_out_what_lies_wholly_outside_it()
    {
        Frame();
        caret.Material.Color = Color.White;
        Frame();

        caret.Material.Color = Color.Cyan;
        long before = host.Device.DrawCalls;
        Assert.True(Frame());
        Assert.Equal(1, host.Device.DrawCalls - before); // the caret alone: the beacon lies far from it, the planet is kept
        Assert.Equal(Color.Cyan, (Color)host.Pixel(120, 50));
        AssertAsDrawnWhole();
    }

    [Fact]
    public void A_picture_kept_while_a_part_is_drawn_stays_true_outside_that_part()
    {
        // A second flat camera's picture is kept before it, also by the frames that draw only the caret's area.
        CaretScene.FlatCamera("Top camera", 2, Flat + 1, ClearMode.Nothing);
        var badge = CaretScene.Quad("Badge", new(60, -30, 0), 6, Color.Green, Flat + 1);
        Frame();
        badge.Material.Color = Color.White;
        Frame();
        caret.Material.Color = Color.White;
        Frame();
        caret.Transform.Position = new(-40, -20, 0);
        Assert.True(Frame());

        // Where the badge goes, within the caret's old place, that picture is put back under it.
        badge.Transform.Position = new(20, 0, 0);
        Assert.True(Frame());
        Assert.Equal(Color.Black, (Color)host.Pixel(123, 53));
        Assert.Equal(Color.White, (Color)host.Pixel(120, 50));
        AssertAsDrawnWhole();
    }

    void Make(string change)
    {
        switch (change)
        {
            case "the caret's colour":
                caret.Material.Color = Color.Cyan;
                break;
            case "the caret moved by three pixels":
                caret.Transform.Position += new Vector3(3, 0, 0);
                break;
            case "the caret moved far":
                caret.Transform.Position = new(-40, -30, 0);
                break;
            case "the caret gone":
                caret.Enabled = false;
                break;
            case "a new caret":
                CaretScene.Quad("Second caret", new(60, -20, 0), 4, Color.Cyan, Flat);
                break;
            case "the flat camera's settings":
                flat.BackgroundColor = Color.Gray;
                break;
            case "the beacon moved by a pixel too":
                caret.Material.Color = Color.Cyan;
                beacon.Transform.Position += new Vector3(1, 0, 0);
                break;
            case "a camera drawing into a texture":
                caret.Material.Color = Color.Cyan;
                new SceneObject("Television").Add(new Camera { Depth = 3, CullingMask = 0, TargetTexture = new(8, 8) });
                break;
            case "a point beside the caret":
                // A point's size is its shader's to set, and may reach anywhere.
                var point = CaretScene.Quad("Point", new(30, 0, 0), 1, Color.Cyan, Flat);
                point.Mesh = new Mesh { Vertices = [Vector3.Zero], Triangles = [0], Topology = MeshTopology.Points };
                break;
            default:
                throw new ArgumentException(change);
        }
    }

    void AssertAsDrawnWhole() => DrawnFrames.AssertAsDrawnWhole(host);

    bool Frame() => DrawnFrames.Step(host);
}
