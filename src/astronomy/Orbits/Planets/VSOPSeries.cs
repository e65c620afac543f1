using System.Numerics;

namespace Tamu.Astronomy.Planets.Theories;

/// <summary>A sum of terms A cos(B + C t), with t in Julian millennia from J2000.</summary>
public readonly struct VSOPSeries
{
    // One array for each column, padded with zero terms to whole vectors.
    readonly double[] amplitudes;
    readonly double[] phases;
    readonly double[] frequencies;

    /// <summary>From consecutive triples (A, B, C); numbers left over are ignored.</summary>
    public VSOPSeries(ReadOnlySpan<double> terms)
    {
        Count = terms.Length / 3;
        int padded = (Count + Vector<double>.Count - 1) / Vector<double>.Count * Vector<double>.Count;
        (amplitudes, phases, frequencies) = (new double[padded], new double[padded], new double[padded]);
        for (int i = 0; i < Count; i++)
            (amplitudes[i], phases[i], frequencies[i]) = (terms[3 * i], terms[3 * i + 1], terms[3 * i + 2]);
    }

    /// <summary>How many terms the series has.</summary>
    public int Count { get; }

    /// <summary>The three variables of a table, named by their letters, each as its series by power of time.</summary>
    internal static (VSOPSeries[], VSOPSeries[], VSOPSeries[]) Read(string name, string letters)
    {
        var table = new CoefficientTable(name);
        return ([.. Powers(letters[0])], [.. Powers(letters[1])], [.. Powers(letters[2])]);

        IEnumerable<VSOPSeries> Powers(char variable)
        {
            for (int power = 0; table.Has($"{variable}{power}"); power++)
                yield return new VSOPSeries([.. table[$"{variable}{power}"].SelectMany(term => term)]);
        }
    }

    internal double Sum(double t)
    {
        Vector<double> sum = Vector<double>.Zero;
        for (int i = 0; i < Count; i += Vector<double>.Count)
        {
            Vector<double> angles = new Vector<double>(phases, i) + new Vector<double>(frequencies, i) * t;
            sum += new Vector<double>(amplitudes, i) * Vector.Cos(angles);
        }

        return Vector.Sum(sum);
    }
}
