/*
 * Turns the drums of the date and time picker by drag, flick, wheel and tap, and checks the time
 * they give. Show must come first in a test, as it fills the stage, view and picker fields and
 * sets the start to 21 June 2025, 11:30. Turn and Rest wait until the drums stand still, because a
 * drum settles on an index only at the end of its movement.
 */
using static Tamu.Interface.Alerts.Tests.AlertStage;

namespace Tamu.Interface.Alerts.Tests;

public sealed class TimePickerTests : IDisposable
{
    AlertStage stage = null!;
    TimePickView view = null!;
    DrumTimePicker picker = null!;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_drag_settles_on_the_nearest_index_and_a_flick_goes_further()
    {
        Show();
        List<(int, int)> rests = [];
        picker.Minute.OnIndexChanged = (index, previous) => rests.Add((index, previous));
        stage.App.Drag(At(picker.Minute), At(picker.Minute, 75));
        Rest();
        // There is one report for the whole drag, given as the new index and the one before it,
        // not one for each label passed.
        Assert.Equal([(32, 30)], rests);

        stage.App.Drag(At(picker.Minute), At(picker.Minute, -60), frames: 4, fling: true);
        Rest();
        // The flick covers 60, less than the drag of 75 that moved two steps, yet it carries the
        // drum at least seven steps back from 32.
        Assert.InRange(picker.Minute.CurrentIndex, 10, 25);
    }

    [Fact]
    public void A_glide_decays_to_ten_degrees_and_then_ends_in_a_quarter_second()
    {
        Show();
        Assert.Equal(18, picker.Minute.ItemCount);
        // The glide goes from 30 to 35. The two checks enclose its end, which must fall between
        // 0.8 and 0.85 seconds.
        picker.Minute.ScrollToIndex(35);
        stage.App.Run(0.8);
        Assert.True(picker.IsAnimating);
        stage.App.Run(0.05);
        Assert.False(picker.IsAnimating);
    }

    /// <summary>
    /// The Gregorian leap rule holds for years before 1 as well. Year 0 divides by 400 and is a
    /// leap year, while -100 divides by 100 only and is not.
    /// </summary>
    [Theory]
    [InlineData(2023, 28)]
    [InlineData(2024, 29)]
    [InlineData(0, 29)]
    [InlineData(-100, 28)]
    public void A_day_that_the_new_month_lacks_becomes_its_last(int year, int day)
    {
        Show();
        picker.Time = (year, 1, 30, 0, 0);
        List<(int, int, int, int, int)> reported = [];
        picker.TimeChanged = () => reported.Add(picker.Time);
        Turn(picker.Month, 1);
        // Month and day both change, from 30 January to the last of February, but they are
        // reported together as one change.
        Assert.Equal([(year, 2, day, 0, 0)], reported);
    }

    [Fact]
    public void Days_go_round_the_month_and_years_end()
    {
        Show();
        picker.Time = (8999, 2, 28, 0, 0);
        // One step past 28 February comes round to the 1st of the same month, and the step back
        // returns to the 28th. The year drum does not go round, so three more steps leave it at
        // 8999.
        Turn(picker.Day, 1);
        Assert.Equal(1, picker.Time.Day);
        Turn(picker.Day, -1);
        Turn(picker.Year, 3);
        Assert.Equal((8999, 2, 28, 0, 0), picker.Time);
    }

    [Fact]
    public void Noon_is_pm_and_the_last_drum_moves_the_hour_only_when_the_user_turns_it()
    {
        Show(twelveHours: true);
        Turn(picker.Hour, 1);
        // Turning the hour from 11 to 12 takes the last drum along to PM without moving the hour
        // by another twelve.
        Assert.Equal((12, "12", "PM"), Clock());
        stage.App.Drag(At(picker.Am), At(picker.Am, -300), frames: 30);
        Rest();
        // Here the user turns the last drum, so the hour does move, from 12 to 0, which is also
        // written "12".
        Assert.Equal((0, "12", "AM"), Clock());
        Turn(picker.Am, 1);
        Turn(picker.Hour, 1);
        Assert.Equal((13, "01", "PM"), Clock());

        (int, string, string) Clock() => (picker.Time.Hour, Front(picker.Hour), Front(picker.Am));
        static string Front(TextDrum drum) => drum.Strings[drum.CurrentIndex];
    }

    [Theory]
    [InlineData(TimePickView.DrumMode.DateAndTime, "Year Month Day Hour Minute Am")]
    [InlineData(TimePickView.DrumMode.Date, "Year Month Day")]
    [InlineData(TimePickView.DrumMode.Time, "Hour Minute Am")]
    public void Each_mode_centres_its_drums(TimePickView.DrumMode mode, string names)
    {
        // The twelve-hour clock is needed for the Am drum to be among those listed.
        Show(twelveHours: true);
        view.Mode = mode;
        stage.App.Step();
        List<TextDrum> drums = picker.GetComponentsInChildren<TextDrum>();
        Assert.Equal(names, string.Join(' ', drums.Select(drum => drum.Name)));
        // Positions are measured from the centre, so the left edge of the first drum and the right
        // edge of the last must be equally far out, within 1.
        Assert.Equal(drums[0].size.x / 2 - drums[0].position.x, drums[^1].position.x + drums[^1].size.x / 2, 1.0);
    }

    [Fact]
    public void A_tap_chooses_the_label_drawn_under_it_and_the_button_hands_the_time_on()
    {
        Show(graphics: true);
        // The label 61 below the centre is two days on, so the tap moves the 21st to the 23rd.
        stage.App.Click(At(picker.Day, -61));
        Rest();
        stage.App.Step();
        var (x, y) = ((int)At(picker.Day).x, (int)At(picker.Day).y);
        // The tapped label has to be drawn at the centre now, so some pixel in the 20 columns
        // around it must be bright.
        Assert.Contains(Enumerable.Range(x - 10, 20), column => stage.App.Pixel(column, y).r > 200);

        List<object> calls = [];
        // "pending" is added by the handler and taken out again only if its completion leads to
        // SettingTime. The list then holds nothing but the time.
        view.SettingTime = () => calls.Remove("pending");
        view.TimeSelected += (time, completion) =>
        {
            calls.AddRange([time, "pending"]);
            completion();
        };
        stage.Click(view.confirmButton);
        Assert.Equal([(2025, 6, 23, 11, 30)], calls);
    }

    void Show(bool twelveHours = false, bool graphics = false)
    {
        stage = new AlertStage(480, 360, graphics: graphics,
            prepare: () => Host.Provide(new DeviceInfo { Is24HourClock = !twelveHours }));
        view = stage.Root.Add<TimePickView>(Template.Get(PickerTemplates.TimePickView));
        picker = view.timePicker;
        picker.Time = (2025, 6, 21, 11, 30);
        stage.App.Step(2);
    }

    void Turn(TextDrum drum, int steps)
    {
        // The wheel counts the other way round, so the sign is turned to make positive steps lead
        // to later values.
        stage.App.TurnWheel(At(drum), -steps);
        Rest();
    }

    void Rest()
    {
        stage.App.StepUntil(() => !picker.IsAnimating, frameTime: 0.1);
        // One more frame lets the view draw the drums in the place where they stopped.
        stage.App.Step();
    }
}
