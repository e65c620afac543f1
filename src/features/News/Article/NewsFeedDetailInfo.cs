using Tamu.Initializer;
using Tamu.Markdown;
using Tamu.Service.NewsFeed;

namespace Tamu.Interface.NewsFeed;

/// <summary>The scrolling part of an item's page: room for the picture, the head, the body and the copyright.</summary>
/// <remarks>The rows belong to the item on show, so the list hides them and never destroys them. Lengths are points.</remarks>
public partial class NewsFeedDetailInfo : SafeBottomList
{
    /// <summary>
    /// Height over width: a page 320 wide has a picture 180 high.
    /// </summary>
    public const float PictureAspect = 9f / 16;

    /// <summary>
    /// Rows 0 and 1 are the picture gap and the head.
    /// </summary>
    const int FirstBlockRow = 2;

    public static NewsFeedCustomizer? customizer;

    /// <summary>The empty row through which the picture shows.</summary>
    public Button fakeControlItem = null!;

    /// <summary>The head, with the title and date in their container, the buttons in theirs, and the scroll hint.</summary>
    public Control viewControlItem = null!;

    public Control textContainer = null!, buttonsContainer = null!, arrowControl = null!;
    public SpriteText titleControl = null!, dateControl = null!;
    public float _spaceAroundList, _spaceInList, _spaceBetweenHeaderAndText, _spaceBeforeH2, _spaceBeforeH3;

    /// <summary>Sets the first block in larger type.</summary>
    public bool _introEnabled;

    public Template copyrightControlItemTemplate = null!;
    public DetailBackrounds backgrounds = null!;

    readonly List<InfoBlock> infoBlockViews = [];

    Control? copyrightControlItem;
    SpriteText? copyrightSpriteText;
    NewsFeedItem? news;

    static NewsFeedDetailInfo() => Runtime.OnReset(() => customizer = null);

    /// <summary>The link that switches between the translated and the original text was pressed.</summary>
    public event Action? OnTranslateClicked;

    public Button FullScreenButton => fakeControlItem;

    public void SetNews(NewsFeedItem item, bool translated)
    {
        DestroyNewsBlocks();
        news = item;
        titleControl.Text = translated ? NewsFeedFormatter.FormatName(item) : NewsFeedFormatter.FormatOriginalName(item);
        dateControl.Text = NewsFeedFormatter.FormatDate(item);
        CreateNewsBlocks(
            translated ? NewsFeedFormatter.FormatDescription(item) : NewsFeedFormatter.FormatOriginalDescription(item));
        // A customizer that is set has the last word: if it returns null, the item's own author is
        // not used instead.
        CreateCopyright(customizer is null ? item.Copyright?.Author : customizer.FormatCopyright(item));
        SetLinks(item);
        // New text changes the heights even when the page keeps its size, so the next layout is
        // made to measure.
        measuredSize = null;
        ScrollToItem(0, 0, animated: false);
    }

    public void DestroyNewsBlocks()
    {
        // The list lets go of its rows before they are destroyed below.
        ResetContent();
        foreach (var view in infoBlockViews)
        {
            view.OpenHref -= OnOpenHref;
            view.SceneObject.Destroy();
        }
        infoBlockViews.Clear();
        copyrightSpriteText?.OpenHref -= OnOpenHref;
        copyrightControlItem?.SceneObject.Destroy();
        (copyrightControlItem, copyrightSpriteText) = (null, null);
    }

    public override int ItemCount(int section) => infoBlockViews.Count + FirstBlockRow + 1;

    public override Control? CreateItem(int section, int index) => index switch
    {
        0 => fakeControlItem,
        1 => viewControlItem,
        _ => infoBlockViews.ElementAtOrDefault(index - FirstBlockRow) ?? copyrightControlItem,
    };

    /// <summary>
    /// The gap's height comes from EndPoint, because no measuring step sets a size on its control.
    /// </summary>
    public override float GetItemSpace(int section, int index) =>
        index == 0 ? MathF.Ceiling(EndPoint) : CreateItem(section, index)?.DesignSize.y ?? 0;

    public override bool WillItemDestroy(Control control, int section, int index) => false;

    protected override void OnOrientationChanged()
    {
        base.OnOrientationChanged();
        // The head is arranged differently in landscape, so its measurements do not carry over.
        measuredSize = null;
    }

    static bool IsListItem(IBlock? block) => block is Markdown.OrderedListBlock or Markdown.UnorderedListBlock;

    static void Open(string? url, string source, string? linkIdentifier) =>
        ServiceInitializer.Instance<INewsFeedProvider>()?.OpenUrl(url ?? "", source, linkIdentifier);

    void CreateNewsBlocks(string? text)
    {
        // Moves on only past blocks that have a template, so a skipped block affects neither the
        // spacing nor which block counts as the introduction.
        IBlock? previous = null;
        foreach (var block in MarkdownParser.Parse(text ?? ""))
        {
            if (BlockProvider.Template(block, BlockProvider.TemplateType.NewsFeed) is not { } template)
                continue;

            var view = this.Add<InfoBlock>(template).Hidden();
            if (previous is null && _introEnabled)
                view.UpdateFontSizeTag("newsfeedInfoBlockPreviewTextSize");
            view.TopSpace = SpaceBetween(previous, block);
            view.Init(block);
            view.OpenHref += OnOpenHref;
            infoBlockViews.Add(view);
            previous = block;
        }
    }

    float SpaceBetween(IBlock? previous, IBlock block)
    {
        // The largest of the three spaces wins and they are not added up: 24 before a header and 8
        // after the previous one give 24. Headers of any level but 2 use _spaceBeforeH3. Entering
        // or leaving a list takes _spaceAroundList, also when a list item is the very first block.
        float own = block is Markdown.HeaderBlock header ? header.Level == 2 ? _spaceBeforeH2 : _spaceBeforeH3 : 0;
        float afterHeader = previous is Markdown.HeaderBlock ? _spaceBetweenHeaderAndText : 0;
        float ofList = IsListItem(previous) != IsListItem(block) ? _spaceAroundList : IsListItem(block) ? _spaceInList : 0;
        return MathF.Max(own, MathF.Max(afterHeader, ofList));
    }

    void CreateCopyright(string? text)
    {
        copyrightControlItem = this.Add<Control>(copyrightControlItemTemplate).Hidden();
        // The control has just been hidden, so its text is found only if inactive children are
        // included.
        copyrightSpriteText = copyrightControlItem.SceneObject.GetComponentsInChildren<SpriteText>(includeInactive: true)[0];
        copyrightSpriteText.Text = text;
        copyrightSpriteText.OpenHref += OnOpenHref;
    }

    void OnOpenHref(object? sender, OpenHrefEventsArg link)
    {
        // With no original to switch to, an address that happens to hold the word is a link like any other.
        if (link.Href.Contains("translate") && news is not null && NewsFeedFormatter.FormatOriginalDescription(news) is [_, ..])
            OnTranslateClicked?.Invoke();
        else
            Open(link.Href, "TextHref", news?.ShortID);
    }
}
