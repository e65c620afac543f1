namespace Tamu.Astronomy.Planets.Theories;

/// <summary>What the other planets add to a mean orbit. Lengths are astronomical units and angles radians.</summary>
public record struct Perturbations
{
    /// <summary>How many quantities a perturbation has.</summary>
    public const int Count = 7;

    /// <summary>Of the semi-major axis.</summary>
    public double da;

    /// <summary>Of the latitude.</summary>
    public double dhl;

    /// <summary>Of the longitude; this one in degrees.</summary>
    public double dl;

    /// <summary>Of the mean anomaly.</summary>
    public double dm;

    /// <summary>Of the mean longitude.</summary>
    public double dml;

    /// <summary>Of the distance.</summary>
    public double dr;

    /// <summary>Of the eccentricity.</summary>
    public double ds;

    /// <summary>From the seven quantities in the order in which they are declared.</summary>
    public static Perturbations Of(ReadOnlySpan<double> q) =>
        new() { da = q[0], dhl = q[1], dl = q[2], dm = q[3], dml = q[4], dr = q[5], ds = q[6] };
}
