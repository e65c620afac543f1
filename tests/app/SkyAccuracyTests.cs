using Tamu.Astronomy;
using Tamu.Astronomy.Satellites;
using Tamu.Interface;
using Tamu.MathLib;

namespace Tamu.App.Tests;

/// <summary>What the app draws against what its theories compute: the theories are held to outside ephemerides elsewhere.</summary>
public class SkyAccuracyTests
{
    const double J2000 = 2451545;

    /// <summary>2020 December 21, 18:00 UTC, when Jupiter and Saturn came closer together than at any time since 1623.</summary>
    const double GreatConjunction = 2459205.25;

    /// <param name="period">Days; the body is drawn at two dozen dates spread over one period from J2000, or from now.</param>
    [Theory]
    [InlineData("earth", 365.256)]
    [InlineData("mars", 686.98)]
    [InlineData("jupiter", 4332.6)]
    [InlineData("moon", 27.3217)]
    [InlineData("io", 1.76914)]
    [InlineData("sat25544", 0.0643, true)]
    public void A_body_is_drawn_within_5_arcseconds_of_its_theory_as_seen_from_its_parent(string name, double period, bool now = false)
    {
        using var sky = new DrawnSky();
        double start = now ? TimeMachineManager.NowJD : J2000;
        for (int i = 0; i < 24; i++)
        {
            sky.At(start + period * (i + 0.37) / 24, name);
            Assert.InRange(DrawnSky.Arcseconds(sky.Drawn(name), sky.Theory(name)), 0, 5);
        }
    }

    [Fact]
    public void Jupiter_and_Saturn_are_drawn_6_point_1_arcminutes_apart_at_their_great_conjunction()
    {
        using var sky = new DrawnSky();
        sky.At(GreatConjunction, "earth");

        double minutes = DrawnSky.Arcseconds(sky.DrawnFrom("earth", "jupiter"), sky.DrawnFrom("earth", "saturn")) / 60;
        Assert.InRange(minutes, 6.05, 6.15);
    }

    /// <summary>The Moon, Mimas, Titan, Iapetus, Miranda and Phobos swing further, by their librations and their theories.</summary>
    [Theory]
    [InlineData("io", "jupiter")]
    [InlineData("europa", "jupiter")]
    [InlineData("ganymede", "jupiter")]
    [InlineData("callisto", "jupiter")]
    [InlineData("enceladus", "saturn")]
    [InlineData("tethys", "saturn")]
    [InlineData("dione", "saturn")]
    [InlineData("rhea", "saturn")]
    [InlineData("ariel", "uranus")]
    [InlineData("umbriel", "uranus")]
    [InlineData("titania", "uranus")]
    [InlineData("oberon", "uranus")]
    [InlineData("deimos", "mars")]
    [InlineData("triton", "neptune")]
    [InlineData("pluto", "charon")]
    [InlineData("charon", "pluto")]
    public void A_locked_moon_is_drawn_with_the_middle_of_its_map_within_5_degrees_of_its_partner(string name, string partner)
    {
        using var sky = new DrawnSky();
        for (int i = 0; i < 6; i++)
        {
            sky.At(J2000 + 1000.37 * i, name);
            Vector3 up = sky[name].SurfaceTransform!.InverseTransformPoint(sky[partner].LastPosition).Normalized;
            Assert.InRange(Vector3.Angle(up, BodyMeshes.Direction(new Vector2(0.5f, 0.5f))), 0, 5);
        }
    }

    /// <summary>
    /// The propagator's place, on the true equator and mean equinox of the date, turned into the scene's J2000 ecliptic;
    /// a satellite lower than 1.08 Earth radii is drawn raised to it, so only its direction is held.
    /// </summary>
    [Theory]
    [InlineData("sat25544")]
    [InlineData("sat20580")]
    [InlineData("sat33504")]
    public void A_satellite_is_drawn_within_a_kilometre_of_its_propagated_place(string name)
    {
        using var sky = new DrawnSky();
        var orbit = new SatelliteOrbit(name, sky[name].tle1!, sky[name].tle2!);
        const double Obliquity = 84381.448 / 3600 * Math.PI / 180;
        for (int i = 0; i < 12; i++)
        {
            double jd = TimeMachineManager.NowJD + 7.3 * i + 0.01;
            sky.At(jd, name);
            Vector3D km = TemeFrame.ToJ2000(orbit.PositionAt(jd)!.Value, jd);
            (double sin, double cos) = Math.SinCos(Obliquity);
            var ecliptic = new Vector3D(km.x, cos * km.y + sin * km.z, cos * km.z - sin * km.y);
            var scene = new Vector3D(-ecliptic.x, ecliptic.z, -ecliptic.y);
            double off = DrawnSky.Arcseconds(sky.Drawn(name), scene) / (180 * 3600 / Math.PI) * km.magnitude;
            Assert.InRange(off, 0, 1);
        }
    }

    [Theory]
    [InlineData(1356538.5, "999 BC 01 01 00 00")]
    [InlineData(3912514.5, "6000 01 01 00 00")]
    [InlineData(2086308.0, "1000 01 01 12 00")]
    [InlineData(2299160.0, "1582 10 04 12 00")]
    public void The_clock_shows_its_limits_and_a_noon_before_1583_to_the_minute(double jd, string shown)
    {
        using var sky = new DrawnSky();
        sky.At(jd, "sun");
        sky.App.Click("clock");

        string[] units = ["year", "month", "day", "hour", "minute"];
        Assert.Equal(shown, string.Join(' ', units.Select(unit => OnScreen.Get(unit).GetChild<SpriteText>("text")!.DisplayString)));
    }
}
