namespace Tamu.MathLib;

// Spherical coordinates (y is up, longitude turns from +x towards +z), sphere tangents and point transforms.
public static partial class MathEx
{
    /// <summary>The unit vector at a longitude and latitude in radians.</summary>
    public static Vector3D LonLatRadToDecart(double lon, double lat) =>
        new(Math.Cos(lon) * Math.Cos(lat), Math.Sin(lat), Math.Sin(lon) * Math.Cos(lat));

    /// <summary>The unit vector at a longitude and latitude in degrees.</summary>
    public static Vector3D LonLatDegToDecart(double lon, double lat) => LonLatRadToDecart(lon * Deg2Rad, lat * Deg2Rad);

    /// <summary>The longitude and latitude of a direction, in radians.</summary>
    public static void DecartToLonLatRad(Vector3D v, ref double lon, ref double lat) =>
        (lon, lat) = (Math.Atan2(v.z, v.x), Latitude(v));

    /// <summary>The longitude and latitude of a direction, in degrees.</summary>
    public static void DecartToLonLatDeg(Vector3D v, ref double lon, ref double lat) =>
        (lon, lat) = (Math.Atan2(v.z, v.x) * Rad2Deg, Latitude(v) * Rad2Deg);

    /// <summary>Longitude in x and latitude in y.</summary>
    public static Vector2 DecartToLonLatRad(Vector3 pos) => new((float)Math.Atan2(pos.z, pos.x), (float)Latitude(pos));

    /// <inheritdoc cref="DecartToLonLatRad(Vector3)"/>
    public static Vector2 DecartToLonLatDeg(Vector3 pos) => DecartToLonLatRad(pos) * (float)Rad2Deg;

    /// <summary>The cameras' convention: longitude turns from +z towards −x.</summary>
    public static void OldDecartToLonLatRad(Vector3D v, ref double lon, ref double lat) =>
        (lon, lat) = (-Math.Atan2(v.x, v.z), Latitude(v));

    /// <inheritdoc cref="OldDecartToLonLatRad"/>
    public static Vector2 OldDecartToLonLatDeg(Vector3 pos) =>
        new((float)(-Math.Atan2(pos.x, pos.z) * Rad2Deg), (float)(Latitude(pos) * Rad2Deg));

    /// <summary>The squared distance between two points.</summary>
    public static float SqrDistance(ref Vector3 a, ref Vector3 b) => (a - b).SqrMagnitude;

    /// <summary>The distance between two points.</summary>
    public static float Distance(ref Vector3 a, ref Vector3 b) => (a - b).Magnitude;

    /// <summary>Makes the vector unit length, however short it is, unless it is zero.</summary>
    public static void normalize(ref Vector2 v)
    {
        float length = v.Magnitude;
        if (length != 0)
            v /= length;
    }

    /// <summary>
    /// Where two lines from C touch the sphere of radius R (R2 is its square) around S, as offsets from S, in the plane that
    /// holds the z direction. The components are NaN when C lies inside the sphere.
    /// </summary>
    public static (Vector3 First, Vector3 Second) CircleTangent(Vector3 C, Vector3 S, float R, float R2) =>
        TangentPoints(S - C, (S - C).Normalized - new Vector3(0, 0, R), R2);

    /// <summary>
    /// Where two lines from C touch the sphere of radius R around A, as offsets from A, in the plane through A, C and S.
    /// The first lies on the side of S.
    /// </summary>
    public static (Vector3 First, Vector3 Second) CircleTangents(Vector3 A, Vector3 C, Vector3 S, float R) =>
        TangentPoints(A - C, (A - S).Normalized, R * R);

    /// <summary>The first of <see cref="CircleTangents"/>.</summary>
    public static Vector3 CircleTangent(Vector3 A, Vector3 C, Vector3 S, float R) => CircleTangents(A, C, S, R).First;

    /// <summary>
    /// A point of an object's local space in the space that holds it, the object being placed, turned and scaled so.
    /// </summary>
    public static Vector3D TransformPoint(Vector3D point, Vector3D position, QuaternionD rotation, Vector3D lossyScale) =>
        position + rotation * Vector3D.Scale(point, lossyScale);

    /// <summary>The inverse of <see cref="TransformPoint(Vector3D, Vector3D, QuaternionD, Vector3D)"/>.</summary>
    public static Vector3D InverseTransformPoint(Vector3D point, Vector3D position, QuaternionD rotation, Vector3D lossyScale) =>
        Vector3D.Scale(
            QuaternionD.Conjugate(rotation) * (point - position), new(1 / lossyScale.x, 1 / lossyScale.y, 1 / lossyScale.z));

    static double Latitude(Vector3D v) => Math.Atan2(v.y, Math.Sqrt(v.x * v.x + v.z * v.z));

    static (Vector3, Vector3) TangentPoints(Vector3 toCentre, Vector3 awayFromFirst, float sqrRadius)
    {
        Vector3 along = toCentre.Normalized;
        Vector3 across = Vector3.Cross(along, Vector3.Cross(along, awayFromFirst)).Normalized;
        float distance = toCentre.Magnitude;
        Vector3 middle = along * (-sqrRadius / distance);
        Vector3 halfChord = across * (MathF.Sqrt((distance * distance - sqrRadius) * sqrRadius) / distance);
        return (middle + halfChord, middle - halfChord);
    }
}
