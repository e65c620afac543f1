using Tamu.Initializer;
using Tamu.Interface;
using Tamu.MathLib;
using Tamu.Metrics;

namespace Tamu.Marovia;

/// <summary>The information panel: a title bar and a menu of sections around the body, and a sheet that slides in.</summary>
/// <remarks>The panel itself is clear and takes no input, so that the body behind it can be turned by hand.</remarks>
public partial class InfoView : Panel
{
    /// <summary>Of every move and fade, in seconds.</summary>
    const float AnimationTime = 0.3f;

    public Control navigationBar = null!, navigationBarSafeZoneControl = null!;
    public SpriteText navigationTitle = null!;
    public Button backButton = null!, shareButton = null!;
    public TextList genInfoList = null!, mythList = null!, interiorList = null!;
    public TableList tableList = null!;
    public WebView webWiki = null!;
    public GalleryVList galleryVList = null!;
    public BigGalleryView bigGalleryView = null!;

    /// <summary>Is told the name of each menu entry that is chosen, and null when the body is left.</summary>
    public Action<string?>? OnInfoItemOpen;

    readonly InfoProvider infoProvider = InfoProvider.Instance;

    /// <summary>Takes the bars away when a body is left, and brings them back for the next.</summary>
    readonly AnimatedFloat switchObjectAnimation = new();
    Action<bool>? rollBackCompletion;
    float _appearanceProgress;
    bool wikiLoaded;

    public override PanelAnchorType PanelAnchorX => PanelAnchorType.Custom;

    /// <summary>It can only be set to false, which closes the panel.</summary>
    public bool Opened
    {
        get => SceneObject.ActiveSelf;
        set
        {
            if (Opened && !value)
                Close();
        }
    }

    bool IsMoving => switchObjectAnimation.Processing || switchAnimation.Processing;

    /// <summary>Fills the panel for the current body. Call it before opening.</summary>
    public void Prepare()
    {
        if (!Opened)
        {
            Animate(switchObjectAnimation, 1, 1, seconds: 0);
            infoProvider.FollowSelection();
        }

        wikiLoaded = false;
        infoProvider.UpdateData();
        Analytics.LogEvent("Info", "Open", infoProvider.Tag, useScreenAsParameter: true);
        HideSlider(animated: false);
        factProgress = 1;
        UpdateOnEnabled();
    }

    public void BackButtonClick(Button? who)
    {
        if (IsMoving || !infoProvider.Allowed3D)
            return;
        PlayClick();
        RollBack(leftAll => Opened = !leftAll);
    }

    /// <summary>Escape: in the picture viewer, what its back arrow does; else back to the body beneath, or closed.</summary>
    public void BackHandler()
    {
        if (bigGalleryView.SceneObject.ActiveSelf)
            bigGalleryView.HandleBackButton(bigGalleryView.navigationBackButton);
        else
            BackButtonClick(backButton);
    }

    /// <summary>Leaves every open body, and then closes the panel.</summary>
    public void ExternalClose()
    {
        if (!IsMoving)
            RollBack(LeaveNext);

        void LeaveNext(bool leftAll)
        {
            if (leftAll)
                Opened = false;
            else
                RollBack(LeaveNext);
        }
    }

    /// <summary>Leaves the current body.</summary>
    /// <param name="completion">Gets true if it was the last; else false, once the one beneath it is shown.</param>
    public void RollBack(Action<bool> completion)
    {
        rollBackCompletion = null;
        FadeOut(() =>
        {
            OnInfoItemOpen?.Invoke(null);
            if (infoProvider.RemoveInfoObject())
            {
                rollBackCompletion = completion;
                AwaitCamera();
            }
            else
            {
                completion(true);
            }
        });
    }

    public void ShowPanel()
    {
        infoProvider.ShowPanelOnCameraAnimationDone -= ShowPanel;
        Animate(switchObjectAnimation, 0, 1, AnimationTime, () => rollBackCompletion?.Invoke(false), Curve.NonLinear);
    }

    public void PopulateGallery()
    {
        if (infoProvider.GalleryTag is not { } tag)
            return;
        galleryVList.galleryMediaIds = infoProvider.infoGalleryProvider.MediaListByObjectTag(tag);
        galleryVList.listFailed = infoProvider.GalleryFailed;
        galleryVList.listFailure = infoProvider.GalleryFailure;
        galleryVList.ResetContent();
        if (galleryVList.galleryMediaIds.Count > 0 || galleryVList.listFailed)
            UpdateMenuItems();
    }

    public void ShowBigGallery(int imageIndex)
    {
        bigGalleryView.pictures = [.. galleryVList.galleryMediaIds];
        bigGalleryView.SetActive(true);
        bigGalleryView.ShowImage(imageIndex, galleryVList.GetPicturePos(imageIndex, bigGalleryView), galleryVList.PictureSize);
    }

    public void HideBigGallery()
    {
        int index = Math.Max(bigGalleryView.index, 0);
        galleryVList.ScrollToItem(0, index / galleryVList.PicsInRow, animated: false);
        galleryVList.Layout(galleryVList.get_parent());
        bigGalleryView.CloseImage(galleryVList.GetPicturePos(index, bigGalleryView), galleryVList.PictureSize);
    }

    public override void OnBackButtonPressed() => BackHandler();

    public override void UpdateAppearanceProgress(float animationState) =>
        _appearanceProgress = switchObjectAnimation.Current * animationState;

    public override void WillOpen()
    {
        base.WillOpen();
        bigGalleryView.SetActive(false);
    }

    public override void DidClose()
    {
        base.DidClose();
        selectedItem = prevItem = "";
        webWiki.SetActive(false);
    }

    public override void OnDisableImplTamu()
    {
        activeSliderSceneObject = null;
        UpdateSliderActiveView();
        SolarSystem.Instance?.InfoInsets = default;
    }

    protected override void OnCreate()
    {
        infoProvider.MainInfoView = this;
        infoProvider.Init(this);
        Animate(switchObjectAnimation, 1, 1, seconds: 0);
        backButton.OnButtonClick = BackButtonClick;
        shareButton.OnButtonClick = _ => Share();
        factView.OnButtonClick = _ => ShowAnotherFact();
        defaultFactViewHeight = factView.DesignSize.y;
        BindMenu();
        webWiki.Init();
        galleryVList.pictureProvider = infoProvider.infoGalleryProvider;
        galleryVList.OnRetry = () =>
        {
            infoProvider.RequestGallery();
            PopulateGallery();
        };
        bigGalleryView.PictureProvider = infoProvider.infoGalleryProvider;
        bigGalleryView.ImageScaleMode = ScaleMode.ASPECT_FILL_TO_FIT;
        bigGalleryView.CloseDelegate = HideBigGallery;
    }

    protected override void Update()
    {
        Step(switchObjectAnimation);
        Step(switchAnimation);
        StepFacts();
        base.Update();
        webWiki.SetVisibility(webWiki.IsActiveAndEnabled && !bigGalleryView.SceneObject.ActiveSelf);
        MarkSelectedEntry();
    }

    static void PlayClick() => ServiceInitializer.Instance<IAudio>()?.PlayClick();

    static void Share()
    {
        PlayClick();
        MaroviaUI.Instance?.Share(ShareItemTypes.Activity, null, null);
    }

    static void Animate(AnimatedFloat value, float from, float to, float seconds, Action? then = null, Curve curve = Curve.Linear)
    {
        value.OnFinish = then;
        value.StartAnimation(to, from, curve, seconds);
    }

    /// <remarks>
    /// A fade may run longer than the frames that a key or a click keeps going, and what waits for its end, as the camera's
    /// way back after Escape, must not wait for the loop's next look: while it runs, each frame asks for the next.
    /// </remarks>
    static void Step(AnimatedFloat value)
    {
        if (!value.Processing)
            return;
        value.Update(Time.Delta);
        if (value.Processing)
            Rest.WakeBy(Time.Realtime);
    }

    void FadeOut(Action then) => Animate(switchObjectAnimation, 1, 0, AnimationTime, then, Curve.NonLinear);

    void AwaitCamera()
    {
        infoProvider.ShowPanelOnCameraAnimationDone += ShowPanel;
        Prepare();
    }

    void UpdateOnEnabled()
    {
        (genInfoList.Text, genInfoList.Copyright) = (infoProvider.generalInfoBody, "");
        (interiorList.Text, interiorList.Copyright) = (infoProvider.interiorBody, "");
        (mythList.Text, mythList.Copyright) = (infoProvider.mythBody, infoProvider.mythLink);
        tableList.UpdateTable(infoProvider.figuresKeys, infoProvider.figuresValues);
        navigationTitle.Text = infoProvider.Title;
        factView.SetActive(infoProvider.FactsAvailable);
        ShowAnotherFact();
        ResetMenu();
        UpdateSliderActiveView();
        PopulateGallery();
    }
}
