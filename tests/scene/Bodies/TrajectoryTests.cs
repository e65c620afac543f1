/*
 * Checks how a PlanetTrajectory samples a body's path into Data, with IndexTail and IndexHead
 * marking the stretch in use, and how that line fades when time runs fast. The tests feed it a
 * circle whose place is known in closed form, Halley's comet and a fixed star, call
 * CalculateOrbitData for a date and compare the points with the model. The TestHost held in a
 * field supplies the frames and collects the errors; xUnit makes a new instance, and so a new
 * host, for each test.
 */
using Tamu.MathLib;

namespace Tamu.Marovia.Tests.Bodies;

public sealed class TrajectoryTests : IDisposable
{
    const double J2000 = 2451545;

    readonly TestHost host = new();

    [Fact]
    public void An_even_line_ends_at_the_body_and_reaches_one_period_back_however_the_date_jumps()
    {
        var model = new Circle();
        var orbit = new PlanetTrajectory("ring", model, true);
        double step = Circle.Period / orbit.SEGMENTS;

        // The period is 100 days, so the list mixes small moves (0.1, -3) with jumps of more than
        // a whole line either way (-3 to 130, 40 to -170), after which no old point can be kept.
        foreach (double days in new[] { 0, 0.1, -3, 130, 40, -170, -260, 9000 })
        {
            double jd = J2000 + days;
            orbit.CalculateOrbitData(jd);

            Assert.Equal(orbit.SEGMENTS - 1, orbit.IndexHead - orbit.IndexTail);
            AssertNear(model.GetPosition(jd), orbit.NearestOrbitPoint, 0.1);
            // Points lie on whole multiples of the step, not at the date: the head is the last
            // multiple at or before jd, and each index lower is one step earlier.
            for (long i = orbit.IndexTail; i <= orbit.IndexHead; i++)
                AssertNear(model.GetPosition((Math.Floor(jd / step) - (orbit.IndexHead - i)) * step), orbit.Data[i], 0.1);
        }

        Assert.Equal(1, Math.Abs(orbit.Normal.normalized.y), 6);
    }

    [Fact]
    public void A_comets_line_bends_smoothly_and_is_the_same_by_any_road_to_a_date()
    {
        var travelled = new PlanetTrajectory("halley", Comets.Halley, false);
        double period = travelled.OrbitPeriod;

        foreach (double periods in new[] { 0, 1.2, 0.1, -1.3, 7 })
        {
            double jd = J2000 + periods * period;
            var fresh = new PlanetTrajectory("halley", Comets.Halley, false);
            travelled.CalculateOrbitData(jd);
            fresh.CalculateOrbitData(jd);

            Assert.InRange(travelled.IndexHead - travelled.IndexTail, fresh.Data.Length / 3 - 1, fresh.Data.Length / 3 + 1);
            // Starts at 2 because three neighbouring points are taken from each place; at 2 the
            // third of them is the head itself.
            for (int back = 2; back < fresh.Data.Length / 3; back++)
            {
                var line = travelled.Data.AsSpan((int)travelled.IndexHead - back, 3);
                AssertNear(fresh.Data[fresh.IndexHead - back], line[0], 1);
                Assert.InRange(Vector3.Angle(line[1] - line[0], line[2] - line[1]), 0, 20);
            }
        }

        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_path_that_no_step_is_fine_enough_for_is_cut_off_with_one_complaint()
    {
        // At 400.3 turns in a period, even 1000 points would stand 144° apart on the circle, so
        // refining cannot make the line smooth.
        var orbit = new PlanetTrajectory("dizzy", new Circle { Turns = 400.3 }, false);
        orbit.CalculateOrbitData(J2000);

        Assert.Equal(3000, orbit.Data.Length);
        Assert.Contains("dizzy needs more than 1000 points", Assert.Single(host.Errors));
    }

    [Fact]
    public void The_line_freezes_and_fades_while_time_outruns_it_and_then_returns()
    {
        var orbit = new PlanetTrajectory("ring", new Circle(), true);
        orbit.CalculateOrbitData(J2000);
        Vector3 head = orbit.headPoint;

        Run(orbitsPerSecond: 2, frames: 30);
        Assert.Equal((0.5, head), (Math.Round(orbit.OrbitAlphaInv, 2), orbit.headPoint));
        // Half an orbit a second is slow again, yet the fade must first run out; only then does
        // the line return, faster than it went.
        Run(orbitsPerSecond: 0.5, frames: 29);
        Assert.InRange(orbit.OrbitAlphaInv, 0, 0.02);
        Run(orbitsPerSecond: 0.5, frames: 34);
        Assert.Equal(1, orbit.OrbitAlphaInv);
        Assert.NotEqual(head, orbit.headPoint);

        void Run(double orbitsPerSecond, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                host.Step();
                orbit.UpdateOrbitVisibility(orbitsPerSecond * Circle.Period);
                orbit.CalculateOrbitData(J2000 + 10);
            }
        }
    }

    [Fact]
    public void A_star_is_one_point_that_never_fades()
    {
        var star = new PlanetTrajectory("star0", new StarBodyMath(new Vector3(1, 2, 3)), false);
        star.CalculateOrbitData(J2000);
        star.UpdateOrbitVisibility(1e9);

        Assert.Equal((new Vector3D(1, 2, 3), 1f), (star.NearestOrbitPoint, star.OrbitAlphaInv));
    }

    public void Dispose() => host.Dispose();

    static void AssertNear(Vector3D expected, Vector3D actual, double tolerance) =>
        Assert.InRange(Vector3D.Distance(expected, actual), 0, tolerance);

    sealed class Circle : DefaultBodyMath
    {
        public const double Period = 100;

        public double Turns { get; init; } = 1;

        public override double OrbitPeriod(double jd) => Period;

        public override Vector3D GetPosition(double jd)
        {
            // SinCosPi counts in half turns, hence the 2: with one turn, 25 days after J2000 give
            // 0.5 and the place (0, 0, 50).
            var (sine, cosine) = double.SinCosPi(2 * Turns * (jd - J2000) / Period);
            return new Vector3D(cosine, 0, sine) * 50;
        }
    }
}
