/*
 * Checks the stars, belts, galaxy and fog, both in the running scene and in the readers and
 * generators behind them. Scene tests start a RunningScene, move the camera with Visit or Look,
 * and then inspect positions, cloud visibility or pixels. The other tests feed small texts, byte
 * arrays or point sets to the loaders and generators, with results worked out by hand.
 */
using Tamu.MathLib;
using Tamu.Astronomy;

namespace Tamu.Marovia.Tests;

public sealed class SkyTests
{
    /// <summary>
    /// The index found here also forms the star's search key ("star" plus index) and selects its
    /// colour in the star cloud's mesh. An unknown title gives -1, on which PlaceOf throws.
    /// </summary>
    internal static int IndexOf(string title) =>
        PlanetLoader.StarInfos.FindIndex(star => Localization.Localize("name_" + star.Name, "name") == title);

    static Vector3 PlaceOf(string title) => PlanetLoader.StarInfos[IndexOf(title)].Position;

    /// <summary>
    /// Directions are compared in degrees, to a tenth. The last check divides the distance of
    /// Sirius by the number of 6371 km lengths in a light-year, so it also pins the scene's unit to
    /// the Earth's radius.
    /// </summary>
    [Fact]
    public void Stars_and_galaxy_lie_where_the_almanac_has_them_against_the_ecliptic()
    {
        using var run = new RunningScene();
        (Vector3 Place, float Longitude, float Latitude)[] almanac =
        [
            (PlaceOf("Regulus"), 149.83f, 0.46f),
            (PlaceOf("Sirius"), 104.08f, -39.61f),
            (PlaceOf("Polaris"), 88.57f, 66.10f),
            (GalaxyModel.SunPos, 266.84f, -5.54f),
            (AstroConstants.GalaxyRotation * Vector3.Up, 180.02f, 29.81f),

            // The test's clock stands at the June solstice.
            (run["sun"].LastPosition, 90, 0),
        ];

        Assert.All(almanac, row =>
        {
            // The scene has the spring equinox along -x.
            var direction = row.Place.Direction();
            // Atan2 gives 0 along +x, so adding 180 puts the equinox at 0 and keeps the result
            // between 0 and 360. The Sun at 90 thus lies along -z.
            Assert.Equal(row.Longitude, MathF.Atan2(direction.z, direction.x) * Scalar.Rad2Deg + 180, 0.1f);
            Assert.Equal(row.Latitude, MathF.Asin(direction.y) * Scalar.Rad2Deg, 0.1f);
        });

        // 8.60 light-years by its parallax of 379.21 milliarcseconds; a light-year is 63,239.7263 au.
        Assert.Equal(8.60, PlaceOf("Sirius").Magnitude / (63239.7263 * 149597870.7 / 6371), 0.01);
    }

    [Fact]
    public void Orion_is_drawn_unmirrored_with_a_red_shoulder_and_a_blue_foot()
    {
        using var run = new RunningScene(graphics: true);
        run.Visit("sun");
        Look(run, distance: 1e7f, towards: PlaceOf("Alnilam") + Vector3.Up * 2e11f);
        run.Host.Step(2);

        var (betelgeuse, rigel) = (run.OnScreen(PlaceOf("Betelgeuse")), run.OnScreen(PlaceOf("Rigel")));
        // Seen from inside the sky with north up, Betelgeuse stands to the upper left of Rigel. A
        // mirrored sky would swap the x order.
        Assert.True(betelgeuse.x < rigel.x && betelgeuse.y > rigel.y);
        Assert.True(LightAround(betelgeuse) is { r: > 8 } red && red.r > 1.2f * red.b);
        Assert.True(LightAround(rigel) is { b: > 8 } blue && blue.b > 1.1f * blue.r);

        Color LightAround(Vector2 star)
        {
            // OnScreen counts from the middle of the screen and the picture from its corner, hence
            // the shift.
            var (picture, at) = (run.Host.Screenshot(), star + RunningScene.Middle);
            // Sums a 9 by 9 square around the star, from (-4, -4) at i = 0 to (4, 4) at i = 80, so
            // a star spread over several pixels is still caught whole.
            return Enumerable.Range(0, 81)
                .Aggregate(Color.Clear, (sum, i) => sum + (Color)picture[(int)at.x + i % 9 - 4, (int)at.y + i / 9 - 4]);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_star_is_visited_as_a_body_that_takes_the_place_of_its_point(bool orrery)
    {
        using var run = new RunningScene(orrery);
        var cloud = run.Scene.newPointsManager!.stars!.SceneObject.GetComponent<MeshRenderer>()!.Mesh!;
        // The repeated Betelgeuse checks that choosing the star already selected changes nothing.
        string[] journey = ["Vega", "Betelgeuse", "Betelgeuse", "Deneb"];
        foreach (string title in journey)
        {
            run.Scene.StarSelectedFromSearch($"star{IndexOf(title)}");
            run.Settle();
            run.Host.Step(2);
            var star = run.Scene.SelectedPlanet!;
            // The selected body is the scene's origin, so each star visited ends at zero.
            Assert.Equal((title, Vector3.Zero), (run.Interface.Caption, star.LastPosition));
            Assert.InRange(star.PlanetScreenSize, 0.4f, 0.55f);
            Assert.Equal("Surface/StarsLo", star.MainMaterial?.Shader.Name);
            // Only the visited star's point is transparent. This also shows that leaving a star
            // brings its point back, since the earlier stops must be at 255 again.
            Assert.All(journey, other => Assert.Equal(other == title ? 0 : 255, cloud.Colors[IndexOf(other)].a));
        }

        // An index beyond the list is ignored and the previous selection stays.
        run.Scene.StarSelectedFromSearch("star9999");
        Assert.Equal("Deneb", run.Interface.Caption);
        Assert.Equal(Vector3.Zero, run.Visit("earth").LastPosition);
        Assert.Equal(255, cloud.Colors[IndexOf("Deneb")].a);
    }

    [Fact]
    public void Belts_stars_and_galaxy_take_turns_on_the_way_out()
    {
        using var run = new RunningScene();
        var clouds = run.Scene.newPointsManager!;
        // The order matters, as every row of expected flags below follows it.
        MRNPointsMesh[] all = [clouds.asteroidBelt1!, clouds.kuiperBelt1!, clouds.stars!, clouds.galaxyPoints!];
        Assert.Equal([false, false, true, false], all.Select(cloud => cloud.SceneObject.ActiveSelf));

        run.Visit("sun");
        (float Distance, bool[] Shown)[] way =
        [
            (1e5f, [true, true, true, false]),
            (1e7f, [false, true, true, false]),
            (1e12f, [false, false, true, true]),
            (1e14f, [false, false, false, true]),
        ];
        foreach (var (distance, shown) in way)
        {
            Look(run, distance, towards: new Vector3(1, -1, 0));
            Assert.Equal(shown, all.Select(cloud => cloud.SceneObject.ActiveSelf));
        }

        // The mesh is scaled, so its true radius is the scale times the constant, here compared in
        // astronomical units.
        float asteroids = clouds.asteroidBelt1!.Transform.LocalScale.x * AstroConstants.AsteroidBeltRadius;
        Assert.InRange(asteroids / AstroConstants.AU, 2.5, 3);
    }

    // A puff r from the galaxy's centre is 8e24 / r wide, and 3e12 at most, near the centre.
    [Fact]
    public void The_fog_fills_its_rings_cell_by_cell_with_puffs_the_smaller_the_farther_out()
    {
        using var host = new TestHost();
        var few = GalaFog.Scatter(10, 0.12f);
        // Size 0 marks an unused slot. With ten slots only 1 and 5 stay empty, and with 400 slots
        // 255 are filled.
        Assert.Equal([1, 5], few.Sizes.Index().Where(slot => slot.Item == 0).Select(slot => slot.Index));
        Assert.Equal(255, GalaFog.Scatter(400, 0.06f).Sizes.Count(size => size > 0));

        foreach (var (point, size) in few.Points.Zip(few.Sizes).Where(puff => puff.Second > 0))
        {
            // Points come scaled by StarSpaceScale, which has to be divided out before measuring
            // from the centre. The cap of 3e12 takes over inside a radius of 8e24 / 3e12, about
            // 2.7e12.
            float radius = (point / CameraManager.StarSpaceScale - GalaxyModel.SunPos).Magnitude;
            Assert.Equal(MathF.Min(8e24f / radius, 3e12f), size, 1e-3f * size);
        }
        // Makes sure that the capped branch was met by at least one puff.
        Assert.Contains(3e12f, few.Sizes);
    }

    [Fact]
    public void Galaxy_points_near_the_Sun_grow_and_rise_and_the_last_is_hidden()
    {
        using var host = new TestHost();
        var toGalaxy = Quaternion.Inverse(AstroConstants.GalaxyRotation);
        // Only two of the three points are filled in, because the last one gets hidden by the call
        // under test.
        var data = new GLPointsData(3);
        for (int i = 0; i < 2; i++)
        {
            // 7e11 and 7e12 from the Sun's place, up and across the galactic plane.
            var step = AstroConstants.GalaxyRotation * (new Vector3(1, 1, 0).Direction() * (i == 0 ? 7e11f : 7e12f));
            (data.Points[i], data.Sizes[i], data.Colors[i]) = (GalaxyModel.SunPos + step, 1, new ColorByte(1, 1, 1, 1));
        }
        // ToArray is essential: the call below changes the points in place, and a lazy query would
        // read the new heights.
        var heights = data.Points.Select(point => (toGalaxy * point).y).ToArray();

        Gala.HiperbolateMilkyWayParticles(data);

        // Turns the point back into the galaxy's frame, where y is the height over its plane, and
        // divides out the scale that the call applied.
        float Rise(int i) => (toGalaxy * (data.Points[i] / CameraManager.StarSpaceScale)).y / heights[i];
        // The point ten times farther away grows a tenth as much, 100 against 1000, and does not
        // rise at all.
        Assert.Equal(new float[] { 1000, 100 }, data.Sizes[..2], (a, b) => Math.Abs(a - b) < b * 1e-3);
        Assert.Equal(new[] { 2.5f, 1 }, new[] { Rise(0), Rise(1) }, (a, b) => Math.Abs(a - b) < 1e-3);
        Assert.Equal(((byte)204, Vector3.Zero), (data.Colors[0].a, data.Points[2]));
    }

    [Fact]
    public void A_point_file_is_read_turned_and_scaled_and_its_first_point_is_hidden()
    {
        // Seven floats make a point: position, red, green, blue and size. The file puts a 32-bit
        // count before them.
        float[] records = [0, 0, 0, 1, 1, 1, 1, /* then */ 1, 2, 3, 1, 0.5f, 0, 4];
        byte[] file = [.. BitConverter.GetBytes(2), .. records.SelectMany(BitConverter.GetBytes)];

        var data = GLPointsData.Read(file, Quaternion.AngleAxis(90, Vector3.Up), 10);

        Assert.Equal((0, 255), (data.Colors[0].a, data.Colors[1].a));
        Assert.Equal(((byte)255, (byte)0), (data.Colors[1].r, data.Colors[1].b));
        // A quarter turn about the vertical takes (1, 2, 3) to (3, 2, -1), and the scale of 10
        // follows.
        Assert.True(Vector3.Distance(new Vector3(30, 20, -10), data.Points[1]) < 1e-4f, $"{data.Points[1]}");
        Assert.Equal([1, 4], data.Sizes);
    }

    /// <summary>
    /// The limit itself counts as hidden: 0.05 turns the cloud off and 0.051 turns it on.
    /// </summary>
    [Fact]
    public void A_cloud_is_drawn_only_while_its_opacity_is_above_a_twentieth()
    {
        using var run = new RunningScene();
        var stars = run.Scene.newPointsManager!.stars!;

        stars.SetMaxAlpha(0.05f);
        Assert.False(stars.SceneObject.ActiveSelf);
        stars.SetMaxAlpha(0.051f);
        Assert.True(stars.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The cases are a file too short for its count, a count of zero, and a count of 2,147,483,647
    /// with four bytes after it.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 0 })]
    [InlineData(new byte[] { 0, 0, 0, 0 })]
    [InlineData(new byte[] { 255, 255, 255, 127, 0, 0, 0, 0 })]
    public void A_damaged_point_file_is_refused(byte[] file) =>
        Assert.Throws<InvalidDataException>(() => GLPointsData.Read(file, Quaternion.Identity, 1));

    [Fact]
    public void Star_names_are_read_in_two_groups_and_a_damaged_list_is_refused()
    {
        static List<StarInfo> Read(string text) => PlanetLoader.ReadStarInfos(new StringReader(text));

        // The two counts come first, then a title line and a number line for each star. Names come
        // from the index and not the title, so an empty title is accepted, and words after the
        // fourth number are skipped.
        var stars = Read("2\n1\nany text\n0 0 0 1\n\n1.5 0 0 2 more\nthird\n0 1 0 0.5\n");
        Assert.Equal([("star0", 1f), ("star1", 2f), ("star2", 0.5f)], stars.Select(star => (star.Name, star.Radius)));
        // Two stars are promised and one is given; the next list lacks a radius.
        Assert.Throws<InvalidDataException>(() => Read("2\n0\nSun\n0 0 0 1\n"));
        Assert.Throws<InvalidDataException>(() => Read("1\n0\nSun\n0 0 0\n"));
    }

    [Fact]
    public void Star_motions_are_read_by_index_in_light_years_a_year_and_a_damaged_list_is_refused()
    {
        static Dictionary<int, Vector3D> Read(string text) => PlanetLoader.ReadStarMotions(new StringReader(text));

        // After the count, each line holds a star's index and its motion along three axes.
        var motions = Read("2\n3 1 0 0\n7 0 0 -2\n");
        // Index 3 is the last of these four stars. Index 7 matches none and is passed over without
        // an error.
        var stars = PlanetLoader.ReadStarInfos(new StringReader("3\n1\nSun\n0 0 0 1\na\n1 0 0 1\nb\n0 1 0 1\nc\n0 0 1 1\n"), motions);
        // The expected speed is one light-year a year in scene units, turned from the galaxy's
        // axes to the scene's.
        Vector3D along = AstroConstants.GalaToScreen * new Vector3((float)AstroConstants.LightYear, 0, 0);
        Assert.Equal([7, 3], motions.Keys.Order().Reverse());
        Assert.Equal((along.x, along.y, along.z), (stars[3].Velocity.x, stars[3].Velocity.y, stars[3].Velocity.z));
        // A star without an entry stands still.
        Assert.Equal(0, stars[2].Velocity.sqrMagnitude);
        Assert.Throws<InvalidDataException>(() => Read("2\n3 1 0 0\n"));
        Assert.Throws<InvalidDataException>(() => Read("1\n3 1 0\n"));
    }

    /// <summary>Flies to a distance from the selected body, looking past it in a direction.</summary>
    internal static void Look(RunningScene run, float distance, Vector3 towards)
    {
        // The camera sits on the side opposite to the view. Looking along (1, -1, 0) puts it at
        // (-0.71, 0.71, 0), an alpha of 90° and a theta of 45°.
        var from = -towards.Direction();
        run.Scene.MoveCameraToAlphaThetaDistance(-MathF.Atan2(from.x, from.z), MathF.Asin(from.y), distance, lookAtCenter: true);
        run.Settle();
        // Four more seconds pass after the flight, for changes that go on once IsAnimating is
        // false.
        run.Host.Step(40, 0.1);
    }
}
