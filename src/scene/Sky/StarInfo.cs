using Tamu.Astronomy;
using Tamu.MathLib;

/// <summary>A named star.</summary>
/// <param name="name">"star" and its index in the catalogue.</param>
/// <param name="catalogue">Its place at J2000, in scene units from the Sun.</param>
/// <param name="radius">In the Sun's radii.</param>
/// <param name="velocity">In scene units a Julian year; zero for a star whose catalogue gives it no motion.</param>
public sealed class StarInfo(string name, Vector3 catalogue, float radius, Vector3D velocity = default)
{
    readonly Vector3 catalogue = catalogue;

    public string Name => name;

    public float Radius => radius;

    public Vector3D Velocity => velocity;

    /// <summary>Where it was seen from the Sun at the date that <see cref="PlaceAt"/> was last given; at first, J2000.</summary>
    public Vector3 Position { get; private set; } = catalogue;

    /// <summary>Where it is seen from the Sun at that date, in scene units.</summary>
    public Vector3D PositionAt(double jd) =>
        velocity.sqrMagnitude == 0 ? catalogue : StarMotion.Moved(catalogue, velocity, jd, AstroConstants.LightYear);

    public void PlaceAt(double jd) => Position = (Vector3)PositionAt(jd);
}
