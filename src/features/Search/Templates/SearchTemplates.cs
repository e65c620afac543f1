/*
 * Builds the scene objects of the search panel in code. Panel assembles the SearchView: its
 * clipping panels and tab bar come first, because AddPage hands them on to the two pages it
 * creates. Rows, pictures, chevrons and tab buttons are built when SearchList or SearchView uses
 * the template fetched by its path constant, while the sort button has no path and goes to the
 * sort bar as a delegate. The builders set up layout and fields; SearchView and SearchTabView
 * later decide which page and bars are active.
 */
namespace Tamu.Interface;

/// <summary>The search panel and its parts.</summary>
public static class SearchTemplates
{
    public const string ItemPath = "Templates/Interface/Search/SearchItem";
    public const string IconPath = "Templates/Interface/Search/Icon";
    public const string DetailsPath = "Templates/Interface/ListItems/ListItemDetails";
    public const string CheckBoxPath = "Templates/Interface/CheckBox";

    /// <summary>The side of a row's picture in points.</summary>
    public const int IconSide = 36;

    /// <summary>The pages' bars are drawn inside the panel only, also while they slide.</summary>
    const string BarLayer = "SearchBars";
    /// <summary>
    /// BarHeight is shared by the panel's bar, its clip, the pages' bars, the top of the lists and
    /// the place of the sort bar, so a change moves them together.
    /// </summary>
    const float BarHeight = 64, SortHeight = 44, ButtonMargin = 6;

    [Template("Templates/Interface/Search/SearchView")]
    static void Panel(SceneObject root)
    {
        var view = root.AddComponent<SearchView>().AsFullPanel().AtLeft();
        view.AddBox("Edge", "separatorColor").Wide(1).AtRight(-1);
        view.AddBox("Bar", "barColor").AtTop().High(BarHeight).AddSeparator();
        view._navClippingPanel = view.AddClip("NavClippingPanel", BarLayer).AtTop().High(BarHeight);
        view._navClippingPanel.depth = InterfaceLayers.DepthOf(InterfaceLayers.Main) + 1;
        view._clippingPanel = view.AddClip("ClippingPanel").FillY(top: BarHeight, bottom: 0);
        // Icons go to the provider's tabs by position. A tab beyond the third finds no entry here
        // and keeps the "list" icon of its template.
        view._checkBoxIcons = ["orbit", "star", "satellite"];
        AddTabBar(view);
        view._sortView = AddSortBar(view).Hidden();
        view._currentTab = AddPage(view, "CurrentTab");
        view._nextTab = AddPage(view, "NextTab");
    }

    [Template(ItemPath)]
    static void Item(SceneObject root)
    {
        var row = root.AddComponent<ListItem>().AsRow();
        (row._spaceBeforeTitle, row._spaceAfterTitle, row._spaceAfterComment) = (6, 0, 6);
        row._defaultBorder = 12;
        // The line starts beside the picture, not under it: 12 of border and 36 of picture make
        // 48, to which the row's _leftControlSpace is added.
        row._separatorBottom!.FillX(row._defaultBorder + IconSide + row._leftControlSpace, 0);
    }

    [Template(IconPath)]
    static void Icon(SceneObject root) => root.AddComponent<Sprite>().AsPicture().CenterY().Sized(IconSide, IconSide);

    // A chevron that is a button of its own stands on a disc, to set it apart from one that only marks its row.
    [Template(DetailsPath)]
    static void Details(SceneObject root)
    {
        const int Disc = 28;
        var details = root.AddComponent<ListItemDetails>();
        Control group = details.Add<Control>("Group").Sized(Kit.TouchSize, Kit.TouchSize);
        group.AddChevron();
        var button = details.Add<Button>("SelectableGroup").Sized(Kit.TouchSize, Kit.TouchSize);
        button.AsPressable(ButtonKind.Secondary, Disc / 2);
        // Half of the difference goes to each side, so the disc stays 28 wide while the button
        // around it keeps the full TouchSize.
        button.normalControl!.Fill((Kit.TouchSize - Disc) / 2);
        button.pressedControl!.Fill((Kit.TouchSize - Disc) / 2);
        button.AddChevron().Tinted("textColor");
        details.detailsControls = [null, group, button];
    }

    [Template(CheckBoxPath)]
    static void TabButton(SceneObject root)
    {
        var box = root.AddComponent<CheckBox>().FillY().AsPressable(ButtonKind.Plain);
        // SearchView finds the child named "Icon" in both faces to give the tab its own picture,
        // so the two must keep that name.
        box.off = Face("off", "secondaryTextColor");
        box.on = Face("on", "accentColor").Hidden();

        Control Face(string name, string colorTag)
        {
            Control face = box.AddGroup(name);
            face.AddIcon("Icon", "list").AtTop(10).Tinted(colorTag);
            face.AddLabel("Text", role: TextRole.Small).AtBottom(8).Centered().Tinted(colorTag);
            return face;
        }
    }

    static void SortButton(SceneObject root)
    {
        var box = root.AddComponent<CheckBox>();
        box.Anchor[0] = Control.anchor.RATIO;
        box.off = box.AddLabel("off", role: TextRole.Section).FillX(8).Centered();
        // The text keeps its place when the button is chosen: 6 of margin here and 2 inside the
        // box add up to the 8 beside the "off" label.
        box.on = box.AddBox("on", "pressedColor", Kit.ControlRadius).Fill(ButtonMargin);
        box.on.AddLabel("Text", role: TextRole.Section).FillX(2).Centered().Tinted("textColor");
    }

    static void AddTabBar(SearchView view)
    {
        view._tabBar = view.Add<TabControl>("TabBar").FillX().AtBottom().High(Kit.BarHeight).TakingInput();
        view._tabBar.AddBox("Background", "barColor").AddSeparator().AtTop();
        // The tab buttons are placed in this holder, and SearchView.FitTabBar derives the bar's
        // height from it, so the bar's own height above is only a start.
        view._tabBarSafeZoneControl = view._tabBar.AddSafeZone().AtBottom().High(Kit.BarHeight);
        view._tabBar.OnLayer(InterfaceLayers.Navigation);
    }

    static SortView AddSortBar(SearchView view)
    {
        var bar = view.Add<SortView>("SortView").FillX().AtTop(BarHeight).Sized(view.PanelWidth, SortHeight).TakingInput();
        bar.AddBox("Background", "barColor").AddSeparator();
        bar.sortButtonLeftTemplate = bar.sortButtonCenterTemplate = bar.sortButtonRightTemplate = new("SortButton", SortButton);
        return bar.OnLayer(InterfaceLayers.Navigation);
    }

    static SearchTabView AddPage(SearchView view, string name)
    {
        var page = view.Add<SearchTabView>(name).Fill();
        (page._tabBar, page._safeZoneControl) = (view._tabBar, view._tabBarSafeZoneControl);

        SearchList list = page._list = page.AddList<SearchList>("List").FillY(top: BarHeight, bottom: 0);
        (list.clippingPanel, list.searchView) = (view._clippingPanel, view);
        list._itemTemplate = Template.Get(ItemPath);
        list._groupTemplate = Template.Get(DetailsPath);
        list._iconTemplate = Template.Get(IconPath);
        list._headerTemplate = Template.Get("Templates/Interface/Header");

        // Both bars lie on the same strip at the top of the page. Setting the page's Tab activates
        // the edit bar for a searchable tab and lets the provider switch this one.
        Control titled = page._navigationBar = AddBar(page, "NavigationBar", out page._navigationBackButton).Hidden();
        page._title = titled.AddLabel("Title", role: TextRole.Heading).FillX(Kit.BarHeight).Centered();
        page._wheel = titled.AddBusyIndicator("NavigationWaitWheel").AtRight(Kit.Margin).Hidden();

        page._editBar = AddBar(page, "EditBar", out page._editBackButton);
        page._editText = page._editBar.AddTextField("EditField", "%%SEARCH%%", "search").FillX(Kit.BarHeight, Kit.Margin);

        // The longest name of a body, star or satellite is a few tens of letters.
        page._editText.maxCharacters = 100;

        // Layers are set last, since the recursion can reach only children that exist by now: the
        // back button, title, wheel and field.
        titled.SceneObject.SetLayerRecursively(Layers.Named(BarLayer));
        page._editBar.SceneObject.SetLayerRecursively(Layers.Named(BarLayer));
        return page;
    }

    static Control AddBar(Control page, string name, out Button? back)
    {
        Control bar = page.Add<Control>(name).FillX().AtTop().High(BarHeight);
        back = bar.AddIconButton("BackButton", "arrow-left").AtLeft(8);
        return bar;
    }
}
