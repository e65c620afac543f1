/*
 * Checks the app's menu: its switches, lists, help pages, links and the usage counts it reports.
 * The tests open the menu by its button, act on rows found by their visible text, and compare the
 * screen with the settings, the scene or the lines the host has logged. What depends on
 * configuration, such as addresses or a sharing service, is provided in prepare, before the app
 * starts. Tests of what is kept run two apps on one home folder, the first disposed before the
 * second begins.
 */
using Tamu.Desktop;
using System.Text.Json.Nodes;
using Tamu.Interface;
using Tamu.Interface.Menu;
using Tamu.Marovia;
using Tamu.Metrics;
using Tamu.Stub;
using Settings = Tamu.Marovia.States;

namespace Tamu.App.Tests;

public sealed class MenuTests
{
    /// <summary>
    /// The visible texts of these rows, which must be absent while no address is set; another test
    /// sets the addresses and clicks the same texts.
    /// </summary>
    static readonly string[] RowsThatNeedAnAddress = ["Newsletter", "Write to us", "Rate the app"];

    [Fact]
    public void The_switches_take_effect_and_are_kept_at_the_next_start()
    {
        using var home = new TempFolder();
        using (var first = new RunningApp(home: home.Path))
        {
            first.Click("MenuButton");
            // Each click flips a switch, so the expected values also state the start: the orrery,
            // sound effects and music are on and the glasses off.
            foreach (string row in (string[])["Orrery", "3D glasses", "Sound effects", "Music"])
                first.Click(OnScreen.At(OnScreen.SwitchBeside(row)));
            Assert.Equal((false, true), (OnScreen.SwitchBeside("Orrery").On, OnScreen.SwitchBeside("3D glasses").On));
            first.Escape();
            Assert.NotNull(SceneObject.Find("StereoInfo"));
            Assert.Null(OnScreen.Find("InfoButton"));
        }

        using var app = new RunningApp(home: home.Path);
        // Read from a second app on the same folder, so these values can only agree if the first
        // app stored them.
        Assert.Equal((false, true, false, false),
            (Settings.isOrreryMode, Settings.IsAnaglyphDisplayMode, Settings.isSounds, Settings.isMusic));
        Assert.Equal(SolarSystem.State.ProportionalMode, app.Scene.CurrentState);
        Assert.NotNull(app.Scene.SolarCameraManager.LeftAnaglyphMainCamera);
        Assert.Null(OnScreen.Find("InfoButton"));
        Assert.DoesNotContain(SceneObject.FindComponents<SoundSource>(), source => source.IsPlaying);

        // Only the glasses are switched back while the orrery stays off, which shows that it is
        // the glasses that hide the information button.
        app.Click("MenuButton").Click(OnScreen.At(OnScreen.SwitchBeside("3D glasses"))).Escape();
        Assert.NotNull(OnScreen.Find("InfoButton"));
    }

    [Fact]
    public void In_3D_glasses_mode_the_switches_are_grey_and_one_that_is_on_still_reads_apart()
    {
        using var app = new RunningApp();
        app.Click("MenuButton").Click(OnScreen.At(OnScreen.SwitchBeside("3D glasses")));
        app.Click(OnScreen.At(OnScreen.SwitchBeside("Music")));
        // Music has just been switched off and sound effects are still on, which gives one switch
        // of each kind to compare.
        Switcher on = OnScreen.SwitchBeside("Sound effects"), off = OnScreen.SwitchBeside("Music");

        // What the eye meets at the thumb's place: the track under it, or the thumb itself.
        Color onTrack = Drawn(on, "lit"), offTrack = Drawn(off, "normal");
        Color onThumb = Drawn(on, "on/normal"), offThumb = Drawn(off, "off/normal");

        // Grey means three equal channels, so comparing red alone is enough in the checks that
        // follow.
        Assert.All([onTrack, offTrack, onThumb, offThumb], color => Assert.True(color.r == color.g && color.g == color.b));
        Assert.True(onTrack.r - offTrack.r > 0.5f, $"{onTrack} beside {offTrack}");
        Assert.True(onTrack.r - onThumb.r > 0.5f, $"{onThumb} on {onTrack}");
        Assert.True(offThumb.r - offTrack.r > 0.5f, $"{offThumb} on {offTrack}");

        static Color Drawn(Switcher switcher, string path)
        {
            var part = switcher.GetChild<Colored>(path)!;
            // Weighted by opacity, so that a faint part counts as dark: white at an opacity of 0.2
            // gives a red of 0.2. A part that is faded out thus reads as nearly black.
            return part.color * part.color.a;
        }
    }

    [Fact]
    public void A_switch_is_counted_once_for_the_menu_and_twice_as_a_setting()
    {
        using var app = new RunningApp();
        app.Click("MenuButton");
        // Added once the menu is open, so the click on the switch is what it gets to log.
        Analytics.Instance.AddAnalytics(new DebugAnalyticsComponent());
        app.Click(OnScreen.At(OnScreen.SwitchBeside("Music")));

        const string Event = "Analytics.event: category: ", Setting = Event + "Settings action: Music label: False";
        // The menu's own event comes first, then the setting twice. The label is False because
        // music starts on and the click turns it off.
        Assert.Equal([Event + "Menu action: Settings label: Music", Setting, Setting],
            app.Host.Lines.Where(line => line.StartsWith(Event, StringComparison.Ordinal)).TakeLast(3));
    }

    [Theory]
    [InlineData("2", 0)]
    [InlineData("second", 1)]
    public void A_row_to_scroll_to_must_be_a_number(string row, int errors)
    {
        // The app is told beforehand that errors are expected in the case that logs one.
        using var app = new RunningApp { ExpectsErrors = errors > 0 };
        app.Click("MenuButton");
        var controller = new MenuController(SceneObject.FindComponents<NewMenuView>().Single(), showShare: null);
        // The count before the call is subtracted, so errors logged earlier do not matter.
        int before = app.Host.Errors.Length;
        controller.PerformAction("ScrollToRow", row);
        Assert.Equal(errors, app.Host.Errors.Length - before);
    }

    [Fact]
    public void Every_list_opens_with_all_its_texts()
    {
        using var app = new RunningApp();
        app.Click("MenuButton");
        NewMenuView view = SceneObject.FindComponents<NewMenuView>().Single();
        // Takes the list names from the menu's own description, so a list added there is tested
        // without a change here.
        foreach ((string list, JsonNode? _) in new JsonMenuDescription(MaroviaUI.MenuPath).DJson!)
        {
            view.OpenItem(list, immediately: true);
            app.Settle();
            Assert.NotEmpty(view.CurrentTab!.GetComponentsInChildren<ListItem>());
            // Catches texts left untranslated: a raw key such as MENU_ABOUT matches by its
            // capitals around an underscore, a placeholder left unfilled by "%{", and other keys
            // by beginning with "menu". Inactive labels are included, as they may be shown later.
            Assert.All(view.CurrentTab.GetComponentsInChildren<SpriteText>(includeInactive: true),
                label => Assert.DoesNotMatch("[A-Z]_[A-Z0-9]|%{|^menu|^MENU", label.Text));
        }
    }

    [Fact]
    public void Help_is_read_by_clicks_and_left_by_Escape_one_page_at_a_time()
    {
        using var app = new RunningApp();
        app.Click("MenuButton");
        Assert.Empty(OnScreen.Texts.Intersect(RowsThatNeedAnAddress));

        app.Click("Questions and answers").Click("Does the app report what I do?");
        Assert.Contains(OnScreen.Texts, text => text.StartsWith("No. Its usage counts", StringComparison.Ordinal));
        // Each Escape goes back by one page: two lead from the topic to the page that lists the
        // glossary, and the one further down leaves that page as well.
        app.Escape().Click("How to use it").Click("Travelling in time").Escape().Escape();
        Assert.Contains("Glossary", OnScreen.Texts);
        app.Escape();
        Assert.DoesNotContain("Glossary", OnScreen.Texts);
    }

    [Fact]
    public void With_addresses_in_the_settings_their_rows_appear_and_lead_there()
    {
        using var server = new StubServer().WithAllServices();
        using var app = new RunningApp(height: 1000, server: server, prepare: _ =>
        {
            // Set before the app starts; these two addresses are what brings up the rows for
            // writing and rating.
            AppSettings.Set("supportEmail", "help@example.org");
            AppSettings.Set("storeAddress", "https://store.example.org");
            Host.Provide<ISharePlugin>(new DesktopSharing(new NoSaveDialog(), Path.GetTempPath()));
        });

        // Creating the opener is enough for it to receive the links, as it is handed to nothing.
        // The last entry of Links is the latest click.
        var opener = new RecordingOpener();
        app.Click("MenuButton").Click("Write to us");
        Assert.StartsWith("mailto:help@example.org?subject=Support", opener.Links[^1]);
        app.Click("Rate the app");
        Assert.StartsWith("https://store.example.org/", opener.Links[^1]);
        app.Click("About and credits").Click(OnScreen.At(OnScreen.Controls.OfType<SpriteText>().First(NamesTheMaps))).Escape();
        Assert.Equal("https://www.solarsystemscope.com/textures", opener.Links[^1]);

        app.Click("Newsletter").Click("E-mail address").Type("ada@example.org").Click("Subscribe");
        // The answer comes from the stub server, so the test waits for the sentence instead of
        // expecting it right after the click.
        app.WaitFor("Thank you. You are on the list.");
        Assert.DoesNotContain("Glossary", OnScreen.Texts);

        static bool NamesTheMaps(SpriteText label) => label.Text.Contains("Solar System Scope");
    }

    [Fact]
    public void A_link_that_no_program_opens_is_told_in_a_sentence()
    {
        using var app = new RunningApp();
        var opener = new RecordingOpener { Works = false };
        app.Click("MenuButton").Click("About and credits").Click(OnScreen.At(OnScreen.Controls.OfType<SpriteText>().First(NamesTheMaps)));

        // The opener records the address even though it reports failure, so the attempt itself can
        // be checked.
        Assert.Equal("https://www.solarsystemscope.com/textures", opener.Links[^1]);
        Assert.Contains("No program on this computer could open https://www.solarsystemscope.com/textures.", OnScreen.Texts);
        app.Click("OK");
        Assert.DoesNotContain(OnScreen.Texts, text => text.StartsWith("No program", StringComparison.Ordinal));
        // Closing the message must leave the page beneath it open.
        Assert.Contains("About and credits", OnScreen.Texts);

        static bool NamesTheMaps(SpriteText label) => label.Text.Contains("Solar System Scope");
    }
}
