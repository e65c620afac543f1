using Tamu.Astronomy.Planets.Theories.Rotation;

namespace Tamu.Astronomy.Tests;

public class RotationTests
{
    public static TheoryData<Type> IauModels =>
    [
        .. typeof(IAURotationModel).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(IAURotationModel)) && type.GetConstructor([]) is not null),
    ];

    [Theory]
    [MemberData(nameof(IauModels))]
    public void An_IAU_model_puts_its_pole_and_meridian_where_it_states_them(Type type)
    {
        var model = (IAURotationModel)Activator.CreateInstance(type)!;
        var body = new BodyMath(new SunOrbit(), model, BodyMath.EquatorFrame, BodyMath.EclipticFrame);
        const double Days = 9000.3;
        (double ra, double dec) = model.Pole(Days);
        bool isRetrograde = type.DeclaringType == typeof(UranusMoonsRotation) || type == typeof(IAUTritonRotationModel);
        Near(Equatorial(ra, dec) * (isRetrograde ? -1 : 1), body.Pole(J2000 + Days));

        QuaternionD turn = QuaternionD.AngleAxis(model.Meridian(Days) * MathEx.Deg2Rad, Equatorial(ra, dec));
        Near(turn * Equatorial(ra + 90, 0), PrimeMeridian(body, J2000 + Days), 1e-8);
    }

    /// <summary>The pole at the top of each map: Uranus's is the IAU's south pole, the one it turns about.</summary>
    [Theory]
    [InlineData("mercury", 281.0103, 61.4155, 0.001)]
    [InlineData("venus", 272.76, 67.16, 0.001)]
    [InlineData("earth", 0, 90, 0.001)]
    [InlineData("mars", 317.681, 52.887, 0.001)]
    [InlineData("jupiter", 268.057, 64.495, 0.01)]
    [InlineData("saturn", 40.589, 83.537, 0.01)]
    [InlineData("uranus", 77.311, 15.175, 0.01)]
    [InlineData("neptune", 299.3337, 42.9504, 0.001)]
    [InlineData("sun", 270, 66.560709, 0.001)]
    public void A_planet_has_its_published_pole(string name, double ra, double dec, double degrees) =>
        Assert.InRange(DegreesBetween(Equatorial(ra, dec), Body(name).Pole(J2000)), 0, degrees);

    /// <summary>
    /// A day is a length whichever way the body turns: the IAU's rates of 2015 (degrees a day: Mercury 6.1385108, Venus
    /// −1.4813688, Mars 350.89198226, Ariel −142.8356681, Titania −41.3514316) give these sidereal periods. Venus's clouds
    /// drift by it, and a negative one would send them the other way.
    /// </summary>
    [Theory]
    [InlineData("mercury", 58.64615)]
    [InlineData("venus", 243.01848)]
    [InlineData("mars", 1.0259568)]
    [InlineData("ariel", 2.5203789)]
    [InlineData("titania", 8.7058655)]
    public void A_body_turns_once_in_its_published_sidereal_period(string name, double days) =>
        Assert.Equal(days, Body(name).RotationPeriod, 1e-4);

    // A meridian and an orbit come from separate theories, so this also checks where along its orbit the moon is.
    [Theory]
    [InlineData("moon", 11)]
    [InlineData("io", 2)]
    [InlineData("europa", 3)]
    [InlineData("ganymede", 3)]
    [InlineData("callisto", 3)]
    [InlineData("dione", 3)]
    [InlineData("titan", 7)]
    [InlineData("rhea", 3)]
    [InlineData("tethys", 3)]
    [InlineData("enceladus", 2)]
    [InlineData("mimas", 9)]
    [InlineData("iapetus", 7)]
    [InlineData("phobos", 7)]
    [InlineData("deimos", 4)]
    [InlineData("miranda", 9)]
    [InlineData("ariel", 1)]
    [InlineData("umbriel", 1)]
    [InlineData("titania", 1)]
    [InlineData("oberon", 1)]
    [InlineData("triton", 3)]
    public void A_locked_moon_turns_its_prime_meridian_to_its_planet(string name, double degrees)
    {
        IBodyMath moon = Body(name);
        foreach (double jd in Dates(1990, 2030, 12))
            Assert.InRange(DegreesBetween(-moon.Kilometres(jd), PrimeMeridian(moon, jd)), 0, degrees);
    }

    // The prime meridians of the IAU's rotational elements of 2015: each of the pair faces the other, about this pole.
    [Fact]
    public void Pluto_and_Charon_face_each_other_about_their_published_pole()
    {
        IBodyMath pluto = PlutoSystem.CreatePluto(), charon = PlutoSystem.CreateCharon();
        foreach (double jd in Dates(-990, 5990, 40))
        {
            Vector3D toCharon = charon.Kilometres(jd) - pluto.Kilometres(jd);
            Assert.InRange(DegreesBetween(toCharon, PrimeMeridian(pluto, jd)), 0, 3);
            Assert.InRange(DegreesBetween(-toCharon, PrimeMeridian(charon, jd)), 0, 3);
            Assert.InRange(DegreesBetween(Equatorial(132.993, -6.163), pluto.Pole(jd)), 0, 0.001);
            Assert.InRange(DegreesBetween(Equatorial(132.993, -6.163), charon.Pole(jd)), 0, 0.001);
        }
    }

    [Fact]
    public void Greenwich_faces_the_Sun_at_noon()
    {
        // 15 April 2025, when the equation of time is zero and the Sun stands 9.9° north.
        const double Noon = 2460781.0;
        IBodyMath earth = Body("earth");
        Vector3D sun = earth.GetSpin(Noon) * earth.GetEquatorOrientation(Noon) * -earth.Kilometres(Noon);
        Assert.InRange(DegreesBetween(Direction(180, 9.95), sun), 0, 1);
    }

    // Measured from the mean equinox of date, along the Earth's own equator.
    [Theory]
    [InlineData(2451545.0, 280.46061837)] // J2000, by the IAU 1982 expression
    [InlineData(2446895.5, 197.693195)] // 1987-04-10 0h: 13h10m46.3668s (Meeus, Astronomical Algorithms, example 12.a)
    [InlineData(2086308.0, 285.613138)] // 1000-01-01 12:00, from the Earth rotation angle and the IAU 2000 terms
    public void Greenwich_stands_at_the_sidereal_time(double jd, double degrees)
    {
        Vector3D greenwich = QuaternionD.Conjugate(Body("earth").GetSpin(jd)) * Vector3D.left;
        Assert.InRange(DegreesBetween(Direction(degrees, 0), greenwich) * 3600, 0, 5);
    }

    [Fact]
    public void The_Earths_pole_precesses_as_published_and_rests_beyond_the_theory()
    {
        // The IAU 1976 angles after one century: ζ = 2306.54″, θ = 2003.84″.
        IBodyMath earth = Body("earth");
        Assert.InRange(
            DegreesBetween(Equatorial(-2306.54 / 3600, 90 - 2003.84 / 3600), earth.Pole(J2000 + 36525)) * 3600, 0, 0.5);
        Near(earth.Pole(J2000 + 5000 * 36525.0), earth.Pole(1e9));
    }

    [Fact]
    public void Simple_models_spin_and_precess_at_their_periods()
    {
        var precessing = new PrecessingRotationModel(2, 30, J2000, 61, 145, 8);
        SameRotation(QuaternionD.EulerDeg(0, -210, 0), precessing.ComputeSpin(J2000));
        SameRotation(QuaternionD.EulerDeg(0, -300, 0), precessing.ComputeSpin(J2000 + 0.5));
        SameRotation(
            new UniformRotationModel(2, 30, J2000, 61, 55).ComputeEquatorOrientation(0),
            precessing.ComputeEquatorOrientation(J2000 + 2));
        SameRotation(QuaternionD.EulerDeg(0, 90, 0), new SimpleRotationModel(10, 20, -4).ComputeSpin(J2000 + 1));
    }

    [Fact]
    public void The_drift_of_a_pole_stops_after_fifty_centuries()
    {
        var model = new IAUPrecessingRotationModel(10, 1, 20, -0.5, 0, 360);
        Assert.Equal((60, -5), model.Pole(60 * 36525));
    }

    [Fact]
    public void A_body_without_rotation_answers_the_defaults_in_scene_axes()
    {
        var body = new BodyMath(new EllipticalOrbit(6371, 0, 0, 0, 0, 0, 4, J2000), null, null, BodyMath.EclipticFrame);
        Near(Vector3D.left, body.GetPosition(J2000));
        Near(Vector3D.back, body.GetPosition(J2000 + 1));
        Assert.Equal((false, double.PositiveInfinity, true), (body.HasRotation, body.RotationPeriod, body.Validate(-1e9)));
        Assert.Equal(1, body.OrbitSize(0), 1e-12);
        SameRotation(QuaternionD.identity, body.GetSpin(J2000) * body.GetEquatorOrientation(J2000));
    }

    [Fact]
    public void A_frozen_frame_keeps_the_equator_of_its_epoch()
    {
        IBodyMath earth = Body("earth");
        SameRotation(earth.GetEquatorOrientation(2e6), new BodyMeanEquatorFrame(earth, 2e6).getOrientation(3e6));
        SameRotation(earth.GetEquatorOrientation(3e6), new BodyMeanEquatorFrame(earth).getOrientation(3e6));
    }

    /// <summary>Longitude 0 lies along the body's −x.</summary>
    static Vector3D PrimeMeridian(IBodyMath body, double jd) =>
        QuaternionD.Conjugate(body.GetSpin(jd) * body.GetEquatorOrientation(jd)) * Vector3D.left;
}
