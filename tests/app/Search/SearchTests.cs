/*
 * Exercises the search panel from typing or browsing to the selected body, and the name matching
 * beneath it. Some tests go through the screen, with clicks, keys and typed text, and read the
 * rows or the selected planet. Others take the panel's provider and call FilterItems directly,
 * which checks many spellings or the whole catalogue without driving the interface for each. The
 * provider is reached through the panel, so an app must be running first.
 */
using Tamu.Interface;
using Tamu.Marovia;

namespace Tamu.App.Tests;

public class SearchTests
{
    /// <summary>
    /// Looked up anew at each use, since each test has its own app. Inactive objects are included
    /// so that the panel is also found while it is closed.
    /// </summary>
    static SearchView Panel => SceneObject.FindComponent<SearchView>(includeInactive: true)!;

    /// <summary>
    /// Reads the first section of the current tab only, and needs a tab to be current.
    /// </summary>
    static string[] Rows => [.. Panel.CurrentTab![0].Items.Select(item => item.displayName!)];

    [Fact]
    public void A_typed_name_leads_to_its_body_and_the_next_search_replaces_it()
    {
        using var app = new RunningApp();

        app.Click("SearchButton").Type("titan");
        Assert.Equal(["Titan", "Titania"], Rows);
        app.Click("Titan");
        Assert.Equal("titan", app.Scene.SelectedPlanet!.Name);
        Assert.True(Panel.IsClosed);

        app.Click("SearchButton").Type("space station");
        Assert.Equal(["ISS"], Rows);
        // No arrow key has moved a mark here: Enter alone must open the only result.
        app.Host.PressKey(Key.Enter);
        Assert.Equal("sat25544", app.Settle().Scene.SelectedPlanet!.Name);

        // The message for an empty result is clicked like a row, but it must neither close the
        // panel nor change the selection, which stays with the station found before.
        app.Click("SearchButton").Type("vulcan").Click("Nothing here goes by that name.");
        Assert.True(Panel.IsOpened);
        app.Escape();
        Assert.True(Panel.IsClosed);
        Assert.Equal("sat25544", app.Scene.SelectedPlanet!.Name);
    }

    [Fact]
    public void Down_and_Up_move_the_mark_through_the_results_and_Enter_opens_the_marked_one()
    {
        using var app = new RunningApp();
        app.Click("SearchButton").Type("titan");

        // With two rows, one of the three Downs in a row meets the end of the list. Marked is a
        // pair of section and row, so (0, 1) is the second row, Titania.
        foreach (Key key in new[] { Key.Down, Key.Down, Key.Down, Key.Up, Key.Down })
            app.Host.PressKey(key);
        app.Settle();
        Assert.Equal((0, 1), Panel.CurrentList.Marked);

        app.Host.PressKey(Key.Enter);
        Assert.Equal("titania", app.Settle().Scene.SelectedPlanet!.Name);

        app.Click("SearchButton");
        // Select all and delete empties the field, so that the Comets are browsed without a
        // filter.
        app.Host.PressKey(Key.A, KeyModifiers.Control);
        app.Host.PressKey(Key.Backspace);
        app.Settle().Click("Comets");
        // Walks the sections in order and skips items that are not accessible, because a single
        // Down must land on the first row that can be opened.
        var first = (MaroviaSearchItem)Enumerable.Range(0, Panel.CurrentTab!.NumSections).SelectMany(section => Panel.CurrentTab[section].Items).First(item => item.isAccessible);
        app.Host.PressKey(Key.Down);
        app.Host.PressKey(Key.Enter);
        Assert.Equal(first.skyObjectTag, app.Settle().Scene.SelectedPlanet!.Name, ignoreCase: true);
        Assert.True(Panel.IsClosed);
    }

    /// <summary>
    /// "Hale-Bopp" is dropped because it only swaps the dash for a hyphen, which leaves "C/1995
    /// O1". "Jupiter I" and "jupiter i" differ from each other only in case, so one of them is
    /// shown. When each synonym merely repeats the name, as for Ikeya–Zhang, the result is null.
    /// </summary>
    [Theory]
    [InlineData("Hale–Bopp", "Hale-Bopp, C/1995 O1", "C/1995 O1")]
    [InlineData("Ikeya–Zhang", "ikeya‐zhang, IKEYA-ZHANG", null)]
    [InlineData("Io", "Jupiter I, jupiter i", "Jupiter I")]
    [InlineData("Halley", "1P/Halley", "1P/Halley")]
    public void A_synonym_that_only_writes_the_name_with_another_dash_or_case_is_not_shown(
        string name, string synonyms, string? shown) =>
        Assert.Equal(shown, MaroviaSearchItem.ShownSynonyms(name, synonyms.Split(", ")));

    [Fact]
    public void A_name_is_found_however_its_apostrophes_accents_case_and_surrounding_spaces_are_typed()
    {
        using var app = new RunningApp();
        app.Click("SearchButton").Type("halley's ");
        Assert.Equal("Halley", Rows.FirstOrDefault());

        var provider = (MaroviaSearchProvider)Panel.SearchProvider;
        List<SearchItem> found = [];
        (string Typed, string First)[] forms =
        [
            ("Halley’s comet", "Halley"), ("Io ", "Io"), (" io", "Io"), ("İo", "Io"), ("ıo", "Io"), ("Ío", "Io"),
            ("Júpiter", "Jupiter"), ("TITÁN", "Titan"),
            // A star by its letter, as a Greek letter or its name, and its constellation, by name or abbreviation.
            ("α Cen", "Rigil Kentaurus"), ("alpha cen", "Rigil Kentaurus"), ("α Centauri", "Rigil Kentaurus"),
            ("β Cen", "Hadar"), ("alpha cma", "Sirius"), ("α CMa", "Sirius"), ("ε UMa", "Alioth"), ("α Boo", "Arcturus"),
            ("alpha boo", "Arcturus"), ("Θ Cen", "Menkent"),
        ];
        foreach (var (typed, first) in forms)
        {
            // The same list is handed over by reference for each form. Only its first entry
            // counts, so further matches may follow it; an empty list gives null, which fails with
            // the typed form in the message.
            provider.FilterItems(typed, ref found);
            Assert.True(first == found.FirstOrDefault()?.displayName, $"{typed}: {found.FirstOrDefault()?.displayName}");
        }
    }

    [Fact]
    public void A_comet_is_found_by_a_synonym_that_is_not_shown()
    {
        using var app = new RunningApp();
        app.Click("SearchButton").Type("hale-bopp");

        // The row is found by its displayed name, which has a dash where a hyphen was typed, and
        // then by climbing from that text to the list item around it.
        var row = OnScreen.Get("Hale–Bopp").GetComponentInParent<ListItem>()!;
        Assert.Equal("C/1995 O1", row.Comment);
    }

    [Fact]
    public void A_star_is_found_by_its_name_and_has_its_information()
    {
        using var app = new RunningApp();

        app.Click("SearchButton").Click("Stars").Type("siri").Click("Sirius").Click("InfoButton").Click("Figures");

        Assert.Contains("Sirius - Figures", OnScreen.Texts);
        Assert.Contains("Canis Major", OnScreen.Texts);
        app.Click("About");
        Assert.Contains(InfoProvider.Instance.generalInfoBody, OnScreen.Texts);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(480, 854)]
    public void Moons_and_comets_are_reached_by_browsing(int width, int height)
    {
        using var app = new RunningApp(width, height);

        app.Click("SearchButton").Click("Comets");
        Assert.Contains("Halley", OnScreen.Texts);
        app.Escape();
        Assert.Contains("Satellites", OnScreen.Texts);

        var pluto = OnScreen.Get("Pluto").GetComponentInParent<ListItem>()!;
        // Clicking the row's Right part, and not its name, opens the list of Pluto's satellites.
        app.Click(OnScreen.At(pluto.Right!));
        Assert.Equal(["Charon"], Rows);
        app.Click("Charon");
        Assert.Equal("charon", app.Scene.SelectedPlanet!.Name);
    }

    [Fact]
    public void Every_body_is_listed_once_with_a_name_and_a_picture_and_is_found_by_that_name()
    {
        using var app = new RunningApp();
        app.Click("SearchButton");
        var provider = (MaroviaSearchProvider)Panel.SearchProvider;
        List<SearchItem> listed = [.. provider.Tabs.SelectMany(tab => tab.Items)], found = [];

        // The count leaves out stars and rows that cannot be selected. It has to change together
        // with the catalogue when a body is added or removed.
        Assert.Equal(61, listed.Count(item =>
            item is MaroviaSearchItem { isSelectable: true, skyObjectType: not MaroviaSearchItem.Star }));
        Assert.Distinct(listed);
        Assert.All(listed, item =>
        {
            Assert.DoesNotContain('_', item.displayName!);
            Assert.NotNull(item.itemImage);
            provider.FilterItems(item.displayName!, ref found);
            // Holds both ways: a selectable item must be among the results for its own name, and
            // one that cannot be selected must stay out of them.
            Assert.Equal(item.isSelectable, found.Contains(item));
        });
    }
}
