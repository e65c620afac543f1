/*
 * Fills and lays out the page of one news item. SetNewsBlock comes first: it stores the item,
 * hands the translated text to infoControl and runs Init, which finds the share button and makes
 * the picture provider. SetImageBlock and SetButtons build on that and do little or nothing
 * without it. On each layout the picture follows the scroll offset of the text, and a press on the
 * translate button comes back through UpdateTranslation to show the same item again.
 */
using Tamu.Initializer;
using Tamu.Interface.Media;
using Tamu.Metrics;
using Tamu.Service.Media;
using Tamu.Service.NewsFeed;

namespace Tamu.Interface.NewsFeed;

/// <summary>The page of one news item: its picture, and its text, which scrolls up over it.</summary>
public class NewsFeedDetailView : Control
{
    /// <summary>The points above the picture when the page is taller than wide.</summary>
    public const float PortraitTop = 32;

    public Scaler pictureControl = null!;
    public MediaPicture mediaPicture = null!;
    public NewsFeedDetailInfo infoControl = null!;
    public NavigationBar bar = null!;

    /// <summary>The picture's height by its width.</summary>
    public float imageAspect = NewsFeedDetailInfo.PictureAspect;

    NewsFeedItem? item;
    NewsFeedPictureProvider? _newsFeedPictureProvider;
    Control? detailBarRightContainer;
    Button? shareButton;
    bool isTranslated;

    /// <summary>The opacity of all that lies over the picture.</summary>
    public float FullScreenAlpha
    {
        // The setter gives the bar and the text the same value, so reading the bar is enough.
        get => bar.alpha;
        set => bar.alpha = infoControl.alpha = value;
    }

    /// <summary>
    /// True while the bar has any opacity, so it turns false when FullScreenAlpha is set to 0 and
    /// the picture stands alone.
    /// </summary>
    public bool IsFullScreen => bar.alpha != 0;

    public void SetNewsBlock(NewsFeedItem item)
    {
        Init();
        (this.item, isTranslated) = (item, true);
        infoControl.SetNews(item, translated: true);
    }

    public void SetImageBlock(NewsFeedItem item)
    {
        pictureControl.SetActive(item.Image?.Content is not null);
        if (item.Image is { Content: not null } image && _newsFeedPictureProvider?.MediaDataProvider is { } media)
            mediaPicture.Initialize(image, media);
    }

    public void SetButtons()
    {
        if (item is null || shareButton is null)
            return;
        // The container takes the button's width even for an item that cannot be shared, as only
        // the button is hidden.
        detailBarRightContainer?.Wide(shareButton.DesignSize.x);
        shareButton.SetActive(item.CanBeShared);
    }

    public void UpdateTranslation()
    {
        Init();
        // An inactive page is not filled again; only the flag falls back, and the next
        // SetNewsBlock sets it anew.
        if (!IsActiveAndEnabled)
            isTranslated = false;
        else if (item is not null)
            infoControl.SetNews(item, isTranslated);
    }

    public void InfoClosed() => infoControl.DestroyNewsBlocks();

    public override void OnLayout()
    {
        pictureControl.ModeProgress = infoControl.FakeOffset;
        // The height is cut to a whole point: a width of 375 at an aspect of 0.5 gives 187, not
        // 187.5.
        pictureControl.DesignSize.y = MathF.Truncate(WholePixel(get_size(in_points: true).x) * imageAspect);
        pictureControl.BorderMax.y = size.x > size.y ? 0 : PortraitTop;
    }

    /// <summary>
    /// A page that is disabled while faded out would otherwise still be invisible when it is shown
    /// again.
    /// </summary>
    public override void OnDisableImplTamu() => FullScreenAlpha = 1;

    protected override void OnDestroy() => infoControl.OnTranslateClicked -= OnTranslateButtonClick;

    /// <summary>
    /// The provider doubles as the sign that setup is done. A second run would subscribe
    /// OnTranslateButtonClick twice, and one press would then flip isTranslated and flip it back.
    /// </summary>
    void Init()
    {
        if (_newsFeedPictureProvider is not null)
            return;
        _newsFeedPictureProvider = new NewsFeedPictureProvider(ServiceInitializer.Instance<IMediaDataProvider>());
        this.Restyle();
        bar.ForceInit();
        detailBarRightContainer = bar.Transform.Find("DetailNavigationRight")?.GetComponent<Control>();
        shareButton = detailBarRightContainer?.Transform.Find("ShareButton")?.GetComponent<Button>();
        shareButton?.OnButtonClick = _ => OnShareButtonClick();
        infoControl.OnTranslateClicked += OnTranslateButtonClick;
    }

    void OnShareButtonClick()
    {
        Click.Play();
        // The tags "a" and "b" are shared as "#a #b"; without an item or tags the string is empty.
        Sharing.Instance.ShareActivity(
            Localization.Localize("COMMON_SHARING_NEWS_MESSAGE", "common"),
            Localization.Localize("COMMON_SHARING_NEWS_SUBJECT", "common"),
            item?.ShareURL,
            string.Join(' ', (item?.Tags ?? []).Select(tag => "#" + tag)).Trim(),
            attachmentPath: null,
            "text/plain");
    }

    void OnTranslateButtonClick()
    {
        Click.Play();
        // Flipped first, since both UpdateTranslation and the log entry below read the new state.
        isTranslated = !isTranslated;
        UpdateTranslation();
        Analytics.LogEvent(AnalyticsFilter.Category, "Translate", isTranslated ? "ShowTranslated" : "ShowOriginal", false);
    }
}
