/*
 * Builds the controls of the article page in code and fills the fields that NewsFeedView and
 * NewsFeedDetailView work with. AddArticle is the entry: it adds the page with its picture, shade
 * and text list, then the bar above them, and the private helpers each build one of these parts.
 * Page, bar and action buttons start hidden. Some children are later found by name, so those names
 * are part of the contract with the views.
 */
using Tamu.Interface.Media;

namespace Tamu.Interface.NewsFeed;

/// <summary>The page of one news item.</summary>
static class ArticleTemplates
{
    /// <summary>
    /// Half of what the bar's height leaves over, which centres a touch-sized button: a bar of 56
    /// and a button of 44 would give 6.
    /// </summary>
    public const float BarMargin = (Kit.BarHeight - Kit.TouchSize) / 2;

    const float Margin = BlockTemplates.Margin, ButtonPadding = 16, ShadeHeight = 40;
    const int ButtonCount = 3, ButtonIconSize = 16, PillRadius = 16;
    const string Shade = "newsShadeColor";

    /// <summary>
    /// Each name becomes a key of the icons dictionary and the name of its template. Names must be
    /// unique, as ToDictionary throws on a duplicate; icons may repeat, as "download" does.
    /// </summary>
    static readonly (string Name, string Icon)[] ActionIcons =
    [
        ("Marovia2", "orbit"),
        ("Nimbara2", "telescope"),
        ("AppStore", "download"),
        ("GooglePlay", "download"),
        ("Video", "play"),
        ("Web", "globe"),
        ("Quiz", "circle-question-mark"),
        ("Infographics", "chart-column"),
    ];

    /// <summary>Adds the page and its bar to the panel.</summary>
    public static void AddArticle(this NewsFeedView view, ClippingPanel rows)
    {
        const float Top = NewsFeedDetailView.PortraitTop;
        // The page starts 32 points above the bar's lower edge, and the shade and text add those
        // 32 again, so they begin exactly at Kit.BarHeight. The picture does the same in portrait,
        // but in landscape NewsFeedDetailView sets its top border to 0 and it reaches up behind
        // the bar.
        var page = view.detail = view.Add<NewsFeedDetailView>("Detail").FillX().FillY(top: Kit.BarHeight - Top, bottom: 0);
        page.Hidden().AddPicture();
        var shade = page.Add<DetailBackrounds>("Backgrounds").FillX().FillY(top: Top, bottom: 0).Raised(2).AsShade();
        page.infoControl = page.AddList<NewsFeedDetailInfo>("Info").FillY(top: Top, bottom: 0).Raised(3).AsArticle();
        (page.infoControl.clippingPanel, page.infoControl.backgrounds) = (rows, shade);

        // The page and the view hold the same bar: the page fades it with the text, and the view
        // slides and hides it.
        var bar = page.bar = view.detailBar = view.Add<NavigationBar>("DetailBar").AsTitleBar().Hidden();
        // Relies on AsTitleBar having made a child of this name; without one this line throws.
        view.detailBarBackground = bar.Transform.Find("Background")!.GetComponent<Control>()!;
        // NewsFeedDetailView.Init looks up "DetailNavigationRight" and "ShareButton" by these
        // names and passes over a missing one silently, so a rename here alone would leave the
        // share button without its action.
        bar.RightControl = bar.Add<Control>("DetailNavigationRight").AtRight(BarMargin).Sized(Kit.TouchSize, Kit.TouchSize);
        bar.RightControl.AddIconButton("ShareButton", "share-2");
    }

    static void AddPicture(this NewsFeedDetailView page)
    {
        // Both picture fields of the page are set from this one view: layout sizes it through
        // pictureControl, and SetImageBlock loads the image through mediaPicture.
        var picture = page.Add<BlurredSequentialView>("Picture").FillX().AtTop();
        picture.blurShader = Shader.Require("Interface/Blur");
        picture.blurImageSprite = picture.AddPicture("Blurred").Raised(0.5f).Hidden();
        (page.pictureControl, page.mediaPicture) = (picture, picture.AsFadingPicture());
    }

    static DetailBackrounds AsShade(this DetailBackrounds shade)
    {
        shade.top = (Sprite)shade.AddBox("Top", Shade).AtTop();
        shade.bot = (Sprite)shade.AddBox("Bottom", Shade).AtBottom();
        shade.mid = shade.Add<Sprite9>("Middle").FillX().AtTop().High(ShadeHeight).Tinted(Shade);
        shade.mid.SetMaterialAsync(new Material("Interface/NewsShade"));
        (shade.mid.uv_size, shade.mid.uv_width, shade.mid.uv_height) = (Vector2.One, 1, 1);
        return shade;
    }

    static NewsFeedDetailInfo AsArticle(this NewsFeedDetailInfo list)
    {
        (list.discreteMagnet, list._introEnabled) = (false, true);
        (list._spaceBeforeH2, list._spaceBeforeH3, list._spaceBetweenHeaderAndText) = (22, 16, 6);
        (list._spaceAroundList, list._spaceInList) = (14, 8);
        list.copyrightControlItemTemplate = new Template("Copyright", Copyright);
        // The lambda captures its own row, so each template builds the icon that belongs to its
        // name.
        list.icons = ActionIcons.ToDictionary(row => row.Name, row => new Template(row.Name, root => ButtonIcon(root, row.Icon)));
        list.fakeControlItem = list.Add<Button>("Spacer").FillX().Hidden();

        var head = list.viewControlItem = list.Add<Control>("Head").FillX().Hidden();
        list.textContainer = head.Add<Control>("Texts").FillX().AtTop();
        list.titleControl = list.textContainer.AddLabel("Title", role: TextRole.Title).FillX(Margin).AtTop(16).Wrapping();
        list.dateControl = list.textContainer.AddLabel("Date", role: TextRole.Caption).FillX(Margin).AtTop();
        list.titleControl.BorderMin.y = list.dateControl.BorderMin.y = 6;
        list.buttonsContainer = head.Add<Control>("Buttons").AtRight().AtTop().High(Kit.TouchSize);
        // Makes Button0, Button1 and Button2 in advance, each hidden by AddAction.
        list.buttons = [.. Enumerable.Range(0, ButtonCount).Select(index => list.buttonsContainer.AddAction($"Button{index}"))];
        list.arrowControl = head.AddIcon("Arrow", "chevron-up", ButtonIconSize).Tinted("hintTextColor").AtTop();
        list.arrowControl.BorderMin.y = 4;
        return list;
    }

    /// <summary>A pill that is smaller than what takes the press, which also keeps it apart from its neighbours.</summary>
    static Button AddAction(this Control row, string name)
    {
        var button = row.Add<Button>(name).AtRight().High(Kit.TouchSize).TakingInput().Hidden();
        button.SetButtonStates(Face("normal", "accentWashColor"), Face("pressed", "selectionColor"));
        // The padding of 16 counts from the button's edge and the pill is inset by 4, which leaves
        // 12 points between the text and the pill's edge.
        button.AddLabel("Text", role: TextRole.Section).FillX(ButtonPadding).Tinted("accentColor");
        return button;

        // The pill is 2 * 16 = 32 points high, so its radius rounds the ends fully. The inset of 4
        // on each side leaves 8 points between the pills of two buttons that touch.
        Transform Face(string state, string color) =>
            button.AddBox(state, color, PillRadius).FillX(4).CenterY().High(2 * PillRadius).Transform;
    }

    static void ButtonIcon(SceneObject root, string icon) =>
        root.AddComponent<Sprite>().AsIcon(icon, ButtonIconSize).Tinted("accentColor").AtLeft(16).BorderMax.x = 6;

    /// <summary>
    /// The root spans the full width and the label keeps Margin on both sides, so it lines up with
    /// the title and the date.
    /// </summary>
    static void Copyright(SceneObject root) => root.AddComponent<Control>().FillX()
        .AddLabel("Text", role: TextRole.Caption).Tinted("hintTextColor").FillX(Margin).AtTop().Wrapping().WithLinks();
}
