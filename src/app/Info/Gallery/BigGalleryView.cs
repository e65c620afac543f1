/*
 * Shows a row of pictures over the whole screen, driven by three animated numbers that Update
 * advances and OnLayout turns into sizes and opacities. ShowImage grows the list out of a
 * thumbnail's rectangle and then fades the bar in; CloseImage goes the other way, bar first and
 * then the list, and deactivates the view at the end. When the middle picture changes or an image
 * is updated, UpdateControls asks the provider for the picture's data, and Describe fills in
 * title, text and buttons. The picture ids and the provider have to be set before ShowImage.
 */
using Tamu.MathLib;
using Tamu.Metrics;
using Tamu.Service.Gallery;

namespace Tamu.Interface;

/// <summary>The full-screen picture viewer. It grows out of a thumbnail, and shrinks back onto one.</summary>
public class BigGalleryView : Control
{
    const float animationDuration = 0.3f;

    public Control backdrop = null!, navigationBar = null!, navigationBarSafeZoneControl = null!, infoBlock = null!;
    public SpriteText navigationTitle = null!;
    public Button navigationBackButton = null!, pictureInfoButton = null!, pictureShareButton = null!;
    public BigGalleryList listView = null!;
    public TextList infoText = null!;

    /// <summary>The media ids; set them before opening.</summary>
    public string[] pictures = [];

    /// <summary>Asks the owner, who knows where the thumbnail is, to close the view.</summary>
    public Close? CloseDelegate;

    /// <summary>
    /// The transition runs from 0, on the thumbnail, to 1, full screen; the other two are
    /// opacities.
    /// </summary>
    readonly AnimatedFloat transitionAnimation = new(), navBarAnimation = new(), infoTextAnimation = new();
    /// <summary>
    /// The states last asked for; the opacities may still be on their way there.
    /// </summary>
    bool navBarVisible = true, infoTextVisible;

    /// <summary>The thumbnail's lower left corner and its size, in points.</summary>
    Vector2 transitionOrigin, transitionSize;
    /// <summary>
    /// The middle picture Update last handled. ShowImage sets it back to -1, so that a view
    /// reopened on the same picture describes it again.
    /// </summary>
    int previousIndex = -1;
    string? describedId;

    public delegate void Close();

    public PictureProvider? PictureProvider
    {
        get => listView.pictureProvider;
        set => listView.pictureProvider = value;
    }

    public ScaleMode ImageScaleMode
    {
        get => listView.imageScaleMode;
        set => listView.imageScaleMode = value;
    }

    /// <summary>The picture in the middle of the screen; -1 for none.</summary>
    public int index => listView.CenterIndex;

    string? CenterId => pictures.ElementAtOrDefault(index);

    /// <summary>
    /// Only CloseImage gives the bar's animation an OnFinish, so a pending one means a close is
    /// under way. Another Fade of the bar would overwrite it, and the view would never shrink;
    /// hence the checks before the bar is toggled or pages are turned.
    /// </summary>
    bool IsClosing => navBarAnimation is { Processing: true, OnFinish: not null };

    public void ShowImage(int imageIndex, Vector2 origin, Vector2 size)
    {
        (transitionOrigin, transitionSize) = (origin, size);
        (navBarVisible, infoTextVisible, previousIndex, describedId) = (true, false, -1, null);
        // Drops the rest of a close that was cut short, which would otherwise shrink the view just
        // opened.
        navBarAnimation.OnFinish = null;
        navBarAnimation.StartAnimation(0, 0, Curve.Linear, 0);
        infoTextAnimation.StartAnimation(0, 0, Curve.Linear, 0);
        Transit(1, () => Fade(navBarAnimation, visible: true));
        Layout(get_parent());

        listView.pictures = pictures;
        listView.ResetContent();
        listView.ScrollToItem(0, imageIndex, animated: false);
    }

    public void CloseImage(Vector2 origin, Vector2 pictureSize)
    {
        if (transitionAnimation.Processing || navBarAnimation.Processing)
            return;
        // Kept from before the fade, because the list can still move while the bar disappears, and
        // the rectangle passed in belongs to this picture's thumbnail.
        int page = index;
        Fade(infoTextAnimation, visible: false);
        Fade(navBarAnimation, visible: false, () =>
        {
            (transitionOrigin, transitionSize) = (origin, pictureSize);
            listView.ScrollToItem(0, page, animated: false);
            Transit(0, () => SetActive(false));
        });
    }

    public void HandleBackButton(Control who)
    {
        // With the description open, going back only closes that; the next press closes the view.
        if (infoTextVisible)
            OpenInfo(who);
        else
            CloseDelegate?.Invoke();
    }

    public void OpenInfo(Control who)
    {
        infoTextVisible = !infoTextVisible;
        if (infoTextVisible)
            Analytics.LogEvent("Info", "BigGallery", "PictureInfo", useScreenAsParameter: true);
        Fade(infoTextAnimation, infoTextVisible);
        // Describe hides both buttons while the text is open, so they are worked out again after
        // each toggle.
        UpdateControls();
    }

    public void Share(Control who)
    {
        Analytics.LogEvent("Info", "BigGallery", "Share", useScreenAsParameter: true);
        if (PictureProvider?.mediaData(CenterId) is not { } item)
            return;
        string message = Localization.Localize("SHARING_IMAGE_MESSAGE", "share").Replace("%{RT_IMAGE_TITLE}", item.Name);
        string subject = ProductNameIdentifier.ReplaceAppName(Localization.Localize("SHARING_IMAGE_SUBJECT", "share"));
        Sharing.Instance.ShareActivity(message, subject, item.ShareURL, ShareProvider.GetSharingMessageTag(), null, "text/plain");
    }

    /// <summary>Hides the bar, or brings it back.</summary>
    public void OnPictureClick(int index)
    {
        // The bar can't be hidden while the description is open, nor during a transition or a
        // close.
        if ((infoTextVisible && navBarVisible) || transitionAnimation.Processing || IsClosing)
            return;
        navBarVisible = !navBarVisible;
        Fade(navBarAnimation, navBarVisible);
    }

    /// <summary>Fits the title, the buttons and the description to the picture in the middle.</summary>
    /// <remarks>The picture's own controls stay as they are until it is described again, so that a press on a button
    /// is not undone when a larger file of the same picture arrives.</remarks>
    public void UpdateControls()
    {
        // Clears the previous picture's texts at once, since the new data may come later;
        // describedId stays null until Describe accepts an item.
        if (CenterId != describedId)
        {
            navigationTitle.Text = infoText.Text = infoText.Copyright = "";
            pictureInfoButton.SetActive(false);
            pictureShareButton.SetActive(false);
            describedId = null;
        }

        if (CenterId is { } id)
            PictureProvider?.mediaData(id, Describe);
    }

    public void onDestroy() => listView.imageUpdated -= UpdateControls;

    public override void OnLayout()
    {
        float grown = transitionAnimation.Current;
        backdrop.alpha = listView.AppearProgress = grown;
        // Halfway, at 0.5, a thumbnail 100 wide at x = 80 on a screen 400 wide gives a list 250
        // wide at x = 40.
        listView.DesignSize = Vector2.Lerp(transitionSize, get_size(in_points: true), grown);
        listView.BorderMin = transitionOrigin * (1 - grown);
        navigationBar.alpha = navBarAnimation.Current;
        infoBlock.alpha = infoTextAnimation.Current;
        navigationBar.High(navigationBarSafeZoneControl.DesignSize.y + navigationBarSafeZoneControl.BorderMax.y);

        // The block is as high as its text and insets need, but at most half the view.
        float wanted = infoText.TotalSpace + infoText.minInset + infoText.maxInset;
        infoBlock.High(WholePixel(MathF.Min(wanted, get_size(in_points: true).y / 2)));
    }

    public override void OnDisableImplTamu()
    {
        listView.pictures = [];
        listView.ResetContent();
    }

    protected override void OnCreate()
    {
        navigationBackButton.OnButtonClick = HandleBackButton;
        pictureInfoButton.OnButtonClick = OpenInfo;
        pictureShareButton.OnButtonClick = Share;
        listView.OnPictureClick = OnPictureClick;
        listView.imageUpdated += UpdateControls;
    }

    protected override void Update()
    {
        transitionAnimation.Update(Time.Delta);
        navBarAnimation.Update(Time.Delta);
        infoTextAnimation.Update(Time.Delta);
        TurnByKeys();
        if (index == previousIndex)
            return;
        previousIndex = index;
        UpdateControls();
    }

    protected override void OnDestroy() => onDestroy();

    /// <summary>Left and Right go to the picture before and after, as the wheel and a drag do.</summary>
    void TurnByKeys()
    {
        if (transitionAnimation.Processing || IsClosing || EditText.IsAnyTyping)
            return;
        int pages = 0;
        // Strokes of one frame are added up, so Left and Right together cancel out and Turn(0)
        // does nothing.
        foreach (var stroke in Input.KeyStrokes)
            pages += stroke.Key switch { Key.Left => -1, Key.Right => 1, _ => 0 };
        listView.Turn(pages);
    }

    /// <summary>Starts from the present opacity, and takes the share of the time that is left of the way.</summary>
    static void Fade(AnimatedFloat opacity, bool visible, Action? then = null)
    {
        // From opacity 0.4 to 1 this takes 0.3 * 0.6 = 0.18 seconds, so a reversed fade keeps its
        // speed.
        float target = visible ? 1 : 0;
        opacity.OnFinish = then;
        opacity.StartAnimation(target, opacity.Current, Curve.Linear, animationDuration * MathF.Abs(target - opacity.Current));
    }

    void Transit(float grown, Action then)
    {
        // Starts at the opposite end, not at the present value, so the previous transition must be
        // over or the view jumps; CloseImage checks for that.
        transitionAnimation.OnFinish = then;
        transitionAnimation.StartAnimation(grown, 1 - grown, Curve.Linear, animationDuration);
    }

    void Describe(MediaItem? item)
    {
        // The answer may arrive after the user has moved on; an item that is no longer in the
        // middle must not overwrite the current texts.
        if (IsDestroyed || item is null || item.ID != CenterId)
            return;

        describedId = item.ID;
        string description = item.Description ?? "", credit = item.Copyright ?? "";
        bool isLink = Uri.TryCreate(credit, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https";
        navigationTitle.Text = item.Name;
        infoText.Text = isLink ? description : $"{description}\n\n{credit}".Trim();
        infoText.Copyright = isLink ? credit : "";
        pictureInfoButton.SetActive(!infoTextVisible && description.Length + credit.Length > 0);
        // Sharing needs the full picture on disk. When it arrives, imageUpdated leads back here
        // and the button appears.
        pictureShareButton.SetActive(!infoTextVisible && File.Exists(PictureProvider?.imagePath(item.ID!, isThumb: false)));
    }
}
