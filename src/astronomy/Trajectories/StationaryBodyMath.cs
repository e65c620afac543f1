namespace Tamu.Astronomy;

/// <summary>A point fixed on a turning body, such as a landing site, standing upright on its surface.</summary>
public class StationaryBodyMath : BaseBodyMath
{
    readonly IBodyMath parent;
    readonly Vector3D lonLatAlt;

    /// <summary>Degrees, and the distance from the centre in scene units.</summary>
    public StationaryBodyMath(IBodyMath parent, double latitude, double longitude, double altitude)
    {
        this.parent = parent;
        lonLatAlt = new Vector3D(longitude, latitude, altitude);
        orbitSize = altitude;
        orbitPeriod = Math.Abs(parent.RotationPeriod);
    }

    /// <inheritdoc/>
    public override bool HasRotation => true;

    /// <inheritdoc/>
    public override Vector3D GetPosition(double jd) => LaunchBodyMath.SurfacePoint(parent, jd, lonLatAlt);

    /// <inheritdoc/>
    public override QuaternionD GetEquatorOrientation(double jd)
    {
        Vector3D up = GetPosition(jd).normalized;
        return QuaternionD.Conjugate(QuaternionD.Rh2Lh2(QuaternionD.LookRotation(up.orthogonal.normalized, up)));
    }
}
