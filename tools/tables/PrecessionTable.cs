using Tamu.Astronomy.Planets.Theories.Rotation;

namespace Tamu.Tables;

/// <summary>
/// The periodic terms of <see cref="Precession"/>: each table's published first row, and further rows fitted to the precession
/// of <see cref="EarthRotationModel"/>.
/// </summary>
static class PrecessionTable
{
    // The period in centuries, then the amplitudes of the cosine and those of the sine, in arcseconds.
    static readonly double[] firstOfThree =
        [402.90, -22206.325946, 1267.727824, -13765.924050, -3243.236469, -8571.476251, -2206.967126];

    static readonly double[] firstOfObliquity = [409.90, 753.872780, -1704.720302];

    /// <summary>Julian centuries from J2000.</summary>
    static readonly double[] times = [.. Enumerable.Range(-400, 801).Select(i => 5.0 * i)];

    public static void Write(string folder)
    {
        Vector4D[] periodic = [.. times.Select(PeriodicPart)];
        using var table = new TableWriter(
            folder, "precession", "The first rows are published, the others fitted. A row is the period in centuries, then the",
            "amplitudes in arcseconds of the cosine for each angle, and of the sine.");
        table.Section("psi omega chi", Fit(firstOfThree, 18, [Of(a => a.w), Of(a => a.z), Of(a => a.y)]));
        table.Section("epsilon", Fit(firstOfObliquity, 10, [Of(a => a.x)]));

        double[] Of(Func<Vector4D, double> angle) => [.. periodic.Select(angle)];
    }

    /// <summary>ε, χ, ω and ψ as the equator and the ecliptic of date define them, less the polynomials, in arcseconds.</summary>
    static Vector4D PeriodicPart(double T)
    {
        QuaternionD toEquator = new EarthRotationModel().ComputeEquatorOrientation(AstroConstants.J2000 + 36525 * T);
        Vector3D pole = QuaternionD.Conjugate(toEquator) * Vector3D.up;
        Vector3D equinox = QuaternionD.Conjugate(toEquator) * Vector3D.right;
        Vector3D node = Vector3D.Cross(pole, Vector3D.up);

        double epsilon = PrecessionAngles.PrecObliquity_P03LP(T).epsA * MathEx.ArcSec2Rad;
        double chi = Vector3D.SignedAngle(node, equinox, pole);
        double psi = Vector3D.SignedAngle(node, Vector3D.right, Vector3D.up);
        Vector4D rest =
            new Vector4D(epsilon, chi, Vector3D.Angle(pole, Vector3D.up), psi) - Precession.Polynomials(T) * MathEx.ArcSec2Rad;
        return (rest with { w = MathEx.toPI(rest.w) }) / MathEx.ArcSec2Rad;
    }

    static double[][] Fit(double[] first, int count, double[][] angles)
    {
        double[][] rests =
            [.. angles.Select((angle, k) => angle.Select((value, i) => value - Sum([first], k, times[i])).ToArray())];
        double[][] targets = [.. rests.Select(Weighted)];

        // Choose the periods one by one, then go round again, replacing each by the best for the company it has.
        List<double> periods = [];
        for (int turn = 0; turn < 4 * (count - 1); turn++)
        {
            if (periods.Count == count - 1)
                periods.RemoveAt(0);
            periods.Add(BestPeriod(Fitted(targets, periods)));
        }

        LeastSquares fit = Fitted(targets, periods);
        double[][] solutions = [.. angles.Select((_, k) => fit.Solve(k).Select(amplitude => Math.Round(amplitude, 6)).ToArray())];
        double[][] rows =
        [
            first,
            .. periods.Select(
                (period, j) => (double[])[period, .. solutions.Select(s => s[2 * j]), .. solutions.Select(s => s[2 * j + 1])]),
        ];
        Console.WriteLine(
            $"Precession: within {Worst(10):F2}″ for 1,000 years, {Worst(50):F2}″ for 5,000, {Worst(2000):F0}″ for 200,000");
        return rows;

        double Worst(double centuries) => angles.Index().Max(angle => times.Index()
            .Where(time => Math.Abs(time.Item) <= centuries)
            .Max(time => Math.Abs(angle.Item[time.Index] - Sum(rows, angle.Index, time.Item))));
    }

    static double BestPeriod(LeastSquares fit) =>
        Enumerable.Range(1, 500).Select(i => Math.Round(60000.0 / i, 2))
            .MaxBy(period => fit.Gain(Wave(Math.Cos, period)) + fit.Gain(Wave(Math.Sin, period)));

    static LeastSquares Fitted(double[][] targets, List<double> periods)
    {
        var fit = new LeastSquares(targets, 2 * periods.Count + 1, damping: 1e-5);
        foreach (double period in periods)
        {
            fit.Add(Wave(Math.Cos, period));
            fit.Add(Wave(Math.Sin, period));
        }

        return fit;
    }

    static double[] Wave(Func<double, double> function, double period) =>
        Weighted([.. times.Select(T => function(Math.Tau * T / period))]);

    /// <summary>The centuries about the present count far more than the distant ones.</summary>
    static double[] Weighted(double[] values) => [.. values.Zip(times, (value, T) => value * (1 + 1000 / (1 + T * T / 100)))];

    static double Sum(double[][] rows, int angle, double T) => rows.Sum(row =>
        row[1 + angle] * Math.Cos(Math.Tau * T / row[0]) + row[1 + row.Length / 2 + angle] * Math.Sin(Math.Tau * T / row[0]));
}
