using Complex = System.Numerics.Complex;

namespace Tamu.Astronomy.Planets.Theories;

/// <summary>The five large moons of Uranus by the leading terms of GUST86 (Laskar and Jacobson 1987), on its equator.</summary>
public static class UranMoonsOrbit
{
    /// <summary>A new theory of a moon, counted outwards from 0.</summary>
    public static UranianSatelliteOrbit CreateUranianSatelliteOrbit(int n) => n switch
    {
        // Miranda
        0 => new(
            129800, 4.44352267, -0.23805158, 4.44519055,
            [
                new(0.02547217, -0.000218167, 1.32),
                new(-0.00308831, -0.000436336, 2.64),
                new(-0.0003181, -0.000654502, 3.97),
            ],
            [new(0.00131238, 0.00015273, 0.61), new(-0.00012331, 0.08606, 0.15), new(-0.0001941, 0.709, 6.04)],
            [new(0.03787171, -0.000154449, 5.7)]),

        // Ariel
        1 => new(
            191200, 2.49254257, 3.09804641, 2.49295252,
            [new(-0.0018605, -0.000218167, 1.32), new(0.00021999, -0.000436336, 2.64)],
            [new(0.00118763, 0.00004727824, 2.41), new(0.00086159, 0.00002179316, 2.07)],
            [new(0.00035825, -0.00004782474, 0.4), new(0.00029008, -0.00002156628, 0.59)]),

        // Umbriel
        2 => new(
            266000, 1.5159549, 2.28540169, 1.51614811,
            [new(0.00066057, -0.000218167, 1.32)],
            [
                new(-0.00022795, 0.00004727824, 2.41),
                new(0.00390496, 0.00002179132, 2.07),
                new(0.00030917, 0.00001580524, 0.74),
                new(0.00022192, 0.0000029363068, 0.43),
                new(0.00054923, -0.01157, 5.71),
            ],
            [new(0.00111336, -0.00002156628, 0.59), new(0.00035014, -0.00001401373, 1.75)]),

        // Titania
        3 => new(
            435800, 0.72166316, 0.85635879, 0.72171851,
            [],
            [
                new(0.00093281, 0.00001580524, 0.74),
                new(0.00112089, 0.0000029363068, 0.43),
                new(0.00079343, -0.0069008, 1.82),
            ],
            [new(0.00068572, -0.00001401373, 1.75), new(0.00037832, -0.0000019713918, 4.21)]),

        // Oberon
        4 => new(
            583600, 0.46658054, -0.9155918, 0.46669212,
            [],
            [
                new(-0.00075868, 0.00001580524, 0.74),
                new(0.00139734, 0.0000029363068, 0.43),
                new(-0.00098726, -0.0069008, 1.82),
            ],
            [new(-0.00059633, -0.00001401373, 1.75), new(0.00045169, -0.0000019713918, 4.21)]),

        _ => throw new ArgumentOutOfRangeException(nameof(n), n, "The theory has the moons 0 to 4."),
    };

    /// <summary>The frequency is in revolutions a day, the phase in radians.</summary>
    public readonly record struct Term(double Amplitude, double Frequency, double Phase);

    /// <summary>A moon with semi-major axis a (km), mean motion n and mean longitude L0 + L1 t (radians, days).</summary>
    public class UranianSatelliteOrbit(
        double a, double n, double L0, double L1, Term[] longitudeTerms, Term[] eccentricityTerms, Term[] inclinationTerms)
        : CachingOrbit(Math.Tau / n, BoundingRadiusSlack * a)
    {
        const double Epoch = 2444239.5;

        /// <summary>From the theory's origin of longitudes to that of the planet's equator frame.</summary>
        const double OriginShift = 174.99 * MathEx.Deg2Rad;

        /// <inheritdoc/>
        public override Vector3D computePosition(double jd)
        {
            double t = jd - Epoch;
            double longitude = L0 + L1 * t + Sum(longitudeTerms, t).Imaginary;
            Complex eccentricity = Sum(eccentricityTerms, t);
            Complex inclination = Sum(inclinationTerms, t);

            // The node and the pericentre count from the theory's origin as the longitude does.
            double meanAnomaly = longitude - eccentricity.Phase;
            return QuaternionD.YRotation(inclination.Phase + OriginShift)
                * QuaternionD.XRotation(2 * Math.Asin(inclination.Magnitude))
                * QuaternionD.YRotation(eccentricity.Phase - inclination.Phase)
                * EllipticalOrbit.NearlyCircularPosition(a, eccentricity.Magnitude, meanAnomaly, steps: 4);
        }

        static Complex Sum(Term[] terms, double t)
        {
            Complex sum = 0;
            foreach (Term term in terms)
                sum += Complex.FromPolarCoordinates(term.Amplitude, Math.Tau * term.Frequency * t + term.Phase);
            return sum;
        }
    }
}
