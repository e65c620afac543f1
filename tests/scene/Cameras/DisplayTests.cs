/*
 * Checks the cameras and screens behind the picture: anaglyph and stereo TV modes, the external
 * display, the HUD's projection, the effects manager and the camera helpers. Most tests set a mode
 * or a screen size, step the host so that the scene can react, and then look at the list of
 * cameras, a texture or captured pixels. The display mode and screen status live in the static
 * States, so a change there reaches the whole scene. Tests that read pixels need a host with
 * graphics.
 */
namespace Tamu.Marovia.Tests;

public class DisplayTests
{
    [Fact]
    public void Anaglyph_eyes_straddle_the_camera_and_leave_a_second_screen_its_picture()
    {
        using var run = new RunningScene();
        run.Host.ConnectSecondDisplay(800, 600);
        // Counted before the mode changes, to show later that the cameras made for the two eyes
        // are gone again.
        int cameras = Camera.All.Count;

        States.displayMode = States.DisplayMode.Anaglyph;
        run.Host.Step();
        var (left, right) = (run.Rig.LeftAnaglyphMainCamera!, run.Rig.RightAnaglyphMainCamera!);
        var between = right.Transform.Position - left.Transform.Position;
        // The eyes stand 0.8% of the camera's distance apart. The dot product keeps the sign, so
        // swapped eyes would fail.
        Assert.Equal(0.008f * run.Rig.Distance, Vector3.Dot(between, run.Rig.MainCameraTransform.Right), 0.0001);
        Assert.Equal((false, "MainCameraAnaglyphLeft"), (run.Rig.MainCamera.Enabled, left.Name));
        Assert.Same(ExternalScreenManager.externalTexture, right.TargetTexture);
        Assert.Contains("ReloadInterface", run.Interface.Calls);

        States.displayMode = States.DisplayMode.Plain;
        // No frame is stepped after the return to Plain: the extra cameras must be gone as soon as
        // the mode is set.
        Assert.Equal(cameras, Camera.All.Count);
        Assert.Same(ExternalScreenManager.externalTexture, run.Rig.MainCamera.TargetTexture);
    }

    [Fact]
    public void Stereo_TV_puts_an_Earth_in_each_half_and_ends_when_the_screen_is_pulled_out()
    {
        using var run = new RunningScene(graphics: true);
        int cameras = Camera.All.Count;
        var display = run.Host.ConnectSecondDisplay(640, 360);
        // Brightness is measured on the drawn Earth, so its textures have to be ready first.
        run.Host.StepUntil(run["earth"].TexturesPrepared);
        run.Host.Step(2);
        Assert.True(display.IsShown);
        Assert.Equal([false, true, false], LitAcross(display: 1));

        States.displayMode = States.DisplayMode.StereoTV;
        run.Host.Step(2);
        // Each half has its Earth in its own middle, at a quarter and three quarters of the width,
        // and the centre between them is dark; the device's own screen keeps its single Earth.
        Assert.Equal([true, false, true], LitAcross(display: 1));
        Assert.Equal([false, true, false], LitAcross(display: 0));

        Displays.Connect(null);
        run.Host.Step(2);
        Assert.Equal((States.DisplayMode.Plain, ScreenStatus.Device), (States.displayMode, States.screenStatus));
        Assert.Equal(cameras, Camera.All.Count);
        Assert.Equal([false, true, false], LitAcross(display: 0));
    }

    [Theory]
    [InlineData(540, 960, 960, 540)]
    [InlineData(0, 0, 656.25f, 0)]
    [InlineData(1080, 1920, 1263.75f, 1080)]
    public void A_click_finds_its_pixel_of_the_cropped_external_picture(float x, float y, float textureX, float textureY)
    {
        using var host = new TestHost(1080, 1920);
        host.ConnectSecondDisplay(1920, 1080);
        States.Load();

        // The middles of both pictures coincide and one screen pixel is 1080 / 1920 = 0.5625 of a
        // texture pixel, so x = 0 lands at 960 - 540 × 0.5625 = 656.25.
        var found = ExternalScreenManager.ConvertPosition(new Vector2(x, y));

        Assert.Equal(0, Vector2.Distance(new Vector2(textureX, textureY), found), 0.01);
    }

    [Fact]
    public void A_point_on_the_HUD_has_the_depth_it_has_in_the_scene()
    {
        using var run = new RunningScene();
        var camera = run.Rig.MainCamera;
        var point = camera.ScreenToWorldPoint(new Vector3(740, 160, 8));

        var onHud = run.Rig.MainToScreen(point);

        // HUD coordinates count from the middle of the 1280 × 720 window: (740 - 640, 160 - 360).
        Assert.Equal(0, Vector2.Distance(new Vector2(100, -200), onHud), 0.01);
        Assert.Equal(Depth(camera, point), Depth(run.Rig.HudCamera, onHud), 1e-5);
        // Twice the camera's own position from the origin it looks at is behind the camera, which
        // is reported by a z of -1.
        Assert.Equal(-1, run.Rig.MainToScreen(run.Rig.MainPosition * 2).z);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_effects_manager_composes_its_cameras_for_one_frame(bool halfFloats)
    {
        using var host = new TestHost(64, 64).WithGraphics();
        var manager = new SceneObject("host").Add(new Camera { Depth = 5, ClearMode = ClearMode.Nothing })
            .SceneObject.AddComponent<CamerasEffectsManager>();
        var back = new SceneObject("back").Add(new Camera { BackgroundColor = Color.Red });
        var top = new SceneObject("top").Add(new Camera { BackgroundColor = Color.Blue, Rect = new Rect(0, 0.5f, 1, 0.5f) });
        manager.AddMainCamera(back);
        manager.AddPreBlurCamera(top);

        Runtime.Simulate();
        manager.EnableEffects();
        (manager.isVisualEffectsActiveHDR, manager.isVisualEffectsActiveBlur) = (halfFloats, !halfFloats);
        Runtime.Draw();
        // The blue camera covers only the upper half of 64 rows, so row 30 is still red and row 33
        // is blue.
        Assert.Equal((Color.Red, Color.Blue), ((Color)host.Pixel(32, 30), (Color)host.Pixel(32, 33)));

        host.Step();
        // EnableEffects holds for one frame; on the next, both cameras must be drawing by
        // themselves again.
        Assert.True(back.Enabled && top.Enabled);
    }

    [Fact]
    public void Asking_a_camera_for_the_mode_it_is_in_changes_nothing()
    {
        using var host = new TestHost();
        var plain = new SceneObject("sky").AddComponent<Camera>();
        var pair = new SolarCamera(plain);

        plain.Enabled = false;
        // The pair is already plain, so setting it again must not switch on a camera that was
        // turned off from outside.
        pair.IsStereo = false;
        Assert.False(plain.Enabled);

        pair.IsStereo = true;
        var left = pair.Left;
        plain.Enabled = true;
        // A repeated request must neither build a second pair of eyes nor turn off the plain
        // camera enabled just before.
        pair.IsStereo = true;
        Assert.Equal((left, true), (pair.Left, plain.Enabled));
        Assert.Equal("skyLeft", left!.Name);
    }

    [Fact]
    public void A_camera_tells_its_size_once_and_again_only_when_it_changes()
    {
        using var host = new TestHost();
        var camera = new SceneObject("hud").AddComponent<Camera>();
        List<(int, int)> told = [];
        camera.SceneObject.AddComponent<CameraSizeChanged>().onSizeChanged += (width, height) => told.Add((width, height));

        host.Step(3);
        Screen.Set(800, 600, 1);
        host.Step(3);

        Assert.Equal([(1280, 720), (800, 600)], told);
    }

    /// <summary>
    /// Goes through the view and then the projection, so that cameras with different matrices can
    /// be compared by the depth they give a point.
    /// </summary>
    static float Depth(Camera camera, Vector3 point) =>
        (camera.ProjectionMatrix * camera.WorldToCameraMatrix).MultiplyPoint(point).z;

    /// <summary>Whether something bright covers the picture at a quarter, a half and three quarters of its width.</summary>
    static bool[] LitAcross(int display)
    {
        var picture = Graphics.CaptureScreen(display);
        // Averages 16 pixels of the middle row, from x - 8 to x + 7, so that one bright dot does
        // not count as a body.
        float Brightness(int x) => Enumerable.Range(-8, 16).Average(dx => ((Color)picture[x + dx, picture.Height / 2]).Grayscale);
        return [.. new[] { 1, 2, 3 }.Select(quarter => Brightness(picture.Width * quarter / 4) > 0.1f)];
    }
}
