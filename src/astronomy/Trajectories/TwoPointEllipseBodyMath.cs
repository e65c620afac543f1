namespace Tamu.Astronomy;

/// <summary>A prograde ellipse through an apsis and a second point, run at an even angular rate.</summary>
public class TwoPointEllipseBodyMath : BaseBodyMath
{
    /// <summary>A rotation applied to every position.</summary>
    public QuaternionD orbitFrame = QuaternionD.identity;

    readonly double apsisJD;
    readonly Vector3D focus;
    readonly Vector3D toApsis;
    readonly Vector3D axis;

    /// <summary>Negative when the apsis is the far one.</summary>
    readonly double eccentricity;

    /// <summary>
    /// Through <paramref name="apsis"/> at <paramref name="apsisJD"/> and <paramref name="pt"/> at <paramref
    /// name="ptJD"/>, in scene units relative to the parent.
    /// </summary>
    public TwoPointEllipseBodyMath(Vector3D apsis, Vector3D pt, double apsisJD, double ptJD)
    {
        this.apsisJD = apsisJD;
        focus = new Vector3D(0, (apsis.y + pt.y) / 2, 0);
        toApsis = apsis - focus;
        Vector3D toPoint = pt - focus;

        double angle = Vector3D.Angle(toApsis, toPoint);
        axis = Math.Sign(ptJD - apsisJD) * Legs.Normal(toApsis, toPoint);
        if (axis.y > 0)
            (axis, angle) = (-axis, Math.Tau - angle);

        eccentricity = (1 - Math.Cos(angle)) / (toApsis.magnitude / toPoint.magnitude - Math.Cos(angle)) - 1;
        orbitPeriod = Math.Abs(ptJD - apsisJD) * Math.Tau / angle;
        orbitSize = toApsis.magnitude / Math.Pow(1 - eccentricity, 2);
        curvature = Legs.SharpCurvature;
    }

    /// <inheritdoc/>
    public override Vector3D GetPosition(double jd)
    {
        double angle = (jd - apsisJD) * Math.Tau / orbitPeriod;
        double stretch = (1 + eccentricity) / (1 + eccentricity * Math.Cos(angle));
        return orbitFrame * (QuaternionD.AngleAxis(angle, axis) * toApsis * stretch + focus);
    }
}
