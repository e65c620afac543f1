using static System.Math;

namespace Tamu.Astronomy.Satellites;

/// <summary>
/// Propagates an element set by SGP4, or by SDP4 for periods of 225 minutes and more (Spacetrack Report 3, with the corrections
/// of Vallado, Crawford, Hujsak and Kelso 2006).
/// </summary>
/// <remarks>Not thread-safe: an orbit in resonance remembers how far it has been integrated.</remarks>
public sealed class Sgp4
{
    const double DeepSpacePeriod = 225;

    /// <summary>Two centuries in minutes: far beyond the life of any element set, and a bound on the integrator's work.</summary>
    const double LongestSpan = 200 * 365.25 * 1440;

    readonly MeanElements atEpoch;
    readonly MeanElements rates;
    readonly AtmosphericDrag drag;
    readonly DeepSpace? deepSpace;

    /// <summary>Prepares the propagation of one element set.</summary>
    public Sgp4(ElementSet elements)
    {
        Elements = elements;
        atEpoch = new(
            elements.Eccentricity, elements.Inclination, elements.AscendingNode, elements.ArgumentOfPerigee,
            elements.MeanAnomaly);
        rates = SecularRates(elements);
        if (Tau / elements.MeanMotion >= DeepSpacePeriod)
            deepSpace = new DeepSpace(elements, rates);
        drag = new AtmosphericDrag(elements, isDeepSpace: deepSpace is not null);
    }

    /// <summary>The element set propagated.</summary>
    public ElementSet Elements { get; }

    /// <summary>
    /// The position (km) and velocity (km/s) some minutes after the epoch, on the true equator and mean equinox, z to the north.
    /// </summary>
    /// <returns>
    /// False, with zero vectors, when the satellite has decayed by then or its elements have lost their meaning.
    /// </returns>
    public bool TryPropagate(double minutes, out Vector3D position, out Vector3D velocity)
    {
        if (Abs(minutes) <= LongestSpan && TryAdvance(minutes, out MeanElements mean, out double semiMajorAxis))
        {
            (position, velocity) = Osculate(mean, semiMajorAxis);
            if (position.magnitude >= Wgs72.Radius && double.IsFinite(position.sqrMagnitude + velocity.sqrMagnitude))
                return true;
        }

        position = velocity = Vector3D.zero;
        return false;
    }

    /// <summary>The drift that the Earth's flattening gives the node, the perigee and the mean anomaly.</summary>
    static MeanElements SecularRates(ElementSet set)
    {
        double cos = Cos(set.Inclination);
        double cos2 = cos * cos;
        double beta = Sqrt(1 - set.Eccentricity * set.Eccentricity);
        double sqrLatus = Pow(set.SemiMajorAxis * beta * beta, 2);
        double j2 = 1.5 * Wgs72.J2 / sqrLatus * set.MeanMotion;
        double j2Squared = 0.5 * j2 * Wgs72.J2 / sqrLatus;
        double j4 = -0.46875 * Wgs72.J4 / (sqrLatus * sqrLatus) * set.MeanMotion;
        return new MeanElements
        {
            Node = (-j2 + 0.5 * j2Squared * (4 - 19 * cos2) + 2 * j4 * (3 - 7 * cos2)) * cos,
            Perigee = -0.5 * j2 * (1 - 5 * cos2) + j2Squared / 16 * MathEx.Polynomial(cos2, 7, -114, 395)
                + j4 * MathEx.Polynomial(cos2, 3, -36, 49),
            Anomaly =
                set.MeanMotion + beta * (0.5 * j2 * (3 * cos2 - 1) + j2Squared / 16 * MathEx.Polynomial(cos2, 13, -78, 137)),
        };
    }

    bool TryAdvance(double minutes, out MeanElements mean, out double semiMajorAxis)
    {
        mean = atEpoch + rates * minutes;
        (double shrinkage, double eccentricityLoss, double anomalyGain) = drag.Apply(ref mean, minutes);
        double meanMotion = deepSpace?.ApplySecular(ref mean, minutes) ?? Elements.MeanMotion;
        semiMajorAxis = Wgs72.SemiMajorAxis(meanMotion) * shrinkage * shrinkage;
        mean.Eccentricity -= eccentricityLoss;

        // Past zero the squared shrinkage would lift a fallen satellite back into orbit.
        if (!(meanMotion > 0 && shrinkage > 0 && mean.Eccentricity is >= -0.001 and < 1))
            return false;

        mean.Eccentricity = Max(mean.Eccentricity, 1e-6);
        mean.Anomaly = (mean.Anomaly + anomalyGain) % Tau;
        mean.Node %= Tau;
        mean.Perigee %= Tau;
        deepSpace?.ApplyPeriodic(ref mean, minutes);
        return mean.Eccentricity is >= 0 and <= 1;
    }

    /// <summary>Adds the periodic terms of the Earth's field. Elements that describe no ellipse come out as NaN.</summary>
    static (Vector3D Position, Vector3D Velocity) Osculate(MeanElements mean, double a)
    {
        (double sinI, double cosI) = SinCos(mean.Inclination);
        double e = mean.Eccentricity;

        // The long-period terms of J3, in the eccentricity vector (ax, ay) and the mean argument of latitude.
        double j3 = -0.5 * Wgs72.J3 / Wgs72.J2 * sinI / (a * (1 - e * e));
        double ax = e * Cos(mean.Perigee);
        double ay = e * Sin(mean.Perigee) + j3;
        double meanArgument = mean.Anomaly + mean.Perigee + 0.5 * j3 * (3 + 5 * cosI) / Max(1 + cosI, 1.5e-12) * ax;

        (double sinE, double cosE) = SinCos(SolveKepler(meanArgument % Tau, ax, ay));
        double eSinE = ax * sinE - ay * cosE;
        double beta = Sqrt(1 - ax * ax - ay * ay);
        double latus = a * beta * beta;
        double r = a * (1 - ax * cosE - ay * sinE);
        double u = Atan2(sinE - ay - ax * eSinE / (1 + beta), cosE - ax + ay * eSinE / (1 + beta));

        // The short-period terms of J2.
        (double sin2U, double cos2U) = SinCos(2 * u);
        double k1 = 0.5 * Wgs72.J2 / latus;
        double k2 = k1 / latus;
        double zonal = 3 * cosI * cosI - 1;
        double motion = Pow(a, -1.5);
        double radius = r * (1 - 1.5 * k2 * beta * zonal) + 0.5 * k1 * sinI * sinI * cos2U;
        double outwards = Sqrt(a) * eSinE / r - motion * k1 * sinI * sinI * sin2U;
        double onwards = Sqrt(latus) / r + motion * k1 * (sinI * sinI * cos2U + 1.5 * zonal);
        QuaternionD frame = QuaternionD.ZRotation(mean.Node + 1.5 * k2 * cosI * sin2U)
            * QuaternionD.XRotation(mean.Inclination + 1.5 * k2 * cosI * sinI * cos2U)
            * QuaternionD.ZRotation(u - 0.25 * k2 * (7 * cosI * cosI - 1) * sin2U);

        return (
            frame * new Vector3D(radius, 0, 0) * Wgs72.Radius,
            frame * new Vector3D(outwards, onwards, 0) * (Wgs72.Radius * Wgs72.Ke / 60));
    }

    /// <summary>The eccentric anomaly plus the argument of perigee, by Newton's method with a limited step.</summary>
    static double SolveKepler(double meanArgument, double ax, double ay)
    {
        double x = meanArgument;
        double change = 1;
        for (int step = 0; step < 10 && Abs(change) >= 1e-12; step++)
        {
            (double sin, double cos) = SinCos(x);
            change = Clamp((meanArgument - ay * cos + ax * sin - x) / (1 - ax * cos - ay * sin), -0.95, 0.95);
            x += change;
        }

        return x;
    }
}
