/*
 * Checks how bodies look: the maps and materials they hold, the values their shaders get, when a
 * change is worth a new picture, and the colours that reach the screen. Most tests build a
 * BodyScene, call Visit to select a body and wait for its textures, then change the view, the mode
 * or the clock and step the host until the result can be read. BodyScene.System is a static
 * instance, so it is used only while a scene lives. Tests that read pixels ask the scene for
 * graphics, which gives a picture of 320 by 240.
 */
namespace Tamu.Marovia.Tests.Bodies;

public class AppearanceTests
{
    [Fact]
    public void Textures_follow_the_size_on_screen_and_the_old_ones_are_given_back()
    {
        using var scene = new BodyScene();
        var mars = scene.Visit("mars");
        // Kept so that the swap can be noticed by reference, and so that the old texture can be
        // asked afterwards whether it was destroyed.
        var near = mars.MainMaterial!.MainTexture!;

        // At five times the distance the globe is about a fifth as wide, and its map drops by two
        // halvings, from 1024 to 256.
        BodyScene.System.SolarCameraManager.Distance *= 5;
        scene.Host.StepUntil(() => mars.MainMaterial.MainTexture != near);

        Assert.Equal((1024, 256, true), (near.Width, mars.MainMaterial.MainTexture!.Width, near.IsDestroyed));
    }

    [Fact]
    public void The_earth_gets_its_relief_gloss_and_air_back_after_the_anaglyph_view()
    {
        using var scene = new BodyScene();
        var earth = scene.Visit("earth");
        var gloss = earth.MainMaterial!.GetTexture("_GlossTex")!;

        States.displayMode = States.DisplayMode.Anaglyph;
        // Visiting the same body again steps the scene and waits until the textures for the new
        // display mode are ready.
        scene.Visit("earth");
        Assert.Equal("Surface/PlanetCloudsNight_R", earth.MainMaterialRight!.Shader.Name);
        // Both eyes must share one texture object; a second copy of the map would fail here.
        Assert.Same(earth.MainMaterial.MainTexture, earth.MainMaterialRight.MainTexture);
        Assert.Equal((Layers.LeftEye, true), (earth.SurfaceTransform!.SceneObject.Layer, gloss.IsDestroyed));
        Assert.Null(earth.TiltTransform!.Find("RealAtmosphere"));

        States.displayMode = States.DisplayMode.Plain;
        scene.Visit("earth");
        // The gloss map is fetched anew, because the one held in gloss was destroyed in the
        // anaglyph view and does not come back to life.
        Assert.True(earth.MainMaterial.GetTexture("_GlossTex").IsAlive() && earth.MainMaterial.GetTexture("_BumpTex").IsAlive());
        Assert.Equal((Layers.Default, null), (earth.SurfaceTransform.SceneObject.Layer, earth.MainMaterialRight));
        Assert.NotNull(earth.TiltTransform.Find("RealAtmosphere"));
    }

    /// <summary>
    /// O'Neil's single scattering with wavelengths of 0.65, 0.57 and 0.475 µm, a Sun of 15, a Rayleigh constant of 0.0025,
    /// a Mie constant of 0.0015 and asymmetry of −0.95, a scale depth of a quarter, and air 3 % above the ground.
    /// </summary>
    [Fact]
    public void The_earth_s_air_is_described_to_its_shaders_by_its_published_constants()
    {
        using var scene = new BodyScene();
        var air = scene.Visit("earth").TiltTransform!.Find("RealAtmosphere")!;
        scene.Host.Step(2);
        var (sky, ground) = (air.Find("AtmFromSpace")!, air.Find("GroundFromSpace")!);
        var (skyValues, groundValues) = (Material(sky), Material(ground));
        float outer = sky.WorldScale.x, inner = ground.WorldScale.x;
        // Scattering goes with the inverse fourth power of the wavelength, giving about 5.60, 9.47
        // and 19.64 for red, green and blue. The 0.5 fills the fourth component of the vector.
        double[] inverse = [.. new[] { 0.65, 0.57, 0.475 }.Select(micrometres => Math.Pow(micrometres, -4)), 0.5];
        double kr = 15 * 0.0025, km = 15 * 0.0015, kr4Pi = 0.0025 * 4 * Math.PI, km4Pi = 0.0015 * 4 * Math.PI, g2 = 0.95 * 0.95;

        Assert.Equal(1.03, outer / inner, 1e-5);
        Expect(skyValues, "_fInnerRadius", outer / 1.03);
        Expect(skyValues, "_fScale", 1 / (outer - outer / 1.03));
        // The 4 is one over the scale depth of a quarter. With an inner radius of 1 the air is
        // 0.03 thick, so the scale is 33.3 and this value 133.3.
        Expect(skyValues, "_fScaleOverScaleDepth", 4 / (outer - outer / 1.03));
        Expect(skyValues, "_fKrESun", kr);
        Expect(skyValues, "_fKm4PI", km4Pi);
        // The parts of the Mie phase function that do not depend on the angle: about 0.0504, then
        // 1.9025, then twice the asymmetry of −0.95.
        Expect(skyValues, "_XX", 1.5 * (1 - g2) / (2 + g2), 1 + g2, -1.9, 0);
        Expect(skyValues, "_cInvWaveLength", inverse);
        Expect(groundValues, "_OuterRadius", 1.03 * inner);
        Expect(groundValues, "_Scale", 1 / (1.03 * inner - inner));
        Expect(groundValues, "_ScaleOverScaleDepth", 4 / (1.03 * inner - inner));
        // The ground shader gets Mie and Rayleigh already added up for each colour; for red that
        // is 0.0225 + 0.0375 × 5.60, about 0.233.
        Expect(groundValues, "_InvWaveLengthESun", [.. inverse.Select(value => km + kr * value)]);
        Expect(groundValues, "_InvWaveLength4PI", [.. inverse.Select(value => km4Pi + kr4Pi * value)]);

        static Material Material(Transform part) => part.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!;

        static void Expect(Material material, string name, params double[] values)
        {
            var found = material.GetVector(name);
            // Only as many components are compared as values are given, so a single number is
            // looked for in the first one.
            for (int i = 0; i < values.Length; i++)
            {
                // Relative above 1 and absolute below it: 133.3 may be off by 0.013, and 0.0375 by
                // 0.0001.
                double tolerance = 1e-4 * Math.Max(1, Math.Abs(values[i]));
                Assert.True(Math.Abs(found[i] - values[i]) <= tolerance, $"{name}[{i}] is {found[i]}, not {values[i]}");
            }
        }
    }

    [Fact]
    public void A_missing_map_is_told_once_and_the_others_still_load()
    {
        using var scene = new BodyScene();
        // With this shader Mars wants a cloud map as well, and Clouds/Mars is the one that the
        // expected error names.
        scene["mars"].SetMaterial("Surface/PlanetBumpClouds", false);

        var mars = scene.Visit("mars");

        Assert.NotNull(mars.MainMaterial!.GetTexture("_BumpTex"));
        Assert.Contains("Clouds/Mars", Assert.Single(scene.Host.Errors));
    }

    [Fact]
    public void The_size_limits_lower_a_level_by_halvings()
    {
        using var assets = new TempFolder();
        // The file has to be in place before the host that is given this folder. Its lines cover a
        // Windows line end, a limit below the smallest level, a limit equal to the full size, a
        // word for a number, and a number too many.
        File.WriteAllText(Path.Combine(assets.Path, "MaxTextureSize.txt"), "a 600\r\nb 100\nc 2048\nd many\ne 1 2\n");
        using var host = new TestHost(assets: assets.Path);

        // Level 3 stands for 2048 pixels. A limit of 600 takes two halvings, to 512 at level 1; a
        // limit of 100 stops at level 0, which is 256. The full size and the two malformed lines
        // leave level 3 as it was.
        Assert.Equal([1, 0, 3, 3, 3], "abcde".Select(name => PlanetTextureLimiter.LimitSize($"{name}", 3, 2048)));
    }

    /// <summary>
    /// The expected share is the part of the Sun still seen. A Sun of radius 10 at 1000 looks as
    /// wide as a body of radius 1 at 100, so radius 0.5 leaves half of its width. A body clear to
    /// the side, behind the eye or beyond the Sun hides nothing. In the last row the eye is inside
    /// the body, and the result falls far below zero instead of stopping there.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0.5f, 0.5f)]
    [InlineData(1, 100, 1, 0.5f)]
    [InlineData(3, 100, 1, 1)]
    [InlineData(0, -100, 1, 1)]
    [InlineData(0, 2000, 50, 1)]
    [InlineData(0, 0.5f, 1, -78)]
    public void A_body_hides_the_share_of_the_sun_that_it_covers(float aside, float ahead, float radius, float share)
    {
        var flare = Vector3.Zero;
        float seen = PlanetUtils.CalculateSunIntersection(
            radius, new Vector3(aside, 0, ahead), new Vector3(0, 0, 1000), Vector3.Zero, 1000, 10, ref flare);

        Assert.Equal(share, seen, 0.05f);
        Assert.True(float.IsFinite(flare.Magnitude));
    }

    [Fact]
    public void The_interior_takes_the_surfaces_place_and_closes_from_where_it_stands()
    {
        using var scene = new BodyScene();
        // Starts below any share on the curve, so the wait further down cannot end before the
        // opening has really run.
        float opened = -1;
        // Registered before the interior is asked for. The outer part brings a placeholder
        // material, so the check for the body's own material proves that it was replaced.
        Template.Register("PlanetSection/io/dissection", root =>
        {
            root.AddChild("Io").Add(new MeshRenderer { SharedMaterial = new Material("Unlit/Color") { Name = "Outer" } });
            root.AddComponent<Dissection>().Opening.SetCurve(AnimationCurve.Linear(0, 0, 2, 1), share => opened = share);
        });
        var io = scene.Visit("io");

        io.ShowInterior(true);
        scene.Host.StepUntil(() => opened >= 0.25f);
        Assert.False(io.SurfaceTransform!.SceneObject.ActiveInHierarchy);
        Assert.Same(io.MainMaterial, io.TiltTransform!.Find("dissection/Io")!.GetComponent<MeshRenderer>()!.SharedMaterial);

        io.ShowInterior(false);
        // The curve takes two seconds in full, so a share of 0.25 is reached after half a second.
        // Closing from there fits into 0.6 seconds, while closing from fully open would not.
        scene.Host.Run(0.6);
        Assert.True(io.SurfaceTransform.SceneObject.ActiveInHierarchy);
        Assert.Null(io.TiltTransform.Find("dissection"));
    }

    [Theory]
    [InlineData("saturn")]
    [InlineData("earth")]
    public void An_open_interior_hides_the_rings_and_the_halo_and_keeps_the_earth_s_air(string name)
    {
        using var scene = new BodyScene();
        var body = scene.Visit(name);
        // False both for a part that is switched off and for one that the body does not have, so
        // one set of checks serves both planets.
        bool Shown(string part) => body.TiltTransform!.Find(part) is { SceneObject.ActiveInHierarchy: true };

        body.ShowInterior(true);
        scene.Host.StepUntil(() => body.IsCutOpen);
        scene.Host.Run(0.5);
        Assert.Equal((false, false, false, name == "earth"),
            (Shown("Surface"), Shown("Rings"), Shown("Atmosphere"), Shown("RealAtmosphere")));

        body.ShowInterior(false);
        scene.Host.StepUntil(() => !body.IsCutOpen);
        scene.Host.Step(2);
        Assert.Equal((true, name == "saturn", name == "earth"), (Shown("Surface"), Shown("Rings"), Shown("RealAtmosphere")));
    }

    [Fact]
    public void Saturn_at_rest_with_its_rings_asks_for_no_picture_while_the_clock_runs()
    {
        // In June 2021 the rings were open by 18°, and so lit by a Sun neither grazing nor high over them. In two seconds the
        // globe turns by a hundredth of a degree, far less than a pixel at its edge; the first two let the marker fade. The
        // orbits are put away: as the view follows the planet round the Sun it turns, and the moons' orbits, which reach far
        // past the screen, turn with it by a quarter of a pixel about once a second.
        using var scene = new BodyScene();
        // Set before the visit, which places the eye on the Sun's side according to where the
        // planet stands at that time.
        scene.Host.Clock.UtcNow = new DateTime(2021, 6, 21, 12, 0, 0, DateTimeKind.Utc);
        SceneObject.FindComponent<LineManager>()!.SceneObject.SetActive(false);
        scene.Visit("saturn");
        scene.Host.StepDrawingChanges(120);

        Assert.Equal(0, scene.Host.StepDrawingChanges(120));
    }

    [Theory]
    [InlineData(300, 0.04, false)]
    [InlineData(300, 0.06, true)]
    [InlineData(3000, 0.006, true)]
    [InlineData(0, 5, false)]
    public void The_sun_s_turn_over_a_globe_counts_as_a_change_once_it_moves_day_and_night_by_a_quarter_pixel(
        float screenRadius, float degrees, bool counts)
    {
        // A view may turn with the surface, as about the Earth while the clock runs fast: then only the Sun turns over it,
        // and the line between day and night moves by the radius on screen times the angle. A quarter of a pixel on a
        // radius of 300 pixels is 0.048°, on one of 3,000 pixels 0.0048°. Without a radius the body's own turn counts.
        using var scene = new BodyScene();
        var material = new Material("Atmosphere/Halo");
        var surface = new SceneObject("Surface").Transform;
        var sun = new Vector3(0, 0, 1000);
        // The first call only sets the starting point; the counter is read after it, so that just
        // the second call is judged.
        SurfaceProperties.SetSunlight(material, surface, sun, 1, screenRadius);
        int changes = material.Changes;

        // On 300 pixels 0.04° moves the line by 0.21 of a pixel and 0.06° by 0.31. The surface
        // itself never turns here, so without a radius even 5° of Sun changes nothing.
        SurfaceProperties.SetSunlight(material, surface, Quaternion.AngleAxis(degrees, Vector3.Up) * sun, 1, screenRadius);

        Assert.Equal(counts, material.Changes != changes);
    }

    [Fact]
    public void A_far_orbit_that_fades_as_the_view_turns_asks_for_a_picture_only_once_the_fade_can_show()
    {
        // Seen from Saturn as the view follows it round the Sun, Pluto's orbit turns towards its edge and fades by a
        // hundred-thousandth a frame, far less than a level of an 8-bit display in two seconds.
        using var scene = new BodyScene();
        scene.Host.Clock.UtcNow = new DateTime(2021, 6, 21, 12, 0, 0, DateTimeKind.Utc);
        scene.Visit("saturn");
        var lines = SceneObject.FindComponent<LineManager>()!.Lines;
        // ToList copies the keys first, so the removals do not touch the collection being walked.
        // Only Pluto's orbit is left to ask for a picture.
        foreach (var planet in lines.Keys.Where(planet => planet.Name != "pluto").ToList())
        {
            lines[planet].SceneObject.SetActive(false);
            lines.Remove(planet);
        }
        scene.Host.StepDrawingChanges(120);

        Assert.Equal(0, scene.Host.StepDrawingChanges(120));
    }

    [Fact]
    public void A_halo_shows_round_a_body_seen_whole_and_not_once_the_body_is_five_screens_wide()
    {
        using var scene = new RunningScene();
        var uranus = scene.Visit("uranus");
        bool Shown() => uranus.TiltTransform!.Find("Atmosphere") is { SceneObject.ActiveInHierarchy: true };
        Assert.True(Shown());

        float whole = scene.Rig.Distance;
        // Comes closer by a twentieth a frame until the planet is well past the limit; the count
        // of 100 ends the loop should the size never get there.
        for (int i = 0; i < 100 && uranus.PlanetScreenSize < 8; i++)
        {
            scene.Rig.Distance *= 0.95f;
            scene.Host.Step();
        }
        scene.Host.Step(2);
        // Proves that the approach worked, since a halo missing at a smaller size would say
        // nothing about the limit.
        Assert.InRange(uranus.PlanetScreenSize, 5.5f, 40);
        Assert.False(Shown());

        scene.Rig.Distance = whole;
        scene.Host.Step(3);
        Assert.True(Shown());
    }

    [Fact]
    public void The_earth_is_drawn_with_desert_by_day_a_blue_limb_and_a_dark_night()
    {
        using var scene = new BodyScene(graphics: true);
        // A place on the map given as fractions of its width and height: 10° east and 24° north of
        // the middle. At noon UTC on 21 June the Sun stands high over it.
        var sahara = BodyMeshes.Direction(new Vector2(0.5f + 10 / 360f, 0.5f + 24 / 180f));

        scene.Visit("earth", earth => earth.SurfaceTransform!.TransformDirection(sahara));
        // Takes the pixel with the most red over blue among 40 near the middle of the row, so
        // white cloud over part of the desert does not spoil the check.
        Color32 desert = Enumerable.Range(140, 40).Select(x => scene.Host.Pixel(x, 120)).MaxBy(pixel => pixel.r - pixel.b);
        // Walks in from the left edge, so the first bright blue pixel is on the outline of the
        // globe and not on a sea within it.
        Color32 limb = Enumerable.Range(0, 160).Select(x => scene.Host.Pixel(x, 120)).First(pixel => pixel.b > 110);
        // Looks from the far side of the globe, moved some way north of the point opposite the
        // desert.
        scene.Visit("earth", earth => earth.SurfaceTransform!.TransformDirection(Vector3.Up * 0.3f - sahara));
        // The median by blue of 21 pixels, so a few bright ones cannot decide the result.
        Color32 night = Enumerable.Range(150, 21).Select(x => scene.Host.Pixel(x, 120)).OrderBy(pixel => pixel.b).ElementAt(10);

        Assert.True(desert.r > 140 && desert.r > desert.b + 30, $"{desert}");
        Assert.True(limb.b > limb.r + 30, $"{limb}");
        Assert.True(night.r + night.g + night.b < 60, $"{night}");
        Assert.Empty(scene.Host.Errors);
    }

    [Fact]
    public void A_lumpy_nucleus_is_drawn_without_dark_specks_where_its_ground_turns_edge_on()
    {
        // Near perihelion, where the coma lights the sky behind the outline.
        using var scene = new BodyScene(graphics: true);
        scene.Host.Clock.UtcNow = new DateTime(1986, 2, 9, 0, 0, 0, DateTimeKind.Utc);
        var nucleus = scene.Visit("1P_Halley");
        var shot = scene.Host.Screenshot();
        // MainToScreen counts from the middle of the screen, so half the picture's size is added
        // to get pixel positions.
        Vector2 centre = (Vector2)BodyScene.System.SolarCameraManager.MainToScreen(nucleus.LastPosition) + new Vector2(shot.Width, shot.Height) / 2;
        // The screen size is a share of the picture's height, so half of it is the radius; a fifth
        // more takes in the outline. A size of 0.8 on 240 rows gives 115 pixels.
        int reach = (int)(1.2f * nucleus.PlanetScreenSize * shot.Height / 2);

        // A speck is a pixel much darker than the lit pixels on both of its sides, across or along.
        int specks = 0;
        // Stays one pixel inside the picture, because each pixel is compared with its neighbours
        // on all four sides.
        for (int y = Math.Max((int)centre.y - reach, 1); y < Math.Min((int)centre.y + reach, shot.Height - 1); y++)
        {
            for (int x = Math.Max((int)centre.x - reach, 1); x < Math.Min((int)centre.x + reach, shot.Width - 1); x++)
            {
                // The darker of two opposite neighbours counts, so a pixel on the outline with
                // black sky on one side is no speck.
                float Across(int dx, int dy) => Math.Min(Brightness(x - dx, y - dy), Brightness(x + dx, y + dy));
                float sides = Math.Max(Across(1, 0), Across(0, 1));
                // With neighbours of 100 and 90 a pixel below 45 is a speck. Sides of 40 or less
                // are too dim to judge.
                if (sides > 40 && Brightness(x, y) < sides / 2)
                    specks++;
            }
        }

        // A nucleus drawn too small would have few pixels to scan and would pass the next check
        // for nothing.
        Assert.True(reach > 40, $"{reach}");
        Assert.True(specks < 50, $"{specks} specks");
        Assert.Empty(scene.Host.Errors);

        float Brightness(int x, int y) => shot[x, y] is var pixel ? (pixel.r + pixel.g + pixel.b) / 3f : 0;
    }

    [Fact]
    public void A_decorative_body_loads_its_map_at_once_and_keeps_its_halo_on_the_limb()
    {
        using var host = new TestHost();
        var camera = new SceneObject().AddComponent<Camera>();
        var body = new SceneObject("mars");
        var surface = body.AddChild("Surface").AddComponent<MeshRenderer>();
        var halo = body.AddChild("Atmosphere").Add(new MeshRenderer { SharedMaterial = new Material("Atmosphere/Halo") });
        body.Transform.Position = new Vector3(0, 0, 5);
        // The fields are set before the component joins the body. The camera also serves as the
        // Sun, so the light comes from the eye.
        body.Add(new PlanetFake
        {
            MainCamera = camera,
            Sun = camera.Transform,
            MeshLods = BodyMeshes.Globes,
            SurfaceShader = Shader.Require("Surface/Planet"),
        });
        host.Step(2);

        // Only two frames have passed and nothing waits for a texture, so a map that loaded by
        // degrees would fail here.
        Assert.Equal(2048, surface.SharedMaterial!.MainTexture!.Width);
        Assert.Same(BodyMeshes.Globes[3], surface.Mesh);
        // The halo stands one radius nearer to the eye than the body's centre, at 4 instead of 5.
        Assert.Equal(4, halo.Transform.Position.z, 3);
        // From a distance of 5 the line of sight that touches a globe of radius 1 is √24 long, so
        // it spreads by 1/√24 for each unit ahead. At distance 4 that makes 0.816, which puts the
        // halo's edge on the limb.
        Assert.Equal(4 / Math.Sqrt(24), halo.Transform.LocalScale.x, 3);
    }
}
