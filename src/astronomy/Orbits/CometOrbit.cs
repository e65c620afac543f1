namespace Tamu.Astronomy.Planets.Theories;

/// <summary>
/// A heliocentric conic of any eccentricity from cometary elements: astronomical units, degrees and degrees a day.
/// </summary>
public class CometOrbit(
    double pericenterDistance, double eccentricity, double inclination, double ascendingNode, double argOfPerhelion,
    double timeAtPerihelion, double meanMotion) : Orbit
{
    const double EPSILON = 1e-10;
    const double ParabolicEccentricityBorder = 1;
    const int MaxEllipticSteps = 11;
    const int MaxHyperbolicSteps = 50;

    readonly double radiansPerDay = meanMotion * MathEx.Deg2Rad;
    readonly QuaternionD planeRotation = EllipticalOrbit.PlaneRotation(inclination, ascendingNode, argOfPerhelion);

    /// <inheritdoc/>
    public override Vector3D positionAtTime(double jd) => positionAtE(eccentricAnomaly(jd - timeAtPerihelion));

    /// <summary>Always zero: this theory gives places only.</summary>
    public override Vector3D velocityAtTime(double jd) => Vector3D.zero;

    /// <inheritdoc/>
    public override bool isPeriodic() => eccentricity < ParabolicEccentricityBorder;

    /// <inheritdoc/>
    public override double getPeriod() => isPeriodic() ? Math.Tau / radiansPerDay : double.PositiveInfinity;

    /// <inheritdoc/>
    public override double getBoundingRadius() =>
        EllipticalOrbit.ApocenterDistance(pericenterDistance, eccentricity) * AstroConstants.KmPerAu;

    /// <summary>The eccentric or hyperbolic anomaly t days after perihelion; tan(ν/2) for a parabola.</summary>
    public double eccentricAnomaly(double t)
    {
        double mean = radiansPerDay * t;
        if (eccentricity == ParabolicEccentricityBorder)
        {
            // Barker's equation s³ + 3s = 2W.
            return 2 * Math.Sinh(Math.Asinh(mean) / 3);
        }

        if (eccentricity > ParabolicEccentricityBorder)
        {
            double far = EllipticalOrbit.HyperbolicStart(eccentricity, mean);
            return Solve(EllipticalOrbit.SolveKeplerLaguerreConwayHyp, mean, far, MaxHyperbolicSteps);
        }

        mean = MathEx.CircleRemainder(mean);
        double start = EllipticalOrbit.EllipticStart(eccentricity, mean);
        return Solve(EllipticalOrbit.SolveKeplerLaguerreConway, mean, start, MaxEllipticSteps);
    }

    /// <summary>
    /// The position in kilometres from the Sun at an eccentric or hyperbolic anomaly in radians, or at tan(ν/2) for a
    /// parabola.
    /// </summary>
    public Vector3D positionAtE(double E)
    {
        Vector3D inPlane = eccentricity == ParabolicEccentricityBorder
            ? new Vector3D(1 - E * E, 2 * E, 0) * pericenterDistance
            : EllipticalOrbit.PlaceInPlane(pericenterDistance, eccentricity, E);
        return PoleUp(planeRotation * inPlane) * AstroConstants.KmPerAu;
    }

    double Solve(EllipticalOrbit.ProcessFunc step, double mean, double start, int maxSteps) =>
        EllipticalOrbit.Iterate(step, eccentricity, mean, start, EPSILON, maxSteps).x;
}
