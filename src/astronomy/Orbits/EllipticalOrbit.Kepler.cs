namespace Tamu.Astronomy.Planets.Theories;

// Kepler's equation. Each solver takes a fixed number of steps, so that a query's cost is small and bounded.
public partial class EllipticalOrbit
{
    /// <summary>One step of an iteration: the next estimate after <paramref name="x"/> for the mean anomaly x0.</summary>
    public delegate double ProcessFunc(double eccentricity, double x0, double x);

    /// <summary>Fixed-point iteration, enough for nearly circular orbits.</summary>
    public static readonly ProcessFunc SolveKeplerFunc1 = (e, mean, x) => mean + e * Math.Sin(x);

    /// <summary>Newton's method.</summary>
    public static readonly ProcessFunc SolveKeplerFunc2 =
        (e, mean, x) => x + (mean + e * Math.Sin(x) - x) / (1 - e * Math.Cos(x));

    /// <summary>Newton's method overshoots near e = 1, so steep orbits take Laguerre's step (Conway 1986).</summary>
    public static readonly ProcessFunc SolveKeplerLaguerreConway =
        (e, mean, x) => x - LaguerreStep(x - e * Math.Sin(x) - mean, 1 - e * Math.Cos(x), e * Math.Sin(x));

    /// <summary>Laguerre's step for the hyperbolic equation e sinh H − H = M.</summary>
    public static readonly ProcessFunc SolveKeplerLaguerreConwayHyp =
        (e, mean, x) => x - LaguerreStep(e * Math.Sinh(x) - x - mean, e * Math.Cosh(x) - 1, e * Math.Sinh(x));

    /// <summary>The eccentric or hyperbolic anomaly for a mean anomaly, in radians.</summary>
    public double eccentricAnomaly(double M) => eccentricity switch
    {
        0 or 1 => M,
        < 0.2 => solve_iteration_fixed(SolveKeplerFunc1, M, M, 5).x,
        < 0.9 => solve_iteration_fixed(SolveKeplerFunc2, M, M, 6).x,
        < 1 => solve_iteration_fixed(SolveKeplerLaguerreConway, M, EllipticStart(eccentricity, M), 8).x,
        _ => solve_iteration_fixed(SolveKeplerLaguerreConwayHyp, M, HyperbolicStart(eccentricity, M), 30).x,
    };

    /// <summary>Exactly <paramref name="maxIter"/> steps from x0 for the mean anomaly <paramref name="argForF"/>.</summary>
    public (double x, double lastChange) solve_iteration_fixed(ProcessFunc f, double argForF, double x0, int maxIter) =>
        Iterate(f, eccentricity, argForF, x0, 0, maxIter);

    /// <summary>Steps from the mean anomaly x0 until the change is below <paramref name="err"/>.</summary>
    public (double x, double lastChange) solve_iteration(ProcessFunc f, double x0, double err, int maxIter) =>
        Iterate(f, eccentricity, x0, x0, err, maxIter);

    internal static (double x, double lastChange) Iterate(
        ProcessFunc step, double e, double meanAnomaly, double x, double tolerance, int maxSteps)
    {
        double change = 0;
        for (int i = 0; i < maxSteps; i++)
        {
            double next = step(e, meanAnomaly, x);
            (change, x) = (next - x, next);
            if (Math.Abs(change) < tolerance)
                break;
        }

        return (x, change);
    }

    /// <summary>
    /// A place on a nearly circular ellipse in the output axes, pericentre on +x, after a few fixed-point steps.
    /// </summary>
    internal static Vector3D NearlyCircularPosition(double a, double e, double meanAnomaly, int steps)
    {
        (double sin, double cos) = Math.SinCos(Iterate(SolveKeplerFunc1, e, meanAnomaly, meanAnomaly, 0, steps).x);
        return new(a * (cos - e), 0, -a * Math.Sqrt(1 - e * e) * sin);
    }

    internal static double EllipticStart(double e, double meanAnomaly) => meanAnomaly + 0.85 * e * Sign(Math.Sin(meanAnomaly));

    internal static double HyperbolicStart(double e, double meanAnomaly) =>
        Sign(meanAnomaly) * Math.Log(2 * Math.Abs(meanAnomaly) / e + 1.85);

    static double LaguerreStep(double f, double slope, double bend) =>
        5 * f / (slope + Sign(slope) * Math.Sqrt(Math.Abs(16 * slope * slope - 20 * f * bend)));

    // Unlike Math.Sign, this does not throw on NaN.
    static int Sign(double x) => x > 0 ? 1 : x < 0 ? -1 : 0;
}
