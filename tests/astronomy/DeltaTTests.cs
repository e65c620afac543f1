namespace Tamu.Astronomy.Tests;

public class DeltaTTests
{
    const double Second = 1 / 86400.0;

    /// <summary>
    /// The historical values of Morrison and Stephenson (2004) with their uncertainty, and the forecast for 2100, as tabled
    /// with the Espenak–Meeus polynomials (NASA's five-millennium canon of eclipses). The polynomials are a fit: they are held
    /// to a tenth of each value's uncertainty, or half a second.
    /// </summary>
    [Theory]
    [InlineData(-1000, 25400, 640)]
    [InlineData(-500, 17190, 430)]
    [InlineData(0, 10580, 260)]
    [InlineData(500, 5710, 140)]
    [InlineData(1000, 1570, 55)]
    [InlineData(1500, 200, 20)]
    [InlineData(1600, 120, 20)]
    [InlineData(1700, 9, 5)]
    [InlineData(1800, 14, 1)]
    [InlineData(1900, -3, 1)]
    [InlineData(1950, 29.1, 0.1)]
    [InlineData(2100, 203, 5)]
    public void Delta_T_follows_the_published_table(int year, double seconds, double uncertainty)
    {
        double tolerance = Math.Max(uncertainty / 10, 0.5);
        Assert.InRange(DeltaT.Seconds(AstroConstants.YearToJD(year)) - seconds, -tolerance, tolerance);
    }

    /// <summary>TT − UTC from the leap seconds of 2012, 2015 and 2017 (IERS Bulletin C) on, and 32.184 s more than TAI − UTC.</summary>
    [Theory]
    [InlineData(2456109.5, 35)]
    [InlineData(2457204.5, 36)]
    [InlineData(2457754.5, 37)]
    public void The_clock_runs_behind_by_the_last_leap_seconds(double since, int seconds)
    {
        Assert.Equal(seconds + 32.184, DeltaT.Seconds(since), 1e-9);
        Assert.Equal(seconds + 31.184, DeltaT.Seconds(since - Second), 1e-9);
        Assert.Equal(seconds, (AstroDate.JDtoTAI(since) - since) / Second, 1e-3);
    }

    [Fact]
    public void Today_TT_is_69_184_seconds_ahead_and_the_table_joins_the_polynomials_within_seconds()
    {
        Assert.Equal(69.184, DeltaT.Seconds(2461403.0), 1e-9);
        Assert.Equal(DeltaT.Seconds(AstroDate.LeapSeconds[0].t), DeltaT.Polynomial(1972.0), 0.1);
        Assert.InRange(DeltaT.Polynomial(2027.0) - DeltaT.Seconds(DeltaT.LeapSecondsHoldUntil - Second), 0, 7);
    }

    /// <summary>
    /// From 69.184 s on the last day of the leap-second table, 2026-12-31, ΔT grows day by day into the Espenak–Meeus
    /// polynomial for 2005 to 2050 (62.92 + 0.32217 t + 0.005589 t², t years after 2000), which it meets at 2032.
    /// </summary>
    [Fact]
    public void Delta_T_runs_on_from_the_table_into_the_polynomial_without_a_step()
    {
        double last = DeltaT.Seconds(DeltaT.LeapSecondsHoldUntil - 1);
        Assert.Equal(69.184, last, 1e-9);
        for (double jd = DeltaT.LeapSecondsHoldUntil - 0.5; jd < DeltaT.LeapSecondsHoldUntil + 6 * 365.25; jd += 0.5)
        {
            double seconds = DeltaT.Seconds(jd);
            Assert.InRange(seconds - last, -1e-9, 0.01);
            last = seconds;
        }

        foreach (double year in (double[])[2032.01, 2035, 2040])
        {
            double t = year - 2000;
            Assert.Equal(62.92 + 0.32217 * t + 0.005589 * t * t, DeltaT.Seconds(AstroConstants.J2000 + t * 365.25), 1e-6);
        }
    }

    [Theory]
    [InlineData(1356538.5)]
    [InlineData(2461403.0)]
    [InlineData(3912514.5)]
    public void Universal_time_comes_back_from_dynamical_time(double ut)
    {
        Assert.InRange(DeltaT.ToTT(ut) - ut, 60 * Second, 16 * 3600 * Second);
        Assert.Equal(ut, DeltaT.ToUT(DeltaT.ToTT(ut)), 1e-4 * Second);
    }
}
