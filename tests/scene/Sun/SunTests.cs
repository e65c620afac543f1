/*
 * Checks the light around the Sun: its glow, lens flares, protuberances and camera effect. Most
 * tests open a BodyScene, place the camera by Visit or LookAtSun, step the host, and then read
 * objects or pixels. Where a light's own share matters, they compare pictures with it on and off
 * while no time passes, so nothing else can differ.
 */
using Tamu.Marovia.Tests.Bodies;

namespace Tamu.Marovia.Tests;

public sealed class SunTests
{
    /// <summary>
    /// Belongs to the current BodyScene, so it can be used only while a test has one open.
    /// </summary>
    static CameraManager Rig => BodyScene.System.SolarCameraManager;

    /// <summary>
    /// At distance 2 the outline of a unit sphere lies 0.5 from its centre, and 0.4 towards the
    /// camera gives 0.9. The disc is then 1.1 from the eye, where a cone of 30° is 0.635 wide. At
    /// 1.1 the disc would land at 0.91 + 0.4, past the camera, so its scale is 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0.635, 0.9)]
    [InlineData(1.1, 0, null)]
    [InlineData(0.5, 0, null)]
    public void A_glow_covers_the_outline_of_its_body_or_vanishes_when_the_camera_is_behind_it(
        float distance, double scale, double? place)
    {
        using var host = new TestHost();
        var disc = new SceneObject().Transform;

        SunGlowFake.PlaceObjectBeforeCamera(disc, 1, 0.4f, new Vector3(distance, 0, 0), distance, Vector3.Zero);

        Assert.Equal(scale, disc.LocalScale.x, 3);
        if (place is not null)
            Assert.Equal(place.Value, disc.Position.x, 3);
    }

    [Theory]
    [InlineData(600, States.DisplayMode.Anaglyph, 75)]
    [InlineData(600, default(States.DisplayMode), 75)]
    [InlineData(2e6f, default(States.DisplayMode), 3)]
    public void The_sky_beside_the_Sun_glows_at_any_distance(float distance, States.DisplayMode mode, int pixelsOff)
    {
        using var scene = new BodyScene(graphics: true);
        States.displayMode = mode;
        LookAtSun(scene, distance);

        // The middle of the picture is (160, 120), so the offset counts pixels straight out from
        // the Sun's centre.
        var pixel = scene.Host.Pixel(160, 120 + pixelsOff);

        Assert.True(pixel is { r: > 20, g: > 12 }, $"{pixel}");
        Assert.Empty(scene.Host.Errors);
    }

    /// <summary>
    /// Flares need the distance to be neither too near, as at 1,000, nor too far, as at 1,300,000.
    /// </summary>
    [Theory]
    [InlineData(1_000, false)]
    [InlineData(700_000, true)]
    [InlineData(1_300_000, false)]
    public void Only_a_small_Sun_within_the_planets_orbits_has_flares(float distance, bool shown)
    {
        using var scene = new BodyScene();
        LookAtSun(scene, distance);

        var flares = SceneObject.FindComponent<FlaresManager>()!.Flares;
        Assert.Equal(19, flares.Count);
        Assert.All(flares, flare => Assert.Equal(shown, flare.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Flares_line_up_through_the_middle_of_the_screen_and_fade_when_a_planet_hides_the_Sun()
    {
        using var scene = new BodyScene();
        var flares = SceneObject.FindComponent<FlaresManager>()!.Flares;
        // The function gives the side of the body on which the camera stands. Straight out from
        // the Sun Mars would cover it, and turning by 22° brings the Sun into view.
        scene.Visit("mars", mars => Quaternion.AngleAxis(22, Vector3.Up) * mars.LastMyPosition);
        scene.Host.Step(6, 0.1);

        var sun = Rig.MainToScreen(scene["sun"].LastPosition);
        Assert.True(flares[0].SceneObject.ActiveSelf);
        Assert.Equal(sun.x, flares[0].Position.x, 0.5);
        // Flare 0 sits on the Sun and flare 9 on the other side of the middle, half as far out.
        Assert.Equal(-sun.x / 2, flares[9].Position.x, 0.5);

        scene.Visit("mars", mars => mars.LastMyPosition);
        scene.Host.Step(3, 0.1);
        // The flares outlast the first 0.3 seconds behind the planet and are gone by 0.6, which
        // shows a fade and not a cut.
        Assert.True(flares[0].SceneObject.ActiveSelf);
        scene.Host.Step(3, 0.1);
        Assert.False(flares[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void Protuberances_keep_rising_from_their_pool_and_follow_the_display_mode()
    {
        using var scene = new BodyScene();
        var sun = scene.Visit("sun");
        var pool = ProtoStorage.FindOrCreateStorage();
        scene.Host.Step(300, 0.1);
        States.displayMode = States.DisplayMode.Anaglyph;
        scene.Host.Step(2);

        var alive = pool.All.Where(proto => proto.SceneObject.ActiveInHierarchy).ToList();
        Assert.InRange(alive.Count, 2, 15);
        // The pool owns 25 protuberances, and those in use are moved out from under it, so its
        // children are the rest.
        Assert.Equal(25 - alive.Count, pool.Transform.ChildCount);
        Assert.All(alive, proto =>
        {
            // Their feet stand at 95% of the radius, a little below the surface.
            Assert.Equal(0.95 * sun.Radius, Vector3.Distance(proto.Transform.Position, sun.LastPosition), 2);
            Assert.Equal(("Proto_L", Layers.LeftEye), (proto.spMain.material!.Shader.Name, proto.spMain.SceneObject.Layer));
            Assert.True(proto.spAnaglyph.SceneObject.ActiveSelf);
        });
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_camera_effect_spreads_the_Sun_s_light_beyond_its_disc(bool glow, bool shafts)
    {
        using var scene = new BodyScene(graphics: true);
        // Without this the ordinary glow would light the measured pixel as well.
        BodyScene.System.sunGlowFake!.Enabled = false;
        LookAtSun(scene, 1500);
        var effect = Rig.MainCamera.GetComponent<SunSurfaceEffect>()!;
        Assert.False(effect.Enabled);
        int before = scene.Host.Pixel(160, 148).r;

        (effect.enableBlur, effect.enableShaft, effect.sunTransform) = (glow, shafts, scene["sun"].SurfaceTransform);
        // The effect is off at first and gets switched on by this handler, when the manager
        // reports it active.
        SunEffectManager.Instance.EffectActive += _ => Rig.EnableSunEffect(true);
        // Two frames with no time between them, so the brighter pixel can come only from the
        // effect.
        scene.Host.Step(2, 0);

        Assert.InRange(scene.Host.Pixel(160, 148).r, before + 8, 255);
        Assert.Empty(scene.Host.Errors);
    }

    [Theory]
    [InlineData(24, true)]
    [InlineData(30, false)]
    [InlineData(45, false)]
    public void The_glow_asks_for_pictures_only_while_some_of_its_light_is_in_view(float degreesBelow, bool shows)
    {
        // At Mercury, in a view 45° high, the Sun's limb is 10 pixels of 720 from its centre and its light ends at 110.
        // 24° off puts the Sun 27 pixels below the view's bottom edge, 30° 140 pixels, and 45° 510, where the glow's discs
        // still reach into the view.
        using var scene = new BodyScene(graphics: true);
        var glow = BodyScene.System.sunGlowFake!;
        scene.Visit("mercury", mercury =>
        {
            // The view direction is the Sun's direction turned downwards or upwards about a level
            // axis; the minus sign puts the camera on the opposite side of Mercury.
            var sun = (scene["sun"].LastPosition - mercury.LastPosition).Normalized;
            return -(Quaternion.AngleAxis(degreesBelow, Vector3.Cross(sun, Vector3.Up).Normalized) * sun);
        });
        scene.Host.Step(1, 0);
        var glowing = scene.Host.Screenshot().Pixels.ToArray();
        glow.Enabled = false;
        scene.Host.Step(2, 0);
        var dark = scene.Host.Screenshot().Pixels.ToArray();
        glow.Enabled = true;
        // This count is dropped, so that the glow's return does not add to the one asserted below.
        scene.Host.StepDrawingChanges(120);

        // A step of four frames changes its light by no more levels of an 8-bit display than one frame's step, two.
        Assert.Equal(shows, !glowing.SequenceEqual(dark));
        // Out of view the glow must cause no drawing at all. In view it may ask for at most 40
        // pictures in 120 frames.
        Assert.InRange(scene.Host.StepDrawingChanges(120), shows ? 1 : 0, shows ? 40 : 0);
        Assert.Empty(scene.Host.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(45)]
    public void The_glow_leaves_the_view_only_once_its_light_has_left_the_picture(float degreesAround)
    {
        // The Sun past the Earth in the orrery's view, as the app opens; the view then turns a degree at a time until the Sun
        // lies far beyond the view's side (0) or its corner (45), where the picture stretches most. A glow that goes out
        // while its light shows at the edge makes a jump that no turn of a degree makes.
        using var scene = new BodyScene(graphics: true, orrery: true);
        var glow = BodyScene.System.sunGlowFake!;
        var earth = scene.Visit("earth");
        var away = (earth.LastPosition - scene["sun"].LastPosition).Normalized;
        var axis = Quaternion.AngleAxis(degreesAround, away) * Vector3.Up;
        // A negative first means that no angle has been measured yet.
        int first = -1, last = -1;
        float degrees = 20;
        for (; degrees <= 90; degrees++)
        {
            Rig.SetAlphaTheta(Quaternion.AngleAxis(degrees, axis) * away);
            scene.Host.Step(2, 0);
            // Leaves before measuring, so last keeps the glow's strength at the final angle where
            // it was still drawn.
            if (glow.SceneObject.GetComponentsInChildren<MeshRenderer>().Count == 0)
                break;
            var glowing = scene.Host.Screenshot().Pixels.ToArray();
            glow.Enabled = false;
            scene.Host.Step(2, 0);
            var dark = scene.Host.Screenshot().Pixels.ToArray();
            glow.Enabled = true;
            // The largest change of any colour channel at any pixel, in levels of 0 to 255.
            last = glowing.Zip(dark, (a, b) => Math.Max(Math.Abs(a.r - b.r), Math.Max(Math.Abs(a.g - b.g), Math.Abs(a.b - b.b)))).Max();
            if (first < 0)
                first = last;
        }

        // The glow must be plainly visible at 20° and gone before 90°, or the small final value
        // below would prove nothing.
        Assert.True(first > 100 && degrees < 90, $"{first} levels at first, out at {degrees}°");
        Assert.InRange(last, 0, 2);
        Assert.Empty(scene.Host.Errors);
    }

    static void LookAtSun(BodyScene scene, float distance)
    {
        scene.Visit("sun", _ => Vector3.One);
        // Set after the visit, so that the visit cannot override it.
        Rig.Distance = distance;
        // These 0.7 seconds are longer than the flares take to fade.
        scene.Host.Step(7, 0.1);
    }
}
