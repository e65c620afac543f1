using Tamu.Marovia;
using Tamu.Metrics;

// Selecting a body and flying to it.
public sealed partial class SolarSystem
{
    const float FlightSeconds = 2;
    const float SatelliteFlightSeconds = 3;
    const float OrreryFlightSeconds = 1;

    readonly SystemScaling scaling = new();
    Planet? theOnlyPlanet;

    // Whether some satellite was shown at the last frame's date; null while the Earth is not the selected body.
    bool? satellitesShown;

    /// <summary>In single-body mode, the body that alone may be selected, with those that orbit it.</summary>
    public static Planet? TheOnlyPlanet => Instance?.theOnlyPlanet;

    public static bool SinglePlanetMode { get; private set; }

    /// <summary>True from the scene's creation until single-body mode has first been set.</summary>
    public static bool NeedUpdateInterface { get; private set; } = true;

    /// <summary>The edition; only edition 0 takes its single body from the settings.</summary>
    public static int VersionType { get; set; }

    /// <summary>Never null once the scene has started.</summary>
    public Planet? SelectedPlanet { get; private set; }

    /// <summary>Allows only the named body and those that orbit it; a name that no body has allows all again.</summary>
    public static void SetSinglePlanetMode(string name)
    {
        if (Instance is not { } scene)
            return;
        var body = scene.GetPlanetByName(name);
        if (body != scene.theOnlyPlanet)
        {
            NeedUpdateInterface = true;
            scene.theOnlyPlanet = body;
            scene.InfoAppear(false);
            scene.SetSelectedPlanet(body, animated: true);
        }
        NeedUpdateInterface = false;
        SinglePlanetMode = body is not null;
    }

    public static void StartOnSinglePlanetMode()
    {
        if (!NeedUpdateInterface && VersionType == 0)
            SetSinglePlanetMode(States.PlanetFixedName);
    }

    /// <summary>Selects a body, limits the time machine to its dates and takes the camera there.</summary>
    /// <param name="body">Null, or a body that single-body mode rules out, changes nothing.</param>
    /// <param name="animated">False puts the camera there at once.</param>
    /// <param name="ignoreSave">Makes no difference: the selection is never saved.</param>
    public void SetSelectedPlanet(Planet? body, bool animated, bool ignoreSave = false)
    {
        if (body is null || !MaySelect(body))
            return;
        Analytics.LogEvent("SelectObject", body.CategoryString, body.Name, 1);
        InterruptFlight();
        DropGestures();
        flyingIn = false;

        var previous = SelectedPlanet;
        previous?.Selected = false;
        SelectedPlanet = body;
        body.Selected = true;
        SelectPlanetAndMoveCamera(previous, animated);
        body.RequestTextures();

        TimeMachineManager.MaxJDPerSec = body.maxJDPerSecond;
        TimeMachineManager.SetDateLimits(body.MinValidDate, body.MaxValidDate);
        Rig.UpdateMinDistance(body.Radius);
        foreach (var star in AllStars)
            star.UpdatePosition(TimeMachineManager.JD, body);
        InterfaceRoot.Current?.UpdateDynamicLabel(body.Title);
    }

    /// <summary>Takes the camera from where it is to the selected body.</summary>
    public void SelectPlanetAndMoveCamera(Planet? previous, bool animated)
    {
        if (SelectedPlanet is not { } body)
            return;

        // A hidden body has not been moved lately. Find it in the frame the camera is still in.
        if (previous is not null)
            body.UpdatePosition(previousJD, previous);
        var (aim, seconds) = PlanFlight(body, previous);
        Rig.Distance = Math.Max(Vector3.Distance(Rig.MainPosition, aim), body.Radius);
        Rig.SetAlphaTheta(Rig.MainPosition - aim);
        UpdateDistanceLimits(body);

        // The orrery is seen from a little above, so that its orbits open into ellipses.
        var orrery = CurrentState == State.OrreryMode;
        var theta = orrery ? Rig.MainCamera.FieldOfView * Scalar.Deg2Rad / 2 : 0;
        var multiplier = orrery ? MainPlanetOf(body).BaseGlobalMultiplier : TotalMultiplier;
        if (orrery)
            scaling.Plan(body, previous, AllPlanets);

        flight.AnimationTime = animated ? seconds : 0;
        if (animated)
            flight.StartAnimation(Rig.Alpha, theta, Rig.OptimalDistance, aim, multiplier, Vector3.Up, previous == body, !orrery);
        else
            Arrive(theta, multiplier);
    }

    /// <summary>Flies the camera around the selected body to a longitude and latitude in radians, and a distance.</summary>
    public void MoveCameraToAlphaThetaDistance(float alpha, float theta, float distance, bool lookAtCenter)
    {
        if (SelectedPlanet is not { } body)
            return;
        InterruptFlight();
        flight.AnimationTime = FlightSeconds;
        flight.StartAnimation(alpha, theta, distance, body.LastPosition, TotalMultiplier, Vector3.Up, lookAtCenter, false);
    }

    /// <summary>Selects the body of this object name without a flight; false when there is none.</summary>
    public bool GoToObject(string name)
    {
        if (GetPlanetByName(name) is not { } body)
            return false;
        SetSelectedPlanet(body, animated: false);
        Log.Info("GoToObject->SetSelectedPlanet");
        return true;
    }

    /// <param name="name">The body's tag, perhaps after a group's name and a slash.</param>
    public void SolarObjectSelectedFromSearch(string name)
    {
        var slash = name.IndexOf('/');
        var tag = slash > 0 ? name[(slash + 1)..] : name;
        if (AllPlanets.Find(body => body.objectTag == tag) is not { } found)
            return;
        Analytics.LogEvent("Search", "SelectPlanet", tag, 1);
        SetSelectedPlanet(found, animated: true);
    }

    /// <summary>Selects one of the Earth's satellites and shows it where it is now.</summary>
    public void SatelliteSelectedFromSearch(string name)
    {
        if (earth?.Children.FirstOrDefault(body => !body.IsStar && body.objectTag == name) is not { } found)
            return;
        Analytics.LogEvent("Search", "SelectSatellite", name, 1);
        SetSelectedPlanet(found, animated: true);
        TimeMachineManager.Now = true;
    }

    /// <summary>True while none of the Earth's satellites has a known place at the date shown.</summary>
    public bool IsSatellitesEnabled()
    {
        foreach (var body in earth?.Children ?? [])
        {
            if (body.IsArtificialSatellite && body.Trajectory.IsValid(TimeMachineManager.JD))
                return false;
        }
        return true;
    }

    /// <summary>
    /// With the Earth selected and the clock open, the note under the clock says so when the date leaves every satellite's
    /// orbit.
    /// </summary>
    void WatchSatellites(Planet selected)
    {
        if (selected != earth)
        {
            satellitesShown = null;
            return;
        }
        bool shown = !IsSatellitesEnabled();
        if (satellitesShown == true && !shown && TimeMachineManager.PickerOpened)
            TimeMachineManager.Tell("TIME_NO_SATELLITES");
        satellitesShown = shown;
    }

    /// <summary>No body has named places on its surface.</summary>
    public bool IsPlace(string itemId) => false;

    /// <inheritdoc cref="IsPlace"/>
    public bool HasPlace(string itemId, Planet body) => false;

    /// <summary>Scales the planetary systems to the progress of the running flight.</summary>
    public void AnimateSatellites() => scaling.Apply(flight.Progress, flight.TotalMultiplier);

    public void CleanAnimationLists() => scaling.Clear();

    bool MaySelect(Planet body) =>
        theOnlyPlanet is null
        || body == theOnlyPlanet
        || body.ParentPlanet == theOnlyPlanet
        || (theOnlyPlanet.Name == "pluto" && body.Name == "charon");

    /// <summary>A flight into another system aims at its planet where the body itself is still folded in, or too small.</summary>
    (Vector3 Aim, float Seconds) PlanFlight(Planet body, Planet? previous)
    {
        var main = MainPlanetOf(body);
        var previousMain = previous is null ? null : MainPlanetOf(previous);
        var entersSystem = body.IsStar || (body != main && main != previousMain);
        if (CurrentState == State.OrreryMode)
        {
            var isLong = body.IsArtificialSatellite && previousMain != earth;
            return ((entersSystem ? main : body).LastPosition, isLong ? FlightSeconds : OrreryFlightSeconds);
        }
        return entersSystem && body.IsArtificialSatellite
            ? (main.LastPosition, SatelliteFlightSeconds)
            : (body.LastPosition, FlightSeconds);
    }

    void Arrive(float theta, float multiplier)
    {
        Rig.Theta = theta;
        Rig.Distance = Rig.OptimalDistance;
        Rig.MainUp = Vector3.Up;
        Rig.UpdatedPosition = Centre + Rig.PositionFromAlphaTheta;
        QAddRotation = Quaternion.Identity;
        unfinishedTurn.Stop();
        TotalMultiplier = multiplier;
        scaling.Apply(1, multiplier);
        scaling.Clear();
    }

    /// <summary>Leaves the camera where it is, still turning to its body; the orrery's systems unfold all the way.</summary>
    void InterruptFlight()
    {
        if (flight.Pending)
        {
            if (!flight.LookAtCenter)
            {
                var facing = Quaternion.LookRotation(LookAtCenter(Rig.Alpha, Rig.Theta), Rig.MainUp) * QAddRotation;
                unfinishedTurn.Stop();
                unfinishedTurn.Add(Quaternion.Inverse(Rig.MainRotation) * facing);
            }

            flight.StopAnimationImmediately();
            AnimateSatellites();
            TotalMultiplier = flight.TotalMultiplier;
        }

        CleanAnimationLists();
    }
}
