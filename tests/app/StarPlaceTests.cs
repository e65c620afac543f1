/*
 * Compares the directions in which stars are drawn with catalogue directions, at J2000 and at the
 * two ends of the clock. Each test sets the clock, lets the app settle so that the positions
 * follow the date, and then reads the star list, the point cloud or the scene. Drawn turns a scene
 * position into an equatorial direction, Equatorial builds the expected one from angles, and
 * Arcseconds gives the angle between them. Stars are looked up by localized name, since their own
 * names are internal keys.
 */
using Tamu.Astronomy;
using Tamu.MathLib;

namespace Tamu.App.Tests;

/// <summary>Named stars where the app puts them and their labels, against their catalogue places.</summary>
public class StarPlaceTests
{
    /// <summary>
    /// The tilt of the equator against the ecliptic at J2000, in radians. It must match the frame
    /// of the catalogue places.
    /// </summary>
    const double Obliquity = 23.439291 * Math.PI / 180;

    /// <summary>
    /// ICRS places at J2000 from the Swiss Ephemeris star file (sefstars.txt, CC0), spread over the sky and about the
    /// ecliptic's pole; the names are the IAU's (its Working Group on Star Names): Atik is ο Persei, not ζ.
    /// </summary>
    [Theory]
    [InlineData("Sirius", "06 45 08.91728", "-16 42 58.0171")]
    [InlineData("Canopus", "06 23 57.10988", "-52 41 44.3810")]
    [InlineData("Polaris", "02 31 49.09456", "+89 15 50.7923")]
    [InlineData("Vega", "18 36 56.33635", "+38 47 01.2802")]
    [InlineData("Rigel", "05 14 32.27210", "-08 12 05.8981")]
    [InlineData("Deneb", "20 41 25.91514", "+45 16 49.2197")]
    [InlineData("Achernar", "01 37 42.84548", "-57 14 12.3101")]
    [InlineData("Acrux", "12 26 35.89522", "-63 05 56.7343")]
    [InlineData("Eltanin", "17 56 36.36988", "+51 29 20.0242")]
    [InlineData("Thuban", "14 04 23.34995", "+64 22 33.0619")]
    [InlineData("Fomalhaut", "22 57 39.04625", "-29 37 20.0533")]
    [InlineData("Regulus", "10 08 22.31099", "+11 58 01.9516")]
    [InlineData("Miaplacidus", "09 13 11.97746", "-69 43 01.9473")]
    [InlineData("Schedar", "00 40 30.44107", "+56 32 14.3922")]
    [InlineData("Atik", "03 44 19.13204", "+32 17 17.6929")]
    public void A_star_and_each_label_of_its_name_stand_within_half_an_arcsecond_of_its_catalogue_place(
        string name, string ra, string dec)
    {
        // The clock is taken off the present and set to J2000, the epoch of the places above, so
        // that they can be compared without any proper motion.
        using var app = new RunningApp();
        (TimeMachineManager.Now, TimeMachineManager.JD) = (false, AstroConstants.J2000);
        app.Settle();
        // Right ascension is written in hours, and 15 degrees make an hour: 06 45 08.91728 is
        // 6.752477 hours, or 101.28716 degrees.
        Vector3D expected = Equatorial(Sexagesimal(ra) * 15, Sexagesimal(dec));
        var named = PlanetLoader.StarInfos.Where(star => Localization.Localize("name_" + star.Name, "name") == name).ToList();
        // Each name but Atik must belong to exactly one entry. Whatever entries carry the name are
        // all held to the same place.
        if (name != "Atik")
            Assert.Single(named);
        foreach (var star in named)
            Assert.InRange(Arcseconds(Drawn(star.Position), expected), 0, 0.5);
    }

    /// <summary>
    /// Right ascension and declination in degrees at 1 January 999 BC and 1 January 6000, from the J2000 places, proper
    /// motions, parallaxes and radial velocities of sefstars.txt (CC0) carried through space by ERFA 2.0's starpm. The
    /// catalogue's place for α Centauri is that of the pair's centre of mass, about 6″ from α Centauri A, which is drawn.
    /// </summary>
    static readonly (string Name, double Ra999, double Dec999, double Ra6000, double Dec6000)[] carried =
    [
        ("Rigil Kentaurus", 225.848838, -61.249057, 211.361083, -59.740859),
        ("Bessel’s Star", 312.670350, 36.109109, 323.503338, 42.479021),
        ("Keid", 65.640025, -4.876565, 61.193885, -11.571840),
        ("Arcturus", 214.887735, 20.842433, 212.643998, 16.953153),
        ("Sirius", 101.756401, -15.703659, 100.643675, -18.085421),
        ("Procyon", 115.422203, 6.085605, 114.026758, 4.068467),
        ("Alsafi", 291.530199, 71.122920, 294.810185, 67.757481),
        ("Rutilicus", 250.762842, 31.322351, 249.700851, 31.991611),
        ("Ran", 54.069051, -9.473756, 52.156933, -9.435413),
        ("Tabit", 72.067391, 6.951697, 72.973650, 6.973312),
        ("Ankaa", 6.307550, -42.006338, 6.919268, -42.696738),
        ("Algieba", 154.732922, 19.968938, 155.342775, 19.669139),
        ("Altair", 297.251334, 8.552236, 298.312615, 9.305152),
        ("Pollux", 116.920798, 28.063107, 115.541751, 27.973136),
        ("Fomalhaut", 344.097184, -29.484378, 344.832441, -29.803907),
        ("Vega", 279.022524, 38.547080, 279.525633, 39.104880),
        ("Capella", 79.080910, 46.355892, 79.290594, 45.527905),
        ("Aldebaran", 68.924554, 16.667929, 69.052824, 16.301618),
        ("Achernar", 24.294582, -57.204794, 24.607032, -57.279039),
        ("Polaris", 35.034919, 89.273030, 41.731322, 89.249306),
        ("Canopus", 95.960542, -52.715024, 96.024443, -52.669857),
        ("Regulus", 152.304852, 11.962471, 151.810738, 11.973273),
        ("Deneb", 310.355601, 45.278798, 310.361154, 45.282394),
        ("Betelgeuse", 88.769802, 7.397649, 88.823779, 7.419611),
        ("Rigel", 78.633365, -8.202055, 78.635937, -8.201083),
        ("Spica", 201.334193, -11.135775, 201.250283, -11.195391),
        ("Antares", 247.363175, -26.412600, 247.336885, -26.457892),
        ("Acamar", 44.614243, -40.320559, 44.500608, -40.283631),
        ("Mizar", 200.808985, 54.946841, 201.211587, 54.896251),
        ("Thuban", 211.205678, 64.361485, 210.952360, 64.394912),
    ];

    [Theory]
    [InlineData(1356538.5)]
    [InlineData(3912514.5)]
    public void A_star_its_label_and_its_point_in_the_cloud_are_carried_by_its_motion_to_the_clocks_date(double jd)
    {
        using var app = new RunningApp();
        (TimeMachineManager.Now, TimeMachineManager.JD) = (false, jd);
        app.Settle();
        var cloud = SolarSystem.Instance!.newPointsManager!.stars!.pointsData!.Points;

        // Misses are gathered and reported together, so one run names each star that is off and by
        // how much.
        var misses = new List<string>();
        foreach (var (name, ra999, dec999, ra6000, dec6000) in carried)
        {
            // The index serves both the star list and the cloud, so the two must keep the same
            // order. A name that is not found gives -1, and the indexing on the next line then
            // throws.
            int index = PlanetLoader.StarInfos.FindIndex(star => Localization.Localize("name_" + star.Name, "name") == name);
            StarInfo star = PlanetLoader.StarInfos[index];
            // One date lies before J2000 and the other after it, which is enough to choose the
            // pair of columns: 1356538.5 is below 2451545 and takes those for 999 BC.
            Vector3D expected = jd < AstroConstants.J2000 ? Equatorial(ra999, dec999) : Equatorial(ra6000, dec6000);
            double label = Arcseconds(Drawn(star.Position), expected), point = Arcseconds(Drawn(cloud[index]), expected);
            // The third place is computed for the date by the star's own body math, independently
            // of the label and cloud positions read above.
            double body = Arcseconds(Drawn((Vector3)new StarBodyMath(star).GetPosition(jd)), expected);
            // The worst of the three decides. The limit of 10″ leaves room for the offset of α
            // Centauri A from its pair's centre of mass.
            if (Math.Max(label, Math.Max(point, body)) > 10)
                misses.Add($"{name}: label {label:F1}″, point {point:F1}″, body {body:F1}″");
        }

        Assert.Empty(misses);
    }

    /// <summary>The clock's own ends, 1 January 999 BC and 1 January 6000: a star flown to keeps the date at either.</summary>
    [Theory]
    [InlineData(1356538.5)]
    [InlineData(3912514.5)]
    public void Flying_to_a_star_leaves_the_clock_at_its_date(double jd)
    {
        using var app = new RunningApp();
        (TimeMachineManager.Now, TimeMachineManager.JD) = (false, jd);
        app.Settle();
        // The search selection takes the star's internal name, so the displayed one is translated
        // back first.
        string sirius = PlanetLoader.StarInfos.First(star => Localization.Localize("name_" + star.Name, "name") == "Sirius").Name;

        app.Scene.StarSelectedFromSearch(sirius);
        app.Settle();

        Assert.Equal(sirius, app.Scene.SelectedPlanet?.Name);
        // The tolerance is in days: 0.01 is 14.4 minutes.
        Assert.Equal(jd, TimeMachineManager.JD, tolerance: 0.01); // the clock runs on meanwhile
    }

    /// <summary>
    /// Undoes the scene's axes, where ecliptic (x, y, z) is drawn at (-x, z, -y), and then tilts
    /// the result about the x axis to the equator. Scene (0, 1, 0) is the ecliptic's pole and comes
    /// out as (0, -0.398, 0.917), a declination of about 66.56 degrees. The distance is lost, as
    /// only the direction is compared.
    /// </summary>
    static Vector3D Drawn(Vector3 scene)
    {
        var ecliptic = new Vector3D(-scene.x, -scene.z, scene.y).normalized;
        (double sin, double cos) = Math.SinCos(Obliquity);
        return new Vector3D(ecliptic.x, cos * ecliptic.y - sin * ecliptic.z, sin * ecliptic.y + cos * ecliptic.z);
    }

    /// <summary>
    /// The arctangent of cross and dot product stays exact for tiny angles. At 0.5″ the cosine
    /// differs from 1 by only about 3e-12, so an arccosine would lose most of its digits. The
    /// lengths cancel out, so neither vector has to be a unit vector.
    /// </summary>
    static double Arcseconds(Vector3D drawn, Vector3D expected) =>
        Math.Atan2(Vector3D.Cross(drawn, expected).magnitude, Vector3D.Dot(drawn, expected)) * 180 / Math.PI * 3600;

    /// <summary>
    /// Takes degrees and returns a unit vector with x towards right ascension 0 and z towards the
    /// north pole: 90 and 0 give (0, 1, 0).
    /// </summary>
    static Vector3D Equatorial(double ra, double dec)
    {
        (double sinRa, double cosRa) = Math.SinCos(ra * Math.PI / 180);
        (double sinDec, double cosDec) = Math.SinCos(dec * Math.PI / 180);
        return new Vector3D(cosDec * cosRa, cosDec * sinRa, sinDec);
    }

    static double Sexagesimal(string text)
    {
        // The parts are made positive because the sign belongs to the whole value and is taken
        // from the text: "-16 42 58.0171" gives -16.716116. Reading it from the first number would
        // lose it for "-00 30 00", which must give -0.5.
        double[] parts = [.. text.Split(' ').Select(part => Math.Abs(double.Parse(part, System.Globalization.CultureInfo.InvariantCulture)))];
        return (text.StartsWith('-') ? -1 : 1) * (parts[0] + parts[1] / 60 + parts[2] / 3600);
    }
}
