using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Right-handed axes with x towards the galaxy's centre, y towards longitude 90° and z towards its north pole.</summary>
static class GalacticAxes
{
    // The axes in equatorial coordinates of J2000, from the introduction to the Hipparcos catalogue.
    static readonly Vector3 X = new(-0.0548755604f, -0.8734370902f, -0.4838350155f);
    static readonly Vector3 Y = new(0.4941094279f, -0.4448296300f, 0.7469822445f);
    static readonly Vector3 Z = new(-0.8676661490f, -0.1980763734f, 0.4559837762f);

    /// <summary>The unit vector at a longitude and a latitude in degrees, in whatever frame those are given.</summary>
    public static Vector3 Direction(float longitude, float latitude)
    {
        var (sin, cos) = MathF.SinCos(longitude * Degree);
        var (up, flat) = MathF.SinCos(latitude * Degree);
        return new Vector3(cos * flat, sin * flat, up);
    }

    public static Vector3 FromEquatorial(Vector3 v) => new(Vector3.Dot(X, v), Vector3.Dot(Y, v), Vector3.Dot(Z, v));

    public static Vector3 ToEquatorial(Vector3 v) => X * v.X + Y * v.Y + Z * v.Z;
}
