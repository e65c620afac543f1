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
}
