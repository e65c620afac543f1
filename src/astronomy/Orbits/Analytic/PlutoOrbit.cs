namespace Tamu.Astronomy.Planets.Theories;

/// <summary>Pluto on a fixed ellipse.</summary>
public class PlutoOrbit() : CachingOrbit(90779.235, BoundingRadiusSlack * 7.38e9)
{
    /// <inheritdoc/>
    public override Vector3D computePosition(double jd) => gElements.Pluto.computePlanetCoords(Centuries1900(jd), default);
}
