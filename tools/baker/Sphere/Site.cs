using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>A place on the unit sphere, whose x axis points to longitude 0, y to 90° east and z to the north pole.</summary>
readonly struct Site
{
    /// <param name="latitude">Degrees north.</param>
    /// <param name="longitude">Degrees east.</param>
    public Site(double latitude, double longitude)
    {
        var (sinLatitude, cosLatitude) = MathF.SinCos((float)latitude * Degree);
        var (sinLongitude, cosLongitude) = MathF.SinCos((float)longitude * Degree);
        Point = new Vector3(cosLatitude * cosLongitude, cosLatitude * sinLongitude, sinLatitude);
        East = new Vector3(-sinLongitude, cosLongitude, 0);
        North = Vector3.Cross(Point, East);
    }

    public Vector3 Point { get; }

    public Vector3 East { get; }

    public Vector3 North { get; }

    public float Latitude => LatitudeOf(Point);

    public float Longitude => LongitudeOf(Point);

    public static Site At(Vector3 point) => new(LatitudeOf(point), LongitudeOf(point));

    /// <summary>Any place, every part of the sphere being equally likely.</summary>
    public static Site Anywhere(Random random) => new(Math.Asin(random.NextDouble() * 2 - 1) / Degree, random.NextDouble() * 360);

    public static float LatitudeOf(Vector3 point) => MathF.Asin(Math.Clamp(point.Z, -1, 1)) / Degree;

    public static float LongitudeOf(Vector3 point) => MathF.Atan2(point.Y, point.X) / Degree;

    /// <summary>The chord to a point, in degrees: within 5% of the arc up to 60°.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Distance(Point, point) / Degree;

    /// <summary>Degrees east and north from here to a point, on Lambert's equal-area projection.</summary>
    public Vector2 OffsetTo(Vector3 point) =>
        new Vector2(Vector3.Dot(point, East), Vector3.Dot(point, North))
        * (MathF.Sqrt(2 / (1.0001f + Vector3.Dot(point, Point))) / Degree);

    /// <summary>The point some degrees away on a bearing in degrees clockwise from north.</summary>
    public Vector3 Towards(float bearing, float distance)
    {
        var heading = North * MathF.Cos(bearing * Degree) + East * MathF.Sin(bearing * Degree);
        return Point * MathF.Cos(distance * Degree) + heading * MathF.Sin(distance * Degree);
    }
}
