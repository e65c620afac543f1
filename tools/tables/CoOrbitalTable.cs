/*
 * Fits each moon's mean circle to a companion's orbit turned by 60 degrees, and writes the terms
 * as one table section per moon. Section samples the turned orbit at all the dates and subtracts
 * what the given rows already explain; Circle then fits a cosine and a sine to the rest. The given
 * and fitted rows together are measured against the same places, and the largest miss is printed
 * in kilometres.
 */
using static Tamu.Astronomy.Planets.Theories.NeptuneMoonsOrbit;

namespace Tamu.Tables;

/// <summary>
/// The mean circles of Helene, Telesto and Calypso, fitted to the points 60° ahead of Dione and ahead of and behind Tethys.
/// </summary>
static class CoOrbitalTable
{
    static readonly double[][] publishedHelene =
    [
        [0, 0, 0, 0, 1, -0.002396, -0.000399, 0.000442],
        [1, 0, 0, 0, 1, 0.000557, -0.002152, 0.001074],
        [1, 1, 0, 0, 1, -0.000003, 0, 0],
    ];

    /// <summary>From 1965 to 2035, one whole libration of Tethys.</summary>
    static readonly double[] dates = [.. Enumerable.Range(-2000, 4001).Select(i => AstroConstants.J2000 + 6.451 * i)];

    public static void Write(string folder)
    {
        IBodyMath saturn = PrimaryPlanets.saturn;
        using var table = new TableWriter(
            folder, "co-orbitals",
            "Helene's first three rows are published, the others fitted. A row is 0 for a cosine or 1 for a",
            "sine, the multiples of the four angles, and the amplitudes of x, y and z in astronomical units.");
        Section("helene", HeleneAngles, publishedHelene, new SaturnMoonsOrbit.DioneOrbit(), 60);
        Section("telesto", TelestoAngles, [], new SaturnMoonsOrbit.TethysOrbit(), 60);
        Section("calypso", CalypsoAngles, [], new SaturnMoonsOrbit.TethysOrbit(), -60);

        void Section(string name, HTC20Angles angles, double[][] given, Orbit companion, double degreesAhead)
        {
            // The turn about Y acts first, in the companion's own frame, and the conjugate then
            // takes the result out of Saturn's equator frame. A negative angle trails the
            // companion, as for Calypso.
            QuaternionD lead = QuaternionD.Conjugate(saturn.GetEquatorOrientation(AstroConstants.J2000))
                * QuaternionD.YRotation(degreesAhead * MathEx.Deg2Rad);
            Vector3D[] places = [.. dates.Select(jd => lead * companion.positionAtTime(jd))];
            double[][] terms = [.. given, .. Circle(angles, [.. Misses(given)])];
            table.Section(name, terms);
            Console.WriteLine($"{name}: within {Misses(terms).Max(miss => miss.magnitude):F0} km of its libration point");

            IEnumerable<Vector3D> Misses(double[][] rows) =>
                dates.Zip(places, (jd, place) => place - new HTC20Orbit(rows, angles, 0).positionAtTime(jd));
        }
    }

    /// <summary>
    /// Solves two unknowns, the cosine and sine of the fourth angle, for three axes at once. The
    /// table's x, y and z are the vector's x, -z and y.
    /// </summary>
    static double[][] Circle(HTC20Angles angles, Vector3D[] places)
    {
        var fit = new LeastSquares([Axis(p => p.x), Axis(p => -p.z), Axis(p => p.y)], 2);
        // The cosine column must come first, because Row uses its wave number, 0 or 1, as the
        // index into the solution.
        fit.Add([.. dates.Select(jd => Math.Cos(angles.At(jd).w))]);
        fit.Add([.. dates.Select(jd => Math.Sin(angles.At(jd).w))]);
        return [Row(0), Row(1)];

        double[] Axis(Func<Vector3D, double> component) => [.. places.Select(place => component(place) / AstroConstants.KmPerAu)];

        // Eight decimals of an astronomical unit are steps of about 1.5 km.
        double[] Row(int wave) =>
            [wave, 0, 0, 0, 1, .. Enumerable.Range(0, 3).Select(axis => Math.Round(fit.Solve(axis)[wave], 8))];
    }
}
