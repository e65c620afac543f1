/*
 * Builds the controls that stand over the scene and ties them to settings, input, links and the
 * clock. OnCreate makes the root current, registers the panels and creates the share sheet and the
 * buttons, then initializes the time manager and gathers the controls into the arrays that fading
 * and sliding run over. Start follows with notifications, sharing and ads. OnDestroy saves the
 * session length, drops the ads controller, detaches the handlers from settings, styles, input and
 * links, and gives up the place as current root.
 */
using Tamu;
using Tamu.Initializer;
using Tamu.Interface;
using Tamu.Marovia;

/// <summary>The root of the interface: it owns the controls that stand over the scene, and opens the panels.</summary>
public sealed partial class MaroviaUI : Control, IInterfaceRoot
{
    public const string ButtonFolder = "Templates/Interface/Buttons/";

    public Control _safeZoneControl = null!;
    public PanelManager panelManager = null!;

    TimeManager timeManager = null!;
    DynamicLabel _dynamicLabel = null!;
    Button _menuButton = null!, _searchButton = null!;
    IAudio? _audio;

    /// <summary>
    /// Null before OnCreate, after OnDestroy, and whenever the current root is of another type.
    /// </summary>
    public static MaroviaUI? Instance => InterfaceRoot.Current as MaroviaUI;

    public static string MenuPath => Application.AssetPath("menu.json");

    public TimeManager? TimeManager => timeManager;

    public SolarSystem.State MRNState => SolarSystem.MRNState;

    public Planet? SelectedPlanet => SolarSystem.CurrentPlanet;

    public bool ShowHiSurfaceButton => false;

    /// <summary>Makes a button from a template of <see cref="ButtonFolder"/>, just in front of its parent.</summary>
    public static Button CreateButton(string name, anchor x, anchor y, Transform parent, Button.OnClickDelegate? onClick)
    {
        var button = Template.Get(ButtonFolder + name).Instantiate(parent).GetComponent<Button>()!.Raised();
        (button.Name, button.Anchor, button.OnButtonClick) = (name, [x, y], onClick);
        // The parent's layer goes to the button's children as well as to the button itself.
        button.SceneObject.SetLayerRecursively(parent.SceneObject.Layer);
        return button;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it. A control counts as soon as it has any
    /// opacity, even while it is still fading.
    /// </summary>
    public void AddControlAreas(List<Rect> areas)
    {
        foreach (var control in basicControls)
        {
            if (control.alpha > 0)
                areas.Add(AreaOf(control));
        }

        // The wheel slides in from the side, and stands off the screen while it is closed.
        if (timeManager.timeSpinner is { alpha: > 0 } wheel)
            areas.Add(AreaOf(wheel));

        // The position is the control's centre, so half the size is taken off to reach the corner:
        // centre (100, 50) with size (40, 20) gives corner (80, 40).
        static Rect AreaOf(Control control) => new(control.position - control.size / 2, control.size);
    }

    public void RefreshColors() => UIUtils.ColorizeRecursively(Transform, Styles.Instance.ColorByKey);

    protected override void OnCreate()
    {
        InterfaceRoot.Current = this;
        Dispatcher.Instance.Ensure();
        _audio = ServiceInitializer.Instance<IAudio>();
        _audio?.IsSoundsOn = () => States.isSounds;
        _audio?.IsMusicOn = () => States.isMusic;

        RegisterPanels();
        CreateShareView();
        CreateBottomControls();
        timeManager = GetComponent<TimeManager>()!;
        // Attached before Init, so that a change raised during it would already reach the handler.
        timeManager.NowChanged += RestoreSatelliteTrajectory;
        timeManager.Init();
        // The menu button must stay first: its opacity is passed on to the scene's labels, and
        // SolarSystemTouchBegin reads it to tell whether the controls are still coming back.
        basicControls = [_menuButton, _searchButton, timeManager.timePicker, _dynamicLabel];
        bottomControls = [_menuButton, _searchButton, _dynamicLabel];

        // The five subscriptions from here on are undone in OnDestroy. One added here needs its
        // counterpart there, or its source would keep calling a destroyed root.
        States.OnDisplayModeChanged += HandleDisplayModeChanged;
        Styles.Instance.OnModeChanged += RefreshColors;
        HardwareInputManager.BackPressed += OnBackButtonPressed;
        OpenURLManager.Instance.OpenedByURL += OpenLink;
        OpenURLManager.Instance.OpenFailed += TellLinkFailed;
        RefreshColors();
    }

    protected override void Start()
    {
        RequestNotificationPermission();
        TuneSharing();
        CreateAds();
    }

    protected override void OnFocus(bool focused)
    {
        Log.Info($"MaroviaUI focus: {focused}, {OrientationName}");
        // The rotation setting is applied again at each return of focus; a host that offers no
        // rotation service is passed over.
        if (focused)
            Host.Find<IScreenRotation>()?.SetAutomatic(Utils.autorotateActive);
    }

    protected override void OnPause(bool paused) => Log.Info($"MaroviaUI pause: {paused}, {OrientationName}");

    protected override void OnQuit() => States.Save();

    protected override void OnDestroy()
    {
        Log.Info("MaroviaUI destructor");

        // The controller does so again as it ends, so that a run counts twice in the mean.
        ads?.SaveSessionLength();
        // Has to follow the save above, since it clears the field that the save goes through.
        DestroyAds();
        States.OnDisplayModeChanged -= HandleDisplayModeChanged;
        HardwareInputManager.BackPressed -= OnBackButtonPressed;
        // Asked first, so that teardown does not reach for the manager when there is none.
        if (OpenURLManager.HasInstance)
        {
            OpenURLManager.Instance.OpenedByURL -= OpenLink;
            OpenURLManager.Instance.OpenFailed -= TellLinkFailed;
        }
        Styles.Instance.OnModeChanged -= RefreshColors;
        MouseManager.UnregisterAll();
        // From here on Instance returns null, so callers have to allow for that.
        InterfaceRoot.Current = null;
    }

    static string OrientationName => Device.IsPortrait ? "Portrait" : "Landscape";

    void CreateBottomControls()
    {
        Transform zone = _safeZoneControl.Transform;
        _searchButton = CreateButton("SearchButton", anchor.MIN_SIDE, anchor.MIN_SIDE, zone, OnButtonClick);
        _menuButton = CreateButton("MenuButton", anchor.MAX_SIDE, anchor.MIN_SIDE, zone, OnButtonClick);

        _dynamicLabel = _safeZoneControl.Add<DynamicLabel>(Template.Get("Templates/Interface/DynamicLabel"));
        _dynamicLabel.Name = "BottomDynamicButton";
        _dynamicLabel.LeftButtonClicked = _ => OnTargetClick();
        _dynamicLabel.RightButtonClicked = _ => OnInfoClick();
        // HandleDisplayModeChanged runs only when the mode changes, so a start in anaglyph mode
        // has to hide the information button here.
        if (States.IsAnaglyphDisplayMode)
            _dynamicLabel.HideRightButton();
    }
}
