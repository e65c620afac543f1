namespace Tamu.Marovia.Tests;

public sealed class TimeWheelTests : IDisposable
{
    const double Start = 2451545;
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
        wheel.OnSlide(default, new Vector2(0, -4), deltaTime: 0.02f);
        host.Run(1);
        Assert.Equal(-10, Days, 1e-3);

        TimeMachineManager.SelectedTimeUnit = Minute;
        Assert.Equal(10, TimeMachineManager.JDPerSec, 1e-3);

        wheel.OnSlide(default, new Vector2(0, 1e6f), deltaTime: 0.02f);
        Assert.Equal(-20, TimeMachineManager.JDPerSec, 1e-3);
    }

    [Fact]
    public void Notches_in_one_go_add_up_a_later_one_does_not_slow_and_an_opposite_one_turns_round()
    {
        wheel.OnWheel(1);
        host.Run(0.1);
        wheel.OnWheel(2);
        Assert.Equal(90, wheel.SliderSpeed);

        host.Run(1);
        wheel.OnWheel(1);
        Assert.Equal(90, wheel.SliderSpeed);

        wheel.OnWheel(-1);
        Assert.Equal(-30, wheel.SliderSpeed);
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
        wheel.OnWheel(5);
        host.Step((int)(1.2 / frameTime), frameTime);
        Assert.Equal((1, 0), (Days, wheel.SliderSpeed));

        wheel.OnWheel(-1);
        host.Run(1);

        Assert.Equal(-2, Days, 1e-3);
    }

    [Fact]
    public void A_pause_keeps_the_speed_for_one_resume_unless_it_is_stopped()
    {
        wheel.SliderSpeed = 50;
        wheel.Pause();
        host.Step(5);
        wheel.Resume();
        Assert.Equal((0, 50), (Days, wheel.SliderSpeed));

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

    void Drag(float pixels)
    {
        wheel.OnBegin(default);
        for (int i = 0; i < 50; i++)
            wheel.OnMove(default, new Vector2(0, pixels / 50));
    }
}
