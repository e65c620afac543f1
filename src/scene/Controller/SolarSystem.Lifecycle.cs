using Platform;
using SSystem;
using Tamu;
using Tamu.Marovia;

// Creation, the opening flight, and what the app's comings and goings mean to the scene.
public sealed partial class SolarSystem
{
    const float OpeningFlightSeconds = 5;

    /// <summary>How far from the Sun's direction the opening flight arrives, in radians: day, dusk and night all show.</summary>
    const float OpeningPhaseAngle = 1.1f;

    SceneObject? sunLight;
    bool wasPortrait;

    /// <summary>
    /// What the last turn between upright and wide multiplied the distance by, until a turn back undoes it; null when no
    /// turn waits to be undone.
    /// </summary>
    float? turnFactor;
    Routine? opening;
    bool flyingIn;

    /// <summary>The start went well so far and <see cref="IsReady"/> will follow.</summary>
    public bool IsGettingReady => opening is { IsDone: false } && SelectedPlanet is not null;

    /// <summary>The opening flight runs: the scene takes no taps until it has arrived.</summary>
    public bool IsFlyingIn => flyingIn && flight.Pending;

    protected override void OnCreate()
    {
        Utils.PrintPixelScale();
        Log.Info("SolarSystem created");
        Instance = this;
        NeedUpdateInterface = true;
        wasPortrait = Device.IsPortrait;
        sunLight = SceneObject.Find("/SunLight");
        flight = new CameraAnimator(this);
        Rig.MaxFocusPointsDistance = SOLAR_SYSTEM_SIZE / 2;
        Rig.SetZNear(FarthestNearPlane);

        PlanetLoader.LoadPlanets();
        AddPlanet(sun);
        CreateSky();

        Singleton<Orientation>.Instance.OrientationChanged += OnOrientationChanged;
        Rig.StereoAnaglyphChanged += OnStereoAnaglyphChanged;
        Rig.StereoTVChanged += OnStereoTVChanged;
        Rig.PlanetMode += PlanetMode;
    }

    public override void OnEnableImplTamu()
    {
        ExternalScreenManager.Follow();
        OnApplicationDidBecomeActive();
        UIEventsDispatcher.applicationDidBecomeActive += OnApplicationDidBecomeActive;
        ExternalScreenManager.ExternalScreenChanged += HandleExternalScreenChanged;
        if (ExternalScreenManager.HasExternalTexture)
            OnScreenConnected();
    }

    protected override void Start()
    {
        Log.Info($"Screen resolution = {Screen.Dpi}");
        Planet?[] primaries = [sun, mercury, venus, earth, mars, jupiter, saturn, uranus, neptune, pluto];
        primaryPlanets = [.. primaries.OfType<Planet>()];
        previousJD = TimeMachineManager.JD;
        TleOrbits.LoadAllSatellitesFromCouch(AllPlanets);
        InterfaceRoot.Current?.PrepareUI();
        Rig.SetSizeChangedEvents(OnInterfaceCameraSizeChanged, OnHudCameraSizeChanged);

        var linked = TakeLinkedBody();
        SetSelectedPlanet(theOnlyPlanet ?? linked ?? earth, animated: true);
        SetViewMode(States.isOrreryMode);
        TimeMachineManager.Now = true;
        Application.TargetFrameRate = 60;
        opening = StartRoutine(WaitTexturesPrepared());
        UpdateDisplayMode();
        States.OnDisplayModeChanged += UpdateDisplayMode;
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            SetSelectedPlanet(TakeLinkedBody(), animated: true);
    }

    public override void OnDisableImplTamu()
    {
        if (ExternalScreenManager.deviceCamera is { } deviceCamera)
            deviceCamera.TargetTexture = null;
        Instance = null;
        UIEventsDispatcher.applicationDidBecomeActive -= OnApplicationDidBecomeActive;
        ExternalScreenManager.ExternalScreenChanged -= HandleExternalScreenChanged;
    }

    protected override void OnQuit() => Log.Info("SolarSystem quits");

    protected override void OnDestroy()
    {
        Log.Info("SolarSystem destroyed");
        AllPlanets.Clear();
        AllStars.Clear();
        if (Singleton<Orientation>.HasInstance)
            Singleton<Orientation>.Instance.OrientationChanged -= OnOrientationChanged;
        Rig.StereoAnaglyphChanged -= OnStereoAnaglyphChanged;
        Rig.StereoTVChanged -= OnStereoTVChanged;
        Rig.PlanetMode -= PlanetMode;
        States.OnDisplayModeChanged -= UpdateDisplayMode;
    }

    /// <summary>
    /// The window changed its size. The camera only moves when it turned from upright to wide, or back: a turn moves it
    /// by the new height over the new width, and the turn back undoes just that, so that a window that comes back to its
    /// shape comes back to its view, as a phone turned and turned back does.
    /// </summary>
    public void OnOrientationChanged()
    {
        Log.Info("Orientation changed!");
        if (Device.IsPortrait != wasPortrait && SelectedPlanet is not null)
        {
            float before = Rig.Distance;
            float factor = turnFactor is { } undone ? 1 / undone : (float)Screen.Height / Screen.Width;
            Rig.Distance = Math.Max(Rig.MinDistance, before * factor);
            Rig.DistanceLn = MathF.Log(Rig.Distance);
            turnFactor = turnFactor is null ? Rig.Distance / before : null;
        }
        else if (Device.IsPortrait != wasPortrait)
            turnFactor = null;
        wasPortrait = Device.IsPortrait;
        InterfaceRoot.Current?.OnOrientationChanged();
    }

    public void OnApplicationDidBecomeActive()
    {
        if (ExternalFunctions.TargetPlanet() is { Length: > 0 } target && GoToObject(target))
            Preferences.Default.SetString("planetaryMode", States.NoPlanet);

        if (States.PlanetFixedName == States.NoPlanet
            || ExternalScreenManager.HasExternalTexture
            || ExternalFunctions.PlanetariumLaunch())
            StartOnSinglePlanetMode();
        else
            ExternalFunctions.ShowSinglePlanetModeAlert();
    }

    /// <summary>Starts the opening flight and reports <see cref="IsReady"/> once its first frame is drawn.</summary>
    IEnumerator<Wait> WaitTexturesPrepared()
    {
        Rig.MainRotation = Quaternion.LookRotation(LookAtCenter(Rig.Alpha, Rig.Theta), Vector3.Up);
        Rig.MainPosition = SelectedPlanet is null ? Vector3.Zero : Centre + Rig.PositionFromAlphaTheta;
        if (SelectedPlanet is { } body)
            FlyInFromOutside(body);
        do
            yield return Wait.EndOfFrame;
        while (SelectedPlanet is null);
        IsReady = true;
    }

    void FlyInFromOutside(Planet body)
    {
        UpdateDistanceLimits(body);
        Rig.SetAlphaTheta(-MainPlanetOf(body).GetRealPositionByJD(TimeMachineManager.JD));
        Rig.Alpha += OpeningPhaseAngle;
        Rig.Theta = 0;
        Rig.Distance = CameraManager.MAX_CAMERA_DISTANCE;
        flight.AnimationTime = OpeningFlightSeconds;
        flight.StartAnimation(
            Rig.Alpha, Rig.Theta, Rig.OptimalDistance, body.LastPosition, TotalMultiplier, Rig.MainUp,
            lookAtAim: true, fastRotation: false);
        flyingIn = true;
    }

    Planet? TakeLinkedBody()
    {
        var name = LaunchByURL.LaunchURLplanetName();
        LaunchByURL.ResetLaunchURLplanetName();
        return string.IsNullOrEmpty(name) ? null : GetPlanetByName(name);
    }

    static void OnInterfaceCameraSizeChanged(SceneObject camera, int width, int height)
    {
        Log.Info("Interface camera changed");
        FitToPixels(camera, height);
    }

    static void OnHudCameraSizeChanged(SceneObject camera, int width, int height)
    {
        if (SceneObject.Find("Glasses3D") is { } glasses)
            glasses.Transform.Position = new Vector3(width / 2, 128, 10);
        FitToPixels(camera, height);
    }

    // Exactly half, also of an odd height: a window can have any size, and texts blur unless a unit is one pixel.
    static void FitToPixels(SceneObject camera, int height)
    {
        camera.GetComponent<Camera>()!.OrthographicSize = height / 2f;
        camera.Transform.Position = Vector3.Zero;
    }
}
