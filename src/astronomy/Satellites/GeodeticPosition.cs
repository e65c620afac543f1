namespace Tamu.Astronomy.Satellites;

/// <summary>A place over the Earth's ellipsoid: degrees north, degrees east in (−180, 180], and kilometres up.</summary>
public readonly record struct GeodeticPosition(double Latitude, double Longitude, double Altitude)
{
    /// <summary>From a position of the propagator, in kilometres, at a Julian date.</summary>
    public static GeodeticPosition FromTeme(Vector3D position, double jd)
    {
        const double SqrEccentricity = Wgs72.Flattening * (2 - Wgs72.Flattening);
        double fromAxis = double.Hypot(position.x, position.y);
        double latitude = Math.Atan2(position.z, fromAxis);
        double normal = 0;
        double alongAxis = 0;

        // Each step gains more than two digits.
        for (int step = 0; step < 6; step++)
        {
            double sin = Math.Sin(latitude);
            normal = Wgs72.Radius / Math.Sqrt(1 - SqrEccentricity * sin * sin);
            alongAxis = position.z + normal * SqrEccentricity * sin;
            latitude = Math.Atan2(alongAxis, fromAxis);
        }

        double longitude = MathEx.toPI(Math.Atan2(position.y, position.x) - Wgs72.SiderealTime(jd));
        return new(latitude * MathEx.Rad2Deg, longitude * MathEx.Rad2Deg, double.Hypot(fromAxis, alongAxis) - normal);
    }
}
