using Tamu.Marovia;

// The proportional view, the orrery view, the information screen, and the changes between them.
public sealed partial class SolarSystem
{
    /// <summary>True in the orrery view and on the way there. Setting it switches at once.</summary>
    public bool CurrentViewMode
    {
        get => CurrentState is State.OrreryMode or State.TurnOrreryOn;
        set => SetViewMode(value);
    }

    public static void TryToToggleViewMode() => Instance?.ToggleViewMode();

    /// <summary>Switches the view at once, and saves the choice.</summary>
    public void SetViewMode(bool orrery)
    {
        if (SelectedPlanet is not { } selected)
            return;
        CurrentSolarAnimator.StopViewChange();
        distanceSpeed = 0;
        var main = MainPlanetOf(selected);
        TotalMultiplier = main.BaseGlobalMultiplier;
        foreach (var body in AllPlanets)
        {
            body.GlobalMultiplier = orrery ? OrreryMultiplier(body, main) : 1;
            Resize(body, orrery);
            body.UpdateRings(orrery ? body.MultRadius : 1);
        }
        foreach (var star in AllStars)
            Resize(star, orrery);
        EnterView(orrery);
        SaveViewMode(orrery);
    }

    /// <summary>Starts the animated change to the other view, unless a change runs or the information screen is open.</summary>
    public void ToggleViewMode()
    {
        distanceSpeed = 0;
        InterruptFlight();
        StopCameraMovement();
        var orrery = IsPlanetMode ? !CurrentViewMode : States.isOrreryMode;
        if (CurrentState == State.OrreryMode)
        {
            CurrentState = State.TurnOrreryOff;
            CurrentSolarAnimator.TurnOrreryOff(this);
        }
        else if (CurrentState == State.ProportionalMode)
        {
            CurrentState = State.TurnOrreryOn;
            CurrentSolarAnimator.TurnOrreryOn(this);
        }
        SaveViewMode(orrery);
    }

    /// <summary>Brings the selected body up for its information screen, or goes back from there.</summary>
    public void InfoAppear(bool appear)
    {
        if (SelectedPlanet is not { } selected)
            return;
        if (appear)
        {
            distanceSpeed = 0;
            StopCameraMovement();
            Rig.RememberView();
            CurrentState = State.InfoAppear;
            CurrentSolarAnimator.InfoAnimation(this, true);
            selected.ShowChild = false;
        }
        else if (CurrentState == State.InfoScreen)
        {
            CurrentState = State.InfoDisappear;
            CurrentSolarAnimator.InfoAnimation(this, false);
            selected.CloseInfo();
            selected.ShowChild = true;
        }
    }

    /// <summary>Cuts the selected body open, or closes it.</summary>
    public void ShowInterior(bool on) => SelectedPlanet?.ShowInterior(on);

    /// <summary>The pixels that the information panel covers at each edge. Its body is shown in what is left.</summary>
    public Tamu.Insets InfoInsets { get; set; }

    /// <summary>At 1 the body of the information screen is in the middle of the view, at 0 it is turned aside.</summary>
    public void CenterPlanet(float coefficient) => Rig.InfoRotationCoefficient = Scalar.Clamp01(1 - coefficient);

    public void SetStarLabelActive(bool active) => Rig.StarLabelCamera.Enabled = active;

    /// <summary>Whether changing the date would show from here.</summary>
    public bool WantTimeMachine() => Rig.MainPosition.Magnitude < SOLAR_SYSTEM_SIZE && SelectedPlanet is not { IsStar: true };

    /// <summary>The scene takes the window's resolution as it comes.</summary>
    public void SetResolution()
    {
    }

    void EndFinishedTransition(Planet selected)
    {
        switch (CurrentState)
        {
            case State.TurnOrreryOn when !IsPlaying(SolarAnimator.OrreryOnClip):
            case State.TurnOrreryOff when !IsPlaying(SolarAnimator.OrreryOffClip):
                EnterView(CurrentViewMode);
                TotalMultiplier = MainPlanetOf(selected).BaseGlobalMultiplier;
                Rig.UpdateMinDistance(selected.Radius);
                CloseStereoInfo();
                break;
            case State.InfoAppear when !IsPlaying(SolarAnimator.InfoAppearClip):
                CurrentState = State.InfoScreen;
                InterfaceRoot.Current?.ShowInfoPanel();
                break;
            case State.InfoDisappear when !IsPlaying(SolarAnimator.InfoDisappearClip):
                EnterView(States.isOrreryMode);
                TimeMachineManager.Resume();
                selected.ShowChild = true;
                break;
        }
    }

    void EnterView(bool orrery) => CurrentState = StateInViewModeAnimation = orrery ? State.OrreryMode : State.ProportionalMode;

    void SaveViewMode(bool orrery)
    {
        States.isOrreryMode = orrery;
        States.Save();
        if (SelectedPlanet is { } selected)
            Rig.UpdateMinDistance(selected.Radius);
    }

    /// <summary>In the orrery view only the selected planet's moons are unfolded.</summary>
    static float OrreryMultiplier(Planet body, Planet main) => body switch
    {
        { IsMainPlanet: true } => main.BaseGlobalMultiplier,
        _ when body.ParentPlanet != main => 0,
        { IsArtificialSatellite: true } => body.BaseGlobalMultiplier,
        _ => body.GlobalMultiplier,
    };

    static void Resize(Planet body, bool orrery)
    {
        body.LocalMultiplier = orrery ? body.MultOrbit : body.BaseMultOrbit;
        body.Radius = orrery ? body.MultRadius * body.RealRadius : body.RealRadius;
    }
}
