namespace Tamu.Astronomy.Planets.Theories;

/// <summary>A pole and a prime meridian in the form of the IAU working group, stated in the J2000 equator frame.</summary>
/// <remarks>
/// Angles are degrees; d is days from J2000. A body whose meridian runs backwards is flipped onto its other pole.
/// </remarks>
public abstract class IAURotationModel(double rotationRate) : RotationModel
{
    /// <summary>Julian centuries either side of J2000 beyond which a pole's linear drift is held.</summary>
    public const double IauSecularTermValidCenturies = 50;

    bool flipped = rotationRate < 0;

    /// <summary>Days, whichever way the body turns.</summary>
    public virtual double Period => Math.Abs(360 / rotationRate);

    /// <summary>Always: the spin repeats.</summary>
    public bool IsPeriodic => true;

    /// <summary>The linear drift of a pole holds only for so long.</summary>
    public static double ClampCenturies(double T) => Math.Clamp(T, -IauSecularTermValidCenturies, IauSecularTermValidCenturies);

    /// <summary>Puts the body on its other pole, or back.</summary>
    public void SetFlipped(bool value) => flipped = value;

    /// <summary>
    /// The north pole's right ascension and declination on the J2000 equator, in degrees, d days from J2000.
    /// </summary>
    public abstract (double ra, double dec) Pole(double d);

    /// <summary>The angle W of the prime meridian from the node of the body's equator on the Earth's.</summary>
    public abstract double Meridian(double d);

    /// <inheritdoc/>
    public virtual QuaternionD ComputeSpin(double t)
    {
        double angle = Meridian(t - AstroConstants.J2000) + 180;
        return QuaternionD.YRotation(MathEx.Remainder(flipped ? angle : -angle, 360) * MathEx.Deg2Rad);
    }

    /// <inheritdoc/>
    public virtual QuaternionD ComputeEquatorOrientation(double t)
    {
        (double ra, double dec) = Pole(t - AstroConstants.J2000);
        double tilt = dec - 90 + (flipped ? 180 : 0);
        return QuaternionD.XRotation(tilt * MathEx.Deg2Rad) * QuaternionD.YRotation(-(ra + 90) * MathEx.Deg2Rad);
    }

    /// <summary>The part of W that grows with the rotation rate.</summary>
    protected double Turned(double d) => rotationRate * d;

    /// <summary>Julian centuries.</summary>
    protected internal static double T(double d) => d / AstroConstants.DaysPerCentury;

    /// <summary>Julian centuries for the linear drift of a pole.</summary>
    protected static double Tc(double d) => ClampCenturies(T(d));
}
