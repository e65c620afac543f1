using Tamu.MathLib;

namespace Tamu.App.Tests;

/// <summary>Named stars where the app puts them and their labels, against their catalogue places.</summary>
public class StarPlaceTests
{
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
        using var app = new RunningApp();
        Vector3D expected = Equatorial(Sexagesimal(ra) * 15, Sexagesimal(dec));
        var named = PlanetLoader.StarInfos.Where(star => Localization.Localize("name_" + star.Name, "name") == name).ToList();
        if (name != "Atik")
            Assert.Single(named);
        foreach (var star in named)
        {
            Vector3 scene = star.Position;
            var ecliptic = new Vector3D(-scene.x, -scene.z, scene.y).normalized;
            (double sin, double cos) = Math.SinCos(Obliquity);
            var drawn = new Vector3D(ecliptic.x, cos * ecliptic.y - sin * ecliptic.z, sin * ecliptic.y + cos * ecliptic.z);
            double arcseconds = Math.Atan2(Vector3D.Cross(drawn, expected).magnitude, Vector3D.Dot(drawn, expected)) * 180 / Math.PI * 3600;
            Assert.InRange(arcseconds, 0, 0.5);
        }
    }

    static Vector3D Equatorial(double ra, double dec)
    {
        (double sinRa, double cosRa) = Math.SinCos(ra * Math.PI / 180);
        (double sinDec, double cosDec) = Math.SinCos(dec * Math.PI / 180);
        return new Vector3D(cosDec * cosRa, cosDec * sinRa, sinDec);
    }

    static double Sexagesimal(string text)
    {
        double[] parts = [.. text.Split(' ').Select(part => Math.Abs(double.Parse(part, System.Globalization.CultureInfo.InvariantCulture)))];
        return (text.StartsWith('-') ? -1 : 1) * (parts[0] + parts[1] / 60 + parts[2] / 3600);
    }
}
