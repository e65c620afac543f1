namespace Tamu.Interface.Menu;

/// <summary>The rows of the menu.</summary>
/// <remarks>
/// A slider or a strip of tabs has a template of its own, <see cref="Rows"/> followed by the name of its value, which one of
/// the public methods here builds.
/// </remarks>
public static class MenuRowTemplates
{
    public const string Rows = Folder + "ListItems/Menu/ListItem";

    const string Folder = MenuBuilder.TemplateFolder;

    /// <summary>Leaves room for half a thumb at either end of a slider.</summary>
    const float SliderMargin = Kit.Margin + 9;

    public static void SliderRow(SceneObject root) => Inert(root).AddSlider("Slider").FillX(SliderMargin);

    public static void RangeSliderRow(SceneObject root) => Inert(root).AddRangeSlider("Slider").FillX(SliderMargin);

    /// <param name="keys">The texts of the tabs, which are named "0", "1" and so on.</param>
    public static void TabsRow(SceneObject root, params string[] keys) => Inert(root).AddTabs("Tabs", keys).FillX(Kit.Margin);

    [Template(Folder + "ListItem")]
    [Template(Rows + "Simple")]
    [Template(Rows + "Location")]
    [Template(Rows + "Reminder")]
    static void Plain(SceneObject root) => root.AddComponent<ListItem>().AsRow();

    [Template(Folder + "ListItemDisabled")]
    static void Disabled(SceneObject root) => Dim(Inert(root));

    [Template(Rows + "SwitcherOn")]
    static void SwitchRow(SceneObject root) => Growing(root);

    [Template(Rows + "SwitcherOff")]
    static void DisabledSwitchRow(SceneObject root) => Dim(Growing(root));

    [Template(Rows + "App")]
    static void App(SceneObject root) =>
        Growing(root).AddBusyIndicator("Wheel", MenuIconTemplates.HolderSize).AtLeft(Kit.Margin).Hidden();

    [Template(Folder + "ListItemSimple")]
    [Template(Rows + "Link")]
    static void Prose(SceneObject root) => Paragraph(root)._title!.Tinted("secondaryTextColor").RichText = true;

    [Template(Rows + "FAQ")]
    static void Question(SceneObject root)
    {
        ListItem row = Paragraph(root);
        row._title!.AsLabel(role: TextRole.Action).Wrapping();
        row._comment!.AsLabel(role: TextRole.Secondary).Wrapping();
    }

    [Template(Rows + "Copyright")]
    static void Copyright(SceneObject root)
    {
        ListItem row = Paragraph(root);
        row.MouseControl = false;
        row._title!.AsLabel(role: TextRole.Caption).Centered().Tinted("hintTextColor");
    }

    [Template(Rows + "Empty")]
    static void Empty(SceneObject root) => root.AddComponent<ListItem>().FillX().High(1);

    [Template(Rows + "WebView")]
    static void Page(SceneObject root) => root.AddComponent<PageRow>().FillX().Add<WebView>("WebView").Fill();

    [Template(Rows + "Nested")]
    static void Options(SceneObject root)
    {
        var row = root.AddComponent<ListItemNested>().AsRow(floating: true);
        row.MouseControl = false;
        row._spaceBeforeDescription = 8;
        var list = row._cellContainer!.AddList<NestedList>("List");
        list.itemTemplate = new Template("Option", Option);
        row._nestedList = list;
    }

    [Template(Rows + "Rate")]
    static void Rate(SceneObject root)
    {
        const int StarWidth = 36, Stars = 5;
        ListItem row = Inert(root).High(NewMenuList.BIG_ITEM_HEIGHT);
        row._ignoreVerticalLayout = true;
        row._title!.AtTop(12);
        row.AddButton("ButtonSubmit", "%%COMMON_SUBMIT*common%%").AtRight(Kit.Margin).AtBottom(8).Sized(120, 36);

        Control stars = row.Add<Control>("Stars").AtLeft(8).AtBottom(4).Sized(Stars * StarWidth, Kit.TouchSize);
        for (int i = 0; i < Stars; i++)
        {
            CheckBox star = stars.Add<CheckBox>($"star{i}").AtLeft(i * StarWidth).Sized(StarWidth, Kit.TouchSize);
            star.AddIcon("off", "star", 24).Tinted("hintTextColor");
            star.AddIcon("on", "star", 24, filled: true).Tinted("accentColor");
        }
    }

    static void Option(SceneObject root) => root.AddComponent<ListItem>().AsRow().AddBox("enable", "evenRowColor");

    /// <summary>A row that does not answer clicks itself.</summary>
    static ListItem Inert(SceneObject root)
    {
        ListItem row = root.AddComponent<ListItem>().AsRow().High(Kit.TallRowHeight);
        row.MouseControl = false;
        return row;
    }

    /// <summary>A row that is higher than usual where its texts need it.</summary>
    static ListItem Growing(SceneObject root) => root.AddComponent<ListItem>().AsRow(floating: true);

    /// <summary>A row just as high as its texts.</summary>
    static ListItem Paragraph(SceneObject root)
    {
        ListItem row = Growing(root);
        row._minCellHeight = false;
        (row._spaceBeforeTitle, row._spaceAfterTitle, row._spaceAfterComment) = (14, 6, 14);
        row._title!.Wrapping();
        return row;
    }

    static void Dim(ListItem row) => row.TextColorTag = row.CommentColorTag = "hintTextColor";
}
