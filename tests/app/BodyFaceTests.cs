using Tamu.Astronomy;
using Tamu.Desktop;
using Tamu.Engine;
using Tamu.MathLib;
using Tamu.Marovia;

namespace Tamu.App.Tests;

/// <summary>
/// Faces and poles as drawn, against the IAU's rotational elements: those of 2015 (Archinal et al. 2018, Celestial
/// Mechanics and Dynamical Astronomy 130:22), and for Mars and its moons those of 2009 (Archinal et al. 2011, 109:101),
/// whose pole and meridian for Mars stay within 0.2° of 2015's over the range. The clock shows universal time; the
/// elements count days of dynamical time.
/// </summary>
public class BodyFaceTests
{
    const double J2000 = 2451545, Obliquity = 23.439291 * Math.PI / 180;

    /// <summary>α₀ and δ₀ of the pole and W, in degrees, for days d from J2000.</summary>
    delegate (double Ra, double Dec, double W) Elements(double d);

    static readonly Dictionary<string, Elements> Iau = new()
    {
        ["earth"] = d => (-0.641 * d / 36525, 90 - 0.557 * d / 36525, 190.147 + 360.9856235 * d),
        ["moon"] = MoonFrame.At,
        ["mercury"] = d => (281.0103 - 0.0328 * d / 36525, 61.4155 - 0.0049 * d / 36525, 329.5988 + 6.1385108 * d),
        ["venus"] = d => (272.76, 67.16, 160.20 - 1.4813688 * d),
        ["mars"] = d => (317.68143 - 0.1061 * d / 36525, 52.88650 - 0.0609 * d / 36525, 176.630 + 350.89198226 * d),
    };

    /// <summary>
    /// 2025-07-14 18:00 UT: the Sun stands over 89.33° E on Mercury, a quarter turn east of the bright crater Kuiper (from
    /// the Sun's centre; the barycentre of the solar system, 0.005 au away, would give 88.95°).
    /// </summary>
    const double MercuryAtKuiperQuarter = 2460871.25;

    [Theory]
    [InlineData("mercury", MercuryAtKuiperQuarter)]
    [InlineData("mercury", 1356538.5)] // 999 BC, 1 January
    [InlineData("mercury", 2086308.0)] // 1000-01-01 12:00
    [InlineData("mercury", 3912514.5)] // 6000-01-01
    [InlineData("venus", 2460871.25)]
    [InlineData("venus", 1356538.5)]
    [InlineData("venus", 3912514.5)]
    [InlineData("mars", 1356538.5)]
    [InlineData("mars", 2460871.25)]
    [InlineData("mars", 3912514.5)]
    public void The_Sun_stands_over_the_IAU_longitude_and_latitude_on_a_mapped_planet(string name, double jd)
    {
        using var sky = new DrawnSky();
        for (int i = 0; i < 3; i++)
        {
            double date = jd + 13.37 * i;
            sky.At(date, name);
            Vector3 sun = sky["sun"].LastPosition - sky[name].LastPosition;
            var (longitude, latitude) = IauPlaceUnder(Iau[name], sun, DeltaT.ToTT(date) - J2000);
            var (drawnLongitude, drawnLatitude) = DrawnPlaceUnder(sky[name], sky["sun"]);
            Assert.InRange(Math.Abs(Math.IEEERemainder(drawnLongitude - longitude, 360)), 0, 1);
            Assert.InRange(Math.Abs(drawnLatitude - latitude), 0, 1);
        }
    }

    /// <summary>
    /// Features as found on the baked maps (north at the top, east longitudes growing to the right, the first row in the
    /// south), against their places in the Gazetteer of Planetary Nomenclature (IAU Working Group for Planetary System
    /// Nomenclature, USGS Astrogeology); the Earth's is the salt flat of Uyuni, its centre at 20°08′ S, 67°29′ W as
    /// Wikipedia's article gives it. Each is found as the bright patch within a radius of its place, in degrees.
    /// </summary>
    [Theory]
    [InlineData("earth", "Earth", 2451545.0, 2460871.25, -67.48, -20.13, 3)] // Salar de Uyuni
    [InlineData("moon", "Moon", 1356538.5, 3912514.5, -47.49, 23.73, 3)] // Aristarchus
    [InlineData("mercury", "Mercury", 1356538.5, 3912514.5, -31.2, -11.4, 2)] // Kuiper
    [InlineData("venus", "Venus", 1356538.5, 3912514.5, 3.3, 65.2, 8)] // Maxwell Montes
    [InlineData("mars", "Mars", 1356538.5, 3912514.5, 147.21, 25.02, 4)] // Elysium Mons
    public void A_feature_of_a_baked_map_is_drawn_at_its_IAU_place(
        string name, string map, double firstDate, double lastDate, double longitude, double latitude, double radius)
    {
        Vector2 feature = BrightPatchAround(BakedMap(map), longitude, latitude, radius);
        using var sky = new DrawnSky();
        foreach (double jd in new[] { firstDate, (firstDate + lastDate) / 2, lastDate })
        {
            sky.At(jd, name);
            var (drawnLongitude, drawnLatitude) = IauPlaceUnder(Iau[name], DrawnDirection(sky[name], jd, feature), DeltaT.ToTT(jd) - J2000);
            Assert.InRange(DegreesBetween(drawnLongitude, drawnLatitude, longitude, latitude), 0, 1);
        }
    }

    /// <summary>
    /// Where a point of a body's map faces, in the scene's axes. A body seen from too far to be drawn as a globe, like the
    /// Earth from the Moon's distance here, takes the turn its surface takes once it is drawn.
    /// </summary>
    static Vector3 DrawnDirection(Planet body, double jd, Vector2 uv) => body.TiltTransform!.SceneObject.ActiveInHierarchy
        ? body.SurfaceTransform!.TransformDirection(BodyMeshes.Direction(uv))
        : body.Trajectory.GetLocalRotation(jd) * BodyMeshes.Direction(uv);

    /// <summary>The top level of a baked surface map, decoded, its rows in the file's order.</summary>
    static (Color32[] Texels, int Width, int Height) BakedMap(string name)
    {
        byte[] file = File.ReadAllBytes(Path.Join(AppFolders.FindAssets()[1], "DDSTextures", "Main", name + "00.dds"));
        int height = BitConverter.ToInt32(file, 12), width = BitConverter.ToInt32(file, 16);
        var format = BitConverter.ToUInt32(file, 84) == 0x31545844 ? TextureFormat.DXT1 : TextureFormat.DXT5;
        var texels = new Color32[width * height];
        DxtDecoder.Decode(format, file.AsSpan(128), width, height, texels);
        return (texels, width, height);
    }

    /// <summary>
    /// The texture coordinates of the centroid of the texels within a radius of a place, where the map would have it, that
    /// are brighter than halfway from the median there to the brightest hundredth.
    /// </summary>
    static Vector2 BrightPatchAround((Color32[] Texels, int Width, int Height) map, double longitude, double latitude, double radius)
    {
        var texels = new List<(int Brightness, double U, double V)>();
        for (int row = 0; row < map.Height; row++)
        {
            double v = (row + 0.5) / map.Height, rowLatitude = v * 180 - 90;
            if (Math.Abs(rowLatitude - latitude) > radius)
                continue;
            for (int x = 0; x < map.Width; x++)
            {
                double u = (x + 0.5) / map.Width;
                if (DegreesBetween(u * 360 - 180, rowLatitude, longitude, latitude) > radius)
                    continue;
                Color32 texel = map.Texels[row * map.Width + x];
                texels.Add((texel.r + texel.g + texel.b, u, v));
            }
        }

        int[] sorted = [.. texels.Select(texel => texel.Brightness).Order()];
        double threshold = (sorted[sorted.Length / 2] + sorted[sorted.Length * 99 / 100]) / 2.0;
        var bright = texels.Where(texel => texel.Brightness > threshold).ToList();
        return new Vector2((float)bright.Average(texel => texel.U), (float)bright.Average(texel => texel.V));
    }

    static double DegreesBetween(double longitude1, double latitude1, double longitude2, double latitude2) =>
        Math.Acos(Math.Clamp(SinD(latitude1) * SinD(latitude2) + CosD(latitude1) * CosD(latitude2) * CosD(longitude1 - longitude2), -1, 1))
            * 180 / Math.PI;

    [Fact]
    public void On_Mercury_the_Sun_stands_a_quarter_turn_east_of_Kuiper_on_the_14th_of_July_2025()
    {
        using var sky = new DrawnSky();
        sky.At(MercuryAtKuiperQuarter, "mercury");
        var (longitude, latitude) = DrawnPlaceUnder(sky["mercury"], sky["sun"]);
        Assert.InRange(longitude, 89.23, 89.43);
        Assert.InRange(latitude, -0.5, 0.5);
    }

    /// <summary>Poles that nod with a periodic term: Neptune's with Triton's node, Phobos's with its own, Callisto's with Jupiter's.</summary>
    [Theory]
    [InlineData("neptune")]
    [InlineData("phobos")]
    [InlineData("callisto")]
    public void A_body_is_drawn_about_its_IAU_pole_with_its_periodic_terms_at_every_date(string name)
    {
        using var sky = new DrawnSky();
        foreach (double jd in new[] { 1356538.5, 2086308.0, 2451545.0, 2460871.25, 3182030.0, 3912514.5 })
        {
            sky.At(jd, name);
            double days = DeltaT.ToTT(jd) - J2000, centuries = days / 36525;
            (double ra, double dec) = name switch
            {
                "neptune" => (299.36 + 0.70 * SinD(357.85 + 52.316 * centuries), 43.46 - 0.51 * CosD(357.85 + 52.316 * centuries)),
                "phobos" => (317.68 - 0.108 * centuries + 1.79 * SinD(169.51 - 0.4357640 * days),
                    52.90 - 0.061 * centuries - 1.08 * CosD(169.51 - 0.4357640 * days)),
                _ => (268.72 - 0.009 * centuries - 0.068 * SinD(119.90 + 262.1 * centuries) + 0.590 * SinD(229.80 + 64.3 * centuries)
                        + 0.010 * SinD(113.35 + 6070.0 * centuries),
                    64.83 + 0.003 * centuries - 0.029 * CosD(119.90 + 262.1 * centuries) + 0.254 * CosD(229.80 + 64.3 * centuries)
                        - 0.004 * CosD(113.35 + 6070.0 * centuries)),
            };
            Vector3 north = sky[name].SurfaceTransform!.TransformDirection(BodyMeshes.Direction(new Vector2(0.5f, 1)));
            Vector3D drawn = SceneToEquatorial(north);
            var (sinRa, cosRa) = Math.SinCos(ra * Math.PI / 180);
            var (sinDec, cosDec) = Math.SinCos(dec * Math.PI / 180);
            var pole = new Vector3D(cosDec * cosRa, cosDec * sinRa, sinDec);
            Assert.InRange(Math.Acos(Math.Min(1, Vector3D.Dot(drawn, pole))) * 180 / Math.PI, 0, 0.01);
        }
    }

    static double SinD(double degrees) => Math.Sin(degrees * Math.PI / 180);

    static double CosD(double degrees) => Math.Cos(degrees * Math.PI / 180);

    /// <summary>East longitude and latitude in degrees on the map, u = 0.5 being longitude 0 and u = 0.75 being 90° E.</summary>
    static (double Longitude, double Latitude) DrawnPlaceUnder(Planet ground, Planet overhead)
    {
        Vector3 up = ground.SurfaceTransform!.InverseTransformPoint(overhead.LastPosition).Normalized;
        double Along(float u, float v) => Vector3.Dot(up, BodyMeshes.Direction(new Vector2(u, v)));
        return (Math.Atan2(Along(0.75f, 0.5f), Along(0.5f, 0.5f)) * 180 / Math.PI, Math.Asin(Along(0, 1)) * 180 / Math.PI);
    }

    /// <summary>Planetocentric east longitude and latitude of a direction given in the scene's axes.</summary>
    static (double Longitude, double Latitude) IauPlaceUnder(Elements iau, Vector3 scene, double days)
    {
        var (raDegrees, decDegrees, wDegrees) = iau(days);
        var (ra, dec, w) = (raDegrees * Math.PI / 180, decDegrees * Math.PI / 180, wDegrees * Math.PI / 180);

        Vector3D u = SceneToEquatorial(scene);

        var pole = new Vector3D(Math.Cos(dec) * Math.Cos(ra), Math.Cos(dec) * Math.Sin(ra), Math.Sin(dec));
        var node = new Vector3D(-Math.Sin(ra), Math.Cos(ra), 0);
        var meridian = Math.Cos(w) * node + Math.Sin(w) * Vector3D.Cross(pole, node);
        var east = Vector3D.Cross(pole, meridian);
        return (Math.Atan2(Vector3D.Dot(u, east), Vector3D.Dot(u, meridian)) * 180 / Math.PI,
            Math.Asin(Vector3D.Dot(u, pole)) * 180 / Math.PI);
    }

    /// <summary>The scene has the ecliptic's x along -x, its y along -z and its pole along y.</summary>
    static Vector3D SceneToEquatorial(Vector3 scene)
    {
        var ecliptic = new Vector3D(-scene.x, -scene.z, scene.y).normalized;
        (double sin, double cos) = Math.SinCos(Obliquity);
        return new Vector3D(ecliptic.x, cos * ecliptic.y - sin * ecliptic.z, sin * ecliptic.y + cos * ecliptic.z);
    }
}
