/*
 * Turns the wheel that moves the date of a TimeManager and checks where date and wheel end up. The
 * constructor sets a known start: clock mode off, the date at Start, the wheel at rest, the day as
 * unit. A test then sends drags, slides, notches or a speed, lets the host run frames and reads
 * the result through Days. The picked unit is static, so it is set anew for each test.
 */
namespace Tamu.Marovia.Tests;

public sealed class TimeWheelTests : IDisposable
{
    const double Start = 2451545;
    /// <summary>
    /// Indices of time units; rows further down also pass a bare 1, which steps by months.
    /// </summary>
    const int Year = 0, Day = 2, Minute = 4;

    readonly TestHost host = new();
    readonly TimeManager time;
    readonly OriginalSpinner wheel;

    public TimeWheelTests()
    {
        time = RecordingInterface.Create().TimeManager;
        wheel = time.timeSpinner;
        (time.Now, time.JD, wheel.SliderSpeed) = (false, Start, 0);
        TimeMachineManager.SelectedTimeUnit = Day;
    }

    double Days => time.JD - Start;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// For the minute, 600 pixels are 60 units, and 60 / 1440 is 1/24 of a day. The wheel takes a
    /// year as 384 days, not as a calendar year.
    /// </summary>
    [Theory]
    [InlineData(Minute, 600, 1 / 24.0)]
    [InlineData(Day, -25, -2.5)]
    [InlineData(Year, 10, 384)]
    public void Ten_pixels_of_a_drag_are_one_unit(int unit, float pixels, double days)
    {
        TimeMachineManager.SelectedTimeUnit = unit;

        Drag(pixels);
        wheel.OnEnd();
        host.Step(5);

        Assert.Equal(days, Days, 1e-4);
    }

    [Fact]
    public void A_fling_runs_on_within_the_speed_limit_and_keeps_its_pace_in_another_unit()
    {
        time.MaxJDPerSecond = 20;
        // 4 pixels in 0.02 s are 200 pixels a second, or 20 days; the run goes at half of that, 10
        // days a second, which is below the limit.
        wheel.OnSlide(default, new Vector2(0, -4), deltaTime: 0.02f);
        host.Run(1);
        Assert.Equal(-10, Days, 1e-3);

        TimeMachineManager.SelectedTimeUnit = Minute;
        // JDPerSec has the opposite sign to the date's movement: it is 10 while the date falls.
        Assert.Equal(10, TimeMachineManager.JDPerSec, 1e-3);

        wheel.OnSlide(default, new Vector2(0, 1e6f), deltaTime: 0.02f);
        Assert.Equal(-20, TimeMachineManager.JDPerSec, 1e-3);
    }

    [Fact]
    public void A_notch_steps_the_picked_unit_once_and_stops_a_run()
    {
        wheel.SliderSpeed = 50;
        wheel.OnWheel(1);
        host.Run(1);
        Assert.Equal((1, 0), (Days, wheel.SliderSpeed));

        TimeMachineManager.SelectedTimeUnit = Minute;
        // Two halves and a 2 make three minutes back, so parts of a notch add up.
        wheel.OnWheel(-0.5f);
        wheel.OnWheel(-0.5f);
        wheel.OnWheel(-2);
        Assert.Equal(1 - 3 / 1440.0, Days, 1e-9);
    }

    // Years are astronomical: 0 is 1 BC. Before 1583 the clock reads the Julian calendar, in which 1500 is a leap year.
    [Theory]
    [InlineData(Year, 1, 2024, 2, 29, 2025, 2, 28)]
    [InlineData(Year, -10, 5, 6, 7, -5, 6, 7)]
    [InlineData(1, 1, 2024, 1, 31, 2024, 2, 29)]
    [InlineData(1, -2, 2025, 1, 31, 2024, 11, 30)]
    [InlineData(1, 1, 1500, 1, 31, 1500, 2, 29)]
    [InlineData(1, 1, 1700, 1, 31, 1700, 2, 28)]
    [InlineData(Day, 1, 2024, 2, 28, 2024, 2, 29)]
    [InlineData(Day, -10, 1, 1, 5, 0, 12, 26)]
    public void A_step_keeps_the_clock_time_and_a_day_the_month_lacks_becomes_its_last(
        int unit, int steps, int year, int month, int day, int toYear, int toMonth, int toDay)
    {
        // TimeStruct goes down to the minute, so the extra 10 seconds show whether a step carries
        // over what it cannot hold.
        double from = new TimeStruct(year, month, day, 21, 40).JD + 10 / 86400.0;
        double to = TimeManager.Stepped(from, unit, steps);

        Assert.Equal(new TimeStruct(toYear, toMonth, toDay, 21, 40), new TimeStruct(to));
        Assert.Equal(10, (to - new TimeStruct(to).JD) * 86400, 1e-3);
    }

    [Fact]
    public void Past_a_limit_the_wheel_resists_and_springs_back_while_the_date_stays()
    {
        time.SetDateLimits(Start - 10, Start);

        Drag(400);
        Assert.InRange(wheel.Overscroll, 80, 107);
        wheel.OnEnd();
        host.Run(3);

        Assert.Equal(0, Days);
        Assert.InRange(wheel.Overscroll, 0, 0.5);
    }

    [Theory]
    [InlineData(1 / 30.0)]
    [InlineData(1 / 144.0)]
    public void A_run_ends_at_a_limit_and_the_mouse_wheel_leads_away_from_it(double frameTime)
    {
        time.SetDateLimits(Start - 100, Start + 1);
        wheel.SliderSpeed = 150;
        // About 1.2 seconds at either frame rate: the run must stop exactly on the limit, whatever
        // the size of the last step.
        host.Step((int)(1.2 / frameTime), frameTime);
        Assert.Equal((1, 0), (Days, wheel.SliderSpeed));

        wheel.OnWheel(3);
        Assert.Equal(1, Days);
        wheel.OnWheel(-1);
        host.Run(1);

        Assert.Equal(0, Days, 1e-9);
    }

    [Fact]
    public void A_pause_keeps_the_speed_for_one_resume_unless_it_is_stopped()
    {
        wheel.SliderSpeed = 50;
        wheel.Pause();
        host.Step(5);
        wheel.Resume();
        Assert.Equal((0, 50), (Days, wheel.SliderSpeed));

        // The first Resume used up the kept speed, so a second must leave a newer one alone.
        // Further down, Stop drops the kept speed as well.
        wheel.SliderSpeed = 7;
        wheel.Resume();
        Assert.Equal(7, wheel.SliderSpeed);

        wheel.Pause();
        wheel.Stop();
        wheel.Resume();
        Assert.Equal(0, wheel.SliderSpeed);
    }

    [Fact]
    public void In_step_with_the_clock_the_wheel_still_creeps()
    {
        time.Now = true;

        host.Run(5);

        Assert.Equal(8, wheel.SliderPos, 0.01f);
    }

    [Fact]
    public void In_step_with_the_clock_the_wheel_creeps_as_fast_while_the_loop_rests_a_second_at_a_time()
    {
        // The minute's scale: in step with the clock, a sixth of a pixel a second, under a tenth of one a frame.
        TimeMachineManager.SelectedTimeUnit = Minute;
        time.Now = true;
        host.Step();
        float start = wheel.SliderPos;

        // True time would move the wheel 5/6 of a pixel in these five seconds. Reaching 8 shows a
        // creep of 1.6 pixels a second that follows elapsed time and not the number of frames.
        for (int rest = 0; rest < 5; rest++)
            host.Rest(longest: 1);

        Assert.Equal(8, wheel.SliderPos - start, 0.01f);
    }

    /// <summary>
    /// Leaves the drag open: a test that wants the release calls OnEnd itself.
    /// </summary>
    void Drag(float pixels)
    {
        wheel.OnBegin(default);
        for (int i = 0; i < 50; i++)
            wheel.OnMove(default, new Vector2(0, pixels / 50));
    }
}
