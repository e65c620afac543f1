using static Tamu.MathLib.Degrees;

namespace Tamu.Astronomy.Planets.Theories;

/// <summary>
/// A short theory of the Moon, good to about half an arcminute. Unlike the others it answers on the J2000 equator.
/// </summary>
public class LunarOrbit() : CachingOrbit(27.321661, BoundingRadiusSlack * 405504)
{
    /// <summary>Kilometres, the radius the parallax is measured against.</summary>
    public const double EarthEquatorialRadius = 6378.14;

    /// <summary>Degrees: the Moon's mean horizontal parallax.</summary>
    public const double MeanParallax = 0.950724;

    static readonly Lazy<(double[][] Longitude, double[][] Latitude, double[][] Parallax)> series = new(() =>
    {
        var table = new CoefficientTable("short-moon");
        return (table["longitude"], table["latitude"], table["parallax"]);
    });

    /// <inheritdoc/>
    public override Vector3D computePosition(double jd)
    {
        var moon = new Arguments(jd);
        double longitude = moon.L + moon.Sum(series.Value.Longitude, Math.Sin);
        double latitude = moon.Sum(series.Value.Latitude, Math.Sin) * moon.LatitudeFactor;
        double parallax = MeanParallax + moon.Sum(series.Value.Parallax, Math.Cos);

        (double ra, double dec) = EclipticToEquatorial(moon.T, latitude * MathEx.Deg2Rad, longitude * MathEx.Deg2Rad);
        (ra, dec) = EpochConvert(jd, AstroConstants.J2000, ra, dec);
        return FromSpherical(ra, dec, EarthEquatorialRadius / sinD(parallax));
    }

    /// <summary>The mean arguments with their long-period corrections, in degrees.</summary>
    readonly struct Arguments
    {
        readonly double elongation;
        readonly double sunAnomaly;
        readonly double anomaly;
        readonly double fromNode;

        public Arguments(double jd)
        {
            double days = jd - J1900;
            double t = T = Centuries1900(jd);
            double node = 259.183275 - Revolved(days / 6798.363307) + t * t * (0.002078 + 2.2e-5 * t);
            double slow = sinD(51.2 + 20.2 * t);
            double venus = 0.003964 * sinD(346.56 + 132.87 * t - 0.0091731 * t * t);
            double shiftedNode = node + 275.05 - 2.3 * t;

            sunAnomaly = 358.475833 + Revolved(days / 365.2596407) - t * t * (1.5e-4 + 3.3e-6 * t) - 0.001778 * slow;
            anomaly = 296.104608 + Revolved(days / 27.55455094) + t * t * (0.009192 + 1.44e-5 * t)
                + 0.000817 * slow + venus + 0.002541 * sinD(node);
            elongation = 350.737486 + Revolved(days / 29.53058868) - t * t * (0.001436 - 1.9e-6 * t)
                + 0.002011 * slow + venus + 0.001964 * sinD(node);
            fromNode = 11.250889 + Revolved(days / 27.21222039) - t * t * (0.003211 + 3e-7 * t)
                + venus - 0.024691 * sinD(node) - 0.004328 * sinD(shiftedNode);
            L = 270.434164 + Revolved(days / 27.32158213) - t * t * (0.001133 - 1.9e-6 * t)
                + 0.000233 * slow + venus + 0.001964 * sinD(node);
            LatitudeFactor = 1 - 4.664e-4 * cosD(node) - 7.54e-5 * cosD(shiftedNode);
        }

        public double T { get; }
        public double L { get; }
        public double LatitudeFactor { get; }

        /// <summary>Rows are the multiples of D, l′, l and F, then the amplitude.</summary>
        public double Sum(double[][] terms, Func<double, double> wave)
        {
            // The terms in the Sun's anomaly shrink with the eccentricity of the Earth's orbit.
            double shrinkage = 1 - T * (0.002495 + 7.52e-6 * T);
            double sum = 0;
            foreach (double[] term in terms)
            {
                double argument = term[0] * elongation + term[1] * sunAnomaly + term[2] * anomaly + term[3] * fromNode;
                sum += term[4] * Math.Pow(shrinkage, Math.Abs(term[1])) * wave(argument * MathEx.Deg2Rad);
            }

            return sum;
        }
    }
}
