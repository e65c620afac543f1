/*
 * Evaluates the periodic corrections that turn the mean motion of the Galilean moons into true
 * places. The orbit classes in JupiterMoonsOrbit build the struct for a date and take a moon's
 * longitude sum first, because its latitude needs the result: converted to radians it is sigma,
 * and added to the mean longitude it gives L. The radius sums need only the mean elements, and a
 * caller multiplies the semi-major axis by one plus the sum. Nothing is cached here, so every read
 * of a property sums its series again.
 */
using static System.Math;
using static Tamu.Astronomy.Planets.Theories.JupiterMoonsOrbit;

namespace Tamu.Astronomy.Planets.Theories;

// The series of each moon: the longitude's in degrees, the tangent of the latitude from the true longitude L and that sum σ in
// radians, and the radius as a share of the semi-major axis.
public readonly partial struct GalileanElements
{
    /// <summary>
    /// The amplitudes are degrees but the angles inside the sines are radians, so the caller
    /// converts the sum before adding it to l1. At t = 0 the leading argument is 2 * (1.8513962 -
    /// 3.0670952) = -2.4314, which makes that term -0.308 degrees.
    /// </summary>
    internal double IoLongitude =>
        0.47259 * Sin(2 * l1 - 2 * l2) - 0.03478 * Sin(p3 - p4) + 0.01081 * Sin(l2 - 2 * l3 + p3) + 0.00738 * Sin(phi)
        + 0.00713 * Sin(l2 - 2 * l3 + p2) - 0.00674 * Sin(p1 + p3 - 2 * LPEJ - 2 * G) + 0.00666 * Sin(l2 - 2 * l3 + p4)
        + 0.00445 * Sin(l1 - p3) - 0.00354 * Sin(l1 - l2) - 0.00317 * Sin(2 * psi - 2 * LPEJ) + 0.00265 * Sin(l1 - p4)
        - 0.00186 * Sin(G) + 0.00162 * Sin(p2 - p3) + 0.00158 * Sin(4 * l1 - 4 * l2) - 0.00155 * Sin(l1 - l3)
        - 0.00138 * Sin(psi + w3 - 2 * LPEJ - 2 * G) - 0.00115 * Sin(2 * l1 - 4 * l2 + 2 * w2) + 0.00089 * Sin(p2 - p4)
        + 0.00085 * Sin(l1 + p3 - 2 * LPEJ - 2 * G) + 0.00083 * Sin(w2 - w3) + 0.00053 * Sin(psi - w2);

    /// <summary>
    /// L must already contain the same sigma that is passed beside it. With L = l1 + sigma, the
    /// argument 3 * L - 1.9927 * sigma comes to 3 * l1 + 1.0073 * sigma, so passing the mean
    /// longitude as L would spoil that balance. The result is a tangent, and Place takes its
    /// arctangent.
    /// </summary>
    internal double IoLatitude(double L, double sigma) =>
        0.0006393 * Sin(L - w1) + 0.0001825 * Sin(L - w2) + 0.0000329 * Sin(L - w3) - 0.0000311 * Sin(L - psi)
        + 0.0000093 * Sin(L - w4) + 0.0000075 * Sin(3 * L - 4 * l2 - 1.9927 * sigma + w2)
        + 0.0000046 * Sin(L + psi - 2 * LPEJ - 2 * G);

    /// <summary>
    /// The sum is a signed fraction around zero. The amplitudes add up to 0.00424, so on an axis of
    /// 5.90569 Jupiter radii, about 421,654 km, the moon stays within some 1,790 km of the mean
    /// distance.
    /// </summary>
    internal double IoRadius =>
        -0.0041339 * Cos(2 * l1 - 2 * l2) - 0.0000387 * Cos(l1 - p3) - 0.0000214 * Cos(l1 - p4) + 0.000017 * Cos(l1 - l2)
        - 0.0000131 * Cos(4 * l1 - 4 * l2) + 0.0000106 * Cos(l1 - l3) - 0.0000066 * Cos(l1 + p3 - 2 * LPEJ - 2 * G);

    /// <summary>
    /// In 5 * Gp - 2 * G the two rates almost cancel, leaving about 0.0000194 radians a day, a
    /// period near 885 years. Such slow terms hang on the last digits of the rates in the elements.
    /// The bare 0.9115 is a phase in radians, unlike the amplitudes.
    /// </summary>
    internal double EuropaLongitude =>
        1.06476 * Sin(2 * l2 - 2 * l3) + 0.04256 * Sin(l1 - 2 * l2 + p3) + 0.03581 * Sin(l2 - p3)
        + 0.02395 * Sin(l1 - 2 * l2 + p4) + 0.01984 * Sin(l2 - p4) - 0.01778 * Sin(phi) + 0.01654 * Sin(l2 - p2)
        + 0.01334 * Sin(l2 - 2 * l3 + p2) + 0.01294 * Sin(p3 - p4) - 0.01142 * Sin(l2 - l3) - 0.01057 * Sin(G)
        - 0.00775 * Sin(2 * psi - 2 * LPEJ) + 0.00524 * Sin(2 * l1 - 2 * l2) - 0.0046 * Sin(l1 - l3)
        + 0.00316 * Sin(psi - 2 * G + w3 - 2 * LPEJ) - 0.00203 * Sin(p1 + p3 - 2 * LPEJ - 2 * G) + 0.00146 * Sin(psi - w3)
        - 0.00145 * Sin(2 * G) + 0.00125 * Sin(psi - w4) - 0.00115 * Sin(l1 - 2 * l3 + p3) - 0.00094 * Sin(2 * l2 - 2 * w2)
        + 0.00086 * Sin(2 * l1 - 4 * l2 + 2 * w2) - 0.00086 * Sin(5 * Gp - 2 * G + 0.9115) - 0.00078 * Sin(l2 - l4)
        - 0.00064 * Sin(3 * l3 - 7 * l4 + 4 * p4) + 0.00064 * Sin(p1 - p4) - 0.00063 * Sin(l1 - 2 * l3 + p4)
        + 0.00058 * Sin(w3 - w4) + 0.00056 * Sin(2 * psi - 2 * LPEJ - 2 * G) + 0.00056 * Sin(2 * l2 - 2 * l4)
        + 0.00055 * Sin(2 * l1 - 2 * l3) + 0.00052 * Sin(3 * l3 - 7 * l4 + p3 + 3 * p4) - 0.00043 * Sin(l1 - p3)
        + 0.00041 * Sin(5 * l2 - 5 * l3) + 0.00041 * Sin(p4 - LPEJ) + 0.00032 * Sin(w2 - w3)
        + 0.00032 * Sin(2 * l3 - 2 * G - 2 * LPEJ);

    /// <summary>
    /// The leading term vanishes where L meets the moon's own node w2 and peaks a quarter turn
    /// later at 0.0081004, a latitude of about 0.464 degrees. The two terms without L follow l1 - 2
    /// * l3 instead, and take sigma directly.
    /// </summary>
    internal double EuropaLatitude(double L, double sigma) =>
        0.0081004 * Sin(L - w2) + 0.0004512 * Sin(L - w3) - 0.0003284 * Sin(L - psi) + 0.000116 * Sin(L - w4)
        + 0.0000272 * Sin(l1 - 2 * l3 + 1.0146 * sigma + w2) - 0.0000144 * Sin(L - w1)
        + 0.0000143 * Sin(L + psi - 2 * LPEJ - 2 * G) + 0.0000035 * Sin(L - psi + G)
        - 0.0000028 * Sin(l1 - 2 * l3 + 1.0146 * sigma + w3);

    /// <summary>
    /// The leading term is positive where Io's is negative because of the lock between the moons:
    /// l1 - 3 * l2 + 2 * l3 stays at -π. Hence l1 - l2 equals 2 * (l2 - l3) - π, and this cosine is
    /// minus the cosine of the angle that leads the longitude series.
    /// </summary>
    internal double EuropaRadius =>
        0.0093848 * Cos(l1 - l2) - 0.0003116 * Cos(l2 - p3) - 0.0001744 * Cos(l2 - p4) - 0.0001442 * Cos(l2 - p2)
        + 0.0000553 * Cos(l2 - l3) + 0.0000523 * Cos(l1 - l3) - 0.000029 * Cos(2 * l1 - 2 * l2)
        + 0.0000164 * Cos(2 * l2 - 2 * w2) + 0.0000107 * Cos(l1 - 2 * l3 + p3) - 0.0000102 * Cos(l2 - p1)
        - 0.0000091 * Cos(2 * l1 - 2 * l3);

    /// <summary>
    /// The terms in l3 - p3 and l3 - p4 are of similar size, so Callisto's perijove shapes this
    /// orbit almost as much as Ganymede's own. Their beat, p3 - p4, turns once in about 186 years.
    /// The argument 3 * l3 - 7 * l4 + 4 * p4 is also a small remainder of large rates, with a
    /// period near 26 years.
    /// </summary>
    internal double GanymedeLongitude =>
        0.1649 * Sin(l3 - p3) + 0.09081 * Sin(l3 - p4) - 0.06907 * Sin(l2 - l3) + 0.03784 * Sin(p3 - p4)
        + 0.01846 * Sin(2 * l3 - 2 * l4) - 0.0134 * Sin(G) - 0.01014 * Sin(2 * psi - 2 * LPEJ)
        + 0.00704 * Sin(l2 - 2 * l3 + p3) - 0.0062 * Sin(l2 - 2 * l3 + p2) - 0.00541 * Sin(l3 - l4)
        + 0.00381 * Sin(l2 - 2 * l3 + p4) + 0.00235 * Sin(psi - w3) + 0.00198 * Sin(psi - w4) + 0.00176 * Sin(phi)
        + 0.0013 * Sin(3 * l3 - 3 * l4) + 0.00125 * Sin(l1 - l3) - 0.00119 * Sin(5 * Gp - 2 * G + 0.9115)
        + 0.00109 * Sin(l1 - l2) - 0.001 * Sin(3 * l3 - 7 * l4 + 4 * p4) + 0.00091 * Sin(w3 - w4)
        + 0.0008 * Sin(3 * l3 - 7 * l4 + p3 + 3 * p4) - 0.00075 * Sin(2 * l2 - 3 * l3 + p3)
        + 0.00072 * Sin(p1 + p3 - 2 * LPEJ - 2 * G) + 0.00069 * Sin(p4 - LPEJ) - 0.00058 * Sin(2 * l3 - 3 * l4 + p4)
        - 0.00057 * Sin(l3 - 2 * l4 + p4) + 0.00056 * Sin(l3 + p3 - 2 * LPEJ - 2 * G) - 0.00052 * Sin(l2 - 2 * l3 + p1)
        - 0.0005 * Sin(p2 - p3) + 0.00048 * Sin(l3 - 2 * l4 + p3) - 0.00045 * Sin(2 * l2 - 3 * l3 + p4)
        - 0.00041 * Sin(p2 - p4) - 0.00038 * Sin(2 * G) - 0.00037 * Sin(p3 - p4 + w3 - w4)
        - 0.00032 * Sin(3 * l3 - 7 * l4 + 2 * p3 + 2 * p4) + 0.0003 * Sin(4 * l3 - 4 * l4)
        + 0.00029 * Sin(l3 + p4 - 2 * LPEJ - 2 * G) - 0.00028 * Sin(w3 + psi - 2 * LPEJ - 2 * G)
        + 0.00026 * Sin(l3 - LPEJ - G) + 0.00024 * Sin(l2 - 3 * l3 + 2 * l4) + 0.00021 * Sin(2 * l3 - 2 * LPEJ - 2 * G)
        - 0.00021 * Sin(l3 - p2) + 0.00017 * Sin(l3 - p3);

    /// <summary>
    /// With L = l3 + sigma, the argument 2 * l2 - 3 * L + 4.03 * sigma reduces to 2 * l2 - 3 * l3 +
    /// 1.03 * sigma, so L and sigma have to come from the same longitude sum.
    /// </summary>
    internal double GanymedeLatitude(double L, double sigma) =>
        0.0032402 * Sin(L - w3) - 0.0016911 * Sin(L - psi) + 0.0006847 * Sin(L - w4) - 0.0002797 * Sin(L - w2)
        + 0.0000321 * Sin(L + psi - 2 * LPEJ - 2 * G) + 0.0000051 * Sin(L - psi + G) - 0.0000045 * Sin(L - psi - G)
        - 0.0000045 * Sin(L + psi - 2 * LPEJ) + 0.0000037 * Sin(L + psi - 2 * LPEJ - 3 * G)
        + 0.000003 * Sin(2 * l2 - 3 * L + 4.03 * sigma + w2) - 0.0000021 * Sin(2 * l2 - 3 * L + 4.03 * sigma + w3);

    /// <summary>
    /// The minus sign on the first term brings the moon closest when l3 reaches p3: 0.0014388 of
    /// about 1,070,136 km, or some 1,540 km.
    /// </summary>
    internal double GanymedeRadius =>
        -0.0014388 * Cos(l3 - p3) - 0.0007919 * Cos(l3 - p4) + 0.0006342 * Cos(l2 - l3) - 0.0001761 * Cos(2 * l3 - 2 * l4)
        + 0.0000294 * Cos(l3 - l4) - 0.0000156 * Cos(3 * l3 - 3 * l4) + 0.0000156 * Cos(l1 - l3) - 0.0000153 * Cos(l1 - l2)
        + 0.000007 * Cos(2 * l2 - 3 * l3 + p3) - 0.0000051 * Cos(l3 + p3 - 2 * LPEJ - 2 * G);

    /// <summary>
    /// The terms in l4 - p4 and its double are the equation of the centre for an eccentricity e
    /// near 0.007355: 2e is 0.84287 degrees and 5e²/4 is 0.00387 degrees. They belong with the
    /// first term of CallistoRadius and should change together with it. The term in psi and LPEJ
    /// hardly moves, since psi drifts so slowly, and acts as an offset of about +0.030 degrees.
    /// </summary>
    internal double CallistoLongitude =>
        0.84287 * Sin(l4 - p4) + 0.03431 * Sin(p4 - p3) - 0.03305 * Sin(2 * psi - 2 * LPEJ) - 0.03211 * Sin(G)
        - 0.01862 * Sin(l4 - p3) + 0.01186 * Sin(psi - w4) + 0.00623 * Sin(l4 + p4 - 2 * G - 2 * LPEJ)
        + 0.00387 * Sin(2 * l4 - 2 * p4) - 0.00284 * Sin(5 * Gp - 2 * G + 0.9115) - 0.00234 * Sin(2 * psi - 2 * p4)
        - 0.00223 * Sin(l3 - l4) - 0.00208 * Sin(l4 - LPEJ) + 0.00178 * Sin(psi + w4 - 2 * p4) + 0.00134 * Sin(p4 - LPEJ)
        + 0.00125 * Sin(2 * l4 - 2 * G - 2 * LPEJ) - 0.00117 * Sin(2 * G) - 0.00112 * Sin(2 * l3 - 2 * l4)
        + 0.00107 * Sin(3 * l3 - 7 * l4 + 4 * p4) + 0.00102 * Sin(l4 - G - LPEJ) + 0.00096 * Sin(2 * l4 - psi - w4)
        + 0.00087 * Sin(2 * psi - 2 * w4) - 0.00085 * Sin(3 * l3 - 7 * l4 + p3 + 3 * p4) + 0.00085 * Sin(l3 - 2 * l4 + p4)
        - 0.00081 * Sin(2 * l4 - 2 * psi) + 0.00071 * Sin(l4 + p4 - 2 * LPEJ - 3 * G) + 0.00061 * Sin(l1 - l4)
        - 0.00056 * Sin(psi - w3) - 0.00054 * Sin(l3 - 2 * l4 + p3) + 0.00051 * Sin(l2 - l4)
        + 0.00042 * Sin(2 * psi - 2 * G - 2 * LPEJ) + 0.00039 * Sin(2 * p4 - 2 * w4) + 0.00036 * Sin(psi + LPEJ - p4 - w4)
        + 0.00035 * Sin(2 * Gp - G + 3.2877) - 0.00035 * Sin(l4 - p4 + 2 * LPEJ - 2 * psi)
        - 0.00032 * Sin(l4 + p4 - 2 * LPEJ - G) + 0.0003 * Sin(2 * Gp - 2 * G + 2.6032)
        + 0.00029 * Sin(3 * l3 - 7 * l4 + 2 * p3 + 2 * p4) + 0.00028 * Sin(l4 - p4 + 2 * psi - 2 * LPEJ)
        - 0.00028 * Sin(2 * l4 - 2 * w4) - 0.00027 * Sin(p3 - p4 + w3 - w4) - 0.00026 * Sin(5 * Gp - 3 * G + 3.2877)
        + 0.00025 * Sin(w4 - w3) - 0.00025 * Sin(l2 - 3 * l3 + 2 * l4) - 0.00023 * Sin(3 * l3 - 3 * l4)
        + 0.00021 * Sin(2 * l4 - 2 * LPEJ - 3 * G) - 0.00021 * Sin(2 * l3 - 3 * l4 + p4) + 0.00019 * Sin(l4 - p4 - G)
        - 0.00019 * Sin(2 * l4 - p3 - p4) - 0.00018 * Sin(l4 - p4 + G) - 0.00016 * Sin(l4 + p3 - 2 * LPEJ - 2 * G);

    /// <summary>
    /// No sigma is needed, as no argument holds a multiple of it apart from L. Near the epoch psi
    /// and w4 differ by only 0.106 radians, so the two largest terms mostly cancel and leave an
    /// amplitude of about 0.0033, or 0.19 degrees.
    /// </summary>
    internal double CallistoLatitude(double L) =>
        -0.0076579 * Sin(L - psi) + 0.0044134 * Sin(L - w4) - 0.0005112 * Sin(L - w3)
        + 0.0000773 * Sin(L + psi - 2 * LPEJ - 2 * G) + 0.0000104 * Sin(L - psi + G) - 0.0000102 * Sin(L - psi - G)
        + 0.0000088 * Sin(L + psi - 2 * LPEJ - 3 * G) - 0.0000038 * Sin(L + psi - 2 * LPEJ - G);

    /// <summary>
    /// The first amplitude is the eccentricity that the longitude's leading term implies. On an
    /// axis of about 1,882,246 km it moves the distance by some 13,840 km either way, nearest when
    /// l4 equals p4.
    /// </summary>
    internal double CallistoRadius =>
        -0.0073546 * Cos(l4 - p4) + 0.0001621 * Cos(l4 - p3) + 0.0000974 * Cos(l3 - l4)
        - 0.0000543 * Cos(l4 + p4 - 2 * LPEJ - 2 * G) - 0.0000271 * Cos(2 * l4 - 2 * p4) + 0.0000182 * Cos(l4 - LPEJ)
        + 0.0000177 * Cos(2 * l3 - 2 * l4) - 0.0000167 * Cos(2 * l4 - psi - w4) + 0.0000167 * Cos(psi - w4)
        - 0.0000155 * Cos(2 * l4 - 2 * LPEJ - 2 * G) + 0.0000142 * Cos(2 * l4 - 2 * psi) + 0.0000105 * Cos(l1 - l4)
        + 0.0000092 * Cos(l2 - l4) - 0.0000089 * Cos(l4 - LPEJ - G) - 0.0000062 * Cos(l4 + p4 - 2 * LPEJ - 3 * G)
        + 0.0000048 * Cos(2 * l4 - 2 * w4);
}
