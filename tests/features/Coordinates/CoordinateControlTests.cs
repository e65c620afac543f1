/*
 * Drives a CoordinateControl as a user would, by clicks, keys and frames on a Stage, and checks
 * what it shows, when it commits an entry and what GetLocation then returns. The constructor puts
 * one form on the stage for each test, Show gives it a place, and Retype and ClickTab act on it.
 * Typed text and committed place are separate: text may be truncated or invalid while the place
 * stays exact. Dispose ends each test by requiring that the host has recorded no error.
 */
using Tamu.LocationService;

namespace Tamu.Interface.Tests;

public sealed class CoordinateControlTests : IDisposable
{
    static readonly Location Sydney = new(-33.8688, 151.2093, 58);

    readonly Stage stage = new(480, 260);
    readonly CoordinateControl form;
    /// <summary>
    /// Stays null until TextChanged is raised. Assert.True and Assert.False both fail on null, so
    /// they also prove that the event came.
    /// </summary>
    bool? isUsable;

    public CoordinateControlTests()
    {
        form = stage.Root.Add<CoordinateControl>(Template.Get(CoordinateControl.TemplatePath));
        form.TextChanged += usable => isUsable = usable;
    }

    /// <summary>
    /// The last two characters are the selected tabs: latitude 0 is north and 1 south, longitude 0
    /// is west and 1 east. Sydney therefore ends in 11.
    /// </summary>
    string Shown => $"{Texts(form._editDDD)} | {Texts(form._editDMS)} | {Side(form._latitude)}{Side(form._longitude)}";

    public void Dispose()
    {
        Assert.Empty(stage.Host.Errors);
        stage.Dispose();
    }

    /// <summary>
    /// With isInt set, a point or a sign is refused but leading zeros are not. Otherwise a digit
    /// may be missing on one side of the point, though a lone minus, a comma or an exponent gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("007", true, 7.0)]
    [InlineData("1.5", true, null)]
    [InlineData("+3", true, null)]
    [InlineData("-.5", false, -0.5)]
    [InlineData("5.", false, 5.0)]
    [InlineData("-", false, null)]
    [InlineData("1,5", false, null)]
    [InlineData("1e3", false, null)]
    public void Only_plain_numbers_parse(string text, bool isInt, double? value) =>
        Assert.Equal(value, CoordinateValidator.Parse(text, isInt));

    [Fact]
    public void A_place_shows_truncated_in_both_notations()
    {
        Show(Sydney, heightUnit: 2);
        // 0.8688° is 52.128′, and 0.128′ is 7.68″, cut to 7. The height is multiplied by the unit:
        // 58 × 2 = 116.
        Assert.Equal("-33.8688 151.2093 116 | 33 52 7 151 12 33 116 | 11", Shown);
        Assert.Equal(Sydney, form.GetLocation());
        // Rounding would turn 12.99999 into 13. The longitude is cut to 0 without a minus sign,
        // yet its switch still says west.
        Show(new Location(12.99999, -0.00001, 0.0003));
        Assert.Equal("12.9999 0 0.0003 | 12 59 59 0 0 0 0.0003 | 00", Shown);
        Show(new Location());
        Assert.Equal("0 0 0 | 0 0 0 0 0 0 0 | 01", Shown);
    }

    [Fact]
    public void Return_commits_the_typed_row_and_passes_through_the_others_without_rounding_them()
    {
        Show(Sydney, mode: "1");
        Retype(form._editDMS[0], "12");
        // Typing alone commits nothing; the row must be left first.
        Assert.Equal(Sydney, form.GetLocation());

        // Retype left the focus in the first field, and each Return must hand it to the next until
        // the last one gives it up.
        foreach (var field in form._editDMS)
        {
            Assert.True(field.GetFocus());
            stage.Host.PressKey(Key.Enter);
            stage.Host.Step(3);
        }
        Assert.DoesNotContain(form._editDMS, field => field.GetFocus());
        // 12° 52′ 7″ is 12.868611°, south because the switch was not touched. Reading the
        // longitude back from 33 whole seconds would move it by some 14 metres, far beyond the
        // tolerance of 0.1.
        Assert.True(form.GetLocation().Equals(new Location(-12.868611, Sydney.Longitude, 0), precisionDistance: 0.1));
    }

    [Fact]
    public void Nothing_is_committed_while_a_row_is_invalid()
    {
        Show(Sydney, mode: "1");
        // 90° with the 52′ 7″ left in the row exceeds the range of a latitude, so all three fields
        // are marked and not just the one typed in.
        Retype(form._editDMS[0], "90");
        Assert.False(isUsable);
        Assert.All(form._latitude.dmsSection._validator._fields,
            field => Assert.Equal("errorWashColor", field._substrate.colorTag));

        // A valid longitude and a click on its switch would each commit if the latitude were
        // valid. The text typed so far must survive both.
        Retype(form._editDMS[3], "10");
        ClickTab(Switch(form._longitude), "0");
        Assert.Equal("90 52 7 10 12 33 58", Texts(form._editDMS));
        Assert.Equal(Sydney, form.GetLocation());
    }

    [Theory]
    [InlineData("0")]
    [InlineData("1")]
    public void An_invalid_elevation_makes_the_entry_unusable_and_commits_nothing(string mode)
    {
        Show(Sydney, mode: mode);
        var fields = mode == "0" ? form._editDDD : form._editDMS;
        Retype(fields[^1], "1.2.3");
        Assert.False(isUsable);

        // Editing the first row and then clicking into the longitude leaves a valid row, which
        // still may not be committed beside the bad elevation.
        Retype(fields[0], "10");
        stage.Click(fields[^2]);
        stage.Host.Step(2);
        Assert.False(isUsable);
        Assert.Equal(Sydney, form.GetLocation());
    }

    [Fact]
    public void A_change_of_notation_commits_and_the_switch_turns_east_into_west()
    {
        string? mode = null;
        form.ModeChanged += changed => mode = changed;
        Show(Sydney);
        Retype(form._editDDD[1], "12.51");
        Assert.True(isUsable);
        ClickTab(form._tabControl, "1");
        // 0.51° is 30.6′, and 0.6′ is 36″.
        Assert.Equal(("1", "33 52 7 12 30 36 58"), (mode, Texts(form._editDMS)));

        ClickTab(Switch(form._longitude), "0");
        Assert.Equal(-12.51, form.GetLocation().Longitude, 1e-9);
    }

    [Fact]
    public void Switches_that_follow_a_new_place_do_not_round_it()
    {
        Show(Sydney, mode: "1");
        Location quebec = new(46.81388, -71.20798, 98);
        Show(quebec, mode: "1");
        // Going from south-east to north-west moves both switches. The half second lets their
        // animation end, so a commit set off by it would be caught here.
        stage.Host.Run(0.5);
        Assert.Equal(quebec, form.GetLocation());
    }

    [Fact]
    public void A_hemisphere_switch_turns_the_committed_place_over_without_reading_it_back_from_whole_seconds()
    {
        // 52.520008° N, 13.404954° E: its seconds, 12.03″ and 17.83″, are shown as whole ones.
        Location berlin = new(52.520008, 13.404954, 34);
        Show(berlin, mode: "1");

        ClickTab(Switch(form._latitude), "1");
        ClickTab(Switch(form._longitude), "0");
        // Equality is exact: reading 52° 31′ 12″ back from the fields would give 52.52 and lose
        // the last digits.
        Assert.Equal(new Location(-52.520008, -13.404954, 34), form.GetLocation());
        ClickTab(Switch(form._latitude), "0");
        ClickTab(Switch(form._longitude), "1");
        Assert.Equal(berlin, form.GetLocation());
    }

    /// <summary>
    /// The odd value is shown as text and spoils its own line only; the longitude beside it still
    /// reads 10.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, "NaN")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(1e30, "1E+30")]
    public void A_place_that_is_no_number_shows_as_invalid(double latitude, string shown)
    {
        Show(new Location(latitude, 10, 0));

        Assert.Equal(shown, form._editDDD[0].GetText());
        Assert.False(form._latitude.IsDataValid(dddMode: true));
        Assert.Equal("10", form._editDDD[1].GetText());
    }

    static string Texts(EditText[] fields) => string.Join(' ', fields.Select(field => field.GetText()));

    /// <summary>
    /// The switch belongs to the degrees, minutes and seconds section, so tests click it only in
    /// mode 1, though Side can read it in either mode.
    /// </summary>
    static AnimatedTabControl Switch(CoordinateLine line) => ((CoordinateSectionDMS)line.dmsSection).switcher!;

    static string? Side(CoordinateLine line) => Switch(line).Selected;

    void Show(Location place, double heightUnit = 1, string mode = "")
    {
        form.SetState(place, heightUnit, "m", mode);
        stage.Host.Step(3);
    }

    /// <summary>
    /// Finds the tab's check box by name, then runs half a second so that the animated change is
    /// over before anything is read.
    /// </summary>
    void ClickTab(AnimatedTabControl tabs, string name)
    {
        stage.Click(tabs.GetChildRecursively<CheckBox>(name)!);
        stage.Host.Run(0.5);
    }

    /// <summary>
    /// Control+A selects the old text so that typing replaces it. Return is not pressed, so the new
    /// text is still uncommitted afterwards.
    /// </summary>
    void Retype(EditText field, string text)
    {
        stage.Click(field);
        stage.Host.Step(2);
        stage.Host.PressKey(Key.A, KeyModifiers.Control);
        stage.Host.Type(text);
        stage.Host.Step(2);
    }
}
