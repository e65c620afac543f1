/*
 * Builds the information panel and the items of its lists in code, as templates found by path.
 * Panel adds the facts, the sheet, the menu, the title bar and the gallery in turn, and each
 * helper stores what it makes in the fields of the one InfoView. The lists fetch the item
 * templates later, through the path constants. Names given to controls here are also used for
 * lookups, so a renamed part must be renamed there as well.
 */
using Tamu.Interface;

namespace Tamu.Marovia;

/// <summary>The information panel and its parts.</summary>
static partial class InfoTemplates
{
    /// <summary>
    /// Each path serves both the attribute that registers a template and the Template.Get that asks
    /// for it, so the two cannot drift apart.
    /// </summary>
    public const string TextItemPath = Folder + "TextItem", LinkItemPath = Folder + "TextItemClickable";
    public const string TableRowPath = Folder + "TableRow", PicturePath = Folder + "GalleryPicture";

    const string Folder = "Templates/Interface/Info/";
    const string MenuLayer = "InfoMenu";
    const float EntrySide = 50, ButtonMargin = 8, TextMargin = 28, RowPadding = 11;

    /// <summary>
    /// A copy of the body role in which only the size and colour tags differ.
    /// </summary>
    static readonly TextRole Article = TextRole.Body with { SizeTag = "articleSize", ColorTag = "articleColor" };

    /// <summary>
    /// The order here is the order of view.menuEntries, as ConvertAll keeps it. Captions are
    /// localization keys, which AddEntry wraps in %%.
    /// </summary>
    static readonly (string Name, string Icon, string Caption)[] Sections =
    [
        (InfoView.ObjectEntry, "orbit", "INFO_OBJECT"),
        ("MenuGenInfo", "file-text", "INFO_GENERAL"),
        ("MenuFigures", "chart-column", "INFO_FIGURES"),
        ("MenuInterior", "layers", "INFO_INTERIOR"),
        ("MenuGallery", "images", "INFO_GALLERY"),
        ("MenuWiki", "globe", "INFO_WIKI"),
    ];

    [Template("Templates/Interface/info/InfoView")]
    static void Panel(SceneObject root)
    {
        // The sheet, the menu and the title bar are raised by 2, 3 and 4, so the sheet can slide
        // beneath the other two.
        var view = root.AddComponent<InfoView>().Fill().Raised(100);
        AddFacts(view);
        AddSheet(view);
        AddMenu(view);
        AddTitleBar(view);
        view.bigGalleryView = AddBigGallery(view).Hidden();
    }

    [Template(TextItemPath)]
    static void TextItem(SceneObject root) =>
        root.AddComponent<SpriteText>().AsLabel(role: Article).Wrapping().lineSpacing = 1.3f;

    [Template(LinkItemPath)]
    static void LinkItem(SceneObject root)
    {
        SpriteText line = root.AddComponent<SpriteText>().AsLabel(role: Article).Wrapping().Tinted("HrefColor");
        // TextList.MakeText looks for this child by the name "Button" and skips a missing one
        // silently, so another name would leave the link dead.
        line.Add<Button>("Button").Fill().TakingInput();
    }

    [Template(TableRowPath)]
    static void Row(SceneObject root)
    {
        // Of 300 points the name gets about 144 and the value 156. The texts start 11 points down
        // and the row is 2 * 11 = 22 higher than they are, so 11 stay free below: a text of 40
        // makes a row of 62.
        var row = root.AddComponent<TableRow>().FillX();
        (row.leftRatio, row.rowDistance) = (0.48f, 2 * RowPadding);
        row.background = row.AddBox("background", "evenRowColor", Kit.ControlRadius);
        // TableList colours each row through Colorize, so the background must not stay tied to the
        // tag it was made with.
        row.background.colorTag = null;
        row.leftPart = row.AddGroup("LeftPart");
        row.left = row.leftPart.AddLabel("Left", role: TextRole.Secondary).Wrapping().FillX(Kit.Margin, 8).AtTop(RowPadding);
        row.rightPart = row.AddGroup("RightPart");
        row.right = row.rightPart.AddLabel("Right").Wrapping().FillX(0, Kit.Margin).AtTop(RowPadding);
    }

    static void AddTitleBar(InfoView view)
    {
        Control bar = view.navigationBar = view.Add<Control>("NavigationBar").FillX().AtTop().Raised(4).TakingInput();
        bar.AddBox("Background", "barColor").AddSeparator();
        bar.AddShadow(below: true);
        Control zone = view.navigationBarSafeZoneControl = bar.AddSafeZone().AtTop().High(Kit.BarHeight);
        view.navigationTitle = zone.AddLabel("InfoTitle", role: TextRole.Heading).FillX(Kit.BarHeight).Centered();
        view.backButton = zone.AddIconButton("BackButton", "arrow-left").AtLeft(ButtonMargin);
        view.shareButton = zone.AddIconButton("ShareButton", "share-2").AtRight(ButtonMargin);
    }

    static void AddMenu(InfoView view)
    {
        Control menu = view.menuPanel = view.Add<Control>("PanelMenu").Raised(3).TakingInput();
        var (landscape, portrait) = AddBackViews(view, menu, "barColor");
        landscape.AddShadow(below: false);
        landscape.AddBox("Edge", "separatorColor").Wide(1).AtRight();
        portrait.AddShadow(below: true);
        portrait.AddSeparator("Edge");

        Control zone = menu.AddSafeZone();
        var fade = menu.SceneObject.AddComponent<PanelMenuFade>();
        // The fade and the scroll view share this clip, which works on the layer MenuLayer.
        fade.clippingPanel = zone.AddClip<FadeClippingPanel>("MenuClippingPanel", MenuLayer);
        fade.scrollView = view.menuScrollView = zone.AddList<ScrollView>("MenuScrollView");
        (fade.scrollView.clippingPanel, fade.scrollView.discreteMagnet) = (fade.clippingPanel, false);
        view.menuEntries = Array.ConvertAll(Sections, section => AddEntry(view.menuScrollView, section));
        // Reaches only what already exists, so it must follow the creation of the entries; one
        // added later would miss the clip's layer.
        view.menuScrollView.SceneObject.SetLayerRecursively(Layers.Named(MenuLayer));

        // The arrows belong to the safe zone and not to the scroll view, so they keep their place
        // while the entries scroll.
        Control arrows = zone.AddGroup("FadeIcons");
        fade.btnLeft = AddArrow(arrows, "Left", "chevron-left").AtLeft().FillY();
        fade.btnRight = AddArrow(arrows, "Right", "chevron-right").AtRight().FillY();
        fade.btnTop = AddArrow(arrows, "Top", "chevron-up").AtTop().FillX();
        fade.btnBottom = AddArrow(arrows, "Bottom", "chevron-down").AtBottom().FillX();
        arrows.OnLayer(InterfaceLayers.Navigation);
    }

    static MenuEntry AddEntry(Control menu, (string Name, string Icon, string Caption) section)
    {
        var entry = menu.Add<MenuEntry>(section.Name).Sized(EntrySide, EntrySide);
        entry.AsPressable(ButtonKind.Plain, Kit.ControlRadius);
        entry.AddIcon("icon", section.Icon).AtTop(8);
        entry.AddLabel("caption", $"%%{section.Caption}%%", TextRole.Small).AtTop(31).Centered();
        // The object's entry has no arrow, and MenuEntry.Mark stops early for it. It gets a
        // second, hidden icon in the same place instead.
        if (section.Name == InfoView.ObjectEntry)
            entry.AddIcon("iconNo3D", "circle").AtTop(8).Hidden();
        else
            entry.arrow = entry.AddIcon("arrow", "chevron-left", 12);
        // Gathered last, when all parts exist, and with inactive ones, or the hidden icon would
        // miss its tint. The "pressed" part keeps its own colour.
        entry.marks = [.. entry.GetComponentsInChildren<Colored>(includeInactive: true).Where(part => part.Name != "pressed")];
        return entry;
    }

    static Button AddArrow(Control parent, string name, string icon)
    {
        var button = parent.Add<Button>(name).Sized(24, 24).TakingInput().Hidden();
        button.AddIcon("arrow", icon, 16);
        return button;
    }

    static void AddSheet(InfoView view)
    {
        Control sheet = view.sliderPanel = view.Add<Control>("PanelSlider").Raised(2).TakingInput();
        var (landscape, portrait) = AddBackViews(view, sheet, "panelColor");
        landscape.AddBox("Edge", "separatorColor").Wide(1).AtLeft();
        portrait.AddSeparator("Edge").AtTop();

        Control main = sheet.AddSafeZone().AddGroup("MainView");
        // Must be set before the first AddContent, which hands it to every list.
        view.clippingPanel = main.AddClip("GalleryListClippingPanel");
        view.genInfoList = AddContent<TextList>("TextList", TextMargin, TextMargin);
        view.mythList = AddContent<TextList>("MythList", TextMargin, TextMargin);
        view.interiorList = AddContent<TextList>("InteriorList", TextMargin, TextMargin);
        view.tableList = AddContent<TableList>("TableList", Kit.Margin, Kit.Margin);
        view.galleryVList = AddContent<GalleryVList>("GalleryList", 0, Kit.Margin);
        view.webWiki = main.Add<WebView>("WebWiki").Fill().Hidden();

        // The lists share one clip, and a SheetList switches it off when disabled. When changing
        // lists, hide the old one before showing the new one, or the new one loses its clip.
        T AddContent<T>(string name, float sides, float ends) where T : ListControl, new()
        {
            T list = main.AddList<T>(name).FillX(sides).Hidden();
            (list.clippingPanel, list.minInset, list.maxInset, list.discreteMagnet) = (view.clippingPanel, ends, ends, false);
            return list;
        }
    }

    static void AddFacts(InfoView view)
    {
        Button strip = view.factView = view.Add<Button>("FactView").High(68).Raised().TakingInput();
        strip.AddBox("Background", "panelColor").AddSeparator().AtTop();
        view.factShadow = strip.AddShadow(below: true);
        // The shadow is made to fall downwards. Half a turn points it up, and the negative offset
        // of its own height puts it just above the strip: a height of 12 gives -12.
        view.factShadow.AtTop(-view.factShadow.DesignSize.y).Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        Control zone = view.factViewSafeZoneControl = strip.AddSafeZone();
        zone.AddLabel("heading", "%%INFO_FACT_HEADING%%", TextRole.Section).AtTop(12).Centered().Tinted("accentColor");
        view.factText = zone.AddLabel("text").Wrapping().Centered().FillX(24).AtTop(33);
        view.factText.BorderMin.y = 14;
    }

    /// <summary>
    /// Gives the owner one back for each orientation and appends both to the view's arrays, which
    /// thus hold the sheet's backs first and then the menu's.
    /// </summary>
    static (Control Landscape, Control Portrait) AddBackViews(InfoView view, Control owner, string colorTag)
    {
        Control landscape = owner.AddBox("BackViewLandscape", colorTag), portrait = owner.AddBox("BackViewPortrait", colorTag);
        view.landscapeViews = [.. view.landscapeViews, landscape];
        view.portraitViews = [.. view.portraitViews, portrait];
        return (landscape, portrait);
    }

    static Sprite AddShadow(this Control owner, bool below) =>
        owner.Add<Sprite>(Template.Get(below ? "Templates/Interface/PanelShadowVertical" : "Templates/Interface/PanelShadow"));
}
