using Tamu.Astronomy;
using Tamu.MathLib;

namespace Tamu.Marovia.Tests.Bodies;

public class SmallBodyPlaceTests
{
    /// <summary>
    /// Places from the Sun in the J2000 ecliptic, astronomical units, at 0h TT on 1 January: the files of the Swiss
    /// Ephemeris derived from JPL's DE431 (Debian swe-basic-data 4.0). A fixed ellipse drifts from them the further it is
    /// taken from its epoch; these are its limits near the present.
    /// </summary>
    [Theory]
    [InlineData("pluto", 2396758.5, 40.365155648577, 23.466182362530, -14.186926102227, 0.35)]
    [InlineData("pluto", 2433282.5, -26.534061003809, 24.284126694545, 5.074440087495, 0.35)]
    [InlineData("pluto", 2451544.5, -9.876866599523, -27.958029945264, 5.850799680203, 0.05)]
    [InlineData("pluto", 2488069.5, 39.675353668047, 24.904738807954, -14.143216317633, 0.35)]
    [InlineData("ceres", 2433282.5, -2.027402983400, -1.706952256172, 0.327105499643, 0.2)]
    [InlineData("ceres", 2460676.5, 2.176975819236, -1.976335723883, -0.463598740206, 0.2)]
    [InlineData("ceres", 2469807.5, -0.618135528728, 2.534001593667, 0.197135743051, 0.2)]
    public void A_body_on_a_fixed_ellipse_stands_near_its_ephemeris_place(
        string name, double tt, double x, double y, double z, double degrees)
    {
        IBodyMath model = name == "pluto" ? PrimaryPlanets.pluto : SmallSolarBodies.Ceres.GetBodyMath();
        Vector3D scene = model.GetPosition(tt);
        var ecliptic = new Vector3D(-scene.x, -scene.z, scene.y);

        Assert.InRange(Vector3D.Angle(ecliptic, new Vector3D(x, y, z)) * MathEx.Rad2Deg, 0, degrees);
    }
}
