using Tamu.MathLib;

// Where the camera is in this frame, and where it looks.
public sealed partial class SolarSystem
{
    const float FarthestNearPlane = 10;
    const float NearPlaneInsideBody = 0.001f;

    /// <summary>From farther away than this the camera no longer turns along with its planet's year.</summary>
    const float OrbitFollowingReach = 1e10f;

    float distanceSpeed;
    float tiltSpeed;

    /// <summary>The tilt of the view away from the selected body, in the camera's own axes.</summary>
    public Quaternion QAddRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The selected body's screen size in the last frame.</summary>
    float SPSS => SelectedPlanet?.PlanetScreenSize ?? 0;

    /// <summary>The lasting tilt allowed, in degrees: close to a body the view may rise to its horizon.</summary>
    float TiltLimit => SPSS switch
    {
        _ when CurrentState is State.InfoScreen or State.InfoAppear => 1,
        < 1 => MathEx.RemapToRange(SPSS, 0, 1, 14, 15),
        < 2 => MathEx.RemapToRange(SPSS, 1, 2, 15, 40),
        _ => 80,
    };

    static bool IsTouched =>
        Input.Touches.Length > 0 || Input.IsButtonHeld(Input.LeftButton) || Input.IsButtonHeld(Input.RightButton);

    /// <summary>Turns the camera about the selected body by degrees, about an axis of the scene or of the camera.</summary>
    public void RotateCamera(Vector3 axis, float angle, bool transformAxis) =>
        Orbit(Quaternion.AngleAxis(angle, transformAxis ? Rig.MainCameraTransform.Rotation * axis : axis));

    /// <summary>Swings the camera out of any body it has come too near.</summary>
    /// <returns>Whether the camera was moved.</returns>
    public bool AvoidCameraCollisions()
    {
        var margin = CurrentState == State.OrreryMode ? Rig.ZNear : 0;
        if (FindObstacle(margin) is not { } obstacle)
        {
            Rig.UpdatedPosition = Rig.MainPosition;
            return false;
        }

        var moved = true;
        if (flight.Pending || actionIsZoom)
            moved = obstacle.SwingOut(Rig, Centre);
        else
            obstacle.SlideOut(Rig, Centre);
        Rig.UpdatedPosition = Rig.MainPosition;
        return moved;
    }

    void SteerCamera(Planet selected, bool flying, double days, Quaternion bodyTurn)
    {
        FollowDriver(selected, flying, days);
        Rig.NormalizeAlphaTheta();
        if (!IsTouched)
        {
            SpringBackDistance();
            SpringBackTilt();
        }

        Rig.MainPosition = Centre + Rig.PositionFromAlphaTheta;
        if (IsPlanetMode)
        {
            if (selected.IsArtificialSatellite && !flying)
                Orbit(bodyTurn);
            if (AvoidCameraCollisions() && flight.Pending)
                flight.RestartAnimation();
        }
        else
        {
            Rig.UpdatedPosition = Rig.MainPosition;
        }

        if (!flying && !IsTouched && !CurrentSolarAnimator.HoldsCamera)
            TurnByFling(selected);
        Orient(flying);
        bool framed = CurrentState == State.InfoScreen && !ExternalScreenManager.HasExternalTexture;
        Rig.LensShift = framed ? FrameBodyBetween(InfoInsets) : Vector2.Zero;
        Rig.SetZNear(NearPlane(selected));
        Rig.UpdateCameras();
    }

    // The state counts as well as the clip, so that a clip's last values arrive even if it ended within one long frame.
    void FollowDriver(Planet selected, bool flying, double days)
    {
        if (flying)
            FollowFlight();
        else if (CurrentState is State.TurnOrreryOn or State.TurnOrreryOff)
            Rig.Distance = MathF.Exp(Rig.DistanceLn);
        else if (CurrentState is State.InfoAppear or State.InfoDisappear || IsPlaying(SolarAnimator.InfoCameraClip))
            Rig.UpdateInfoAnimation();
        else
            FollowOrbit(selected, days);
    }

    void FollowFlight()
    {
        Rig.Alpha = flight.Alpha;
        Rig.Theta = flight.Theta;
        Rig.Distance = flight.Distance;
        Rig.MainRotation = flight.Rotation;
        Rig.MainUp = flight.CameraUp;
        QAddRotation = Quaternion.Slerp(QAddRotation, Quaternion.Identity, flight.Progress);
        TotalMultiplier = flight.TotalMultiplier;
    }

    /// <summary>Turns a free camera along with its planet's year, so that the Sun keeps its place in the picture.</summary>
    void FollowOrbit(Planet selected, double days)
    {
        var isFree = IsPlanetMode && !move.IsActive && !AutoMove;
        if (isFree && days != 0 && !selected.IsStar && Rig.Distance < OrbitFollowingReach)
        {
            var year = MainPlanetOf(selected).Trajectory.OrbitPeriod;
            if (year != 0)
                RotateCamera(Vector3.Up, (float)(-360 * (days / year % 1)), transformAxis: false);
        }
        Rig.DistanceLn = MathF.Log(Rig.Distance);
    }

    void SpringBackDistance()
    {
        var limit = Math.Min(Math.Max(Rig.Distance, Rig.MinDistance), Rig.MaxDistance);
        if (zoom.IsActive || !CanZoom || Rig.Distance == limit)
            return;
        Rig.Distance = Damping.Settle(Rig.Distance, limit, ref distanceSpeed, 0.5f, Time.Delta);
    }

    void SpringBackTilt()
    {
        var angle = Quaternion.Angle(Quaternion.Identity, QAddRotation);
        if (tilt.IsActive || angle <= TiltLimit)
            return;
        var eased = Damping.Settle(angle, TiltLimit, ref tiltSpeed, 0.6f, Time.Delta);
        QAddRotation = Quaternion.Slerp(Quaternion.Identity, QAddRotation, eased / angle);
    }

    void Orient(bool flying)
    {
        if (!flying)
            Rig.MainRotation = Quaternion.LookRotation(Centre - Rig.MainPosition, Rig.MainUp);

        // A flight that turns the camera by itself started from the tilted view, and so has the tilt in it already.
        if (!flying || flight.LookAtCenter)
            Rig.MainRotation *= QAddRotation * Quaternion.Inverse(unfinishedTurn.Remaining);
        Rig.MainRotation *= Quaternion.AngleAxis(Rig.InfoRotation * Rig.InfoRotationCoefficient, Rig.MainUp);
    }

    /// <summary>
    /// Steps back so that the body fills the room that the panel leaves as it would the screen, and answers the lens
    /// shift that puts it in the middle of that room.
    /// </summary>
    Vector2 FrameBodyBetween(Tamu.Insets covered)
    {
        const float LeastScale = 0.25f;
        Vector2 room = Screen.Size - new Vector2(covered.left + covered.right, covered.top + covered.bottom);
        float scale = Math.Max(Math.Min(room.x, room.y) / Math.Min(Screen.Width, Screen.Height), LeastScale);
        Rig.MainPosition = Centre + Rig.PositionFromAlphaTheta / scale;
        return new Vector2((covered.left - covered.right) / Screen.Width, (covered.bottom - covered.top) / Screen.Height);
    }

    /// <summary>Half the way to the nearest surface, the selected body's or its planet's.</summary>
    float NearPlane(Planet selected)
    {
        var clearance = Math.Min(Rig.Distance - selected.Radius, Rig.MainPosition.Magnitude - MainPlanetOf(selected).Radius);
        return clearance > 0 ? Math.Min(clearance / 2, FarthestNearPlane) : NearPlaneInsideBody;
    }

    // The angles come from the offset, not from the position: far from the origin a float position is too coarse for that.
    void Orbit(Quaternion turn)
    {
        var centre = Centre;
        Rig.MainPosition = centre + turn * (Rig.MainPosition - centre);
        Rig.MainUp = (turn * Rig.MainUp).Normalized;
        Rig.SetAlphaTheta(turn * -LookAtCenter(Rig.Alpha, Rig.Theta));
    }

    Obstacle? FindObstacle(float margin)
    {
        const float SmallestNoticed = 0.01f;
        const float BarycentreRadius = 1e-6f;
        if (SelectedPlanet is not { } selected || !FeaturesAvailability.SupportVertexProgram)
            return null;
        foreach (var body in AllPlanets)
        {
            if (body == selected || body.PlanetScreenSize < SmallestNoticed || body.Radius == BarycentreRadius)
                continue;
            if (body.SurfaceTransform is not { } surface)
                continue;
            var radii = selected.IsArtificialSatellite && body == earth ? 1.03f : 1.2f;
            var obstacle = new Obstacle(surface.Position, radii * body.Radius + margin);
            if (obstacle.Contains(Rig.MainPosition))
                return obstacle;
        }
        return null;
    }

    void UpdateDistanceLimits(Planet body) =>
        Rig.UpdateDistanceLimits(body.MinCameraDistanceToPlanet, body.Radius, body.IsArtificialSatellite ? 1.5f : 1);

    bool IsPlaying(string clip) => CurrentSolarAnimator.Animation.IsPlaying(clip);
}
