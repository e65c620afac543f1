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
    float restartProgress;
    SolarSystem? owner = scene;
    CameraManager? cameraManager = scene.SolarCameraManager;

    /// <summary>Raised when a flight ends or is stopped.</summary>
    public Action? OnStopAnimation { get; set; }

    /// <exception cref="ObjectDisposedException">After <see cref="Release"/>.</exception>
    public CameraManager CameraManager => cameraManager ?? throw new ObjectDisposedException(nameof(CameraAnimator));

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

    SolarSystem Owner => owner ?? throw new ObjectDisposedException(nameof(CameraAnimator));

    Vector3 SelectedPosition => Owner.SelectedPlanet?.LastPosition ?? Vector3.Zero;

    /// <summary>Eases a number in and out.</summary>
    public static void AnimateProp(ref AnimatedValue<float> value, float coefficient, bool fast)
    {
        float share = Eased(coefficient, fast);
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
        (Aim, TotalMultiplier) = (SelectedPosition, Owner.TotalMultiplier);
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
        (LookAtCenter, FastRotation) = (lookAtAim, fastRotation);
        (startTime, Progress, restartProgress) = (Time.Elapsed, 0, 0);
    }

    /// <summary>Chooses how the running flight moves the distance.</summary>
    public void SetDistanceLn(bool logarithmic) => distance.IsLogarithmic = logarithmic;

    /// <summary>The camera was swung aside by other means: go on from there, to the same targets at the same time.</summary>
    /// <remarks>Distance and scale keep their pace: eased in anew at every swing, they would stall and then lunge.</remarks>
    public void RestartAnimation()
    {
        alpha.Restart(NearestTurn(CameraManager.Alpha, alpha.End));
        theta.Restart(CameraManager.Theta);
        aim.Restart(SelectedPosition);
        rotation.Restart(CameraManager.MainRotation);
        restartProgress = Scalar.Clamp01((float)(Time.Elapsed - startTime) / AnimationTime);
    }

    public void AnimationStep()
    {
        if (!Pending)
            return;
        float elapsed = (float)(Time.Elapsed - startTime);
        bool arrived = elapsed >= AnimationTime;
        Progress = arrived ? 1 : elapsed / AnimationTime;
        SetAnimationCoef(arrived ? 1 : Scalar.InverseLerp(restartProgress, 1, Progress));
        if (arrived)
            StopAnimation();
    }

    /// <summary>Puts every value at that point, 0 to 1, of the way since the last start or restart.</summary>
    public void SetAnimationCoef(float coefficient)
    {
        float overall = coefficient == 1 ? 1 : Scalar.Lerp(restartProgress, 1, coefficient);
        AnimateProp(ref distance, overall, fast: false);
        AnimateProp(ref totalMultiplier, overall, fast: false);
        AnimateProp(ref cameraUpTurn, Eased(overall, fast: false), fast: false);
        CameraUp = CameraUpQuaternion * cameraUp.Start;

        AnimateProp(ref alpha, coefficient, FastRotation);
        AnimateProp(ref theta, coefficient, FastRotation);
        AnimateProp(ref aim, coefficient, FastRotation);
        if (LookAtCenter)
            Rotation = Quaternion.LookRotation(SolarSystem.LookAtCenter(Alpha, Theta), CameraUp);
        else
            AnimateProp(ref rotation, Eased(coefficient, FastRotation), fast: false);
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

    /// <summary>Forgets the scene and its cameras. The values stay readable; a new flight can no longer start.</summary>
    public void Release() => (owner, cameraManager) = (null, null);

    /// <summary>The same direction as <paramref name="angle"/>, within half a turn of <paramref name="other"/>.</summary>
    static float NearestTurn(float angle, float other) => other + MathF.IEEERemainder(angle - other, MathF.Tau);

    static float Eased(float coefficient, bool fast) => Scalar.SmoothStep(0, 1, Pace(coefficient, fast));

    static float Pace(float coefficient, bool fast) => Scalar.Clamp01(fast ? 2 * coefficient : coefficient);
}
