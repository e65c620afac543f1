/*
 * Places the Earth by solving the Sun's apparent ellipse, correcting its longitude and distance
 * with small periodic terms, and turning the direction by half a circle.
 */
using static Tamu.MathLib.Degrees;

namespace Tamu.Astronomy.Planets.Theories;

/// <summary>A short theory of the Earth: the Sun's apparent orbit turned round, in the ecliptic of date.</summary>
public class EarthOrbit() : CachingOrbit(365.25, BoundingRadiusSlack * 1.52e8)
{
    /// <inheritdoc/>
    public override Vector3D computePosition(double jd)
    {
        double t = Centuries1900(jd);
        double sunLongitude = 279.69668 + 0.0003025 * t * t + Revolved(100.0021359 * t);
        double meanAnomaly = meanAnomalySun(t);
        double e = MathEx.Polynomial(t, 0.016751, -4.18e-5, -1.26e-7);
        (double trueAnomaly, double eccentricAnomaly) = anomaly(meanAnomaly, e);

        // These arguments stay in degrees for sinD and cosD, while meanAnomaly is already in
        // radians.
        double venus = 153.23 + Revolved(62.55209472000015 * t);
        double venus2 = 216.57 + Revolved(125.1041894 * t);
        double jupiter = 312.69 + Revolved(91.56766028 * t);
        double jupiter2 = 353.4 + Revolved(183.1353208 * t);
        double moon = 350.74 - 0.00144 * t * t + Revolved(1236.853095 * t);
        double dl = 0.00134 * cosD(venus) + 0.00154 * cosD(venus2) + 0.002 * cosD(jupiter) + 0.00179 * sinD(moon)
            + 0.00178 * sinD(231.19 + 20.2 * t);
        double dr = 5.43e-6 * sinD(venus) + 1.575e-5 * sinD(venus2) + 1.627e-5 * sinD(jupiter) + 3.076e-5 * cosD(moon)
            + 9.27e-6 * sinD(jupiter2);

        // Longitude less mean anomaly is the direction of perigee; adding the true anomaly gives
        // the Sun's direction, and π reverses it to the Earth's.
        double longitude = (sunLongitude + dl) * MathEx.Deg2Rad - meanAnomaly + trueAnomaly + Math.PI;
        // Before dr is added, e = 0.016751 at t = 0 gives distances from 0.98325 to 1.01675
        // astronomical units.
        return FromSpherical(longitude, 0, (1.0000002 * (1 - e * Math.Cos(eccentricAnomaly)) + dr) * AstroConstants.KmPerAu);
    }
}
