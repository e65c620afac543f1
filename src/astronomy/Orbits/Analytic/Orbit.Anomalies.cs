namespace Tamu.Astronomy.Planets.Theories;

// What the short planet theories share. Angles are radians; t is Julian centuries from 1900 January 0.5.
public abstract partial class Orbit
{
    /// <summary>Solves Kepler's equation by Newton's method, for the small eccentricities of the planets.</summary>
    public static (double trueAnomaly, double eccentricAnomaly) anomaly(double meanAnomaly, double eccentricity)
    {
        double E =
            EllipticalOrbit.Iterate(EllipticalOrbit.SolveKeplerFunc2, eccentricity, meanAnomaly, meanAnomaly, 1.745e-8, 20).x;
        return (2 * Math.Atan(Math.Sqrt((1 + eccentricity) / (1 - eccentricity)) * Math.Tan(E / 2)), E);
    }

    /// <summary>
    /// The Sun's mean anomaly in radians, <paramref name="t"/> Julian centuries from 1900 January 0.5.
    /// </summary>
    public static double meanAnomalySun(double t) =>
        (358.47583 - (1.5e-4 + 3.3e-6 * t) * t * t + Revolved(99.99736042 * t)) * MathEx.Deg2Rad;

    /// <summary>
    /// The time in units of 500 years from 1850, and the mean longitudes of Jupiter, Saturn, Uranus and Neptune.
    /// </summary>
    public static (double x1, Vector4D longitudes) AuxJSun(double t) =>
        (t / 5 + 0.1,
            new Vector4D(4.14473, 4.641118, 4.250177, 1.46205) + new Vector4D(52.9691, 21.32991, 7.478172, 3.81337) * t);
}
