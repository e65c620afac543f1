/*
 * Checks what is drawn over the scene: markers and captions of bodies, labels of stars, the
 * separate markers for two eyes, and the texture rectangles of sprites. The tests in a running
 * scene aim the camera, step frames until fades have settled, and read the opacity from the
 * materials or the place from the caption rectangles. Positions from OnScreen, caption areas and
 * control areas count from the middle of the screen, while clicks count from a corner, so Middle
 * is added for them. The tests of the label curve, the caption colour and the sprites need no
 * running scene.
 */
namespace Tamu.Marovia.Tests;

public sealed class HudTests
{
    [Fact]
    public void A_marker_stands_for_a_small_body_and_a_click_on_it_flies_there()
    {
        using var run = new RunningScene();
        run.Visit("sun");
        SkyTests.Look(run, distance: 1e5f, towards: new Vector3(0, -1, 1));
        var mars = run["mars"];
        Assert.Equal((1, 1), Opacities(mars));
        Assert.Equal("Mars", mars.Hud!.SceneObject.GetComponentInChildren<TextMesh>()!.Text);

        // Eight pixels off in both directions: the marker, and not the tiny disc, has to take the
        // click.
        run.Host.Click(run.OnScreen(mars.LastPosition) + RunningScene.Middle + new Vector2(8, 8));
        run.Settle();
        run.Host.Run(1);
        Assert.Same(mars, run.Scene.SelectedPlanet);
        // After the flight Mars is large enough to be seen for itself, and its ring and caption
        // have both faded out.
        Assert.Equal((0, 0), Opacities(mars));
    }

    [Fact]
    public void Captions_never_overlap_and_none_shows_of_a_satellite_behind_the_Earth()
    {
        using var run = new RunningScene();
        SkyTests.Look(run, distance: 7, towards: Vector3.Forward);
        // Bodies with a caption area, whether or not the caption shows; the next line keeps those
        // with some opacity.
        var wanted = run.Scene.AllPlanets.Where(body => body.Hud?.CaptionArea is not null).ToList();
        var shown = wanted.Where(body => Opacities(body).Caption > 0).ToList();
        // The camera looks along +z through the origin, where the Earth is, so satellites with z
        // above 0.6 are on its far side.
        var behind = wanted.Where(body => body is { IsArtificialSatellite: true, LastPosition.z: > 0.6f }).ToList();

        Assert.InRange(shown.Count(body => body.IsArtificialSatellite), 3, 12);
        // Without this the next check would pass with nothing behind the Earth to test.
        Assert.NotEmpty(behind);
        Assert.Empty(behind.Intersect(shown));
        AssertApart([.. shown.Select(Shown)]);
    }

    [Fact]
    public void A_marker_gives_way_to_a_control_over_it_and_no_caption_crosses_the_screen_s_edge()
    {
        using var run = new RunningScene();
        run.Visit("sun");
        SkyTests.Look(run, distance: 1e5f, towards: new Vector3(0, -1, 1));
        var mars = run["mars"];
        Vector2 place = run.OnScreen(mars.LastPosition);
        // A square of 60 pixels centred on the marker, in the same coordinates from the middle as
        // OnScreen gives.
        run.Interface.ControlAreas.Add(new Rect(place - new Vector2(30, 30), new Vector2(60, 60)));
        // Two seconds in all, enough for a fade to finish, so the opacities can be compared
        // exactly.
        run.Host.Step(20, 0.1);
        Assert.Equal((0, 0), Opacities(mars));

        run.Interface.ControlAreas.Clear();
        run.Host.Step(20, 0.1);
        Assert.Equal((1, 1), Opacities(mars));

        // A control over the right end of the caption, clear of the marker, only moves the caption to the left.
        var caption = mars.Hud!.CaptionArea!.Value;
        var control = new Rect(place.x + caption.width / 4, caption.y - 10, 100, caption.height + 20);
        run.Interface.ControlAreas.Add(control);
        run.Host.Step(20, 0.1);
        Assert.Equal((1, 1), Opacities(mars));
        // The caption is centred on the marker. If it is 80 wide it reaches 40 to the right and
        // the control begins at 20, so it must slide at least 20 to the left, and may slide no
        // more than 40.
        Assert.InRange(mars.Hud.CaptionShift, -caption.width / 2, -caption.width / 4);
        Assert.False(Shown(mars).Overlaps(control));

        // Once half its width would not do, it goes.
        run.Interface.ControlAreas[0] = control with { x = place.x + 1 };
        run.Host.Step(20, 0.1);
        // Ring and caption fade separately: the control begins one pixel to the right of the
        // marker's centre, and the ring stays.
        Assert.Equal((1, 0), Opacities(mars));
        run.Interface.ControlAreas.Clear();

        // As the camera turns, the bodies cross the edges of the screen.
        var edge = new Rect(-RunningScene.Middle, 2 * RunningScene.Middle);
        for (int turn = 0; turn < 40; turn++)
        {
            // Angles are in radians, so the 40 turns go from 0 to 1.95, a little over a quarter of
            // a circle.
            run.Scene.MoveCameraToAlphaThetaDistance(turn * 0.05f, 0.6f, 1e5f, lookAtCenter: true);
            run.Host.Step(3, 0.1);
            foreach (var body in run.Scene.AllPlanets)
            {
                // Captions at 0.9 or less are let off, since one that is fading out may still be
                // crossing the edge.
                if (body.Hud?.CaptionArea is not null && Shown(body) is var area && Opacities(body).Caption > 0.9f)
                    Assert.True(area.x >= edge.x && area.XMax <= edge.XMax && area.y >= edge.y, $"{body.Name} {area}");
            }
        }
    }

    [Theory]
    [InlineData(16, 0)]
    [InlineData(16.54f, 0)]
    [InlineData(16.545f, 0.0625f)]
    [InlineData(16.55f, 1)]
    [InlineData(22.5f, 1)]
    [InlineData(31.25f, 0.5f)]
    [InlineData(40, 0)]
    [InlineData(45, 0)]
    public void Star_labels_rise_steeply_past_the_planets_and_fade_slowly_on_the_way_out(float distanceLn, float presence)
    {
        // Zero up to the first number, 1 from the second to the third, and zero again from the
        // fourth. Halfway up, 16.545 gives 0.0625, a half to the fourth power; halfway down, 31.25
        // gives 0.5. The rise is only 0.01 wide, so float rounding counts and the tolerance allows
        // for it.
        float[] distances = [16.54f, 16.55f, 22.5f, 40];
        Assert.Equal(presence, StarLabels.RemapToUnit4(distanceLn, distances), tolerance: 2e-3);
    }

    [Fact]
    public void Star_labels_come_outside_the_solar_system_keep_apart_and_lead_to_their_stars()
    {
        using var run = new RunningScene();
        var labels = run.Scene.StarLabels!;
        // Hide works as a factor of visibility, contrary to its name: a label shows only while
        // both it and Room are above 0.
        List<StarLabel> Shown() =>
            [.. labels.SceneObject.GetComponentsInChildren<StarLabel>().Where(label => label.Hide * label.Room > 0)];
        Assert.Empty(Shown());

        run.Visit("sun");
        SkyTests.Look(run, distance: 4e10f, towards: new Vector3(0, -0.35f, 1));
        Assert.InRange(Shown().Count, 10, 100);
        AssertApart([.. Shown().Select(label => label.Area)]);

        // The controls hidden as the camera stops, for longer than the labels take to settle: they come back all the same.
        var sirius = Shown().Single(label => label.Text == "Sirius");
        run.Rig.Distance *= 1.05f;
        run.Host.Step(1, 0.1);
        // Taken before the controls are hidden, so that the later hit test and click aim at the
        // same pixel.
        var place = (Vector2)sirius.Transform.Position + RunningScene.Middle;
        labels.InterfaceAlpha = 0;
        run.Host.Run(3);
        // A hidden label is fully transparent and cannot be hit either; -1 means that no star was
        // found.
        Assert.Equal((0, -1), (sirius.shColor.a, labels.HitTest(place, run.Rig.StarLabelCamera)));

        labels.InterfaceAlpha = 1;
        run.Host.Run(1);
        run.Host.Click(place);
        Assert.Equal("Sirius", run.Interface.Caption);
    }

    [Fact]
    public void A_click_takes_the_star_label_nearest_to_it_of_those_that_show()
    {
        using var run = new RunningScene();
        var labels = run.Scene.StarLabels!;
        run.Visit("sun");
        SkyTests.Look(run, distance: 4e10f, towards: new Vector3(0, -0.35f, 1));
        var all = labels.SceneObject.GetComponentsInChildren<StarLabel>().ToList();
        Vector2 Place(StarLabel label) => (Vector2)label.Transform.Position + RunningScene.Middle;
        // HitTest returns an index into StarInfos, and Star below looks up the same index by name,
        // so the two can be compared.
        int Hit(StarLabel label) => labels.HitTest(Place(label), run.Rig.StarLabelCamera);
        int Star(StarLabel label) => PlanetLoader.StarInfos.FindIndex(star => star.Name == label.Name);

        var shown = all.Where(label => label.SceneObject.ActiveSelf && label.Hide * label.Room > 0).ToList();
        // Collects labels with another one within an eighth of the screen both across and in
        // height, where a click could go to the wrong one. A label with several such neighbours
        // appears several times, which does no harm here.
        var neighbours = shown.SelectMany(one => shown.Where(other => one != other
            && Math.Abs(Place(one).x - Place(other).x) < Screen.Width / 8
            && Math.Abs(Place(one).y - Place(other).y) < Screen.Height / 8)).ToList();
        Assert.NotEmpty(neighbours);
        Assert.All(neighbours, label => Assert.Equal(Star(label), Hit(label)));

        // Labels that would show but found no room. A click at their place may find another star
        // or none, but not theirs.
        var crowdedOut = all.Where(label => label.SceneObject.ActiveSelf && label is { Hide: > 0, Room: 0 }).ToList();
        Assert.NotEmpty(crowdedOut);
        Assert.All(crowdedOut, label => Assert.NotEqual(Star(label), Hit(label)));
    }

    [Fact]
    public void Star_labels_behind_the_camera_show_once_it_turns_round()
    {
        using var run = new RunningScene();
        var labels = run.Scene.StarLabels!;
        int Shown() => labels.SceneObject.GetComponentsInChildren<StarLabel>()
            .Count(label => label.SceneObject.ActiveSelf && label.Hide * label.Room > 0);
        run.Visit("sun");
        SkyTests.Look(run, distance: 4e10f, towards: new Vector3(0, -0.35f, 1));
        Assert.InRange(Shown(), 10, 100);

        // Exactly the opposite direction, so the labels counted now were behind the camera before;
        // the second that follows gives them time to appear.
        SkyTests.Look(run, distance: 4e10f, towards: new Vector3(0, 0.35f, -1));
        run.Host.Run(1);
        Assert.InRange(Shown(), 10, 100);
    }

    [Fact]
    public void A_caption_hangs_from_the_edge_of_a_disc_and_keeps_its_fade_when_its_marker_shows_again()
    {
        using var run = new RunningScene();
        var earth = run["earth"];
        float side = Math.Min(run.Rig.HudCameraPixelWidth, run.Rig.HudCameraPixelHeight);
        // PlanetScreenSize is the disc's diameter as a share of the shorter side, so half of it
        // reaches the lower edge: with a side of 720 and a size of 0.48 the caption hangs at
        // −172.8.
        Assert.Equal(-0.5f * side * earth.PlanetScreenSize, earth.Hud!.Transform.Find("target/caption")!.LocalPosition.y, 0.01f);

        run.Visit("sun");
        SkyTests.Look(run, distance: 1e5f, towards: new Vector3(0, -1, 1));
        var mars = run["mars"];
        // Hidden and then given a single frame of 0.1 seconds: the opacities must be full again at
        // once, which a fade started anew from zero might not manage.
        mars.Hud!.UpdateVisibility(false);
        run.Host.Step(1, 0.1);
        Assert.Equal((1, 1), Opacities(mars));
    }

    [Theory]
    [InlineData(95, 60, 25)]
    [InlineData(85, 85, 85)]
    [InlineData(22, 134, 234)]
    [InlineData(134, 101, 60)]
    public void A_caption_keeps_its_body_s_hue_and_reads_on_black(int r, int g, int b)
    {
        var body = new Color(r / 255f, g / 255f, b / 255f);
        var caption = HudObject.Legible(body);

        // The contrast of the WCAG, which asks 4.5 to 1 of small text.
        static float Linear(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        float luminance = 0.2126f * Linear(caption.r) + 0.7152f * Linear(caption.g) + 0.0722f * Linear(caption.b);
        // Black has luminance 0, so a ratio of 4.5 asks for a luminance of at least 0.175.
        Assert.True((luminance + 0.05f) / 0.05f >= 4.5f, $"{caption}");
        if (Strongest(body) >= 0)
            Assert.Equal(Strongest(body), Strongest(caption));

        // Gives the index of the strictly largest channel, or -1 on a tie. The grey of 85, 85, 85
        // has none, so its hue is not compared.
        static int Strongest(Color c) => c.r > c.g && c.r > c.b ? 0 : c.g > c.b && c.g > c.r ? 1 : c.b > c.r && c.b > c.g ? 2 : -1;
    }

    [Fact]
    public void Stereo_TV_gives_each_eye_a_marker_of_its_own()
    {
        using var run = new RunningScene();
        var marker = run["sun"].Hud!.Transform;
        run.Host.ConnectSecondDisplay(640, 360);
        run.Host.Step(2);
        States.displayMode = States.DisplayMode.StereoTV;
        run.Host.Step(2);
        Assert.Equal(Layers.Named(SceneLayers.HudLeft), marker.Find("targetL/caption")!.SceneObject.Layer);
        // The right eye's marker stands where the right camera sees the body, with no tolerance.
        Assert.Equal(run.Rig.RightToScreen(run["sun"].LastPosition), marker.Find("targetR")!.LocalPosition);

        States.displayMode = States.DisplayMode.Plain;
        run.Host.Step(2);
        // Back in the plain mode the extra marker can no longer be found, so it is more than faded
        // out.
        Assert.Null(marker.Find("targetL"));
    }

    [Fact]
    public void Sprites_count_their_rectangles_from_the_top_left_of_the_texture()
    {
        using var host = new TestHost();
        var material = new Material("Unlit/Texture") { MainTexture = new Texture2D(100, 200) };
        var sprite = new SceneObject()
            .Add(new ConstSprite { uv_left = 25, uv_top = 50, uv_width = 50, uv_height = 100, material = material });
        var strip = new SceneObject().Add(new MeshRenderer { SharedMaterial = material }).SceneObject
            .Add(new SliderSprite { uv_width = 50, uv_height = 100, repeat_height = 80 });
        strip.sliderPos = -30;
        host.Step();

        // The rectangle spans 25 to 75 of 100 across, hence 0.25 to 0.75. Downwards it spans 50 to
        // 150 of 200, and as v counts from the bottom this becomes 0.75 to 0.25. The corners run
        // bottom left, top left, bottom right, top right.
        Vector2[] corners = [new(0.25f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.25f), new(0.75f, 0.75f)];
        Assert.Equal(corners, sprite.Renderer.Mesh!.Uv.ToArray());
        Assert.Equal(new Vector3(0.5f, 1, 0), sprite.Renderer.Mesh.Vertices[3]);
        // A position of −30 wraps round the repeat height of 80 to 50, which is 0.25 of the
        // texture's 200 pixels.
        Assert.Equal(new Vector2(0, -0.25f), material.MainTextureOffset);
    }

    static (float Ring, float Caption) Opacities(Planet body)
    {
        // Each path has a renderer with its own material, whose alpha carries the fade. A body
        // without a Hud would throw here, so callers pass only bodies that have one.
        float Of(string path) => body.Hud!.Transform.Find(path)!.GetComponent<MeshRenderer>()!.Material.Color.a;
        return (Of("target"), Of("target/caption"));
    }

    /// <summary>Where the caption is drawn, after it has slid aside.</summary>
    static Rect Shown(Planet body) => body.Hud!.CaptionArea!.Value with { x = body.Hud.CaptionArea.Value.x + body.Hud.CaptionShift };

    /// <summary>
    /// Each area overlaps itself, so exactly one match means that it touches no other. An empty
    /// array passes, so callers check the count themselves where that matters.
    /// </summary>
    static void AssertApart(Rect[] areas) => Assert.All(areas, area => Assert.Single(areas, other => other.Overlaps(area)));
}
