using Tamu.Astronomy;
using Tamu.MathLib;

namespace Tamu.App.Tests;

/// <summary>The comets as drawn pass perihelion on the dates their observed returns give.</summary>
public class CometReturnTests
{
    /// <summary>
    /// Halley's perihelion passages, dynamical time, Julian calendar before 1582: Yeomans and Kiang, "The long-term
    /// motion of comet Halley", MNRAS 197, 633 (1981), to the day, with 1986 to the tenth of a day and the two returns
    /// to come from the same integration carried on. Borrelly's 2001 perihelion is the one of the Deep Space 1 fly-by
    /// of September 22, and those of 1994, 2015 and 2022 its published ones, to the day; Hale-Bopp's is its published
    /// orbit's, 1997 April 1.1375.
    /// </summary>
    [Theory]
    [InlineData("1P_Halley", -239, 5, 25.5, 1)]
    [InlineData("1P_Halley", 66, 1, 25.5, 1)]
    [InlineData("1P_Halley", 837, 2, 28.5, 1)]
    [InlineData("1P_Halley", 1066, 3, 20.5, 1)]
    [InlineData("1P_Halley", 1456, 6, 9.5, 1)]
    [InlineData("1P_Halley", 1682, 9, 15.5, 1)]
    [InlineData("1P_Halley", 1835, 11, 16.5, 1)]
    [InlineData("1P_Halley", 1910, 4, 20.5, 1)]
    [InlineData("1P_Halley", 1986, 2, 9.46, 1)]
    [InlineData("1P_Halley", 2061, 7, 28.5, 1)]
    [InlineData("1P_Halley", 2134, 3, 27.5, 1)]
    [InlineData("19P_Borrelly", 1994, 11, 1.5, 2)]
    [InlineData("19P_Borrelly", 2001, 9, 14.7, 0.5)]
    [InlineData("19P_Borrelly", 2015, 5, 28.5, 2)]
    [InlineData("19P_Borrelly", 2022, 2, 1.5, 2)]
    [InlineData("halebopp", 1997, 4, 1.1375, 0.1)]
    public void A_comet_is_drawn_at_perihelion_on_the_date_of_its_return(string comet, int year, int month, double day, double days)
    {
        using var sky = new DrawnSky();
        double published = DeltaT.ToUT((double)new AstroDate(year, month, 1) + (day - 1));

        Assert.InRange(DrawnPerihelion(sky, comet, published) - published, -days, days);
    }

    /// <summary>
    /// Halley's closest approaches to the Earth, dynamical time, as Yeomans and Kiang (1981) list them: 837 April 10.5
    /// (Julian), the closest on record; 1910 May 20; 1986 April 11. A day given whole is taken at its noon.
    /// </summary>
    [Theory]
    [InlineData(837, 4, 10.5, 0.0334)]
    [InlineData(1910, 5, 20.5, 0.151)]
    [InlineData(1986, 4, 11.5, 0.417)]
    public void Halley_passes_the_Earth_as_close_as_it_did_and_on_the_day(int year, int month, double day, double au)
    {
        using var sky = new DrawnSky();
        double published = DeltaT.ToUT((double)new AstroDate(year, month, 1) + (day - 1));
        double Distance(double jd) =>
            sky.At(jd, "1P_Halley").DrawnFrom("earth", "1P_Halley").magnitude * AstroConstants.EarthRadiusKM / AstroConstants.KmPerAu;

        // The distance has one least value within days of the date; a golden-section search closes on it.
        const double Golden = 0.6180339887;
        (double low, double high) = (published - 4, published + 4);
        while (high - low > 0.01)
        {
            (double left, double right) = (high - Golden * (high - low), low + Golden * (high - low));
            (low, high) = Distance(left) < Distance(right) ? (low, right) : (left, high);
        }

        double closest = (low + high) / 2;
        Assert.InRange(closest - published, -1, 1);
        Assert.InRange(Distance(closest) / au, 0.9, 1.1);
    }

    /// <summary>
    /// Between two returns the comet passes from one return's ellipse to the next's: Halley's aphelion between those of
    /// 1986 and 2061 was on 2023 December 9, 35.1 au from the Sun, where the 1986 ellipse alone reaches 35.3 au and the
    /// 2061 one 34.9 au.
    /// </summary>
    [Fact]
    public void Halley_reaches_aphelion_between_its_returns_when_and_where_it_did()
    {
        double Distance(double jd) => Comets.Halley.GetPosition(jd).magnitude * AstroConstants.EarthRadiusKM / AstroConstants.KmPerAu;
        double published = (double)new AstroDate(2023, 12, 9);
        double farthest = published;
        for (double jd = published - 3 * 365; jd <= published + 3 * 365; jd++)
        {
            if (Distance(jd) > Distance(farthest))
                farthest = jd;
        }

        Assert.InRange(farthest - published, -30, 30);
        Assert.InRange(Distance(farthest), 35.0, 35.2);
    }

    /// <summary>
    /// Returns beyond the observed ones: Halley's of 315, 391 and 466 BC (Yeomans and Kiang 1981); Ikeya–Zhang's before
    /// 2002, the comet of 1661; Hale–Bopp's next, about AD 4385, after Jupiter shortened its period in 1996. A comet on
    /// one period came 2.5 to 5.7 years early (Halley) or 27 years early (Ikeya–Zhang), or 135 years late (Hale–Bopp).
    /// </summary>
    [Theory]
    [InlineData("1P_Halley", -314, 1)]
    [InlineData("1P_Halley", -390, 1)]
    [InlineData("1P_Halley", -465, 1)]
    [InlineData("ikeyazhang", 1661, 1)]
    [InlineData("halebopp", 4385, 40)]
    public void A_comet_comes_back_in_the_year_of_a_return_beyond_the_observed_ones(string comet, int year, int years)
    {
        IBodyMath model = Comet(comet);
        double middle = (double)new AstroDate(year, 7, 2);
        double span = (years + 0.5) * 365.25;
        double nearest = middle - span;
        for (double jd = middle - span; jd <= middle + span; jd += 1)
        {
            if (model.GetPosition(jd).magnitude < model.GetPosition(nearest).magnitude)
                nearest = jd;
        }

        Assert.InRange(nearest - middle, -(years * 365.25 + 183), years * 365.25 + 183);
        Assert.InRange(model.GetPosition(nearest).magnitude * AstroConstants.EarthRadiusKM / AstroConstants.KmPerAu, 0.4, 1);
    }

    /// <summary>Hale–Bopp came before 1997 from a perihelion about 2215 BC, before the clock's range: in it, it stays far out.</summary>
    [Fact]
    public void Hale_Bopp_passes_perihelion_once_from_999_BC_to_1900()
    {
        double least = double.MaxValue;
        for (double jd = (double)new AstroDate(-998, 1, 1); jd < (double)new AstroDate(1900, 1, 1); jd += 30)
            least = Math.Min(least, Comets.HaleBopp.GetPosition(jd).magnitude * AstroConstants.EarthRadiusKM / AstroConstants.KmPerAu);

        Assert.InRange(least, 50, double.MaxValue);
    }

    static IBodyMath Comet(string name) => name switch
    {
        "1P_Halley" => Comets.Halley,
        "ikeyazhang" => Comets.IkeyaZhang,
        _ => Comets.HaleBopp,
    };

    /// <summary>Where the drawn distance from the Sun is least, from a parabola through it at three dates near a guess.</summary>
    static double DrawnPerihelion(DrawnSky sky, string comet, double guess)
    {
        const double Step = 2;
        double before = Distance(guess - Step), at = Distance(guess), after = Distance(guess + Step);
        return guess + Step * (before - after) / (2 * (before - 2 * at + after));

        double Distance(double jd) => sky.At(jd, comet).Drawn(comet).magnitude;
    }
}
