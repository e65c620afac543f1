using Tamu.Astronomy;
using Tamu.Astronomy.Planets.Theories;

/// <summary>Models of the four comets.</summary>
/// <remarks>
/// Each comet passes perihelion at its observed returns on the ellipse of each, and at the returns before and after them
/// on the ellipses of our integration of its motion, carried from there under the Sun and the planets over the clock's
/// whole range and a return beyond each end (<c>tools/tables</c>). Dates are dynamical time, on the Julian calendar before
/// 15 October 1582; a return known only to the day is taken at its noon.
/// </remarks>
public static class Comets
{
    /// <summary>
    /// The integration brings it back from 2144 BC and on to AD 4352, against about 2215 BC and 4385 as published: it
    /// passed Jupiter in 1996, which shortened its period from some 4,000 years to some 2,400.
    /// </summary>
    [ProcessWide("an orbit of the catalogue, the same in every run: it remembers only its last answer")]
    public static readonly BodyMath HaleBopp = Returning(
        "halebopp",
        new EllipticalOrbit(136753696.71743938, 0.995068, 89.43, 282.4707, 130.5887, -0.007, 921671.85, 2450520.5, false),
        new UniformRotationModel(0.4779166666666667, 0, 2451545, 0, 0),
        Perihelion(1997, 4, 1.1375));

    [ProcessWide("an orbit of the catalogue, the same in every run: it remembers only its last answer")]
    public static readonly BodyMath Halley = new(
        new CometReturnsOrbit(
            new EllipticalOrbit(
                87660832.10374054, 0.967143, 162.26269, 58.420081, 111.332485, 38.384264, 27506.9775, 2449400.5, false),
            [.. Around("halley", HalleyReturns())]),
        new PrecessingRotationModel(7, 0, 2451545, 66, 0, 3.6525),
        BodyMath.EclipticFrame,
        PrimaryPlanets.sun);

    /// <summary>
    /// The ellipse's mean anomaly at its epoch, the day of the 2001 fly-by, reads a week short of perihelion; the comet had
    /// passed it a week before. Our integration, without outgassing, brings it to perihelion on 1987 December 17,
    /// 1994 November 1, 2015 May 28 and 2022 February 2, within a day or two of the published dates; over centuries its passes
    /// by Jupiter make any one path a guess.
    /// </summary>
    [ProcessWide("an orbit of the catalogue, the same in every run: it remembers only its last answer")]
    public static readonly BodyMath Borrelly = Returning(
        "borrelly",
        new EllipticalOrbit(
            203184536.09070274, 0.623908, 30.324612, 75.424869, 353.375385, 358.956091, 2506.718055, 2452174.5, false),
        new UniformRotationModel(1, 0, 2451545, 90, 315),
        Perihelion(2001, 9, 14.73));

    /// <summary>
    /// Its return before 2002 was the comet of 1661. Our integration brings it back then, on 1661 January 27, with a
    /// transverse outgassing push of 2.9 × 10⁻⁹ au/day² at 1 au fitted to that return; without one it came in July 1659.
    /// </summary>
    [ProcessWide("an orbit of the catalogue, the same in every run: it remembers only its last answer")]
    public static readonly BodyMath IkeyaZhang = Returning(
        "ikeyazhang",
        new EllipticalOrbit(75857519.21742076, 0.990111, 28.1206, 93.3718, 34.6666, 0, 134113.1911665, 2452352.47847, false),
        new UniformRotationModel(7, 0, 2451545, 0, 0),
        2452352.47847);

    /// <summary>
    /// Halley's returns from 240 BC to AD 2134: the date of each perihelion, found by integrating the comet's motion back
    /// through its observations (Yeomans and Kiang, MNRAS 197, 633, 1981), and the osculating ellipse there: perihelion
    /// distance in astronomical units, eccentricity, and inclination, node and argument of perihelion in degrees, to the
    /// ecliptic and equinox of J2000. The ellipses come from integrating the comet back and on from its catalogue ellipse
    /// of 1994 under the Sun, the planets and the Moon, their places from the JPL DE431 ephemeris, with a transverse push
    /// of 1.50 × 10⁻¹⁰ au/day² at 1 au from the Sun (after Marsden, Sekanina and Yeomans's law of outgassing), which keeps
    /// the integrated perihelia within 2 days of the published ones from AD 295 to 2134. Earlier the integration drifts
    /// from them by up to 83 days, so those ellipses are less sure. Before 240 BC and after 2134 the returns are those of
    /// our own integration with the same push (<c>tools/tables</c>): it brings the comet back in 315 and 391 BC, as Yeomans
    /// and Kiang have it, and in the last days of 467 BC for their 466 BC, but on other days of those years, by up to seven
    /// months (315 BC April 13 for their September 8, 391 BC February 6 for their October 14), and its earlier returns are
    /// surer still in their years than in their days.
    /// </summary>
    static CometReturn[] HalleyReturns() =>
    [
        Return(-239, 5, 25.5, 0.584544, 0.967757, 163.3987, 30.6927, 87.9538),
        Return(-163, 11, 12.5, 0.584431, 0.967709, 163.6977, 32.2543, 89.2724),
        Return(-86, 8, 6.5, 0.585587, 0.967704, 163.3412, 34.1658, 90.8936),
        Return(-11, 10, 10.5, 0.587294, 0.967381, 163.5848, 36.0199, 92.6454),
        Return(66, 1, 25.5, 0.585185, 0.967559, 163.5723, 36.2448, 92.7391),
        Return(141, 3, 22.5, 0.583277, 0.967847, 163.4375, 37.3195, 93.7685),
        Return(218, 5, 17.5, 0.581608, 0.967971, 163.5687, 37.9734, 94.1898),
        Return(295, 4, 20.5, 0.576064, 0.968755, 163.3624, 39.1719, 95.2810),
        Return(374, 2, 16.5, 0.577349, 0.968581, 163.5365, 40.6333, 96.5453),
        Return(451, 6, 28.5, 0.573864, 0.968920, 163.4733, 41.2626, 97.0607),
        Return(530, 9, 27.5, 0.575706, 0.968715, 163.3884, 42.0234, 97.6132),
        Return(607, 3, 15.5, 0.580957, 0.968046, 163.4703, 43.3068, 98.8284),
        Return(684, 10, 2.5, 0.579707, 0.968156, 163.4114, 43.8457, 99.1791),
        Return(760, 5, 20.5, 0.581959, 0.967854, 163.4368, 44.7279, 100.0238),
        Return(837, 2, 28.5, 0.582443, 0.967803, 163.4408, 44.9693, 100.1270),
        Return(912, 7, 18.5, 0.580272, 0.968074, 163.3038, 45.6855, 100.8024),
        Return(989, 9, 5.5, 0.582018, 0.967892, 163.3925, 46.5887, 101.4992),
        Return(1066, 3, 20.5, 0.574588, 0.968871, 163.1057, 47.6506, 102.4885),
        Return(1145, 4, 18.5, 0.574890, 0.968788, 163.2174, 49.0786, 103.7186),
        Return(1222, 9, 28.5, 0.574287, 0.968846, 163.1861, 49.3180, 103.8551),
        Return(1301, 10, 25.5, 0.572774, 0.968923, 163.0701, 50.1640, 104.5059),
        Return(1378, 11, 10.5, 0.576272, 0.968382, 163.1071, 51.0320, 105.3014),
        Return(1456, 6, 9.5, 0.579737, 0.968001, 162.8853, 51.8708, 105.8357),
        Return(1531, 8, 26.5, 0.581219, 0.967759, 162.9128, 53.0601, 106.9757),
        Return(1607, 10, 27.5, 0.583645, 0.967500, 162.9012, 53.7707, 107.5488),
        Return(1682, 9, 15.5, 0.582626, 0.967933, 162.2645, 55.5691, 109.2231),
        Return(1759, 3, 13.5, 0.584472, 0.967688, 162.3722, 57.2467, 110.7093),
        Return(1835, 11, 16.5, 0.586563, 0.967397, 162.2588, 57.5189, 110.7043),
        Return(1910, 4, 20.5, 0.587209, 0.967299, 162.2188, 58.5621, 111.7365),
        Return(1986, 2, 9.46, 0.587103, 0.967282, 162.2422, 58.8600, 111.8656),
        Return(2061, 7, 28.5, 0.592781, 0.966579, 161.9651, 59.3924, 112.0524),
        Return(2134, 3, 27.5, 0.593212, 0.966644, 161.7484, 61.3079, 114.0072),
    ];

    static CometReturn Return(
        int year, int month, double day, double perihelionAu, double eccentricity, double inclination, double node, double perihelion) =>
        new(Perihelion(year, month, day), perihelionAu * AstroConstants.KmPerAu, eccentricity, inclination, node, perihelion);

    /// <summary>A Julian date from a year (0 is 1 BC), a month and a day with its fraction.</summary>
    static double Perihelion(int year, int month, double day) => (double)new AstroDate(year, month, 1) + (day - 1);

    /// <summary>A comet on its ellipse at its known perihelia, and on its integrated ones before and after them.</summary>
    static BodyMath Returning(string comet, EllipticalOrbit shape, RotationModel rotation, params double[] perihelia)
    {
        CometReturn[] known = [.. perihelia.Select(date => new CometReturn(
            date, shape.pericenterDistance, shape.eccentricity, shape.inclination, shape.ascendingNode, shape.argOfPeriapsis))];
        return new(new CometReturnsOrbit(shape, [.. Around(comet, known)]), rotation, BodyMath.EclipticFrame, PrimaryPlanets.sun);
    }

    /// <summary>The integrated returns before the first known one, the known ones, and the integrated ones after the last.</summary>
    static IEnumerable<CometReturn> Around(string comet, CometReturn[] known)
    {
        // Within half a year of a known return, an integrated one is that return again.
        const double Margin = 183;
        CometReturn[] integrated = CometReturnsOrbit.Integrated(comet);
        return integrated.Where(comeback => comeback.Perihelion < known[0].Perihelion - Margin)
            .Concat(known)
            .Concat(integrated.Where(comeback => comeback.Perihelion > known[^1].Perihelion + Margin));
    }
}
