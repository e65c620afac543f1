/*
 * Shows the sections and rows of a SearchTab, and turns clicks and keys into calls on the search
 * provider or the view. CreateItem takes a row from the static pool, or builds one from the
 * templates, and fills it for the item at that place; WillItemDestroy gives it back. Mouse and
 * keyboard meet in OnItemClick, which selects an item or opens its group, and does nothing while
 * the view closes or its pages slide. Rows are addressed by section and index within the current
 * Tab, so a reset drops the mark.
 */
using Tamu.Initializer;

namespace Tamu.Interface;

/// <summary>The rows of a search tab. They come from a pool that all search lists share.</summary>
public class SearchList : ListControl
{
    /// <summary>A list does not know which of the provider's tabs it shows, if any.</summary>
    const int tabIndex = 0;

    static readonly List<SceneObject> cacheItems = [];

    public Template _itemTemplate = null!, _headerTemplate = null!, _groupTemplate = null!, _iconTemplate = null!;
    public ISearchProvider searchProvider = new SearchProvider();
    public SearchView? searchView;

    static SearchList() => Runtime.OnReset(cacheItems.Clear);

    public SearchTab? Tab { get; set; }

    /// <summary>The row that Enter opens, moved by Up and Down. None until a key moves it, and none after a reset.</summary>
    public (int Section, int Index)? Marked { get; private set; }

    /// <summary>Up and Down move the mark instead.</summary>
    public override bool TakesKeys => false;

    /// <summary>
    /// A list without a view matches neither pattern, and so takes clicks.
    /// </summary>
    bool TakesClicks => searchView is not ({ IsClosing: true } or { IsSwitchingTabs: true });

    /// <summary>
    /// Without a tab there are no sections, which keeps a walk over them from reaching the Tab! in
    /// the members below.
    /// </summary>
    public override int SectionCount() => Tab?.NumSections ?? 0;

    public override int ItemCount(int section) => Tab![section].NumItems;

    public override float GetHeaderSpace(int section) => searchProvider.GetSectionSpace(Tab![section], Tab);

    public override float GetItemSpace(int section, int index) => searchProvider.GetItemSpace(Tab![section][index], Tab);

    public override Control? CreateHeader(int section)
    {
        if (GetHeaderSpace(section) == 0)
            return null;
        var header = this.Add<Control>(_headerTemplate);
        header.GetChild<SpriteText>("title")?.Text = Tab![section].Title;
        header.Restyle();
        return header;
    }

    public override Control CreateItem(int section, int index)
    {
        SearchItem item = Tab![section][index];
        SearchColorTags tags = searchProvider.GetColorTags(item, Tab);
        ListItem row = TakeRow();
        if (row.Right is ListItemDetails details)
        {
            details.CurrentType = searchProvider.GetItemDetailType(item, Tab);
            details.OnDetailClick = _ => OnItemDetailButtonClick(section, index);
        }

        // A reused row still holds the handlers of its former item, so they are assigned here, not
        // added. They capture the place and look the item up when the click comes.
        row.OnButtonClick = _ => OnItemClick(section, index);
        (row.Title, row.Comment) = (item.displayName, item.comment);
        searchProvider.SetSearchInfo(row, item, tags.CommentColorTag ?? row.CommentColorTag, isCreate: true);
        ShowIcon(row, item, tags.IconColorTag);
        row.TextColorTag = tags.TitleColorTag ?? row.TextColorTag;
        row.CommentColorTag = tags.CommentColorTag ?? row.CommentColorTag;
        row.NormalColorTag = tags.BackgroundColorTag ?? row.NormalColorTag;
        row.Restyle();
        row.MouseControl = item.isAccessible;
        row.UpdateBottomSeparator(!EndsGroup(section, index));
        row.UpdateHeight(searchProvider.GetItemSpace(null, null));
        // TakeRow hands out reused rows unpressed, so a marked row that is created anew gets its
        // mark back here.
        row.SetPressed(Marked == (section, index));
        return row;
    }

    public override void ResetContent(int fromSection, int fromItem)
    {
        Marked = null;
        base.ResetContent(fromSection, fromItem);
    }

    /// <summary>Marks the next row that can be chosen that way (1 down, -1 up), and scrolls it into view.</summary>
    public void MoveMark(int way)
    {
        var places = ChoosablePlaces();
        if (places.Count == 0)
            return;
        int at = Marked is { } marked ? places.IndexOf(marked) : -1;
        // With five places and the mark on the last, down gives Clamp(5, 0, 4) = 4 and the mark
        // stays. With no mark, or one that is no longer among the places, down starts at 0 and up
        // at 4.
        int next = at < 0 ? (way > 0 ? 0 : places.Count - 1) : Math.Clamp(at + way, 0, places.Count - 1);
        Marked = places[next];
        UpdateVisibleItems((row, place) => (row as ListItem)?.SetPressed(place == Marked));
        BringIntoView(places[next]);
    }

    /// <summary>Opens the marked row, or else the first; answers whether there was one.</summary>
    public bool OpenMarked()
    {
        // The pair (-1, -1) stands for a list with no row to choose, and fails the test on
        // Section. True only says that a row was found: OnItemClick may still ignore it while the
        // pages slide.
        if ((Marked ?? ChoosablePlaces().FirstOrDefault((-1, -1))) is not ({ Section: >= 0 } place))
            return false;
        OnItemClick(place.Section, place.Index);
        return true;
    }

    public override bool WillItemDestroy(Control control, int section, int index)
    {
        cacheItems.Add(control.SceneObject);
        // The row has to stay alive, since TakeRow will hand it out again.
        return false;
    }

    public override void OnItemClick(int section, int index)
    {
        if (!TakesClicks)
            return;
        if (searchProvider.GetPlayClickOnItemAudio(tabIndex, section, index))
            ServiceInitializer.Instance<IAudio>()?.PlayClick();

        SearchItem item = Tab![section][index];
        if (searchProvider.ShouldOpenGroup(item))
            OnItemDetailButtonClick(section, index);
        else
            searchProvider.SelectItem(item);
    }

    public virtual void OnItemDetailButtonClick(int section, int index)
    {
        if (!TakesClicks)
            return;
        if (searchProvider.GetPlayClickOnGroupAudio(tabIndex, section, index))
            ServiceInitializer.Instance<IAudio>()?.PlayClick();

        SearchItem item = Tab![section][index];
        if (item.Children is { } children)
            searchView?.OpenTab(children, moveLeft: true);
        else
            searchProvider.DetailClick(item);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // One destroyed row is enough to drop the whole pool, since TakeRow hands rows out without
        // checking them.
        if (!cacheItems.Exists(row => row.IsDestroyed))
            return;
        cacheItems.Clear();
        Log.Info("Cache cleared!");
    }

    protected override void Update()
    {
        base.Update();
        if (Tab is not null)
            searchProvider.SetSearchInfo(visibleItems, Tab, isCreate: false);
    }

    ListItem TakeRow()
    {
        if (cacheItems is [var pooled, ..])
        {
            cacheItems.RemoveAt(0);
            var reused = pooled.GetComponent<ListItem>()!;
            reused.SetPressed(false);
            return reused;
        }

        var row = this.Add<ListItem>(_itemTemplate);
        row.Right = row.Add<Control>(_groupTemplate).CenterY();
        return row;
    }

    void ShowIcon(ListItem row, SearchItem item, string? colorTag)
    {
        Control? custom = searchProvider.GetCustomIcon(item);
        Texture? picture = custom is null ? item.itemImage : null;
        // The old control stays only if there is a picture to put in it and it is exactly a
        // Sprite; a control of a derived type is replaced. A pooled row whose next item has
        // neither picture nor custom icon therefore loses the picture it showed.
        if (picture is null || row.Left?.GetType() != typeof(Sprite))
        {
            row.Left?.SceneObject.DestroyNow();
            row.Left = custom ?? (picture is null ? null : row.Add<Sprite>(_iconTemplate));
        }

        if (picture is not null)
            (row.Left as Sprite)?.SetTexture(picture);
        else if (colorTag is not null)
            custom?.GetChild<Colored>("Icon")?.colorTag = colorTag;
    }

    List<(int Section, int Index)> ChoosablePlaces()
    {
        List<(int, int)> places = [];
        for (int section = 0; section < SectionCount(); section++)
        {
            for (int index = 0; index < ItemCount(section); index++)
            {
                if (Tab![section][index].isAccessible)
                    places.Add((section, index));
            }
        }
        return places;
    }

    /// <summary>Scrolls as little as shows the whole row, below its section's floating header.</summary>
    void BringIntoView((int Section, int Index) place)
    {
        if (totalSpace == 0 || place.Section >= itemOffsets.Count)
            return;
        float top = itemOffsets[place.Section][place.Index], bottom = top + itemSpaces[place.Section][place.Index];
        float header = floatingHeader ? headerSpaces[place.Section] : 0;
        // With scrollPosition 90, a header of 30 and a row from 100 to 144, 100 - 30 = 70 is less
        // than 90, so the list scrolls to 70. From position 0 with an InsetedSize of 400, a row
        // that ends at 500 scrolls it to 100.
        if (top - header < scrollPosition)
            ScrollToPos(top - header, animated: true, discrete: false);
        else if (bottom > scrollPosition + InsetedSize)
            ScrollToPos(bottom - InsetedSize, animated: true, discrete: false);
    }

    /// <summary>
    /// A section without header space continues the group above it, so the row before it keeps its
    /// separator. The count is tested first, so that no header space is asked for past the last
    /// section.
    /// </summary>
    bool EndsGroup(int section, int index) =>
        IsLastItemInSection(section, index) && (section + 1 == SectionCount() || GetHeaderSpace(section + 1) != 0);
}
