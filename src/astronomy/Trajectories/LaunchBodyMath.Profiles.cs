namespace Tamu.Astronomy;

// The surface frame and the profiles of a climb, which a landing runs backwards.
public partial class LaunchBodyMath
{
    /// <summary>A low orbit's distance from the centre, over the surface's.</summary>
    public const double RH = 1.03;

    /// <summary>A low orbit's period, in days.</summary>
    public const double RP = 0.06;

    /// <summary>The shortest climb, in days.</summary>
    public const double LT = 0.007;

    /// <summary>A low orbit's angular rate, in radians a day.</summary>
    public const double RAS = Math.Tau / RP;

    /// <summary>
    /// Turns a body-fixed direction, as <see cref="MathEx.LonLatDegToDecart"/> gives it, into the scene's axes.
    /// </summary>
    public static QuaternionD LocalRotation(IBodyMath body, double jd) =>
        QuaternionD.Rh2Lh2(QuaternionD.Conjugate(body.GetSpin(jd) * body.GetEquatorOrientation(jd)));

    /// <summary>The angle from p1 to p2 about an axis, plus the whole turns that best suit the rate dx over T days.</summary>
    public static double GetAngle(Vector3D p1, Vector3D p2, Vector3D axis, double dx, double T)
    {
        double direct = Legs.Sweep(p1, p2, axis);
        return direct + Legs.WholeTurns(Math.Max(0, dx * T - direct));
    }

    /// <summary>
    /// From h1 at time 0 to h2 at T, arriving with the rate dh: a quick climb, a level stretch, and a last parabola.
    /// </summary>
    public static double Height(double h1, double h2, double dh, double T, double t)
    {
        if (t >= T)
            return (t - T) * dh + h2;

        double climbTime = MathEx.clamp(T / 2, LT, 5 * LT);
        double lastTime = T - climbTime;
        if (dh > 0)
            lastTime = Math.Min(lastTime, 2 * Math.Max((h2 - h1) / 2, h2 - RH * h1) / dh);

        double levelEnd = T - lastTime;
        climbTime = Math.Min(climbTime, levelEnd);
        double level = h2 - lastTime * dh / 2;
        if (t < climbTime)
            return h1 + (level - h1) * Math.Sin(t / climbTime * Math.PI / 2);
        return t < levelEnd ? level : level + (t - levelEnd) * (t - levelEnd) * dh / (2 * lastTime);
    }

    /// <summary>From rest at time 0 to an angle at T, arriving with the rate dx and keeping it.</summary>
    public static double Angle(double angle, double dx, double T, double t) =>
        t > T ? (t - T) * dx + angle : MathEx.Spline(0, angle, 0, dx, T, t);
}
