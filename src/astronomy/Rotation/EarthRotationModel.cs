namespace Tamu.Astronomy.Planets.Theories;

/// <summary>The Earth's sidereal spin and the long-term precession of its equator, stated in the J2000 ecliptic frame.</summary>
public class EarthRotationModel : RotationModel
{
    public const double P03LP_VALID_CENTURIES = AstroConstants.P03LpValidCenturies;

    const double SiderealDayHours = 23.9344694;

    public bool IsPeriodic => true;
    public double Period => SiderealDayHours / 24;

    /// <summary>From the J2000 ecliptic to the mean ecliptic and equinox T Julian centuries later, y towards the pole.</summary>
    public static QuaternionD EclipticOfDate(double T)
    {
        EclipticPole pole = EclipticPole.EclipticPrecession_P03LP(T);
        double tilt = Math.Asin(double.Hypot(pole.PA, pole.QA) * MathEx.ArcSec2Rad);
        var nodeLine = new Vector3D(pole.QA, 0, -pole.PA);
        double precession = PrecessionAngles.PrecObliquity_P03LP(T).pA * MathEx.ArcSec2Rad;
        return QuaternionD.YRotation(precession) * QuaternionD.AngleAxis(-tilt, nodeLine);
    }

    public QuaternionD ComputeSpin(double t)
    {
        double turns = (t - AstroConstants.J2000) * 24 / SiderealDayHours - 259.853 / 360;
        return QuaternionD.YRotation(-MathEx.CircleRemainder(turns * Math.Tau));
    }

    public QuaternionD ComputeEquatorOrientation(double t)
    {
        double T = Math.Clamp(AstroConstants.Centuries(t), -P03LP_VALID_CENTURIES, P03LP_VALID_CENTURIES);
        return QuaternionD.XRotation(PrecessionAngles.PrecObliquity_P03LP(T).epsA * MathEx.ArcSec2Rad) * EclipticOfDate(T);
    }
}
