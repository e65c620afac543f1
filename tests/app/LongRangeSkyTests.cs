using Tamu.Astronomy;
using Tamu.MathLib;

namespace Tamu.App.Tests;

/// <summary>
/// The sky drawn at dates across the clock's whole range, held to outside ephemerides. The clock shows universal time; each
/// reference place was computed at the dynamical time TT = UT + ΔT, with ΔT from the Espenak–Meeus polynomials.
/// </summary>
public class LongRangeSkyTests
{
    /// <summary>
    /// Heliocentric planets and the geocentric Moon on the J2000 ecliptic, in degrees, computed from the JPL-derived
    /// ephemeris files of swe-basic-data 4.0 (geometric places, no light time). The dates are 999 BC, AD 1, 1000, 2026,
    /// the end of 3999 and the years 4001 and 4500.
    /// </summary>
    [Theory]
    [InlineData(1356600.25, "mercury", 277.02143, -5.09282, 60)]
    [InlineData(1356600.25, "earth", 195.23134, -0.09033, 60)]
    [InlineData(1721424.0, "earth", 127.69962, 0.20856, 60)]
    [InlineData(2086308.0, "earth", 120.24855, 0.11021, 60)]
    [InlineData(2461403.0, "earth", 96.37949, -0.00347, 60)]
    [InlineData(3182000.0, "earth", 42.07491, -0.20277, 60)]
    [InlineData(3182395.0, "mercury", 259.19355, -3.80454, 60)]
    [InlineData(3182395.0, "venus", 18.75210, -2.66359, 60)]
    [InlineData(3182395.0, "earth", 71.96005, -0.25441, 60)]
    [InlineData(3182395.0, "mars", 297.26653, -1.61145, 60)]
    [InlineData(3182395.0, "jupiter", 275.61499, 0.19390, 60)]
    [InlineData(3182395.0, "saturn", 19.29335, -2.52085, 60)]
    [InlineData(3182395.0, "uranus", 253.33185, 0.03034, 60)]
    [InlineData(3182395.0, "neptune", 354.69881, -1.21225, 60)]
    [InlineData(3364647.0, "mercury", 198.71282, 3.06335, 60)]
    [InlineData(3364647.0, "venus", 50.34205, -1.10925, 60)]
    [InlineData(3364647.0, "earth", 61.01898, -0.30465, 60)]
    [InlineData(3364647.0, "mars", 61.30847, 0.54654, 60)]
    [InlineData(3364647.0, "jupiter", 299.29613, -0.30914, 60)]
    [InlineData(3364647.0, "saturn", 356.81769, -2.36265, 60)]
    [InlineData(3364647.0, "uranus", 229.85678, 0.32376, 60)]
    [InlineData(3364647.0, "neptune", 5.31476, -1.43176, 60)]
    [InlineData(1356600.25, "moon", 197.83560, 0.61906, 120)]
    [InlineData(1721424.0, "moon", 168.32161, -4.09476, 60)]
    [InlineData(2086308.0, "moon", 211.33249, 0.72904, 60)]
    [InlineData(2461403.0, "moon", 157.74272, -1.48748, 5)]
    [InlineData(3182000.0, "moon", 349.52245, 4.00908, 60)]
    [InlineData(3182395.0, "moon", 167.55339, -5.00462, 60)]
    [InlineData(3364647.0, "moon", 24.10707, 3.30946, 60)]
    public void A_body_is_drawn_where_the_numerical_ephemeris_puts_it(
        double ut, string name, double longitude, double latitude, double arcseconds)
    {
        using var sky = new DrawnSky();
        sky.At(ut, name);
        Assert.InRange(DrawnSky.Arcseconds(sky.Drawn(name), Scene(longitude, latitude)), 0, arcseconds);
    }

    /// <summary>
    /// The clock's last moment, 6000-01-01 00:00 UT, lies beyond the ephemeris files; these places are the complete published
    /// series of VSOP87B at its TT, which agree with the files within 36″ at AD 5400.
    /// </summary>
    [Theory]
    [InlineData(3912514.5, "mercury", 181.01192, 4.55522)]
    [InlineData(3912514.5, "venus", 126.71230, 2.90601)]
    [InlineData(3912514.5, "earth", 44.33699, -0.43325)]
    [InlineData(3912514.5, "mars", 222.93188, -0.16566)]
    [InlineData(3912514.5, "jupiter", 113.80337, 0.12032)]
    [InlineData(3912514.5, "saturn", 331.65565, -1.88624)]
    [InlineData(3912514.5, "uranus", 171.26046, 0.71014)]
    [InlineData(3912514.5, "neptune", 44.13428, -1.77743)]
    public void A_planet_is_drawn_within_an_arcminute_of_the_complete_series_at_the_clocks_end(
        double ut, string name, double longitude, double latitude)
    {
        using var sky = new DrawnSky();
        sky.At(ut, name);
        Assert.InRange(DrawnSky.Arcseconds(sky.Drawn(name), Scene(longitude, latitude)), 0, 60);
    }

    /// <summary>
    /// Where the Sun stands overhead, in degrees. The Earth's place comes from the same ephemeris files (at the clock's
    /// end from the complete VSOP87B), precessed by the long-term precession of Vondrák, Capitaine and Wallace (2011),
    /// with the sidereal time taken as the Earth rotation angle less the equation of the origins, computed with ERFA.
    /// From this far the Earth is drawn as a point, so its turn is the one its surface takes once it is drawn.
    /// </summary>
    [Theory]
    [InlineData(1356600.25, -10.335, -85.800)]
    [InlineData(2461403.0, -23.264, 0.379)]
    [InlineData(3182395.0, -22.809, -0.102)]
    [InlineData(3364647.0, -22.983, -0.624)]
    [InlineData(3912514.5, -22.533, 179.783)]
    public void The_Sun_stands_over_its_true_place(double ut, double latitude, double longitude)
    {
        using var sky = new DrawnSky();
        sky.At(ut, "earth");
        Planet earth = sky["earth"];
        Vector3 up = Quaternion.Inverse(earth.Trajectory.GetLocalRotation(ut)) * (sky["sun"].LastPosition - earth.LastPosition).Normalized;
        float Along(float u, float v) => Vector3.Dot(up, BodyMeshes.Direction(new Vector2(u, v)));
        double north = Math.Asin(Along(0, 1)) * MathEx.Rad2Deg;
        double east = Math.Atan2(Along(0.75f, 0.5f), Along(0.5f, 0.5f)) * MathEx.Rad2Deg;
        Assert.InRange(north - latitude, -0.05, 0.05);
        Assert.InRange(MathEx.Remainder(east - longitude + 180, 360) - 180, -0.05, 0.05);
    }

    /// <summary>
    /// Rhea and Hyperion from Saturn's centre, on the J2000 ecliptic in astronomical units at dynamical time, from JPL's
    /// ephemerides of Saturn's moons as packed in the planetary-moon files of swe-sat-data 4.0 (as in the astronomy
    /// tests' table): the theory's forced eccentricity of Rhea and Hyperion's pericentre, in degrees as seen from Saturn.
    /// </summary>
    [Theory]
    [InlineData(2415021.7, "rhea", -0.0017850692, -0.0026180176, 0.0015367412, 0.08)]
    [InlineData(2428050.8, "rhea", 0.0011429977, -0.0030021585, 0.0014406786, 0.08)]
    [InlineData(2441079.9, "rhea", 0.0032653554, -0.0012735353, 0.0003288315, 0.08)]
    [InlineData(2454109.0, "rhea", 0.0030882282, 0.0013516957, -0.0010161027, 0.08)]
    [InlineData(2468999.4, "rhea", 0.0003092132, 0.0031067373, -0.0016322027, 0.08)]
    [InlineData(2418744.9, "hyperion", -0.0086697717, -0.0021167824, 0.0018138113, 1)]
    [InlineData(2435496.6, "hyperion", 0.0083640422, -0.0057826074, 0.0021642825, 1)]
    public void A_moon_of_Saturn_is_drawn_where_JPLs_ephemeris_puts_it(double tt, string name, double x, double y, double z, double degrees)
    {
        using var sky = new DrawnSky();
        sky.At(DeltaT.ToUT(tt), name);
        Assert.InRange(Vector3D.Angle(sky.Drawn(name), new Vector3D(-x, z, -y)) * MathEx.Rad2Deg, 0, degrees);
    }

    /// <summary>A direction on the J2000 ecliptic in the scene's axes.</summary>
    static Vector3D Scene(double longitude, double latitude)
    {
        (double sinL, double cosL) = Math.SinCos(longitude * MathEx.Deg2Rad);
        (double sinB, double cosB) = Math.SinCos(latitude * MathEx.Deg2Rad);
        return new(-cosB * cosL, sinB, -cosB * sinL);
    }
}
