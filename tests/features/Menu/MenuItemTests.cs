/*
 * Builds menu rows from JSON entries, clicks them and checks what reaches the controller.
 * OpenItems turns the entries into stage.Items, and RecordingMenuController keeps the values, the
 * number of saves and each performed action as name:parameter. Control also flows back: rows
 * follow the controller's values and the current style after Settle. Two tests leave this path,
 * one adding a news row by hand and one loading the social network control.
 */
using Tamu.Stub;

namespace Tamu.Interface.Menu.Tests;

public sealed class MenuItemTests : IDisposable
{
    readonly MenuStage stage = new();

    RecordingMenuController Controller => stage.Controller;

    ListItem Row => stage.Items[0].Control;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The row is clicked once and its button once, or the row twice if it has no button. Exactly
    /// two entries show that a click on the button does not also count as one on the row.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "item", "text": "A", "button": "ChildButton", "action": "Go", "parameter": "far" }""", "Go:far")]
    [InlineData("""{ "type": "itemAlternateIcons", "text": "A", "action": "Icon", "parameter": "Moon" }""", "Icon:Moon")]
    [InlineData("""{ "type": "link", "link": "A", "url": "https://example.org" }""", "OpenUrl:https://example.org")]
    [InlineData("""{ "type": "language" }""", "OpenLanguage:")]
    [InlineData("""{ "type": "location" }""", "OpenLocation:")]
    [InlineData("""{ "type": "reminder", "icon": "Reminder" }""", "OpenReminder:")]
    public void A_click_on_a_row_or_on_its_button_performs_its_action_once(string entry, string performed)
    {
        stage.OpenItems(entry);
        stage.Click(Row);
        stage.Click(Row.Right ?? Row);
        Assert.Equal([performed, performed], Controller.Performed);
        Assert.Empty(stage.Host.Errors);
    }

    [Theory]
    [InlineData("""{ "type": "copyright", "text": "A" }""")]
    [InlineData("""{ "type": "rateItem", "text": "A" }""")]
    [InlineData("""{ "type": "nestedList", "name": "Tab", "items": ["A", "B"] }""")]
    public void A_row_that_has_no_action_of_its_own_takes_no_click(string entry)
    {
        stage.OpenItems(entry);
        Assert.False(Row.MouseControl);
    }

    [Fact]
    public void A_switch_sets_its_value_and_follows_it_and_a_disabled_one_only_follows()
    {
        Controller.Disabled.Add("Locked");
        // Locked starts switched on. A single save shows that only the first click set something,
        // and Locked is still on after its own.
        stage.OpenItems("""
            { "type": "switcher", "name": "Sound", "text": "A" }, { "type": "switcher", "name": "Locked", "text": "B" }
            """);
        Switcher free = (Switcher)Row.Right!, locked = (Switcher)stage.Items[1].Control.Right!;

        stage.Click(free);
        stage.Click(locked);
        Assert.Equal((true, true, 1), (Controller.Sound, locked.On, Controller.Saves));

        // The value changes behind the switch's back, which has to pick it up from the controller.
        Controller.Sound = false;
        stage.Settle();
        Assert.False(free.On);
    }

    [Fact]
    public void Sliders_and_tabs_set_their_values()
    {
        stage.OpenItems("""
            { "type": "slider", "name": "Volume" }, { "type": "rangeSlider", "name": "Range" },
            { "type": "tabControl", "name": "Tab" }
            """);
        Slider slider = Row.GetComponentInChildren<Slider>()!;
        // The drag starts at the centre, which is 0.5, and goes a quarter of the width to the
        // right, which gives 0.75.
        stage.Host.Drag(MenuStage.At(slider), MenuStage.At(slider, slider.size.x / 4));
        Assert.Equal(0.75f, Controller.Volume, 0.01f);
        // The end of a drag performs two actions, and their order is fixed.
        Assert.Equal(["SliderStopped:Volume", "SliderEnded:Volume"], Controller.Performed[^2..]);

        // Half a width left of the centre is the left end, so the lower value must be 0 while the
        // upper stays at 0.75.
        stage.Click(stage.Items[1].Control, -slider.size.x / 2);
        Assert.Equal(new FloatRange(0, 0.75f), Controller.Range);
        Assert.Equal("RangeSliderEnded:Range", Controller.Performed[^1]);

        stage.Click(stage.Items[2].Control, 120);
        Assert.Equal("2", Controller.Tab);
    }

    [Fact]
    public void The_tick_moves_to_the_chosen_option()
    {
        stage.OpenItems("""{ "type": "nestedList", "name": "Units", "items": ["Metric", "Imperial", "Relative"] }""");
        var options = Row.GetComponentInChildren<NestedList>()!;
        // The row grows with its list: three options of 56 each.
        Assert.Equal(3 * 56, Row.size.y);

        stage.Click(options.GetItem(0, 1));
        Assert.Equal(1, Controller.Units);
        // The tick is the right-hand control of an option, and only the chosen one may be active.
        Assert.Equal([false, true, false],
            Enumerable.Range(0, 3).Select(i => ((ListItem)options.GetItem(0, i)!).Right!.IsActiveAndEnabled));
    }

    /// <summary>
    /// Submitting without a choice sends 5. Stars are numbered from 0, so star2 is the third and
    /// sends 3.
    /// </summary>
    [Fact]
    public void The_rating_counts_the_stars_up_to_the_one_clicked()
    {
        stage.OpenItems("""{ "type": "rateItem", "text": "Rate" }""");
        stage.Click(Row.GetChildRecursively<Button>("ButtonSubmit"));
        stage.Click(Row.GetChildRecursively<Button>("star2"));
        stage.Click(Row.GetChildRecursively<Button>("ButtonSubmit"));
        Assert.Equal(["RateWithValue:5", "RateWithValue:3"], Controller.Performed);
    }

    [Fact]
    public void A_link_is_joined_to_its_texts_and_takes_the_colour_of_the_mode()
    {
        stage.OpenItems("""
            { "type": "link", "link": "Here", "afterLink": "in %{RT_YEAR}" },
            { "type": "link", "beforeLink": "(%{RT_COMMON_VERSION})" }, { "type": "copyright", "text": "© %{RT_YEAR}" }
            """);
        // A space is put between the link and its text. The colour is written into the title
        // itself, so a change of mode has to rebuild the title, as checked below.
        Assert.Equal("<color=#68b2ff>Here</color> in 2025", Row.Title);
        Assert.StartsWith("(Version 1.", stage.Items[1].Control.Title);
        Assert.Equal("© 2025", stage.Items[2].Control.Title);

        Styles.Instance.CurrentModeTag = "anaglyph";
        stage.Settle();
        Assert.StartsWith("<color=#ffffff>", Row.Title);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(99, "99")]
    [InlineData(100, "99+")]
    public void The_news_row_counts_unread_items(int count, string? shown)
    {
        stage.OpenItems("");
        var item = new NewsFeedMenuItem("News", null, "News", "OpenNews", null);
        // The count arrives before Init has built the row, so the item must remember it.
        item.OnUpdateNewsCount(count);
        item.Init(Controller, MenuBuilder.Instance, stage.List.Transform);
        // A counter that is hidden or absent is read as null, which is what 0 unread items must
        // give.
        Assert.Equal(shown, item.Control.Right is SpriteText { SceneObject.ActiveSelf: true } counter ? counter.Text : null);
    }

    [Fact]
    public void A_requested_page_comes_from_the_controller_and_is_loaded_again_after_a_refused_link()
    {
        using var server = new StubServer();
        server.Map("/refused", StubResponse.Text("<p>Hello</p>", "text/html"));
        // With request set, the page address is the controller's value for the entry's name, here
        // Tab, and not the url of the entry. The flag is read despite its spaces and capitals.
        Controller.Tab = server.Url("/refused").AbsoluteUri;
        stage.OpenItems("""{ "type": "web", "name": "Tab", "url": "https://example.org", "request": " TRUE " }""");
        stage.Host.StepUntil(() => server.Requests.Count == 1);
        Assert.Equal(stage.List.size, Row.size);

        var view = Row.GetComponentInChildren<WebView>()!;
        Assert.True(view.OnMessageLoaded("", "https://example.org/allowed"));
        // Returning false stops the link, and the view then loads the requested page again, which
        // the server sees as a second request.
        Assert.False(view.OnMessageLoaded("", "https://example.org/refused"));
        stage.Host.StepUntil(() => server.Requests.Count == 2);
    }

    [Fact]
    public void Only_networks_with_an_address_have_a_button()
    {
        // The opener is not handed to the control, yet it receives the links, so it has to exist
        // before the click.
        var opener = new RecordingOpener();
        AppSettings.Set("mediumPage", "https://example.org/blog");
        var control = stage.Load<SocialNetworkControl>("Menu/SocialNetworks");
        control.SetActive(true);
        // Only one address is set, so one button must remain, and Assert.Single returns it for the
        // click.
        stage.Click(Assert.Single(control._socialNetworks));
        Assert.Equal(["https://example.org/blog"], opener.Links);
    }
}
