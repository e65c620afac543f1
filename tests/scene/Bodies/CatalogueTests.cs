/*
 * Checks the catalogue's bodies against astronomical figures, and the rules by which they show,
 * fade and name their texts. Visiting a body brings it into view, after which its state is read
 * and compared. xUnit builds a new instance of the class for each case, so no clock setting or
 * selection carries over from one to the next, and Dispose closes the scene. Where the date
 * matters, the clock is moved first and the Earth visited afterwards, because the positions are
 * read after that visit. PlaceUnder turns two such positions into a longitude and latitude.
 */
namespace Tamu.Marovia.Tests.Bodies;

public sealed class CatalogueTests : IDisposable
{
    readonly BodyScene scene = new();

    /// <summary>This scene has no clock, so it stays at the present, when ERBS and Suzaku have come down.</summary>
    [Fact]
    public void All_62_bodies_are_there_and_each_can_be_visited_with_all_its_textures()
    {
        // This count leaves out only the stars, whereas the loop below also skips Pluto's
        // barycentre, which has no surface to look at.
        Assert.Equal(62, BodyScene.System.AllPlanets.Count(body => !body.IsStar));
        List<string> hidden = [];
        foreach (var body in BodyScene.System.AllPlanets.Where(body => !body.IsStar && body.Name != Planet.PlutoBarycentre))
        {
            scene.Visit(body.Name, _ => Vector3.Up + Vector3.Right);
            // Names are collected instead of failing at once, so the comparison below shows the
            // whole list; it also depends on the order of AllPlanets.
            if (!body.SurfaceTransform!.SceneObject.ActiveInHierarchy)
                hidden.Add(body.Name);
            Assert.DoesNotContain("name_", body.Title);
        }

        Assert.Equal(["sat15354", "sat28773"], hidden);
        Assert.Empty(scene.Host.Errors);
    }

    [Fact]
    public void Moons_have_their_own_radii_and_the_small_ones_stay_visible_in_the_orrery()
    {
        string[] moons = ["io", "triton", "larissa", "proteus", "nereid"];
        Assert.Equal([1822, 1353, 97, 210, 170], moons.Select(name => Math.Round(scene[name].RealRadius * 6371)));
        // Real radius times multiplier is the same for the three small moons, so the smaller has
        // the larger multiplier: Larissa's 97 / 6371 = 0.0152 needs about 809, Proteus's 0.033
        // about 373.
        Assert.All(moons[2..], name => Assert.Equal(12.31, scene[name].RealRadius * scene[name].MultRadius, 2));
    }

    // New Horizons' radius of Pluto, and half the diameter that Sedna's heat gives; the orrery sizes are those drawn before.
    [Theory]
    [InlineData("pluto", 1188.3, 0.18 * 8 * 6371)]
    [InlineData("sedna", 497.5, 40 * 995)]
    public void A_dwarf_planet_has_its_measured_radius_and_keeps_its_orrery_size(string name, double km, double orreryKm)
    {
        Assert.Equal(km, scene[name].RealRadius * 6371, 0.5);
        // The multiplier makes up for the measured radius: Sedna's 40 * 995 = 39,800 km over 497.5
        // km asks for 80.
        Assert.Equal(orreryKm, scene[name].RealRadius * scene[name].MultRadius * 6371, orreryKm * 1e-4);
    }

    [Fact]
    public void The_sun_stands_over_greenwich_and_the_tropic_at_noon_on_the_solstice()
    {
        var (longitude, latitude) = PlaceUnder(scene["sun"], scene.Visit("earth"));
        Assert.InRange(longitude, 0, 1);
        Assert.InRange(latitude, 23.3, 23.6);

        // The Sun moves 15 degrees west in an hour, so three hours take it from just east of
        // Greenwich to just short of 45 degrees west. The Earth is visited again before the
        // positions are read.
        scene.Host.Clock.Advance(3 * 3600);
        Assert.InRange(PlaceUnder(scene["sun"], scene.Visit("earth")).Longitude, -45, -44);
    }

    // The Moon's phases of June 2025 in UTC, from the almanac. Away from the quarters its latitude may tilt the angle.
    [Theory]
    [InlineData(2025, 6, 3, 3, 41, 90, 1, 1)]
    [InlineData(2025, 6, 11, 7, 44, 180, 6, 0)]
    [InlineData(2025, 6, 18, 19, 19, 90, 1, -1)]
    [InlineData(2025, 6, 25, 10, 31, 0, 6, 0)]
    public void The_Moon_is_as_far_from_the_Sun_as_its_phase_on_the_date_wants(
        int year, int month, int day, int hour, int minute, float elongation, float tolerance, int waxing)
    {
        scene.Host.Clock.UtcNow = new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Utc);
        float now = Elongation();
        Assert.InRange(now, elongation - tolerance, elongation + tolerance);

        scene.Host.Clock.Advance(6 * 3600);
        // Vector3.Angle has no sign and reads 90 at both quarters, so only its change tells them
        // apart. The Moon gains about 3 degrees on the Sun in six hours. At new and full moon the
        // angle turns round, so 0 skips the check.
        if (waxing != 0)
            Assert.Equal(waxing, Math.Sign(Elongation() - now));

        float Elongation()
        {
            var earth = scene.Visit("earth");
            return Vector3.Angle(scene["sun"].LastPosition - earth.LastPosition, scene["moon"].LastPosition - earth.LastPosition);
        }
    }

    [Theory]
    [InlineData("moon", "earth")]
    [InlineData("io", "jupiter")]
    [InlineData("titan", "saturn")]
    [InlineData("phobos", "mars")]
    public void A_moon_shows_its_near_side_to_its_planet(string moon, string planet)
    {
        var (longitude, latitude) = PlaceUnder(scene[planet], scene.Visit(moon));
        // The bounds leave room for libration, which for the Moon reaches about 8 degrees in
        // longitude and 7 in latitude.
        Assert.InRange(longitude, -10, 10);
        Assert.InRange(latitude, -8, 8);
    }

    [Fact]
    public void Comets_and_dwarfs_show_only_while_selected_and_moons_only_from_near_their_planet()
    {
        scene.Visit("jupiter");
        Assert.Equal((0, 0, 1, 0), Visibilities());
        scene.Visit("ceres");
        Assert.Equal((1, 0, 0, 0), Visibilities());
        scene.Visit("1P_Halley");
        Assert.Equal((0, 1, 0, 0), Visibilities());

        (float, float, float, float) Visibilities() =>
            (scene["ceres"].Visibility, scene["1P_Halley"].Visibility, scene["io"].Visibility, scene["moon"].Visibility);
    }

    [Theory]
    [InlineData(0.1f, false, 0)]
    [InlineData(0.2f, false, 0)]
    [InlineData(0.35f, false, 0.5f)]
    [InlineData(0.5f, false, 1)]
    [InlineData(2, false, 1)]
    [InlineData(0.1f, true, 1e-5f)]
    public void A_moon_fades_out_as_its_orbit_shrinks_on_the_screen_but_a_selected_one_never_quite(
        float apparentOrbit, bool selected, float visibility)
    {
        var moon = scene["moon"];
        moon.Selected = selected;
        // Solves for the camera distance at which the orbit has the wanted apparent size, so half
        // the size means twice the distance. The expected values fit a straight ramp from 0.2 to
        // 0.5: (0.35 - 0.2) / 0.3 = 0.5.
        float distance = BodyScene.System.SolarCameraManager.InverseTangent * moon.OrbitSize * moon.LocalMultiplier
            * moon.GlobalMultiplier / apparentOrbit;

        Assert.Equal(visibility, moon.CalculateSelfVisibility(Vector3.Zero, distance), tolerance: 1e-6);
        // The parent's 0.6 multiplies the moon's own visibility, 0.6 * 0.5 = 0.3. The tolerance is
        // fine enough to tell the selected moon's 6e-6 from zero.
        float underDimmedEarth = scene["earth"].ChildVisibility(moon, 1, 0.6f, Vector3.Zero, distance);
        Assert.Equal(0.6f * visibility, underDimmedEarth, tolerance: 1e-6);
    }

    [Theory]
    [InlineData("earth", "Earth", "Planet", "earth", "sun", "Earth")]
    [InlineData("pluto", "Pluto", "Planet", "planet", "pluto", "Pluto")]
    [InlineData("charon", "Charon", "Moon", "planet_moons", "pluto", "Charon")]
    [InlineData("sat25544", "25544", "Satellite", "satellite", "earth", "25544 Satellites")]
    [InlineData("eros", "Eros", "Dwarf-Asteroid", "sso", "sun", "Eros Dwarf Asteroids")]
    [InlineData("1P_Halley", "1P_Halley", "Comet", "sso", "sun", "1P_Halley Comets")]
    public void A_body_names_its_texts(string name, string tag, string category, string figures, string parent, string facts)
    {
        var body = scene[name];
        Assert.Equal(
            (tag, category, figures, parent, facts),
            (body.objectTag, body.CategoryString, body.GetFiguresKind(), body.ParentName,
                string.Join(' ', body.GetFactsIdentifiers())));
    }

    public void Dispose() => scene.Dispose();

    /// <summary>Where on the map of <paramref name="ground"/> the other body stands overhead, in degrees.</summary>
    static (double Longitude, double Latitude) PlaceUnder(Planet overhead, Planet ground)
    {
        // Taken into the ground body's own frame, the direction no longer depends on how that body
        // is turned or tilted.
        Vector3 up = ground.SurfaceTransform!.InverseTransformPoint(overhead.LastPosition).Normalized;
        // The dot product with a map point's direction is 1 when the other body stands right over
        // that point. The map's centre (0.5, 0.5) is longitude and latitude 0, u = 0.75 is 90
        // degrees east and v = 1 the north pole, so a body over (0.75, 0.5) gives atan2(1, 0) =
        // 90.
        float Along(float u, float v) => Vector3.Dot(up, BodyMeshes.Direction(new Vector2(u, v)));
        return (MathF.Atan2(Along(0.75f, 0.5f), Along(0.5f, 0.5f)) * Scalar.Rad2Deg, MathF.Asin(Along(0, 1)) * Scalar.Rad2Deg);
    }
}
