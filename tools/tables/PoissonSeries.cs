using System.Numerics;

namespace Tamu.Tables;

/// <summary>A sum of terms c tⁿ exp(iνt) that can be multiplied out. Terms too small to matter are dropped on the way.</summary>
sealed class PoissonSeries
{
    public const int HighestPower = 5;

    /// <summary>
    /// Frequencies closer than this, in radians a millennium, are one and the same combination of mean motions.
    /// </summary>
    const double Resolution = 1e-4;

    const double Negligible = 1e-12;

    readonly Dictionary<(int Power, long Bin), (double Frequency, Complex Amplitude)> terms = [];

    public static PoissonSeries Wave(Complex amplitude, double frequency = 0, int power = 0)
    {
        var series = new PoissonSeries();
        series.Add(amplitude, frequency, power);
        return series;
    }

    /// <summary>Adds tⁿ A cos(B + C t).</summary>
    public void Add(PlanetTerm term, int power)
    {
        Add(Complex.FromPolarCoordinates(term.A / 2, term.B), term.C, power);
        Add(Complex.FromPolarCoordinates(term.A / 2, -term.B), -term.C, power);
    }

    public void Add(PoissonSeries other, Complex factor)
    {
        foreach (((int power, _), (double frequency, Complex amplitude)) in other.terms)
            Add(amplitude * factor, frequency, power);
    }

    public static PoissonSeries operator *(PoissonSeries left, PoissonSeries right)
    {
        var product = new PoissonSeries();
        var largestFirst = right.terms.OrderByDescending(term => term.Value.Amplitude.Magnitude).ToArray();
        foreach (((int power, _), (double frequency, Complex amplitude)) in left.terms)
        {
            double smallest = Negligible / amplitude.Magnitude;
            foreach (var (key, term) in largestFirst.TakeWhile(term => term.Value.Amplitude.Magnitude >= smallest))
                product.Add(amplitude * term.Amplitude, frequency + term.Frequency, power + key.Power);
        }

        return product;
    }

    /// <summary>exp(i × this), by Taylor's series; for a series that stays well below 1.</summary>
    public PoissonSeries Phasor()
    {
        PoissonSeries sum = Wave(1);
        PoissonSeries term = Wave(1);
        for (int order = 1; term.terms.Count > 0; order++)
        {
            term = term * Wave(Complex.ImaginaryOne / order) * this;
            sum.Add(term, 1);
        }

        return sum;
    }

    /// <summary>The real part of <paramref name="factor"/> times this series.</summary>
    public PoissonSeries Real(Complex factor)
    {
        var real = new PoissonSeries();
        foreach (((int power, _), (double frequency, Complex amplitude)) in terms)
            real.Add(new PlanetTerm((amplitude * factor).Magnitude, (amplitude * factor).Phase, frequency), power);
        return real;
    }

    /// <summary>The terms of a real series at one power of time.</summary>
    public IEnumerable<PlanetTerm> Cosines(int power) =>
        from term in terms
        where term.Key.Power == power && term.Key.Bin >= 0
        let amplitude = term.Value.Amplitude * (term.Key.Bin == 0 ? 1 : 2)
        select new PlanetTerm(amplitude.Magnitude, MathEx.CircleRemainder(amplitude.Phase), Math.Abs(term.Value.Frequency));

    void Add(Complex amplitude, double frequency, int power)
    {
        if (power > HighestPower)
            return;

        var key = (power, (long)Math.Round(frequency / Resolution));
        terms[key] = terms.TryGetValue(key, out var held) ? (held.Frequency, held.Amplitude + amplitude) : (frequency, amplitude);
    }
}
