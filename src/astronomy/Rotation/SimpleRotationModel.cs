namespace Tamu.Astronomy.Planets.Theories;

/// <summary>
/// Uniform spin, counted from J2000, about a fixed pole; stated in the ecliptic frame. A negative period is retrograde.
/// </summary>
public class SimpleRotationModel : RotationModel
{
    /// <summary>From the J2000 equator to the J2000 ecliptic.</summary>
    public static readonly QuaternionD equatorial2ecliptic = QuaternionD.XRotation(-AstroConstants.J2000ObliquityRad);

    readonly QuaternionD orientation;

    /// <summary>The pole is in degrees: right ascension and declination, or longitude and latitude when ecliptic.</summary>
    public SimpleRotationModel(double northPoleRA, double northPoleDec, double period, bool ecliptic = false)
    {
        Period = period;
        QuaternionD upToPole =
            QuaternionD.YRotation(northPoleRA * MathEx.Deg2Rad) * QuaternionD.ZRotation((northPoleDec - 90) * MathEx.Deg2Rad);
        orientation = QuaternionD.Conjugate(ecliptic ? upToPole : equatorial2ecliptic * upToPole);
    }

    /// <inheritdoc/>
    public double Period { get; }

    /// <inheritdoc/>
    public QuaternionD ComputeEquatorOrientation(double t) => orientation;

    /// <inheritdoc/>
    public QuaternionD ComputeSpin(double t)
    {
        double turns = (t - AstroConstants.J2000) / Period;
        return QuaternionD.YRotation(-Math.Tau * (turns - Math.Floor(turns)));
    }
}
