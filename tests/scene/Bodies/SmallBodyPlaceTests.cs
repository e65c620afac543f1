using Tamu.Astronomy;
using Tamu.MathLib;

namespace Tamu.Marovia.Tests.Bodies;

public class SmallBodyPlaceTests
{
    const double AuInEarthRadii = 149597870.7 / 6371;

    /// <summary>
    /// Places from the Sun in the J2000 ecliptic, astronomical units, at 0h TT: the files of the Swiss Ephemeris derived
    /// from JPL's DE431 (Debian swe-basic-data 4.0), which end early in AD 5400. The last row of each body, in AD 6000,
    /// is an integration from the files' last place under the Sun and the planets. One ellipse drifts from them by 20° to
    /// 28° at the ends of the range; a body drawn on its integrated ellipses holds to a tenth of a degree.
    /// </summary>
    [Theory]
    [InlineData("pluto", 1356538.5, -30.426682464, 2.267897053, 8.542903411)]
    [InlineData("pluto", 1720000.5, -28.299026466, -6.890334478, 8.922202998)]
    [InlineData("pluto", 2086302.5, -19.118972624, -21.282819230, 7.814428363)]
    [InlineData("pluto", 2396758.5, 40.365155648577, 23.466182362530, -14.186926102227)]
    [InlineData("pluto", 2433282.5, -26.534061003809, 24.284126694545, 5.074440087495)]
    [InlineData("pluto", 2451544.5, -9.876866599523, -27.958029945264, 5.850799680203)]
    [InlineData("pluto", 2451910.25, -8.762855381, -28.500988131, 5.586218602)]
    [InlineData("pluto", 2488069.5, 39.675353668047, 24.904738807954, -14.143216317633)]
    [InlineData("pluto", 3547339.5, 12.625551847, -31.483564000, -0.325705234)]
    [InlineData("pluto", 3693000.5, -7.037330154, 42.631447854, -2.467418392)]
    [InlineData("pluto", 3912514.5, 18.465525001, -29.998016449, -2.191326353)]
    [InlineData("ceres", 1356538.5, -0.219201262, 2.487929626, -0.221519063)]
    [InlineData("ceres", 1720000.5, -2.266126069, 1.173738957, 0.335230364)]
    [InlineData("ceres", 2086302.5, 0.445129068, 2.585894983, -0.128797543)]
    [InlineData("ceres", 2433282.5, -2.027402983400, -1.706952256172, 0.327105499643)]
    [InlineData("ceres", 2451910.25, -1.033117627, -2.559956406, 0.111356061)]
    [InlineData("ceres", 2460676.5, 2.176975819236, -1.976335723883, -0.463598740206)]
    [InlineData("ceres", 2469807.5, -0.618135528728, 2.534001593667, 0.197135743051)]
    [InlineData("ceres", 3000000.5, -1.937818754, -1.754032416, 0.130625856)]
    [InlineData("ceres", 3547339.5, 2.424668975, 1.683030756, -0.007339552)]
    [InlineData("ceres", 3693000.5, -0.317781851, -2.559998477, -0.359208818)]
    [InlineData("ceres", 3912514.5, 0.045070380, 2.905449503, 0.456107518)]
    public void A_dwarf_planet_stands_at_its_ephemeris_place_over_the_clock_range(
        string name, double tt, double x, double y, double z)
    {
        IBodyMath model = name == "pluto" ? PrimaryPlanets.pluto : SmallSolarBodies.Ceres.GetBodyMath();

        Assert.InRange(DegreesOff(model.GetPosition(tt), x, y, z), 0, 0.1);
    }

    /// <summary>
    /// Eros's three closest approaches to the Earth in the clock's range near our time, in astronomical units (JPL's
    /// close-approach table): the drawn Eros stood 2 au away on each of these days.
    /// </summary>
    [Theory]
    [InlineData(1975, 1, 23, 0.151)]
    [InlineData(2012, 1, 31, 0.179)]
    [InlineData(2056, 1, 24, 0.150)]
    public void Eros_passes_the_earth_at_its_published_distance(int year, int month, int day, double au)
    {
        double tt = (double)new AstroDate(year, month, day);
        Vector3D eros = SmallSolarBodies.Eros.GetBodyMath().GetPosition(tt);
        Vector3D earth = PrimaryPlanets.earth.GetPosition(tt);

        Assert.InRange(Vector3D.Distance(eros, earth) / AuInEarthRadii, au - 0.005, au + 0.005);
    }

    /// <summary>
    /// Places from the Sun as above, at 999 BC and at AD 5000 or 6000, from our own integration of each body's published
    /// elements under the Sun and the planets of the same files (<c>tools/tables</c>, which draws the same integration
    /// every few hundred days); on one ellipse each stood degrees away from them. Golevka's close passes by the Earth make
    /// its place centuries away a guess, which the least change to the planets moves far: these are that integration's.
    /// </summary>
    [Theory]
    [InlineData("makemake", 1356538.5, -30.258397588025, -31.940518049495, 13.274223524391)]
    [InlineData("makemake", 3912514.5, -43.174425716883, -10.924051882981, 22.352581205455)]
    [InlineData("haumea", 1356538.5, 27.892222454897, -21.625623730782, -6.489598398544)]
    [InlineData("haumea", 3912514.5, -30.269784135503, -30.570667976587, 22.425887870818)]
    [InlineData("sedna", 1356538.5, 296.314781850226, -750.829289404668, 92.346929586782)]
    [InlineData("sedna", 3912514.5, -52.372809119003, -879.461033386000, 157.360178096010)]
    [InlineData("eris", 1356538.5, 23.540318458452, -42.034024664516, -46.195132074797)]
    [InlineData("eris", 3912514.5, 67.040716316306, 54.553794303717, 4.670670721078)]
    [InlineData("eros", 1356538.5, 1.320729235085, -1.097217582370, -0.004492516864)]
    [InlineData("eros", 3547339.5, 0.164864867085, 1.213819298842, 0.096361175427)]
    [InlineData("golevka", 1356538.5, 0.153128640109, 4.041431007124, 0.070682807524)]
    [InlineData("golevka", 3547339.5, -0.133827378378, 2.342059769639, 0.040554075969)]
    [InlineData("ida", 1356538.5, -0.586291081869, -2.937489222229, -0.095357706218)]
    [InlineData("ida", 3547339.5, -2.837620220623, 0.023213033678, -0.042526839308)]
    [InlineData("kleopatra", 1356538.5, -3.447890785044, 0.628000567350, -0.605803273347)]
    [InlineData("kleopatra", 3912514.5, -1.061773588155, 1.880668092617, -0.150125067323)]
    public void A_small_body_stands_at_its_integrated_place_at_both_ends_of_the_clock(
        string name, double tt, double x, double y, double z)
    {
        IBodyMath model = Array.Find(Bodies, body => body.name == name).model.GetBodyMath();

        Assert.InRange(DegreesOff(model.GetPosition(tt), x, y, z), 0, 0.1);
    }

    /// <summary>Sedna's next perihelion, as its published elements give it, is in 2076, at 76 au.</summary>
    [Fact]
    public void Sedna_comes_to_perihelion_in_2076()
    {
        IBodyMath sedna = SmallSolarBodies.Sedna.GetBodyMath();
        double least = double.MaxValue, date = 0;
        for (double jd = (double)new AstroDate(2050, 1, 1); jd < (double)new AstroDate(2100, 1, 1); jd += 10)
        {
            double au = sedna.GetPosition(jd).magnitude / AuInEarthRadii;
            if (au < least)
                (least, date) = (au, jd);
        }

        Assert.InRange(date, (double)new AstroDate(2075, 7, 1), (double)new AstroDate(2077, 7, 1));
        Assert.InRange(least, 75.5, 76.5);
    }

    static readonly (string name, SmallSolarBody model)[] Bodies =
    [
        ("makemake", SmallSolarBodies.Makemake), ("haumea", SmallSolarBodies.Haumea), ("sedna", SmallSolarBodies.Sedna),
        ("eris", SmallSolarBodies.Eris), ("eros", SmallSolarBodies.Eros), ("golevka", SmallSolarBodies.Golevka),
        ("ida", SmallSolarBodies.Ida), ("kleopatra", SmallSolarBodies.Kleopatra),
    ];

    static double DegreesOff(Vector3D scene, double x, double y, double z) =>
        Vector3D.Angle(new Vector3D(-scene.x, -scene.z, scene.y), new Vector3D(x, y, z)) * MathEx.Rad2Deg;
}
