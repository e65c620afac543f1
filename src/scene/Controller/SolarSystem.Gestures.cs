using Tamu.MathLib;

// Drags, flings, pinches, twists and the wheel. A gesture only hands an increment to one of the motions.
public sealed partial class SolarSystem
{
    enum TwoFingerGesture
    {
        None,
        Tilt,
        Zoom,
        Swirl,
    }

    const float SwirlGain = 0.5f;
    const float FlingGain = 0.5f;
    const float TiltGain = 0.2f;

    /// <summary>How far one notch of the wheel spreads the fingers of a pinch, in pixels.</summary>
    const float PinchPerNotch = 20;

    /// <summary>Two fingers never lift together: for this many seconds the one left behind does not drag.</summary>
    const float LiftingSeconds = 0.6f;

    /// <summary>How long after one two-finger gesture another kind is taken for noise.</summary>
    const float GestureChangeSeconds = 0.2f;

    TwoFingerGesture lastGesture;
    double lastGestureTime = double.NegativeInfinity;

    bool FingersAreLifting => Time.Elapsed - lastGestureTime < LiftingSeconds;

    public override void OnMove(Vector2 position, Vector2 delta)
    {
        if (flight.Pending)
            return;
        if (Input.Modifiers is KeyModifiers.Alt)
            MoveTwoFingers(new FingerPair(position, position + new Vector2(1, 0), delta, delta));
        else if (Input.Modifiers is KeyModifiers.Control)
            MoveTwoFingers(new FingerPair(position, Trackball.ScreenCentre, delta, Vector2.Zero));
        else if ((IsPlanetMode || CurrentState == State.InfoScreen) && !FingersAreLifting)
            Drag(position, delta);
    }

    public override void OnMoveRight(Vector2 position, Vector2 delta) =>
        MoveTwoFingers(new FingerPair(position, position + new Vector2(10, 0), delta * 2, delta * 2));

    public override void OnMove2(Vector2[] positions, Vector2[] deltas) =>
        MoveTwoFingers(new FingerPair(positions[0], positions[1], deltas[0], deltas[1]));

    // A pinch, but with no finger to lift afterwards: a drag may follow at once.
    public override void OnWheel(float wheel)
    {
        if (TakeCamera() && CanZoom)
            Zoom(wheel * PinchPerNotch);
    }

    public override void OnSlide(Vector2 position, Vector2 delta, float deltaTime)
    {
        const float FastestDegreesPerSecond = 180;
        if (flight.Pending || !IsPlanetMode || SelectedPlanet is { IsArtificialSatellite: true } || FingersAreLifting)
            return;
        if (deltaTime <= 0 || !CalcOrthoAndAngle(position - delta, position, out var axis, out var angle))
            return;
        StopCameraMovement();
        flingAxis = axis;
        flingAngle = Math.Min(angle * FlingGain / deltaTime / FastestDegreesPerSecond, 1) * MAX_ANGLE_SPEED;
        AutoMove = true;
        move.Stop();
    }

    /// <summary>The turn, in degrees about an axis of the camera, that carries one point of the screen to another.</summary>
    /// <returns>False without a selection, outside the trackball, or when the points are the same.</returns>
    public bool CalcOrthoAndAngle(Vector2 from, Vector2 to, out Vector3 axis, out float angle)
    {
        (axis, angle) = (Vector3.Zero, 0);
        return SelectedPlanet is { } body
            && new Trackball(body.PlanetScreenSize, body.IsArtificialSatellite).TryRoll(from, to, out axis, out angle);
    }

    void Drag(Vector2 position, Vector2 delta)
    {
        ResetClickPosition();
        StopCameraMovement();
        SetActionKindToMove(true);
        if (!CalcOrthoAndAngle(position - delta, position, out var axis, out var angle))
            return;
        if (CurrentState == State.InfoScreen)
            bodyTurn.Add(Quaternion.AngleAxis(-angle, Quaternion.AngleAxis(180 - Rig.Alpha * Scalar.Rad2Deg, Vector3.Up) * axis));
        else
            move.Add(Quaternion.AngleAxis(angle, Rig.MainCameraTransform.Rotation * axis));
        AutoMove = false;
    }

    void MoveTwoFingers(FingerPair fingers)
    {
        if (!TakeCamera())
            return;
        if (fingers.MoveTogether)
        {
            if (IsPlanetMode && Accepts(TwoFingerGesture.Tilt))
                Tilt(fingers.Middle, fingers.MiddleDelta);
        }
        else if (Math.Abs(fingers.Spread) > fingers.TwistArc / 2)
        {
            if (CanZoom && Accepts(TwoFingerGesture.Zoom))
                Zoom(fingers.Spread);
        }
        else if (fingers.TwistArc > 0 && Accepts(TwoFingerGesture.Swirl))
        {
            Swirl(2 * fingers.Twist * Scalar.Rad2Deg * SwirlGain);
        }
    }

    /// <returns>False while a flight that cannot be stopped keeps the camera.</returns>
    bool TakeCamera()
    {
        StopCameraMovement();
        SetActionKindToMove(false);
        ClickPosition = new Vector2(-1, -1);
        return !flight.Pending && SelectedPlanet is not null;
    }

    bool Accepts(TwoFingerGesture gesture)
    {
        if (gesture != lastGesture && Time.Elapsed - lastGestureTime < GestureChangeSeconds)
            return false;
        (lastGesture, lastGestureTime) = (gesture, Time.Elapsed);
        return true;
    }

    void Tilt(Vector2 position, Vector2 delta)
    {
        SetActionKindToMove(true);
        if (!CalcOrthoAndAngle(position - delta, position, out var axis, out var angle))
            return;
        var gain = SPSS < 2 ? MathEx.RemapToRange(SPSS, 1, 2, 1, 7) : MathEx.RemapToRange(SPSS, 2, 7, 7, 30);
        var increment = Quaternion.AngleAxis(-gain * angle * TiltGain, axis);

        // Past the limit the view resists more and more.
        var aim = tilt.IsActive ? increment * tilt.Remaining * QAddRotation : increment;
        var give = 1 - Scalar.Clamp01((Quaternion.Angle(Quaternion.Identity, aim) - TiltLimit) / (1.5f * TiltLimit + 1));
        tilt.Add(Quaternion.Slerp(Quaternion.Identity, increment, give * give));
    }

    void Zoom(float spread)
    {
        var aim = Rig.Distance * zoom.Remaining;
        var screenSize = GetCircleScreenSizeByDistance(SelectedPlanet!.Radius, (float)aim);
        zoom.Add(PinchLaw.Zoom(aim, spread, screenSize, Rig.MinDistance, Rig.MaxDistance) / aim);
    }

    void Swirl(float angle)
    {
        var axis = -LookAtCenter(Rig.Alpha, Rig.Theta);
        if (CurrentState == State.InfoScreen)
            bodyTurn.Add(Quaternion.AngleAxis(-angle, axis));
        else
            swirl.Add(Quaternion.AngleAxis(angle, axis));
    }
}
