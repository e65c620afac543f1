/*
 * Checks orbits, precession, nutation and refraction against closed formulas, published examples
 * and each other. The conic tests build their ellipse or hyperbola with Conic and compare
 * positions, velocities and a second class of orbit for the same curve. The short planetary and
 * lunar theories are held against the positions that Body gives, after both are brought into one
 * frame. Distances are in kilometres and times in days, so velocities are per day. CountingOrbit
 * stands in for a theory so that its evaluations can be counted.
 */
using static Tamu.Astronomy.Planets.Theories.NeptuneMoonsOrbit;

namespace Tamu.Astronomy.Tests;

public class OrbitTests
{
    [Theory]
    [InlineData(0.19, 1e-5)]
    [InlineData(0.5, 1e-12)]
    [InlineData(0.95, 1e-12)]
    [InlineData(0.9951, 1e-12)]
    public void Keplers_equation_is_solved(double e, double residual)
    {
        // The answer is put back into M = E - e sin E, which must return the mean anomaly of 3, so
        // no table of solutions is needed.
        double E = Conic(e).eccentricAnomaly(3);
        Assert.Equal(3, E - e * Math.Sin(E), residual);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.7)]
    [InlineData(0.99)]
    [InlineData(1.5)]
    public void Both_kinds_of_conic_agree_and_the_velocity_is_the_rate_of_the_position(double e)
    {
        EllipticalOrbit orbit = Conic(e);
        // The same curve in the comet's units: perihelion distance in au, and 3.6 degrees a day
        // for the period of 100 days. A change to Conic must be matched here.
        var comet = new CometOrbit(1000 / AstroConstants.KmPerAu, e, 30, 40, 50, 0, 3.6);
        foreach (double t in (double[])[-70, 0, 20])
        {
            Near(comet.positionAtTime(t), orbit.positionAtTime(t), 1e-5);
            // A central difference over 2e-6 days stands for the true rate, and the tolerance
            // grows with the speed.
            Vector3D rate = (orbit.positionAtTime(t + 1e-6) - orbit.positionAtTime(t - 1e-6)) / 2e-6;
            Near(rate, orbit.velocityAtTime(t), rate.magnitude * 1e-5);
        }

        Assert.Equal(orbit.getBoundingRadius(), comet.getBoundingRadius(), 1e-6);
    }

    [Fact]
    public void A_parabola_is_solved_and_a_hopeless_hyperbola_ends()
    {
        // Rad2Deg as the last argument makes the mean motion one radian a day. A parabola is at
        // twice its perihelion distance when 90° past it, hence 2 au.
        var parabola = new CometOrbit(1, 1, 0, 0, 0, 0, MathEx.Rad2Deg);
        Near(new(0, 0, -2), parabola.positionAtTime(2) / AstroConstants.KmPerAu);
        // NaN fails every comparison with a tolerance, so a solver that waited only for
        // convergence would never return.
        Assert.True(double.IsNaN(new CometOrbit(1, 2, 0, 0, 0, 0, 1).eccentricAnomaly(double.NaN)));
    }

    [Fact]
    public void The_plane_follows_the_angles_only_when_refreshed_and_a_copy_stands_alone()
    {
        // The first argument is the perihelion distance: 7 at eccentricity 0.5 gives a semi-major
        // axis of 14 and a centre 7 behind the focus.
        var orbit = new EllipticalOrbit(7, 0.5, 90, 0, 90, 0, 10, 0);
        var copy = new EllipticalOrbit(orbit);
        orbit.inclination = 0;
        // The plane's rotation is kept from construction, so the new inclination has no effect
        // until RefreshPlaneRotation is called.
        Near(new(0, 7, 0), orbit.positionAtTime(0));
        orbit.RefreshPlaneRotation();
        Near(new(0, 0, -7), orbit.positionAtTime(0));
        Near(new(0, -7, 0), copy.ellipseCenter);
    }

    /// <summary>An ellipse of period 100 days from perihelion at day 0, run through returns at days 500, 580 and 700.</summary>
    [Fact]
    public void A_returning_orbit_keeps_its_ellipse_and_passes_perihelion_at_each_return()
    {
        EllipticalOrbit shape = Conic(0.9);
        var comet = new ReturningOrbit(shape, 500, 580, 700);
        foreach (double perihelion in (double[])[500, 580, 700])
            Near(shape.positionAtTime(0), comet.positionAtTime(perihelion), 1e-9);

        // Time is stretched to fit each gap. Day 540 is halfway through 80 days, so it matches day
        // 50 of 100; day 610 is a quarter through 120, so day 25. Outside the returns the orbit
        // keeps its own pace.
        Near(shape.positionAtTime(50), comet.positionAtTime(540), 1e-9);
        Near(shape.positionAtTime(25), comet.positionAtTime(610), 1e-9);
        Near(shape.positionAtTime(-30), comet.positionAtTime(470), 1e-9);
        Near(shape.positionAtTime(30), comet.positionAtTime(730), 1e-9);
        Assert.Equal(shape.getPeriod(), comet.getPeriod());
        foreach (double t in (double[])[430, 540, 610, 760])
            Assert.Equal(t, comet.DateOfEvenDate(comet.EvenDate(t)), 9);

        // The velocity must carry the stretch too, 100/80 in the first gap and 100/120 in the
        // second. The dates keep clear of the returns themselves, where that factor jumps and a
        // difference across them would mix two rates.
        foreach (double t in (double[])[470, 499.9, 500.1, 555, 640, 699.9, 760])
        {
            Vector3D rate = (comet.positionAtTime(t + 1e-5) - comet.positionAtTime(t - 1e-5)) / 2e-5;
            Near(rate, comet.velocityAtTime(t), rate.magnitude * 1e-5);
        }

        Assert.Throws<ArgumentException>(() => new ReturningOrbit(shape));
        Assert.Throws<ArgumentException>(() => new ReturningOrbit(shape, 500, 500));
    }

    /// <summary>
    /// The first row is close to circular, where the direction of perihelion is barely defined; the
    /// last leaves little sideways speed, so the ellipse is narrow.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 9)]
    [InlineData(-20, -28)]
    public void A_state_vector_gives_the_ellipse_through_it(double upwards, double onwards)
    {
        var position = new Vector3D(1.5e8, 0, 0);
        var velocity = new Vector3D(0, upwards, -29.744 - onwards);
        EllipticalOrbit orbit = MixedOrbit.StateVectorToOrbit(position, velocity, AstroConstants.SolarMass, J2000);
        Near(position, orbit.positionAtTime(J2000), 0.01);
        // The input velocity is in km/s, while the orbit answers in km a day.
        Near(velocity, orbit.velocityAtTime(J2000) / 86400, 1e-6);
    }

    [Fact]
    public void A_theory_is_computed_once_for_each_date()
    {
        var orbit = new CountingOrbit();
        orbit.positionAtTime(0);
        Near(new(2, 0, 0), orbit.velocityAtTime(0));
        Near(default, orbit.positionAtTime(0));
        // One evaluation for the first position and one more for the velocity; asking for day 0
        // again must add none.
        Assert.Equal(2, orbit.Calls);
        Near(new(6, 0, 0), orbit.positionAtTime(3));
    }

    [Theory]
    [InlineData(typeof(MercuryOrbit), 40)]
    [InlineData(typeof(VenusOrbit), 40)]
    [InlineData(typeof(EarthOrbit), 20)]
    [InlineData(typeof(MarsOrbit), 60)]
    [InlineData(typeof(JupiterOrbit), 15)]
    [InlineData(typeof(SaturnOrbit), 25)]
    [InlineData(typeof(UranusOrbit), 10)]
    [InlineData(typeof(NeptuneOrbit), 10)]
    [InlineData(typeof(PlutoOrbit), 3 * 3600)]
    public void A_short_planet_theory_follows_the_long_one(Type type, double arcseconds)
    {
        var orbit = (Orbit)Activator.CreateInstance(type)!;
        // The body's name is taken from the type's, so a new row needs a type named after its
        // planet with Orbit at the end.
        IBodyMath planet = Body(type.Name.Replace("Orbit", ""));
        foreach (double jd in Dates(1900, 2050, 40))
        {
            // The short theories refer to the ecliptic of date, so the long theory's position is
            // turned into it first. The allowed angle times the distance gives the error in
            // kilometres.
            Vector3D expected = EarthRotationModel.EclipticOfDate(AstroConstants.Centuries(jd)) * planet.Kilometres(jd);
            Near(expected, orbit.positionAtTime(jd), expected.magnitude * arcseconds * MathEx.ArcSec2Rad);
        }
    }

    [Fact]
    public void The_short_lunar_theory_follows_the_long_one_on_the_equator()
    {
        foreach (double jd in Dates(1900, 2050, 40))
            Near(AstroConstants.J2000EquatorFrameRotD * Body("moon").Kilometres(jd), new LunarOrbit().positionAtTime(jd), 70);
    }

    [Fact]
    public void Nutation_and_precession_give_the_textbooks_examples()
    {
        // Meeus, Astronomical Algorithms, examples 22.a and 21.b.
        (double deps, double dpsi) = Orbit.Nutation(Orbit.Centuries1900(2446895.5));
        Near(new(9.443, -3.788, 0), new Vector3D(deps, dpsi, 0) / MathEx.ArcSec2Rad, 0.05);
        (double ra, double dec) = Orbit.EpochConvert(J2000, 2462088.69, 41.054063 * MathEx.Deg2Rad, 49.22775 * MathEx.Deg2Rad);
        Near(new(41.547214, 49.348483, 0), new Vector3D(ra, dec, 0) * MathEx.Rad2Deg, 2e-6);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-3)]
    public void The_long_term_angles_agree_with_IAU_2006_near_the_present(double T)
    {
        // These are the IAU 2006 polynomials in arcseconds, in the order ε, χ, ω, ψ. They hold
        // only near the present, so T stays within a few centuries.
        var expected = new Vector4D(
            MathEx.Polynomial(T, 84381.406, -46.836769, -0.0001831, 0.0020034),
            MathEx.Polynomial(T, 0, 10.556403, -2.3814292, -0.00121197, 0.000170663),
            MathEx.Polynomial(T, 84381.406, -0.025754, 0.0512623, -0.00772503),
            MathEx.Polynomial(T, 0, 5038.481507, -1.0790069, -0.00114045, 0.000132851));
        Vector4D actual = Precession.PrecessionAnglesVondrak(J2000 + 36525 * T) / Precession.ArcSec2Rad;
        Assert.InRange(Vector4D.Distance(expected, actual), 0, 0.2);
    }

    [Theory]
    [InlineData(0, 0.483)]
    [InlineData(10, 0.0902)]
    [InlineData(-3.54, 0.3222)]
    [InlineData(-4.27, 0.1611)]
    [InlineData(-6, 0)]
    public void Refraction_lifts_the_horizon_and_is_undone(double altitude, double lift)
    {
        // The forward call returns only the lift, but the backward one takes the lifted altitude
        // and returns the true altitude itself. Below the horizon the lift fades: 0.3222 at -3.54,
        // half of it at -4.27, none at -6.
        Assert.Equal(lift, Refraction.ForwardCorrection(altitude, 1010, 10), 2e-4);
        Assert.Equal(altitude, Refraction.BackwardCorrection(altitude + lift, 1010, 10), 0.003);
    }

    [Fact]
    public void The_spare_moon_theories_keep_their_distances_and_periods()
    {
        (Orbit Moon, double Near, double Far)[] moons =
        [
            (new MarsMoonsOrbit.PhobosOrbit(), 9238, 9522), (new MarsMoonsOrbit.DeimosOrbit(), 23455, 23465),
            (new TritonOrbit(), 354_799, 354_801), (new SaturnMoonsOrbit.PhoebeOrbit(), 10.8e6, 15.1e6),
            (HTC20Orbit.CreateHeleneOrbit(), 376_000, 378_000), (HTC20Orbit.CreateTelestoOrbit(), 292_000, 297_500),
            (HTC20Orbit.CreateCalypsoOrbit(), 292_000, 297_500),
        ];
        foreach ((Orbit moon, double near, double far) in moons)
        {
            Assert.All(Dates(1990, 2030, 20), jd => Assert.InRange(moon.positionAtTime(jd).magnitude, near, far));
            // After one period the moon must be back within a twentieth of its greatest distance,
            // which ties the stated period to the motion.
            Near(moon.positionAtTime(J2000), moon.positionAtTime(J2000 + moon.getPeriod()), 0.05 * far);
        }
    }

    [Fact]
    public void The_co_orbital_moons_stand_sixty_degrees_from_their_companions()
    {
        Vector3D pole = Body("saturn").Pole(J2000);
        Assert.Equal(60, Lead(HTC20Orbit.CreateHeleneOrbit(), "dione"), 1.0);
        Assert.Equal(60, Lead(HTC20Orbit.CreateTelestoOrbit(), "tethys"), 3.0);
        Assert.Equal(-60, Lead(HTC20Orbit.CreateCalypsoOrbit(), "tethys"), 3.0);

        // The angle is signed about Saturn's pole: positive when the moon runs ahead of its
        // companion, negative when it trails.
        double Lead(Orbit moon, string companion) =>
            Vector3D.SignedAngle(Body(companion).Kilometres(2460000), moon.positionAtTime(2460000), pole) * MathEx.Rad2Deg;
    }

    static EllipticalOrbit Conic(double e) => new(1000, e, 30, 40, 50, 0, 100, 0);

    sealed class CountingOrbit() : CachingOrbit(0, 0)
    {
        public int Calls { get; private set; }

        public override Vector3D computePosition(double jd)
        {
            Calls++;
            // A position linear in time has the rate 2 exactly, whatever step the velocity is
            // taken over.
            return new(2 * jd, 0, 0);
        }
    }
}
