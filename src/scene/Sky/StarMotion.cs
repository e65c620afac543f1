using Tamu.Astronomy;
using Tamu.MathLib;

/// <summary>A star carried along a straight line through space from its catalogue place at J2000.</summary>
public static class StarMotion
{
    const double DaysInYear = 365.25;

    /// <summary>
    /// The place where the star is seen at <paramref name="jd"/>. The catalogue place shows the star as it was when its
    /// light left, so each place is taken back by its own light time: the star seen at one date left it earlier or later
    /// than the catalogue's by the change in that time, which for the nearest stars over millennia is months.
    /// </summary>
    /// <param name="place">Seen at J2000.</param>
    /// <param name="velocity">In the same units a Julian year.</param>
    /// <param name="lightYear">The length of a light-year in those units.</param>
    public static Vector3D Moved(Vector3D place, Vector3D velocity, double jd, double lightYear)
    {
        double years = (jd - AstroConstants.J2000) / DaysInYear;
        double lightTime = place.magnitude / lightYear;
        Vector3D geometric = place + velocity * (years + lightTime);

        // The light time at the new date, t, solves |geometric - velocity t| = c t.
        double c2 = lightYear * lightYear, v2 = Vector3D.Dot(velocity, velocity);
        double rv = Vector3D.Dot(geometric, velocity), r2 = Vector3D.Dot(geometric, geometric);
        double seenLightTime = (-rv + Math.Sqrt(rv * rv + (c2 - v2) * r2)) / (c2 - v2);
        return place + velocity * (years + lightTime - seenLightTime);
    }
}
