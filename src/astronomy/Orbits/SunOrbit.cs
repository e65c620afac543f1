namespace Tamu.Astronomy.Planets.Theories;

/// <summary>The Sun, at rest at the origin of the heliocentric theories.</summary>
public class SunOrbit() : CachingOrbit(0, 0)
{
    /// <inheritdoc/>
    public override Vector3D computePosition(double jd) => Vector3D.zero;
}
