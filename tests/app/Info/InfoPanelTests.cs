/*
 * Checks the information panel of the selected body by driving the app with clicks, keys, wheel
 * turns and window sizes, and reading back what stands on the screen. A test builds its own app or
 * host, acts on it, lets the motion settle and then asserts; calls on app chain, while calls on
 * app.Host act at once and leave the motion running, which the tests of pace and haste rely on.
 * Results come from OnScreen, from the view behind Panel and from the InfoProvider singleton,
 * which belong to the app now running. The figures rows are tested without the app, on a made-up
 * body.
 */
using Tamu.Marovia;
using Tamu.Network;

namespace Tamu.App.Tests;

public class InfoPanelTests
{
    /// <summary>
    /// Looked up anew at each access, so a test never holds the view of an app disposed before it.
    /// Inactive objects are included so that the state can still be read once the panel has gone
    /// from the screen.
    /// </summary>
    static InfoView Panel => SceneObject.FindComponent<InfoView>(includeInactive: true)!;

    static string[] Entries => [.. OnScreen.Controls.OfType<MenuEntry>().Select(entry => entry.Name)];

    /// <summary>
    /// One wide and one tall window, since the panel is laid out differently in each and the whole
    /// walk must work in both.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(480, 854)]
    public void The_Earth_has_facts_a_text_figures_and_an_inside_and_Escape_leaves_them(int width, int height)
    {
        using var app = new RunningApp(width, height);

        app.Click("InfoButton");
        Assert.Contains(OnScreen.Texts, InfoProvider.Instance.facts.Contains);

        app.Click("About");
        Assert.Contains(OnScreen.Texts,
            text => text.StartsWith("The Earth is the largest of the rocky planets", StringComparison.Ordinal));
        Assert.DoesNotContain("Did you know?", OnScreen.Texts);

        app.Click("Figures");
        Assert.Contains("Earth - Figures", OnScreen.Texts);
        Assert.Contains("6,371 km\n3,959 mi", OnScreen.Texts);
        // The wheel is turned over a row of the table, so that the table scrolls before a row
        // further down is clicked.
        app.Host.TurnWheel(OnScreen.At("Mass"), -5);
        app.Settle().Click("Axial tilt");
        Assert.Equal(SliderState.CLOSED, Panel.sliderState);

        // The first click shows the planet's inside and leaves the sheet closed; the same entry
        // clicked again brings the text. The two clicks therefore cannot be merged.
        app.Click("Interior");
        Assert.True(app.Scene.earth!.planetInterior.IsInteriorOnTarget);
        Assert.Equal(SliderState.CLOSED, Panel.sliderState);
        app.Click("Interior");
        Assert.Contains(OnScreen.Texts, text => text.StartsWith("The inner core", StringComparison.Ordinal));

        // One Escape must undo everything at once: the inside closes, the panel goes and the
        // search button returns. The three seconds give these moves time to end.
        app.Escape().Wait(3);
        Assert.False(app.Scene.earth.planetInterior.IsInteriorOnTarget);
        Assert.True(Panel.IsClosed && SolarSystem.PlanetModeOn);
        Assert.NotNull(OnScreen.Find("SearchButton"));
    }

    [Fact]
    public void The_body_stays_in_the_room_that_the_sheet_leaves_when_the_window_is_turned()
    {
        using var app = new RunningApp();

        app.Click("InfoButton").Click("About");
        // The expected place is the middle of the free room: x = (60 + 742) / 2 = 401 and y = (720
        // - 56) / 2 = 332.
        AssertBodyAt(new Vector2((60 + 742) / 2f, (720 - 56) / 2f));
        app.Resize(480, 854);
        // In the tall window the free room is the full width, with its middle at 240, and the
        // height from 384 to 854 - 116 = 738, with its middle at 561.
        AssertBodyAt(new Vector2(240, (384 + 854 - 116) / 2f));
        Assert.Equal(SliderState.OPENED, Panel.sliderState);
        // A sum of zero means that the two objects lie mirrored about x = 0, or both on it.
        Assert.Equal(0, OnScreen.Get("MenuObject").position.x + OnScreen.Get("MenuWiki").position.x);

        void AssertBodyAt(Vector2 expected)
        {
            // The camera's screen place is counted from the centre of the window; half the
            // window's size is added to count it from a corner, as the expected places are. Two
            // units of distance are allowed.
            Vector2 seen = (Vector2)app.Scene.SolarCameraManager.MainToScreen(app.Scene.earth!.LastPosition) + Screen.Size / 2;
            Assert.InRange(Vector2.Distance(expected, seen), 0, 2);
        }
    }

    [Fact]
    public void Escape_closes_the_panel_at_rest_without_waiting_out_the_longest_rest()
    {
        // A key keeps the frames going a quarter of a second; the panel's fade before it leaves takes longer, and its end
        // must be asked for, or a loop whose frames draw nothing meanwhile rests a second before the panel goes.
        using var app = new RunningApp();
        app.Click("InfoButton");

        app.Host.PressKey(Key.Escape);
        // Stops one frame short of the time that the key keeps the frames going. A quarter of a
        // second at 60 frames a second, for example, would be 15 - 1 = 14 steps.
        app.Host.Step((int)Math.Ceiling(FramePace.SecondsAfterMotion / TestHost.FrameTime) - 1);
        // The loop may rest up to a second here, so a rest of at most 0.1 shows that the end of
        // the fade was asked for.
        Assert.InRange(app.Host.Rest(longest: 1), 0, 0.1);
        app.Settle();
        Assert.True(Panel.IsClosed);
    }

    [Fact]
    public void The_sheet_slides_away_at_an_even_pace()
    {
        using var app = new RunningApp();
        app.Click("InfoButton").Click("About");

        // Clicked through the host, which does not settle, so that the loop below sees the move
        // frame by frame. The sheet is open, and a second click on its entry closes it.
        app.Host.Click(OnScreen.At("About"));
        List<float> edges = [Panel.sliderPanel.BorderMax.x];
        while (Panel.sliderState != SliderState.CLOSED)
        {
            app.Host.Step();
            edges.Add(Panel.sliderPanel.BorderMax.x);
        }

        // The first and the last frame of the move may each hold part of a frame's way.
        float[] strides = [.. edges.Zip(edges.Skip(1), (before, after) => before - after).Where(stride => stride > 0)];
        // Frames in which the edge stood still were dropped: edges 400, 400, 390, 370 give the
        // strides 10 and 20. Checking the count first also guarantees that the slice in the next
        // check is not empty.
        Assert.InRange(strides.Length, 14, 22);
        Assert.InRange(strides[1..^1].Max() - strides[1..^1].Min(), 0, 2);
    }

    [Fact]
    public void Hasty_clicks_end_on_the_last_choice()
    {
        using var app = new RunningApp();
        app.Click("InfoButton");

        Hurry("About", "View");
        Assert.Equal(SliderState.HIDDEN, Panel.sliderState);
        Assert.Contains("Did you know?", OnScreen.Texts);

        Hurry("About", "Interior", "View", "Figures");
        Assert.Contains("Mean radius", OnScreen.Texts);

        // Clicks the entries with no settling between them, so each click meets the motion started
        // by the one before. The place of an entry is looked up just before its click, because the
        // entries may have moved.
        void Hurry(params string[] entries)
        {
            Array.ForEach(entries, entry => app.Host.Click(OnScreen.At(entry)));
            app.Settle();
        }
    }

    [Fact]
    public void A_panel_closed_from_outside_returns_to_its_section_but_not_to_a_body_that_is_no_longer_selected()
    {
        using var app = new RunningApp();

        app.Click("InfoButton").Click("Figures");
        // Closes the view directly and not through a button or key, so the section must be
        // remembered without the panel's own controls taking part.
        Panel.Close();
        app.Settle().Click("InfoButton");
        Assert.Contains("Earth - Figures", OnScreen.Texts);

        Panel.Close();
        app.Settle().Visit("titan").Click("InfoButton").Click("About");
        Assert.Contains(OnScreen.Texts, text => text.StartsWith("Titan is the only moon", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_network_there_is_no_encyclopedia_and_a_low_window_scrolls_the_menu()
    {
        // The network status is replaced in prepare, so the app already starts offline. The height
        // of 200 leaves the menu too low for its entries.
        using var app = new RunningApp(480, 200, prepare: _ => Host.Provide<INetworkStatus>(new Unplugged()));

        app.Click("InfoButton");
        // The order counts as well as the content: "Wiki" is missing, and the other items keep
        // their places.
        Assert.Equal(["Object", "GenInfo", "Figures", "Interior"], InfoProvider.Instance.availableItems);
        Assert.DoesNotContain("MenuInterior", Entries);
        app.Click("Bottom").Click("Interior");
        Assert.Contains("Earth - Interior", OnScreen.Texts);
    }

    [Fact]
    public void Every_body_has_a_text_facts_and_figures_whose_names_are_translated()
    {
        using var app = new RunningApp();
        InfoProvider info = InfoProvider.Instance;

        Assert.All(app.Scene.AllPlanets.Where(body => body.Name != Planet.PlutoBarycentre && !body.IsStar), body =>
        {
            // No frame runs inside the loop, so the provider is told by hand to follow the
            // selection and then to fetch its data; the selection must come first.
            app.Scene.SetSelectedPlanet(body, animated: false);
            info.FollowSelection();
            info.UpdateData();
            Assert.Equal(body.objectTag, info.Tag);
            // The first set is the one that must be contained: a body may offer more items, such
            // as an interior, but not fewer.
            Assert.Superset(new HashSet<string> { "GenInfo", "Figures", "Wiki" }, info.availableItems.ToHashSet());
            Assert.True(info.FactsAvailable);
            Assert.All(info.figuresKeys, key => Assert.NotNull(Localization.TextOrNull(key + "_TAG_NAME", "infotags")));
        });
    }

    [Theory]
    [InlineData("InfoButton", "View")]
    [InlineData("InfoButton", "Figures")]
    [InlineData("SearchButton", "Stars")]
    public void An_open_panel_at_rest_allocates_nothing(string button, string section)
    {
        using var app = new RunningApp();
        app.Click(button).Click(section).Wait(5).WaitForMaps();

        // Work that other threads finish late under load may still arrive; a panel that allocates in every frame never
        // has a quiet second.
        long allocated = 0;
        // Measures up to five separate seconds and stops at the first that allocates nothing.
        // Readings of 400 and then 0 bytes pass after two rounds; five readings above zero leave
        // the last one to fail the check.
        for (int second = 0; second < 5 && (second == 0 || allocated > 0); second++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            app.Wait(1);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The first case mixes line endings, drops AGE for want of a value and joins relative, metric
    /// and imperial size into the imperial row. The second skips an empty line and gives
    /// SIZE_METRIC no row of its own, although it has a value. The third puts the parent's name, in
    /// capitals, into the key. The last has no value at all and gives no rows.
    /// </summary>
    [Theory]
    [InlineData("SIZE_IMPERIAL\r\nAGE\rTYPE", "SIZE_IMPERIAL=half\n2 km\n1 mi|TYPE=Moon")]
    [InlineData("TYPE\n\nSIZE_METRIC", "TYPE=Moon")]
    [InlineData("AVERAGE_DISTANCE_FROM_PARENT", "AVERAGE_DISTANCE_FROM_MARS=near")]
    [InlineData("AGE", "")]
    public void A_figures_file_gives_the_rows_that_the_body_has_values_for(string file, string expected)
    {
        using var host = new TestHost();

        Assert.Equal(expected, string.Join('|', FiguresTable.Rows(new Pebble(), file).Select(row => $"{row.Key}={row.Value}")));
    }

    sealed class Unplugged : INetworkStatus
    {
        public NetworkReachability Reachability => NetworkReachability.NotReachable;

        public Task<bool> Ping(string address, TimeSpan timeout) => Task.FromResult(false);
    }

    /// <summary>
    /// A body with a different value for each key it knows, so that a row shows where its parts
    /// came from. Null for other keys is what makes a row drop out.
    /// </summary>
    sealed class Pebble : IInfoObject
    {
        public string objectTag => "Pebble";
        public string galleryTag => "Pebble";
        public string Title => "Pebble";
        public string ParentName => "mars";
        public bool AtlasAvailability => false;

        public string[] GetFactsIdentifiers() => [];

        public string GetFiguresKind() => "moon";

        public string? GetValueForKey(string key) => key switch
        {
            "TYPE" => "Moon",
            "SIZE_RELATIVE" => "half",
            "SIZE_METRIC" => "2 km",
            "SIZE_IMPERIAL" => "1 mi",
            "AVERAGE_DISTANCE_FROM_PARENT" => "near",
            _ => null,
        };
    }
}
