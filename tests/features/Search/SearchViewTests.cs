/*
 * Drives a SearchView on a test stage the way a user would, by typing, clicking and turning the
 * wheel, and reads back the visible rows. The constructor opens the view and runs a single step,
 * so a test begins while the panel is still sliding in and calls Rest when it needs the movement
 * finished. Fruit supplies the tabs and the matches and records in Chosen what was selected;
 * Market plays an external source that answers when told to.
 */
using Tamu.Interface;
using Tamu.Interface.Tests;

namespace Tamu.Features.Tests;

public sealed class SearchViewTests : IDisposable
{
    readonly Stage stage = new();
    readonly Fruit provider = new();
    readonly SearchView view;

    public SearchViewTests()
    {
        view = stage.Root.Add<SearchView>(Template.Get("Templates/Interface/Search/SearchView")).Hidden();
        view.SearchProvider = provider;
        view.Open();
        stage.Host.Step();
    }

    /// <summary>
    /// The visible items are sorted by key, so the names can be compared in list order.
    /// </summary>
    string[] Rows => [.. view.CurrentList.VisibleItems.OrderBy(row => row.Key).Select(row => ((ListItem)row.Value!).Title)];

    public void Dispose()
    {
        // Errors logged by the host fail the test here, even when its own assertions passed.
        Assert.Empty(stage.Host.Errors);
        stage.Dispose();
    }

    [Fact]
    public void What_is_typed_while_the_panel_slides_in_is_searched_for()
    {
        stage.Host.Type("p");
        Assert.True(view.IsOpening);
        Rest();
        Assert.Equal(["pear", "plum"], Rows);

        stage.Host.Type("x");
        Rest();
        Assert.Equal(["nothing"], Rows);
        // The row for an empty result stands at 1, 0. Its item is never made accessible, so a
        // click on it must leave no trace in Chosen.
        stage.Click(view.CurrentList.GetItem(1, 0)!);
        Assert.Empty(provider.Chosen);
    }

    [Fact]
    public void A_search_suspends_the_sorting_and_the_back_button_first_ends_the_search()
    {
        Rest();
        // The second check box is the Backward sorting, which makes Shelf load its items in
        // reverse.
        stage.Click(view._sortView!.GetComponentsInChildren<CheckBox>()[1]);
        Rest();
        Assert.Equal(["berries", "plum", "pear", "apple"], Rows);

        stage.Host.Type("a");
        Rest();
        // The mode of the tab falls back to 0 during the search, yet the reversed order has to
        // return once the search ends, so the view must remember it meanwhile.
        Assert.Equal(0, provider.Tabs[0].currentSortingMode);
        Assert.False(view._sortView.IsActiveAndEnabled || view._tabBar.IsActiveAndEnabled);

        stage.Click(view._currentTab._editBackButton!);
        Rest();
        Assert.Equal(["berries", "plum", "pear", "apple"], Rows);
        Assert.True(view._sortView.IsActiveAndEnabled && view._tabBar.IsActiveAndEnabled);

        stage.Click(view._currentTab._editBackButton!);
        Rest();
        Assert.True(view.IsClosed);
    }

    [Fact]
    public void A_group_slides_in_takes_no_click_on_the_way_and_is_left_for_a_text_to_search()
    {
        Rest();
        stage.Click(view.CurrentList.GetItem(0, 3)!);
        // No time passes between the two clicks, so this one lands during the slide. Apple and
        // currant are both accessible, so a click that got through to either would show up in
        // Chosen.
        stage.Click(view.CurrentList.GetItem(0, 0)!);
        Assert.Empty(provider.Chosen);
        Rest();
        Assert.Equal(["currant"], Rows);
        Assert.False(view._tabBar.IsActiveAndEnabled);

        // The text is searched for across the provider, not within the open group, which holds
        // nothing but currant.
        view.SearchByText("app");
        Rest();
        stage.Click(view.CurrentList.GetItem(0, 0)!);
        Assert.Equal(["apple"], provider.Chosen);
    }

    [Fact]
    public void Tabs_share_the_bar_and_a_long_one_scrolls_to_its_end_with_the_wheel()
    {
        Rest();
        var second = view._tabBar.GetChildRecursively<CheckBox>("Check Box 1")!;
        Assert.Equal(view.size.x / 2, second.size.x);
        stage.Click(second);
        // Twenty turns with a short run after each are meant to carry the list past its hundred
        // rows, so that the end stop is what holds it.
        for (int turn = 0; turn < 20; turn++)
        {
            stage.Host.TurnWheel(Stage.At(view), -5);
            stage.Host.Run(0.1);
        }

        Rest();
        Control last = view.CurrentList.GetItem(0, 99)!;
        // Positions are middles, so half a height leads to an edge: the last row must end where
        // the tab bar begins, within one unit.
        Assert.Equal(view._tabBar.position.y + view._tabBar.size.y / 2, last.position.y - last.size.y / 2, 1f);
        // A hundred items share 10 to 20 row controls, inactive ones included, so rows are reused
        // while scrolling.
        Assert.InRange(view.GetComponentsInChildren<ListItem>(includeInactive: true).Count, 10, 20);
    }

    [Fact]
    public void An_external_source_adds_its_relevant_new_items_until_it_brings_none()
    {
        var source = new Market();
        SearchResultsTab results = provider.SearchResults;
        (results.ExternalSearchSource, results.FindMoreItem, results.NoMoreItem) = (source, Item("more"), Item("no more"));
        SearchItem peach = Item("peach");

        results.SearchText = "pe";
        results.FindMore();
        // Fig does not fit "pe" and is left out, while peach is new and fits, so more can still be
        // asked for. The second answer repeats peach, brings nothing new and thereby ends the
        // search.
        source.Answer(peach, Item("fig"));
        Assert.Equal(["pear", "peach", "more"], results.Items.Select(item => item.displayName));

        source.Answer(peach);
        Assert.Equal(["pear", "peach", "no more"], results.Items.Select(item => item.displayName));
        Assert.Contains(peach, provider.Items);
    }

    static SearchItem Item(string name, bool selectable = true)
    {
        var item = new SearchItem { displayName = name, isAccessible = true, isSelectable = selectable };
        item.AddSearchString(name, 1, subwords: false);
        return item;
    }

    /// <summary>
    /// Long enough for a slide of the panel or a tab to finish before rows are read or clicked.
    /// </summary>
    void Rest() => stage.Host.Run(0.6);

    sealed class Shelf(params SearchItem[] items) : SearchTab("Shelf", isSearchable: true)
    {
        public override IEnumerable<string> SortingTypes => ["Forward", "Backward"];

        protected override bool LoadImpl()
        {
            // The sorting mode is read at load time, so a change of mode shows only after the tab
            // is loaded again.
            AddSection(null).AddItems(currentSortingMode == 0 ? items : Enumerable.Reverse(items));
            return true;
        }
    }

    sealed class Fruit : SearchProvider
    {
        readonly SearchItem[] fruit = [Item("apple"), Item("pear"), Item("plum")];

        public Fruit()
        {
            SearchItem berries = Item("berries", selectable: false);
            Tabs.AddRange(new Shelf([.. fruit, berries]), new Shelf([.. Enumerable.Range(0, 100).Select(n => Item($"nut {n}"))]));
            // Tabs[0] is the parent of the group, so the shelves must be in Tabs before this line.
            // Berries is on the shelf but not in the fruit array, so FilterItems cannot return it.
            berries.AddChildren(new SearchTab("Berries", isSearchable: false), Tabs[0]).AddSection(null).AddItem(Item("currant"));
            SearchResults.NothingFoundItem = new SearchItem { displayName = "nothing" };
        }

        public List<string?> Chosen { get; } = [];

        public override bool SelectItem(SearchItem item)
        {
            if (item.isAccessible)
                Chosen.Add(item.displayName);
            return item.isAccessible;
        }

        public override void FilterItems(string filterString, ref List<SearchItem> result) =>
            result = [.. fruit.Where(item => item.displayName!.StartsWith(filterString, StringComparison.Ordinal))];
    }

    sealed class Market : IExternalSearchSource
    {
        public event Action<IExternalSearchSource, IEnumerable<SearchItem>?>? Found;

        public bool IsSearchEnded => false;

        /// <summary>
        /// The search counts as running from StartSearching to StopSearching, because the words
        /// themselves are the state.
        /// </summary>
        public bool IsSearching => SearchWords.Length > 0;

        public string[] SearchWords { get; private set; } = [];

        public void StartSearching(string searchText) => SearchWords = [searchText];

        public void StopSearching() => SearchWords = [];

        public void Answer(params SearchItem[] items) => Found?.Invoke(this, items);
    }
}
