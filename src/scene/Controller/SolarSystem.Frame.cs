using SSystem;
using Tamu;
using Tamu.Interface;
using Tamu.Marovia;

// One frame of the scene. Each step reads what the steps before it wrote.
public sealed partial class SolarSystem
{
    double previousJD;
    (int Width, int Height, float Scale) publishedScreen;

    /// <summary>How fast the date really moved in this frame, in days per second, either way.</summary>
    public double JDPerSecond { get; private set; }

    protected override void Update()
    {
        UpdateDeviceParams();
        Layout(null);
        UpdateStereoInfo();
        UpdateSunEffect();
        SlowFling();
        AnswerMemoryWarning();
        PollInput();
        if (!SceneObject.ActiveInHierarchy || SelectedPlanet is not { } selected)
            return;

        StepGestures();
        var flying = StepFlight(selected);
        var days = ReadDate();
        var bodyTurn = MoveBodies(selected);
        WatchSatellites(selected);
        SteerCamera(selected, flying, days, bodyTurn);
        sun?.MoveTarget(previousJD, JDPerSecond, sun.LastPosition, Rig.MainPosition);
        CoverBodiesBehind(selected);
        EndFinishedTransition(selected);
        UpdateSky(selected);
    }

    /// <summary>Puts away what the selected globe hides from the eye, once the bodies and the camera have their places.</summary>
    void CoverBodiesBehind(Planet selected)
    {
        // Each eye of a pair sees round the globe in its own way.
        var globe = selected.CanCover && States.displayMode == States.DisplayMode.Plain ? selected : null;
        float margin = Planet.CoverMargin * 2 * Rig.Tangent / Math.Max(Screen.Height, 1);
        foreach (var body in AllPlanets)
            body.CoverBehind(globe, Rig.MainPosition, margin);
    }

    /// <summary>Tells the shaders the screen's size, shape and pixel scale whenever they change.</summary>
    public void UpdateDeviceParams()
    {
        if (publishedScreen == (Screen.Width, Screen.Height, Screen.Scale))
            return;
        publishedScreen = (Screen.Width, Screen.Height, Screen.Scale);
        var parameters = new Vector4(Screen.Width, Screen.Height, Device.Aspect, Utils.PixelScale(1));
        Shader.Globals.SetVector("_DeviceScreenParams", parameters);
    }

    static void AnswerMemoryWarning()
    {
        if (!ExternalFunctions.HasMemoryWarning())
            return;
        Log.Info("Run garbage collector on MemoryWarning");
        MemoryWarningListener.ReleaseMemory();
    }

    // Input is frozen while one view changes into another; a click made meanwhile waits for the view.
    void PollInput()
    {
        if (!IsPlanetMode && CurrentState != State.InfoScreen)
        {
            MouseManager.Hold();
            return;
        }
        MouseManager.Update();
        KeyboardFocus.Update();
        HardwareInputManager.Update();
    }

    /// <returns>Whether a flight decides where the camera is in this frame.</returns>
    bool StepFlight(Planet selected)
    {
        var flying = flight.Pending;
        flight.AnimationStep();
        UpdateDistanceLimits(selected);
        if (flying)
            AnimateSatellites();
        else
            CleanAnimationLists();
        IsAnimating = flying || CurrentSolarAnimator.Animation.IsPlayingAny;
        return flying;
    }

    /// <returns>The days that have passed since the last frame.</returns>
    double ReadDate()
    {
        var jd = TimeMachineManager.JD;
        var days = jd - previousJD;
        previousJD = jd;
        JDPerSecond = Time.Delta > 0 ? Math.Abs(days / Time.Delta) : 0;
        return days;
    }

    /// <summary>Moves every body to the date, with the selected body's main planet at the origin.</summary>
    /// <returns>The selected body's own turn in this frame.</returns>
    Quaternion MoveBodies(Planet selected)
    {
        if (sun is null)
            return Quaternion.Identity;
        var rotationBefore = SurfaceRotationOf(selected);
        var wheelSpeed = TimeMachineManager.JDPerSec == 0 ? 0 : TimeMachineManager.TouchJDPerSec;
        var sunPosition = -MainPlanetOf(selected).GetRealPositionByJD(previousJD);
        sun.Move(previousJD, wheelSpeed, 1, Math.Min(Math.Abs(Rig.Theta), 1), sunPosition, Rig.MainPosition);

        if (!selected.IsMainPlanet)
        {
            foreach (var body in AllPlanets)
                body.RotateArt(Vector3.Zero, previousJD);
        }
        selected.BlowTailFromSun(previousJD, sun);
        sunLight?.Transform.Position = sun.LastPosition;
        return SurfaceRotationOf(selected) * Quaternion.Inverse(rotationBefore);
    }

    static Quaternion SurfaceRotationOf(Planet body) => body.SurfaceTransform?.Rotation ?? Quaternion.Identity;
}
