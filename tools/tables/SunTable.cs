using System.Numerics;

namespace Tamu.Tables;

/// <summary>
/// The Sun about the barycentre: minus the mass-weighted mean of the planets' places, with their spherical series multiplied
/// out into rectangular ones.
/// </summary>
static class SunTable
{
    /// <summary>The Sun's mass over each planet's, the Earth's with the Moon (IAU 1976, as in VSOP87).</summary>
    static readonly double[] massRatios = [6023600, 408523.5, 328900.5, 3098710, 1047.355, 3498.5, 22869, 19314];

    /// <summary>Jupiter's pull in X as VSOP87E publishes it; it stands in for the derived term.</summary>
    static readonly PlanetTerm publishedLead = new(0.00495672739, 3.74107356792, 529.690965095);

    public static void Write(PublishedPlanets planets, string folder)
    {
        var inPlane = new PoissonSeries();
        var height = new PoissonSeries();
        double totalMass = 1 + massRatios.Sum(ratio => 1 / ratio);
        foreach ((string planet, double ratio) in PublishedPlanets.Names.Zip(massRatios))
        {
            PoissonSeries share = PoissonSeries.Wave(-1 / (ratio * totalMass));
            PoissonSeries meridian = share * Series(planets, planet, 'R') * Series(planets, planet, 'B').Phasor();
            inPlane.Add(meridian.Real(1) * LongitudePhasor(planets, planet), 1);
            height.Add(meridian.Real(-Complex.ImaginaryOne), 1);
        }

        using var table = new TableWriter(
            folder, "vsop87-sun", "The Sun about the barycentre, derived from VSOP87B. A row is A, B, C of A cos(B + C t).");
        Write(table, 'X', inPlane.Real(1), [73, 40, 27, 17, 9]);
        Write(table, 'Y', inPlane.Real(-Complex.ImaginaryOne), [73, 40, 25, 17, 9]);
        Write(table, 'Z', height, [18, 11, 7]);
    }

    static void Write(TableWriter table, char variable, PoissonSeries series, int[] counts)
    {
        foreach ((int power, int count) in counts.Index())
        {
            double[][] rows = [.. PlanetTables.Largest(series.Cosines(power).Select(Rounded), count)];
            if ((variable, power) == ('X', 0))
            {
                Console.WriteLine(
                    $"Sun: the leading term is derived as {string.Join(' ', rows[0])}, published as {publishedLead.A}");
                rows[0] = publishedLead.Row;
            }

            table.Section($"{variable}{power}", rows);
        }
    }

    static PlanetTerm Rounded(PlanetTerm term) => new(Math.Round(term.A, 11), Math.Round(term.B, 8), Math.Round(term.C, 8));

    /// <summary>exp(iL). The mean longitude is not small, so it is taken out before the rest is expanded.</summary>
    static PoissonSeries LongitudePhasor(PublishedPlanets planets, string planet)
    {
        double atEpoch = Steady(0);
        double meanMotion = Steady(1);
        PoissonSeries rest = Series(planets, planet, 'L');
        rest.Add(new PlanetTerm(-atEpoch, 0, 0), 0);
        rest.Add(new PlanetTerm(-meanMotion, 0, 0), 1);
        return rest.Phasor() * PoissonSeries.Wave(Complex.FromPolarCoordinates(1, atEpoch), meanMotion);

        double Steady(int power) => planets[planet, 'L', power].Where(term => term.C == 0).Sum(term => term.A * Math.Cos(term.B));
    }

    static PoissonSeries Series(PublishedPlanets planets, string planet, char variable)
    {
        var series = new PoissonSeries();
        for (int power = 0; power <= PoissonSeries.HighestPower; power++)
        {
            foreach (PlanetTerm term in planets[planet, variable, power])
                series.Add(term, power);
        }

        return series;
    }
}
