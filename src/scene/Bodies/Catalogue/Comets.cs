using Tamu.Astronomy;
using Tamu.Astronomy.Planets.Theories;

/// <summary>Models of the four comets.</summary>
/// <remarks>
/// Each comet keeps its one ellipse and passes perihelion at its observed returns. Dates are dynamical time, on the
/// Julian calendar before 15 October 1582; a return known only to the day is taken at its noon.
/// </remarks>
public static class Comets
{
    public static readonly BodyMath HaleBopp = AroundTheSun(
        new EllipticalOrbit(136753696.71743938, 0.995068, 89.43, 282.4707, 130.5887, -0.007, 921671.85, 2450520.5, false),
        new UniformRotationModel(0.4779166666666667, 0, 2451545, 0, 0),
        Perihelion(1997, 4, 1.1375));

    public static readonly BodyMath Halley = AroundTheSun(
        new EllipticalOrbit(
            87660832.10374054, 0.967143, 162.26269, 58.420081, 111.332485, 38.384264, 27506.9775, 2449400.5, false),
        new PrecessingRotationModel(7, 0, 2451545, 66, 0, 3.6525),
        HalleyReturns());

    /// <summary>The ellipse's mean anomaly at its epoch, the day of the 2001 fly-by, reads a week short of perihelion; the comet had passed it a week before.</summary>
    public static readonly BodyMath Borrelly = AroundTheSun(
        new EllipticalOrbit(
            203184536.09070274, 0.623908, 30.324612, 75.424869, 353.375385, 358.956091, 2506.718055, 2452174.5, false),
        new UniformRotationModel(1, 0, 2451545, 90, 315),
        Perihelion(2001, 9, 14.73));

    public static readonly BodyMath IkeyaZhang = SmallSolarBody.AroundTheSun(
        new EllipticalOrbit(75857519.21742076, 0.990111, 28.1206, 93.3718, 34.6666, 0, 134113.1911665, 2452352.47847, false),
        new UniformRotationModel(7, 0, 2451545, 0, 0));

    /// <summary>The returns from 240 BC to AD 2134 found by integrating the comet's motion back through its observations.</summary>
    static double[] HalleyReturns() =>
    [
        Perihelion(-239, 5, 25.5), Perihelion(-163, 11, 12.5), Perihelion(-86, 8, 6.5), Perihelion(-11, 10, 10.5),
        Perihelion(66, 1, 25.5), Perihelion(141, 3, 22.5), Perihelion(218, 5, 17.5), Perihelion(295, 4, 20.5),
        Perihelion(374, 2, 16.5), Perihelion(451, 6, 28.5), Perihelion(530, 9, 27.5), Perihelion(607, 3, 15.5),
        Perihelion(684, 10, 2.5), Perihelion(760, 5, 20.5), Perihelion(837, 2, 28.5), Perihelion(912, 7, 18.5),
        Perihelion(989, 9, 5.5), Perihelion(1066, 3, 20.5), Perihelion(1145, 4, 18.5), Perihelion(1222, 9, 28.5),
        Perihelion(1301, 10, 25.5), Perihelion(1378, 11, 10.5), Perihelion(1456, 6, 9.5), Perihelion(1531, 8, 26.5),
        Perihelion(1607, 10, 27.5), Perihelion(1682, 9, 15.5), Perihelion(1759, 3, 13.5), Perihelion(1835, 11, 16.5),
        Perihelion(1910, 4, 20.5), Perihelion(1986, 2, 9.46), Perihelion(2061, 7, 28.5), Perihelion(2134, 3, 27.5),
    ];

    /// <summary>A Julian date from a year (0 is 1 BC), a month and a day with its fraction.</summary>
    static double Perihelion(int year, int month, double day) => (double)new AstroDate(year, month, 1) + (day - 1);

    static BodyMath AroundTheSun(EllipticalOrbit shape, RotationModel rotation, params double[] perihelia) =>
        new(new ReturningOrbit(shape, perihelia), rotation, BodyMath.EclipticFrame, PrimaryPlanets.sun);
}
