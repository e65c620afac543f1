// The motions that carry out gestures over a fraction of a second, and the fling that carries on for ever.
public sealed partial class SolarSystem
{
    /// <summary>The lasting turn that a fling slows to, in degrees per sixtieth of a second.</summary>
    public const float MIN_ANGLE_SPEED = 0.1f;

    /// <summary>The fastest fling, in degrees per sixtieth of a second.</summary>
    public const float MAX_ANGLE_SPEED = 7;

    readonly TurnMotion move = new(seconds: 0.5f);
    readonly TurnMotion swirl = new(seconds: 0.4f);
    readonly TurnMotion tilt = new(seconds: 0.4f);
    readonly TurnMotion bodyTurn = new(seconds: 0.4f);
    readonly ZoomMotion zoom = new(seconds: 0.4f);

    /// <summary>The turn towards its body that an interrupted flight still owed.</summary>
    readonly TurnMotion unfinishedTurn = new(seconds: 0.7f);

    /// <summary>In the camera's own axes.</summary>
    Vector3 flingAxis;
    float flingAngle;
    float flingAngleSpeed;

    /// <summary>After a zoom the camera swings around an obstacle; after a drag it slides over it.</summary>
    bool actionIsZoom = true;

    /// <summary>A fling keeps the camera turning.</summary>
    public bool AutoMove { get; set; }

    /// <summary>What <see cref="AutoMove"/> was when the interface was last touched.</summary>
    public bool PrevAutoMove { get; set; }

    /// <inheritdoc cref="AnimationTimeErmit.Step"/>
    public static float PhysicalCalc(ref AnimationTimeErmit timing) => timing.Step(Time.Elapsed);

    public void RecalcCameraOnMoveTarget()
    {
        if (move.TryStep(out var turn))
            Orbit(turn);
    }

    public void RecalcCameraOnZoomTarget()
    {
        if (!zoom.TryStep(out var factor))
            return;
        distanceSpeed = 0;
        Rig.Distance = (float)(Rig.Distance * factor);
    }

    public void RecalcCameraOnSwirlTarget()
    {
        if (swirl.TryStep(out var turn))
            Rig.MainUp = (turn * Rig.MainUp).Normalized;
    }

    public void RecalcCameraOnQAddTarget()
    {
        if (tilt.TryStep(out var turn))
            QAddRotation = (turn * QAddRotation).Normalized;
    }

    public void RecalcCameraOnRotPlanetTarget()
    {
        if (bodyTurn.TryStep(out var turn) && SelectedPlanet is { } body)
            body.RotatePlanetInInfo((turn * SurfaceRotationOf(body)).Normalized);
    }

    /// <summary>When a drag follows a zoom, or a zoom a drag, the camera starts from where obstacles last left it.</summary>
    public void SetActionKindToMove(bool isMove)
    {
        if (isMove != actionIsZoom)
            return;
        actionIsZoom = !isMove;
        if (!IsPlanetMode || Rig.UpdatedPosition == Centre + Rig.PositionFromAlphaTheta)
            return;
        Rig.MainPosition = Rig.UpdatedPosition;
        Rig.SetAlphaTheta(Rig.MainPosition - Centre);
        Rig.Distance = Vector3.Distance(Rig.MainPosition, Centre);
    }

    /// <summary>Ends a fling, and outside the orrery view a flight too.</summary>
    public void StopCameraMovement()
    {
        (flingAngle, flingAngleSpeed) = (0, 0);
        if (CurrentState != State.OrreryMode)
            InterruptFlight();
    }

    public void UITouched()
    {
        PrevAutoMove = AutoMove;
        AutoMove = false;
        CloseStereoInfo();
    }

    public void StopAutoMove()
    {
        SetActionKindToMove(false);
        AutoMove = false;
    }

    /// <summary>Running the date never ends a fling.</summary>
    public bool StopSlideOnJDPerSecond() => false;

    void StepGestures()
    {
        RecalcCameraOnMoveTarget();
        RecalcCameraOnZoomTarget();
        RecalcCameraOnSwirlTarget();
        RecalcCameraOnQAddTarget();
        RecalcCameraOnRotPlanetTarget();
        unfinishedTurn.TryStep(out _);
    }

    /// <summary>What was begun around one body must not carry on around the next.</summary>
    void DropGestures()
    {
        move.Stop();
        zoom.Stop();
        swirl.Stop();
        tilt.Stop();
        flingAngle = 0;
        actionIsZoom = true;
        AutoMove = false;
    }

    void SlowFling()
    {
        if (flingAngle <= MIN_ANGLE_SPEED || move.IsActive)
            return;
        flingAngle = Damping.Settle(flingAngle, MIN_ANGLE_SPEED, ref flingAngleSpeed, 1, Time.Delta);
        SetActionKindToMove(true);
    }

    void TurnByFling(Planet selected)
    {
        if (!AutoMove || flingAngle == 0 || move.IsActive || !IsPlanetMode || selected.IsArtificialSatellite)
            return;
        RotateCamera(flingAxis, flingAngle * 60 * Time.Delta, transformAxis: true);
        actionIsZoom = false;
    }
}
