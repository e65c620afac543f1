/// <summary>
/// A flight of the camera: its angles, distance, aim, orientation and up direction, and the scene's scale, all move from
/// where they are to their targets and arrive together. The scene steps it and copies its values to the cameras.
/// </summary>
public sealed class CameraAnimator(SolarSystem scene)
{
    const double NoFlight = -1;

    AnimatedValue<float> alpha, theta, distance, totalMultiplier;
    AnimatedValue<Vector3> aim, cameraUp;
    AnimatedValue<Quaternion> cameraUpTurn, rotation;
    double startTime = NoFlight;
    double restartTime = NoFlight;

    /// <summary>Raised when a flight ends or is stopped.</summary>
    public Action? OnStopAnimation { get; set; }

    public CameraManager CameraManager { get; } = scene.SolarCameraManager;

    /// <summary>The length of the next flight, in seconds.</summary>
    public float AnimationTime { get; set; } = 1;

    /// <summary>Angles, aim and orientation arrive when half the flight is over.</summary>
    public bool FastRotation { get; set; }

    /// <summary>The camera faces its target all the way, instead of turning towards it.</summary>
    public bool LookAtCenter { get; private set; }

    /// <summary>The share of <see cref="AnimationTime"/> that has passed.</summary>
    public float Progress { get; private set; }

    public bool Pending => startTime != NoFlight;

    public float Alpha { get => alpha.Current; set => alpha.Current = value; }

    public float Theta { get => theta.Current; set => theta.Current = value; }

    public float Distance { get => distance.Current; set => distance.Current = value; }

    public float TotalMultiplier { get => totalMultiplier.Current; set => totalMultiplier.Current = value; }

    public Vector3 Aim { get => aim.Current; set => aim.Current = value; }

    public Vector3 CameraUp { get => cameraUp.Current; set => cameraUp.Current = value; }

    public Quaternion CameraUpQuaternion { get => cameraUpTurn.Current; set => cameraUpTurn.Current = value; }

    public Quaternion Rotation { get => rotation.Current; set => rotation.Current = value; }

    Vector3 SelectedPosition => scene.SelectedPlanet?.LastPosition ?? Vector3.Zero;

    /// <summary>Eases a number in and out.</summary>
    public static void AnimateProp(ref AnimatedValue<float> value, float coefficient, bool fast)
    {
        float share = Scalar.SmoothStep(0, 1, Pace(coefficient, fast));
        if (share == 1)
            value.Current = value.End;
        else if (value.IsLogarithmic)
            value.Current = (float)(value.Start * Math.Pow((double)value.End / value.Start, share));
        else
            value.Current = Scalar.Lerp(value.Start, value.End, share);
    }

    public static void AnimateProp(ref AnimatedValue<Vector3> value, float coefficient, bool fast) =>
        value.Current = Vector3.Lerp(value.Start, value.End, Pace(coefficient, fast));

    public static void AnimateProp(ref AnimatedValue<Quaternion> value, float coefficient, bool fast) =>
        value.Current = Quaternion.Slerp(value.Start, value.End, Pace(coefficient, fast));

    /// <summary>Takes every value from the scene as it is.</summary>
    public void SetCurrentFrame()
    {
        (Alpha, Theta, Distance) = (CameraManager.Alpha, CameraManager.Theta, CameraManager.Distance);
        (Rotation, CameraUp, CameraUpQuaternion) = (CameraManager.MainRotation, CameraManager.MainUp, Quaternion.Identity);
        (Aim, TotalMultiplier) = (SelectedPosition, scene.TotalMultiplier);
    }

    /// <summary>Starts from the scene as it is. The longitude takes the short way; the distance moves logarithmically.</summary>
    public void StartAnimation(
        float alphaTarget, float thetaTarget, float distanceTarget, Vector3 aimTarget, float totalMultiplierTarget,
        Vector3 cameraUpTarget, bool lookAtAim, bool fastRotation)
    {
        SetCurrentFrame();
        alpha.StartAnimation(NearestTurn(alphaTarget, Alpha));
        theta.StartAnimation(thetaTarget);
        distance.StartAnimation(distanceTarget);
        SetDistanceLn(true);
        aim.StartAnimation(aimTarget);
        rotation.StartAnimation(Quaternion.LookRotation(SolarSystem.LookAtCenter(alphaTarget, thetaTarget), cameraUpTarget));
        totalMultiplier.StartAnimation(totalMultiplierTarget);
        cameraUp.StartAnimation(cameraUpTarget);
        cameraUpTurn.StartAnimation(Quaternion.FromToRotation(CameraUp, cameraUpTarget));
        (LookAtCenter, FastRotation, Progress) = (lookAtAim, fastRotation, 0);
        startTime = restartTime = Time.Elapsed;
    }

    /// <summary>Chooses how the running flight moves the distance.</summary>
    public void SetDistanceLn(bool logarithmic) => distance.IsLogarithmic = logarithmic;

    /// <summary>The camera was moved by other means: go on from there, to the same targets at the same time.</summary>
    public void RestartAnimation()
    {
        alpha.Restart(NearestTurn(CameraManager.Alpha, alpha.End));
        theta.Restart(CameraManager.Theta);
        distance.Restart(CameraManager.Distance);
        aim.Restart(SelectedPosition);
        rotation.Restart(CameraManager.MainRotation);
        totalMultiplier.Restart();
        cameraUpTurn.Restart();
        restartTime = Time.Elapsed;
    }

    public void AnimationStep()
    {
        if (!Pending)
            return;
        double endTime = startTime + AnimationTime;
        bool arrived = Time.Elapsed >= endTime;
        Progress = arrived ? 1 : (float)((Time.Elapsed - startTime) / AnimationTime);
        SetAnimationCoef(arrived ? 1 : (float)((Time.Elapsed - restartTime) / (endTime - restartTime)));
        if (arrived)
            StopAnimation();
    }

    /// <summary>Puts every value at that point, 0 to 1, of the way since the last start or restart.</summary>
    public void SetAnimationCoef(float coefficient)
    {
        AnimateProp(ref alpha, coefficient, FastRotation);
        AnimateProp(ref theta, coefficient, FastRotation);
        AnimateProp(ref distance, coefficient, fast: false);
        AnimateProp(ref aim, coefficient, FastRotation);
        AnimateProp(ref cameraUpTurn, coefficient, fast: false);
        CameraUp = CameraUpQuaternion * cameraUp.Start;
        if (LookAtCenter)
            Rotation = Quaternion.LookRotation(SolarSystem.LookAtCenter(Alpha, Theta), CameraUp);
        else
            AnimateProp(ref rotation, coefficient, FastRotation);
        AnimateProp(ref totalMultiplier, coefficient, fast: false);
    }

    /// <summary>Leaves every value where it is.</summary>
    public void StopAnimation()
    {
        startTime = NoFlight;
        OnStopAnimation?.Invoke();
    }

    /// <summary>Leaves the camera where it is, but takes the progress and the scene's scale to their ends.</summary>
    public void StopAnimationImmediately()
    {
        (Progress, TotalMultiplier) = (1, totalMultiplier.End);
        StopAnimation();
    }

    /// <summary>The same direction as <paramref name="angle"/>, within half a turn of <paramref name="other"/>.</summary>
    static float NearestTurn(float angle, float other) => other + MathF.IEEERemainder(angle - other, MathF.Tau);

    static float Pace(float coefficient, bool fast) => Scalar.Clamp01(fast ? 2 * coefficient : coefficient);
}
