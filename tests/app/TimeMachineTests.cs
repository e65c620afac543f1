/*
 * Works the app's clock as a person does, with clicks, drags, wheel turns and keys, and checks
 * both the date that TimeMachineManager holds and the text on screen. Each test starts its own
 * RunningApp, opens the clock by a click on "clock", and mostly picks a field such as "day", whose
 * unit the steps then use. TimeMachineManager is static, so the tests read and set it directly; to
 * show a chosen date they clear Now and then set JD. RunningApp's methods settle before they
 * return, while calls on app.Host do not, so a Settle, Wait or Step follows those before the date
 * is read.
 */
using Tamu.Interface;
using Tamu.MathLib;

namespace Tamu.App.Tests;

public class TimeMachineTests
{
    /// <summary>
    /// Days from the present to the date shown, positive in the future. NowJD moves on with the
    /// host's clock, so this shrinks while a date stands still.
    /// </summary>
    static double DaysAhead => TimeMachineManager.JD - TimeMachineManager.NowJD;

    [Fact]
    public void A_person_opens_the_clock_runs_time_both_ways_stops_it_and_returns_to_the_present()
    {
        using var app = new RunningApp();
        Assert.Null(OnScreen.Find("TimeWheel"));

        app.Click("clock").Click("day");
        Assert.Equal("2025", Field("year"));
        Assert.Null(OnScreen.Find("Now"));

        app.Click("Forward");
        // JDPerSec has the opposite sign to the date's motion: Forward makes it negative, yet in
        // the date limit test below Forward ends 30 days ahead.
        Assert.Equal(-3, TimeMachineManager.JDPerSec, 1e-4);
        app.Click("Forward");
        Assert.Equal(-6, TimeMachineManager.JDPerSec, 1e-4);
        Assert.Equal("07", Field("month"));

        app.Click("Stop");
        double stopped = TimeMachineManager.JD;
        app.Wait(1);
        // Compared without a tolerance: once stopped, the date must not move at all in the ten
        // simulated frames.
        Assert.Equal(stopped, TimeMachineManager.JD);

        // With "day" picked, five notches are five days; the wait lets the wheel's motion end
        // before the date is read.
        app.Host.TurnWheel(OnScreen.At("TimeWheel"), -5);
        app.Wait(2);
        Assert.Equal(stopped - 5, TimeMachineManager.JD, 1e-6);

        app.Click("Now");
        Assert.Equal(0, DaysAhead, 1e-6);
        Assert.Null(OnScreen.Find("Now"));

        app.Click("clock");
        Assert.Null(OnScreen.Find("TimeWheel"));
        Assert.Null(OnScreen.Find("year"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1.5f)]
    [InlineData(2)]
    public void A_drag_of_ten_points_is_one_unit_at_any_scale_and_leaves_the_camera_alone(float scale)
    {
        // The window grows with the scale, so it is 800 by 600 points in each case. At 1.5 it has
        // 1200 by 900 pixels, and the drag of 105 pixels is 70 points, or 7 days.
        using var app = new RunningApp((int)(800 * scale), (int)(600 * scale), scale);
        app.Click("clock").Click("day");
        float theta = app.Scene.SolarCameraManager.Theta;
        Vector2 grip = OnScreen.At("TimeWheel");

        app.Host.Drag(grip, grip + new Vector2(0, 70 * scale));
        app.Settle();

        Assert.Equal(7, DaysAhead, 1e-3);
        // A drag that also reached the scene would have turned the camera.
        Assert.Equal(theta, app.Scene.SolarCameraManager.Theta, 1e-3);
    }

    [Theory]
    [InlineData("titan", "day", 10, "10 days a second, the fastest")]
    [InlineData("sat28485", "hour", 0.005, "7.2 minutes a second, the fastest")]
    public void Each_click_of_an_arrow_doubles_the_pace_up_to_the_bodys_fastest_and_says_so(
        string body, string unit, double fastest, string top)
    {
        using var app = new RunningApp();
        // The body is visited first, since the fastest pace asserted below depends on it.
        app.Visit(body).Click("clock").Click(unit);

        for (int click = 1; click <= 5; click++)
        {
            app.Click("Forward");
            // For titan the five clicks give 10/16 = 0.625, then 1.25, 2.5, 5 and 10 days a
            // second. For the other body the top is 0.005 days, which is 432 seconds or 7.2
            // minutes.
            Assert.Equal(fastest / (1 << (5 - click)), -TimeMachineManager.JDPerSec, fastest * 1e-4);
            Assert.Equal(click == 5, OnScreen.Texts.Contains(top));
        }

        // A sixth click changes nothing: the pace stays at the top.
        app.Click("Forward");
        Assert.Equal(fastest, -TimeMachineManager.JDPerSec, fastest * 1e-4);
        // The other arrow does not halve the pace but starts again from the lowest, a sixteenth of
        // the top, with the sign turned.
        app.Click("Backward");
        Assert.Equal(fastest / 16, TimeMachineManager.JDPerSec, fastest * 1e-4);
        Assert.DoesNotContain(top, OnScreen.Texts);
    }

    [Fact]
    public void At_a_date_limit_a_note_says_that_time_stops_and_the_folded_clock_marks_a_date_not_now()
    {
        const string note = "Time stops here: the model goes no further.";
        using var app = new RunningApp();
        app.Click("clock");
        Assert.Null(OnScreen.Find("away"));
        // Set while the clock is at the present, so that Forward has 30 days to run before it
        // meets the limit.
        TimeMachineManager.SetDateLimits(TimeMachineManager.NowJD - 30, TimeMachineManager.NowJD + 30);

        app.Click("day").Click("Forward");
        app.Host.StepUntil(() => OnScreen.Find(note) is not null);
        // The present has moved on by the seconds that the run took; the tolerance of 0.001 days,
        // about 86 seconds, takes that in.
        Assert.Equal(30, DaysAhead, 1e-3);
        app.Wait(4);
        Assert.Null(OnScreen.Find(note));

        app.Click("clock");
        Assert.NotNull(OnScreen.Find("away"));
        // The mark belongs to the folded clock, so the clock is opened to reach "Now" and folded
        // again before looking.
        app.Click("clock").Click("Now").Click("clock");
        Assert.Null(OnScreen.Find("away"));
    }

    /// <summary>The element sets hold for a year from their epoch, which offline is today.</summary>
    [Fact]
    public void With_the_Earth_selected_a_note_says_so_when_the_date_leaves_every_satellites_orbit()
    {
        // Find compares whole texts, so the wording and the curly apostrophe must match the label
        // exactly.
        const string note = "No satellite’s orbit is known at this date.";
        using var app = new RunningApp();
        Assert.Equal("Earth", SolarSystem.CurrentPlanet?.Title);
        app.Click("clock").Click("year");

        // The date stands 2, 0, 2 and 0 years from the present in turn, so the note has to come
        // again at the second leaving. Two years is well outside the one year for which the
        // element sets hold.
        foreach (int years in new[] { 2, -2, 2, -2 })
        {
            for (int i = 0; i < Math.Abs(years); i++)
                app.Host.PressKey(years > 0 ? Key.Up : Key.Down);
            app.Settle();
            if (years > 0)
                app.Host.StepUntil(() => OnScreen.Find(note) is not null);
            // The note goes by itself, even while the date stays out of range.
            app.Wait(4);
            Assert.Null(OnScreen.Find(note));
        }

        // The same two steps with the moon selected bring no note, as it is tied to the Earth
        // being selected.
        app.Visit("moon").Click("year");
        app.Host.PressKey(Key.Up);
        app.Host.PressKey(Key.Up);
        app.Settle();
        Assert.Null(OnScreen.Find(note));
    }

    /// <summary>The last Julian day, 4 October 1582, was followed by 15 October, the first Gregorian one.</summary>
    [Fact]
    public void The_open_clock_names_the_Julian_calendar_for_a_date_before_the_reform()
    {
        const string note = "Julian calendar (in use before 15 October 1582)";
        using var app = new RunningApp();
        // Leaving the present and setting a pace of 0 keeps the date where the next lines put it.
        TimeMachineManager.Now = false;
        TimeMachineManager.SetJDSpeedAndMode(0, jdmode: 0);
        // Julian days begin at noon, so this is noon on 4 October, and 2299161.0 below is noon on
        // 15 October: one day on in the count, eleven in the calendar's numbers.
        TimeMachineManager.JD = 2299160.0;
        app.Host.Step(2);
        // The date already calls for the note, but it shows only while the clock is open.
        Assert.Null(OnScreen.Find(note));

        app.Click("clock");
        Assert.Equal("04", Field("day"));
        Assert.NotNull(OnScreen.Find(note));

        TimeMachineManager.JD = 2299161.0;
        app.Host.Step(2);
        Assert.Equal("15", Field("day"));
        Assert.Null(OnScreen.Find(note));

        // Brings the note back, so that folding the clock below has something to hide.
        TimeMachineManager.JD = 2086308.0;
        app.Host.Step(2);
        Assert.NotNull(OnScreen.Find(note));
        app.Click("clock");
        Assert.Null(OnScreen.Find(note));
    }

    [Fact]
    public void At_the_Earth_before_the_reform_the_satellites_note_and_the_calendars_both_show_one_under_the_other()
    {
        using var app = new RunningApp();
        app.Click("clock");
        TimeMachineManager.Now = false;
        TimeMachineManager.JD = 2086308.0;
        app.Host.Step(2);

        var clock = OnScreen.Get("clock").position;
        var satellites = OnScreen.Get("No satellite’s orbit is known at this date.").position;
        var calendar = OnScreen.Get("Julian calendar (in use before 15 October 1582)").position;
        // The notes are about one line apart. Distances are taken without sign, so the check of
        // the order holds whichever way y runs.
        Assert.InRange(Math.Abs(calendar.y - satellites.y), 28, 40);
        Assert.True(Math.Abs(satellites.y - clock.y) < Math.Abs(calendar.y - clock.y), "The calendar's note hangs below.");

        app.Wait(4);
        Assert.Null(OnScreen.Find("No satellite’s orbit is known at this date."));
        // Once the upper note has gone, the calendar's moves up into its place, to within a pixel
        // of the position read before.
        Assert.InRange(Math.Abs(OnScreen.Get("Julian calendar (in use before 15 October 1582)").position.y - satellites.y), 0, 1);
    }

    [Fact]
    public void A_creep_seen_once_a_second_shows_each_of_its_steps_in_one_picture()
    {
        // In step with the clock the wheel creeps a fiftieth of its 80-pixel period a second, 1.6 pixels; a resting loop
        // looks once a second, and then for a motion in two frames, which creep a thirtieth of a pixel.
        using var app = new RunningApp();
        app.Click("clock");
        var wheel = OnScreen.Find("TimeWheel")!.GetComponent<OriginalSpinner>()!;
        // Reads the offset from the material, which is what the picture shows; SliderPos, used at
        // the end, is where the wheel should be.
        Vector2 Offset() => wheel.ActualMaterial()!.MainTextureOffset;
        int restsShown = 0, looksShown = 0;
        const int Rests = 40;
        for (int rest = 0; rest < Rests; rest++)
        {
            var before = Offset();
            app.Host.Rest(longest: 1);
            restsShown += Offset() != before ? 1 : 0;
            before = Offset();
            app.Host.Step(2);
            looksShown += Offset() != before ? 1 : 0;
        }

        // Each of the 40 rests must change the picture, and none of the two-frame looks between
        // them may.
        Assert.Equal((Rests, 0), (restsShown, looksShown));
        // What shows has kept up with the creep to within a pixel.
        float shown = wheel.uv_top - Offset().y * wheel.ScaledUVSize().y / wheel.uvScale;
        // The wheel repeats every 80 pixels, so the difference is brought to the range around 0. A
        // difference of 79.5 becomes 119.5, leaves 39.5, and ends as -0.5.
        Assert.InRange((float)MathEx.Remainder(wheel.SliderPos - shown + 40, 80) - 40, -1, 1);
    }

    [Fact]
    public void The_mouse_wheel_leaves_the_present_too()
    {
        using var app = new RunningApp();
        app.Click("clock");

        app.Host.TurnWheel(OnScreen.At("Backward"), 1);
        app.Wait(10);

        // One notch puts the date a minute ahead, where it stands still while the present gains 10
        // seconds, leaving 50 seconds. Had the date kept step with the present, it would still be
        // a full minute.
        Assert.Equal(1 - 10 / 60.0, DaysAhead * 1440, 1e-3);
    }

    [Fact]
    public void Up_and_Down_step_the_picked_field_and_Page_Up_and_Page_Down_by_ten_but_not_while_typing()
    {
        using var app = new RunningApp();
        app.Click("clock").Click("year");
        double start = TimeMachineManager.JD;

        foreach (Key key in new[] { Key.Up, Key.Up, Key.PageDown, Key.Down })
            app.Host.PressKey(key);
        app.Settle();
        // The keys add 1 + 1 - 10 - 1 = -9 years. Comparing whole TimeStructs also shows that the
        // other fields have not changed.
        Assert.Equal(new TimeStruct(start) with { Year = new TimeStruct(start).Year - 9 }, new TimeStruct(TimeMachineManager.JD));

        double stepped = TimeMachineManager.JD;
        app.Click("SearchButton").Type("ma");
        app.Host.PressKey(Key.PageUp);
        app.Escape().Escape().Settle();
        // Exact equality works because the steps left the present, so the date no longer moves
        // with the clock.
        Assert.Equal(stepped, TimeMachineManager.JD);
    }

    // A reading that the clocks skip shows as the hour after it, in every zone; the next step still keeps the time asked
    // for. October 1582 runs from the 1st to the 4th and from the 15th to the 31st.
    [Theory]
    [InlineData("America/New_York", "2025.03.08 02:30", "day", 1, "2025.03.09 03:30", "2025.03.10 02:30")]
    [InlineData("Europe/London", "2025.03.29 01:30", "day", 1, "2025.03.30 02:30", "2025.03.31 01:30")]
    [InlineData("Australia/Sydney", "2025.10.04 02:30", "day", 1, "2025.10.05 03:30", "2025.10.06 02:30")]
    [InlineData("America/New_York", "2025.03.10 02:30", "day", -1, "2025.03.09 03:30", "2025.03.08 02:30")]
    [InlineData("America/New_York", "2024.03.09 02:30", "year", 1, "2025.03.09 03:30", "2026.03.09 02:30")]
    [InlineData("UTC", "1582.09.25 12:00", "month", 1, "1582.10.25 12:00", "1582.11.25 12:00")]
    [InlineData("UTC", "1582.11.30 12:00", "month", -1, "1582.10.30 12:00", "1582.09.30 12:00")]
    // A day that the month lacks shows as its last, and the next step goes on from the day picked.
    [InlineData("UTC", "2027.03.29 12:00", "month", -1, "2027.02.28 12:00", "2027.01.29 12:00")]
    [InlineData("UTC", "2027.01.31 12:00", "month", 1, "2027.02.28 12:00", "2027.03.31 12:00")]
    public void A_step_of_a_date_field_keeps_the_time_of_day_and_the_calendars_days(
        string zone, string start, string unit, int step, string once, string twice)
    {
        // The zone is set before the app starts, and Reading and Format both go by it.
        using var app = new RunningApp(prepare: host => host.Clock.TimeZone = TimeZoneInfo.FindSystemTimeZoneById(zone));
        app.Click("clock").Click(unit);
        (TimeMachineManager.Now, TimeMachineManager.JD) = (false, Reading(start).JD);

        string[] shown = new string[2];
        for (int i = 0; i < 2; i++)
        {
            app.Host.PressKey(step > 0 ? Key.Up : Key.Down);
            // Each step comes to rest before the next key, so the reading stored is that of one
            // step.
            app.Settle();
            shown[i] = new TimeStruct(TimeMachineManager.JD).Format(false);
        }

        // From 31 January the first step shows 28 February and the second 31 March, not the 28th,
        // because the step goes on from the day picked.
        Assert.Equal([once, twice], shown);
    }

    // What a step kept of the day and time asked for is forgotten once the date is moved otherwise: on 9 March 2025
    // New York skips from 02:00 to 03:00, and a step back from 00:30 that went on from the 02:30 asked before would land
    // at 01:30.
    [Theory]
    [InlineData("UTC", "2027.03.29 12:00", "month", -1, "2027.02.28 09:15", -1, "2027.01.28 09:15")]
    [InlineData("America/New_York", "2025.03.08 02:30", "day", 1, "2025.03.09 00:30", -1, "2025.03.08 00:30")]
    public void Once_the_date_moves_otherwise_a_step_goes_on_from_the_day_and_time_shown(
        string zone, string start, string unit, int step, string movedTo, int nextStep, string shown)
    {
        using var app = new RunningApp(prepare: host => host.Clock.TimeZone = TimeZoneInfo.FindSystemTimeZoneById(zone));
        app.Click("clock").Click(unit);
        (TimeMachineManager.Now, TimeMachineManager.JD) = (false, Reading(start).JD);
        // This first step shows a date other than the one asked for, so there is something to
        // forget when the date is moved below.
        app.Host.PressKey(step > 0 ? Key.Up : Key.Down);
        app.Settle();

        // From 28 February 09:15 a month back is 28 January 09:15; a step still holding the 29th
        // picked at the start would show the 29th.
        TimeMachineManager.JD = Reading(movedTo).JD;
        app.Host.PressKey(nextStep > 0 ? Key.Up : Key.Down);
        app.Settle();

        Assert.Equal(shown, new TimeStruct(TimeMachineManager.JD).Format(false));
    }

    /// <summary>
    /// Years count through 0, which is 1 BC, so -98 shows as 1 + 98 = 99 BC. On the 12-hour clock
    /// hour 0 reads 12 AM and hour 13 reads 01 PM.
    /// </summary>
    [Theory]
    [InlineData(2001, 0, true, "2001 12 AM")]
    [InlineData(2001, 12, true, "2001 12 PM")]
    [InlineData(2001, 13, true, "2001 01 PM")]
    [InlineData(100, 13, false, "100 AD 13")]
    [InlineData(-98, 5, false, "99 BC 05")]
    [InlineData(-997, 5, false, "998 BC 05")]
    public void The_picker_shows_the_era_and_the_systems_clock_uncut(int year, int hour, bool amPm, string shown)
    {
        using var app = new RunningApp(prepare: _ => Host.Provide(new DeviceInfo { Is24HourClock = !amPm }));
        app.Visit("sun").Click("clock").Click("TimeWheel");

        // The added 0.0001 days are 8.64 seconds, which put the date just past the minute and not
        // on its edge.
        TimeMachineManager.JD = new TimeStruct(year, 3, 4, hour, 30).JD + 1e-4;
        app.Settle();

        // With a 24-hour clock there is no visible "am" label to read, and Trim takes off the
        // space left at the end.
        Assert.Equal(shown, $"{Field("year")} {Field("hour")} {(OnScreen.Find("am") as SpriteText)?.Text}".Trim());
    }

    /// <summary>The fields that a reading such as "2025.03.08 02:30" shows.</summary>
    static TimeStruct Reading(string text)
    {
        // Splits "2025.03.08 02:30" into 2025, 3, 8, 2 and 30. All five numbers must be there, or
        // the indexing below throws.
        int[] fields = [.. text.Split('.', ' ', ':').Select(int.Parse)];
        return new TimeStruct(fields[0], fields[1], fields[2], fields[3], fields[4]);
    }

    /// <summary>
    /// The text as displayed, with its leading zero, such as "04". Get throws if the field is not
    /// on screen, so the clock must be open.
    /// </summary>
    static string Field(string unit) => OnScreen.Get(unit).GetChild<SpriteText>("text")!.DisplayString;
}
