namespace Tamu.Astronomy.Planets.Theories;

/// <summary>Phobos and Deimos on ellipses that precess about their Laplace planes, turned onto the equator of Mars.</summary>
public static class MarsMoonsOrbit
{
    const double Epoch = 2433282.5 - 0.007291666666666667;

    static readonly QuaternionD toEquator = Tilt(node: 317.681, angle: -37.114);

    /// <summary>A place on a nearly circular ellipse whose pericentre lies on +x, at the mean anomaly M in radians.</summary>
    public static Vector3D ellipsePosition(double a, double e, double M) =>
        EllipticalOrbit.NearlyCircularPosition(a, e, M, steps: 3);

    static QuaternionD Tilt(double node, double angle) => Turned(node, angle, -node);

    static QuaternionD Turned(double node, double inclination, double pericentre) =>
        QuaternionD.EulerDeg(inclination, node, 0) * QuaternionD.YRotation(pericentre * MathEx.Deg2Rad);

    /// <summary>Phobos: period in days and bounding radius in kilometres.</summary>
    public class PhobosOrbit() : CachingOrbit(0.319, 11256)
    {
        static readonly Ellipse ellipse = new(
            A: 9380, E: 0.0151, Anomaly: 92.474, Motion: 1128.8444155, Pericentre: 150.247, Node: 164.931, Inclination: 1.075,
            ApsisYears: 1.131, NodeYears: 2.262, LaplacePlane: Tilt(317.724, 37.076));

        /// <inheritdoc/>
        public override Vector3D computePosition(double jd) => ellipse.At(jd);
    }

    /// <summary>Deimos: period in days and bounding radius in kilometres.</summary>
    public class DeimosOrbit() : CachingOrbit(1.262441, BoundingRadiusSlack * 23462)
    {
        static readonly Ellipse ellipse = new(
            A: 23460, E: 0.0002, Anomaly: 296.23, Motion: 285.1618919, Pericentre: 290.496, Node: 339.6, Inclination: 1.793,
            ApsisYears: 26.892, NodeYears: 54.536, LaplacePlane: Tilt(316.7, 36.436));

        /// <inheritdoc/>
        public override Vector3D computePosition(double jd) => ellipse.At(jd);
    }

    /// <summary>Kilometres, degrees and degrees a day; the apsis and the node go round once in their years.</summary>
    sealed record Ellipse(
        double A, double E, double Anomaly, double Motion, double Pericentre, double Node, double Inclination,
        double ApsisYears, double NodeYears, QuaternionD LaplacePlane)
    {
        public Vector3D At(double jd)
        {
            double days = jd - Epoch;
            double apsisTurn = 360 * days / 365.25 / ApsisYears;
            double nodeTurn = 360 * days / 365.25 / NodeYears;
            return toEquator * LaplacePlane * Turned(Node + nodeTurn, Inclination, Pericentre + apsisTurn - nodeTurn)
                * ellipsePosition(A, E, (Anomaly + Motion * days - apsisTurn) * MathEx.Deg2Rad);
        }
    }
}
