namespace Tamu.Astronomy.Planets.Theories;

/// <summary>The Earth's sidereal spin and the long-term precession of its equator, stated in the J2000 ecliptic frame.</summary>
public class EarthRotationModel : RotationModel
{
    /// <summary>Julian centuries either side of J2000 over which the long-term precession holds.</summary>
    public const double P03LP_VALID_CENTURIES = AstroConstants.P03LpValidCenturies;

    const double SiderealDayHours = 23.9344694;

    /// <summary>Always: the spin repeats.</summary>
    public bool IsPeriodic => true;

    /// <summary>The sidereal day, in days.</summary>
    public double Period => SiderealDayHours / 24;

    /// <inheritdoc/>
    public bool TurnsByUniversalTime => true;

    /// <summary>From the J2000 ecliptic to the mean ecliptic and equinox T Julian centuries later, y towards the pole.</summary>
    public static QuaternionD EclipticOfDate(double T)
    {
        EclipticPole pole = EclipticPole.EclipticPrecession_P03LP(T);
        double tilt = Math.Asin(double.Hypot(pole.PA, pole.QA) * MathEx.ArcSec2Rad);
        var nodeLine = new Vector3D(pole.QA, 0, -pole.PA);
        double precession = PrecessionAngles.PrecObliquity_P03LP(T).pA * MathEx.ArcSec2Rad;
        return QuaternionD.YRotation(precession) * QuaternionD.AngleAxis(-tilt, nodeLine);
    }

    /// <summary>Turns by the sidereal time of the clock's date, so that Greenwich stands at its true place.</summary>
    /// <remarks>The angle is that of the body's +x, half a turn from Greenwich, which lies along −x.</remarks>
    public QuaternionD ComputeSpin(double t) =>
        QuaternionD.YRotation(-MathEx.CircleRemainder(SiderealTime.Greenwich(t) - Math.PI));

    /// <inheritdoc/>
    public QuaternionD ComputeEquatorOrientation(double t)
    {
        double T = Math.Clamp(AstroConstants.Centuries(t), -P03LP_VALID_CENTURIES, P03LP_VALID_CENTURIES);
        return QuaternionD.XRotation(PrecessionAngles.PrecObliquity_P03LP(T).epsA * MathEx.ArcSec2Rad) * EclipticOfDate(T);
    }
}
