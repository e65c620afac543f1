namespace Tamu.MathLib;

/// <summary>Normally distributed numbers by the Box–Muller method, which yields them in pairs.</summary>
public class NormalRandom
{
    readonly Random random;
    bool hasSpare;
    double sqrRadius;
    double angle;

    /// <summary>Draws from the host's random numbers.</summary>
    public NormalRandom() => random = Host.NewRandom();

    /// <summary>Draws from a generator of its own with this seed.</summary>
    public NormalRandom(int seed) => random = new Random(seed);

    /// <summary>A deviate with mean 0.</summary>
    public double Next(double variance)
    {
        hasSpare = !hasSpare;
        if (!hasSpare)
            return Math.Sqrt(sqrRadius * variance) * Math.Sin(angle);

        sqrRadius = -2 * Math.Log(Math.Max(random.NextDouble(), 1e-100));
        angle = random.NextDouble() * Math.Tau;
        return Math.Sqrt(sqrRadius * variance) * Math.Cos(angle);
    }
}
