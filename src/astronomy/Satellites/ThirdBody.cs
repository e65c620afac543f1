using static System.Math;

namespace Tamu.Astronomy.Satellites;

/// <summary>
/// The pull of the Sun or the Moon on one high orbit (Hujsak 1979, whose names the intermediate quantities keep).
/// </summary>
/// <remarks>In its results the node stands for sin i × ΔΩ, and the perigee for Δω + cos i × ΔΩ.</remarks>
sealed class ThirdBody
{
    const double SinObliquity = 0.39785416;
    const double CosObliquity = 0.91744867;

    readonly Path path;

    // The periodic terms are these amplitudes times three functions of the third body's true anomaly.
    readonly MeanElements byF2;
    readonly MeanElements byF3;
    readonly MeanElements bySine;

    ThirdBody(ElementSet set, Path path)
    {
        this.path = path;
        (Vector3D p, Vector3D q, Vector3D pole) = SatelliteAxes(set, path);
        (double sinW, double cosW) = SinCos(set.ArgumentOfPerigee);
        double e2 = set.Eccentricity * set.Eccentricity;

        // Direction cosines of the third body's perigee (x) and of the point a quarter turn on (y).
        (double a1, double a3, double a2, double a4, double a5, double a6) = (p.x, p.y, q.x, q.y, pole.x, pole.y);
        (double x1, double x2) = (a1 * cosW + a2 * sinW, a3 * cosW + a4 * sinW);
        (double x3, double x4) = (a2 * cosW - a1 * sinW, a4 * cosW - a3 * sinW);
        (double x5, double x6, double x7, double x8) = (a5 * sinW, a6 * sinW, a5 * cosW, a6 * cosW);

        double z31 = 12 * x1 * x1 - 3 * x3 * x3;
        double z32 = 24 * x1 * x2 - 6 * x3 * x4;
        double z33 = 12 * x2 * x2 - 3 * x4 * x4;
        double z1 = 6 * (a1 * a1 + a2 * a2) + (1 + e2) * z31;
        double z2 = 12 * (a1 * a3 + a2 * a4) + (1 + e2) * z32;
        double z3 = 6 * (a3 * a3 + a4 * a4) + (1 + e2) * z33;
        double z11 = -6 * a1 * a5 + e2 * (-24 * x1 * x7 - 6 * x3 * x5);
        double z12 = -6 * (a1 * a6 + a3 * a5) + e2 * (-24 * (x2 * x7 + x1 * x8) - 6 * (x3 * x6 + x4 * x5));
        double z13 = -6 * a3 * a6 + e2 * (-24 * x2 * x8 - 6 * x4 * x6);
        double z21 = 6 * a2 * a5 + e2 * (24 * x1 * x5 - 6 * x3 * x7);
        double z22 = 6 * (a4 * a5 + a2 * a6) + e2 * (24 * (x2 * x5 + x1 * x6) - 6 * (x4 * x7 + x3 * x8));
        double z23 = 6 * a4 * a6 + e2 * (24 * x2 * x6 - 6 * x4 * x8);

        double s3 = path.Strength / set.MeanMotion;
        double s2 = -0.5 * s3 / Sqrt(1 - e2);
        double s4 = s3 * Sqrt(1 - e2);
        double s1 = -15 * set.Eccentricity * s4;
        Rates = Scaled(x1 * x3 + x2 * x4, z11 + z13, z21 + z23, z31 + z33 - 6, z1 + z3 - 14 - 6 * e2) * path.MeanMotion;
        byF2 = Scaled(x2 * x3 + x1 * x4, z12, z22, z32, z2) * 2;
        byF3 = Scaled(x2 * x4 - x1 * x3, z13 - z11, z23 - z21, z33 - z31, z3 - z1) * 2;
        bySine = Scaled(0, 0, 0, -9, -21 - 9 * e2) * (2 * path.Eccentricity);

        MeanElements Scaled(double eccentricity, double inclination, double node, double perigee, double anomaly) =>
            new(s1 * eccentricity, s2 * inclination, -s2 * node, s4 * perigee, -s3 * anomaly);
    }

    public MeanElements Rates { get; }

    public static ThirdBody Sun(ElementSet set) => new(set, new Path(
        Strength: 2.9864797e-6, MeanMotion: 1.19459e-5, Eccentricity: 0.01675,
        Anomaly: (6.2565837 + 0.017201977 * Days1900(set)) % Tau,
        Perigee: (-0.98088458, 0.1945905), Inclination: (SinObliquity, CosObliquity), Node: 0));

    public static ThirdBody Moon(ElementSet set)
    {
        // The Moon's node regresses along the ecliptic; the model needs its orbit on the equator.
        double day = Days1900(set);
        double eclipticNode = (4.523602 - 9.2422029e-4 * day) % Tau;
        (double sinN, double cosN) = SinCos(eclipticNode);
        double cosI = 0.91375164 - 0.03568096 * cosN;
        double sinI = Sqrt(1 - cosI * cosI);
        double node = Asin(0.089683511 * sinN / sinI);
        double betweenNodes = Atan2(SinObliquity * sinN / sinI, Cos(node) * cosN + CosObliquity * Sin(node) * sinN);
        double perigeeLongitude = 5.8351514 + 0.001944368 * day;
        return new(set, new Path(
            Strength: 4.7968065e-7, MeanMotion: 1.5835218e-4, Eccentricity: 0.0549,
            Anomaly: (4.7199672 + 0.2299715 * day - perigeeLongitude) % Tau,
            Perigee: SinCos(perigeeLongitude + betweenNodes - eclipticNode), Inclination: (sinI, cosI), Node: node));
    }

    public MeanElements Periodic(double minutes)
    {
        double meanAnomaly = path.Anomaly + path.MeanMotion * minutes;
        (double sin, double cos) = SinCos(meanAnomaly + 2 * path.Eccentricity * Sin(meanAnomaly));
        return byF2 * (0.5 * sin * sin - 0.25) + byF3 * (-0.5 * sin * cos) + bySine * sin;
    }

    static double Days1900(ElementSet set) => set.Epoch - 2415020;

    /// <summary>
    /// The satellite's node, the point a quarter turn on and its pole, each along two axes of the third body's orbit.
    /// </summary>
    static (Vector3D, Vector3D, Vector3D) SatelliteAxes(ElementSet set, Path path)
    {
        (double sinG, double cosG) = path.Perigee;
        (double sinJ, double cosJ) = path.Inclination;
        (double sinH, double cosH) = SinCos(set.AscendingNode - path.Node);
        (double sinI, double cosI) = SinCos(set.Inclination);
        var node = new Vector3D(cosG * cosH + sinG * cosJ * sinH, -sinG * cosH + cosG * cosJ * sinH, 0);
        var across = new Vector3D(-cosG * sinH + sinG * cosJ * cosH, sinG * sinH + cosG * cosJ * cosH, 0);
        var north = new Vector3D(sinG * sinJ, cosG * sinJ, 0);
        return (node, cosI * across + sinI * north, cosI * north - sinI * across);
    }

    /// <summary>The third body's own orbit, on the equator, at the satellite's epoch.</summary>
    readonly record struct Path(
        double Strength, double MeanMotion, double Eccentricity, double Anomaly,
        (double Sin, double Cos) Perigee, (double Sin, double Cos) Inclination, double Node);
}
