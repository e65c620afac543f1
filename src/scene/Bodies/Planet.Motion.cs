using Tamu.MathLib;

// The two passes of a frame: Move places the tree for a date, and MoveTarget measures it from the camera.
public sealed partial class Planet
{
    // A child fades out as its orbit's apparent size falls from the first of these to the second.
    const float OrbitFullyShown = 0.5f, OrbitHidden = 0.2f;

    const float LeastSelectedVisibility = 1e-5f;
    const float StarTurnPerSecond = 0.04f * 60;

    float _orbitFade = 1;

    // Above 1, so that a body counts as visible until it has been moved.
    float _lastCombinedVisibility = 1.1f;

    /// <summary>Scales the distance within which the camera no longer sees this body's orbit.</summary>
    public float FadeOrbitVisibilityCoef = 1;

    public float OrbitLocalScale = 1;

    /// <summary>The apparent diameter, as a share of the screen's shorter side.</summary>
    public float PlanetScreenSize;

    /// <summary>The radius on screen, in pixels: <see cref="PlanetScreenSize"/> is a diameter as a share of the shorter side.</summary>
    public float ScreenRadius => PlanetScreenSize * Math.Min(Screen.Width, Screen.Height) / 2;

    public float LastCameraDistance;

    /// <summary>Turns a second at the speed at which time runs.</summary>
    public float RotationPerSecond;

    /// <summary>The body's centre.</summary>
    public Vector3 LastPosition { get; private set; }

    /// <summary>The body's centre, from its parent's.</summary>
    public Vector3 LastMyPosition { get; private set; }

    /// <summary>0 to 1, as of the last move.</summary>
    public float Visibility => _lastCombinedVisibility;

    bool IsPluto => this == SolarSystem.Instance?.pluto;

    static CameraManager Cameras => SolarSystem.Instance!.SolarCameraManager;

    public void Move(
        double jd, double maxJdPerSecond, float initialVisibility, float thetaVisibility, Vector3 parentPosition,
        Vector3 cameraPosition)
    {
        if (!Trajectory.IsValid(jd) || (!Selected && (IsComet || IsDwarfOrAsteroid)))
            initialVisibility = 0;
        bool shown = initialVisibility != 0;
        Trajectory.isVisible = shown;

        Trajectory.UpdateOrbitVisibility(maxJdPerSecond);
        float orbitAlpha = (IsPluto ? ParentPlanet! : this).Trajectory.OrbitAlphaInv;
        _lastCombinedVisibility = initialVisibility * orbitAlpha;

        if (IsComet)
            UpdateCometParameters(shown, jd);
        Place(jd, parentPosition, shown);
        if (shown)
        {
            thetaVisibility = IsComet ? 1 : FaceOnShare();
            FadeOrbit(IsArtificialSatellite ? initialVisibility : initialVisibility * thetaVisibility, orbitAlpha);
        }

        UpdateLod();
        UpdateVisibilities();
        UpdateRotation(jd);
        MoveChildren(jd, maxJdPerSecond, initialVisibility, _lastCombinedVisibility, thetaVisibility, cameraPosition);
    }

    public void MoveChildren(
        double jd, double maxJdPerSecond, float initialVisibility, float combinedVisibility, float thetaVisibility,
        Vector3 cameraPosition)
    {
        float distance = DistanceTo(cameraPosition);
        foreach (var child in _childrenPlanets)
        {
            if (!NeedToMoveChild(child))
                continue;
            float visibility = ChildVisibility(child, initialVisibility, combinedVisibility, cameraPosition, distance);
            child.Move(jd, maxJdPerSecond, visibility, thetaVisibility, LastPosition, cameraPosition);
        }
    }

    /// <summary>A star rests while some other body is seen from close by.</summary>
    public bool NeedToMoveChild(Planet child) =>
        !child.IsStar || this != SolarSystem.Instance?.sun
        || SolarSystem.CurrentPlanet is not { } selected || selected == child || selected.PlanetScreenSize <= 0.01f;

    public float ChildVisibility(
        Planet child, float initialVisibility, float combinedVisibility, Vector3 cameraPosition, float cameraDistance) =>
        child.IsPluto ? initialVisibility : child.CalculateSelfVisibility(cameraPosition, cameraDistance) * combinedVisibility;

    public float CalculateSelfVisibility(Vector3 cameraPosition, float cam2parentD)
    {
        float visibility = IsStar ? StarVisibility(cameraPosition) : OrbiterVisibility(cam2parentD);
        return Selected ? Math.Max(visibility, LeastSelectedVisibility) : visibility;
    }

    public void UpdateRotation(double jd)
    {
        if (_lastCombinedVisibility == 0 || SurfaceTransform is null || !TiltTransform!.SceneObject.ActiveInHierarchy)
            return;

        TiltTransform.LocalRotation = IsStar && Selected
            ? (Quaternion.AngleAxis(StarTurnPerSecond * Time.Delta, Vector3.Up) * TiltTransform.LocalRotation).Normalized
            : Trajectory.GetLocalRotation(jd);
    }

    public void MoveTarget(double jd, double jdPerSecond, Vector3 sunPosition, Vector3 cameraPosition)
    {
        double rotationPeriod = Trajectory.RotationPeriod;
        LastCameraDistance = DistanceTo(cameraPosition);
        RotationPerSecond = rotationPeriod == 0 ? 0 : (float)Math.Abs(jdPerSecond / rotationPeriod);
        PlanetScreenSize = SolarSystem.GetCircleScreenSizeByDistance(Radius, LastCameraDistance);
        if (_lastCombinedVisibility == 0)
            return;

        Hud?.FixUpdate(_lastCombinedVisibility);
        foreach (var child in _childrenPlanets)
            child.MoveTarget(jd, jdPerSecond, sunPosition, cameraPosition);
        if (Radius != 0 && SurfaceTransform is not null)
            UpdateAppearance(jd, sunPosition, cameraPosition);
    }

    /// <summary>Turns a satellite to face where it will be a hundredth of an orbit later, with its top to the Earth.</summary>
    public void RotateArt(Vector3 offset, double jd)
    {
        if (!IsArtificialSatellite || (LODIndex < 0 && !Selected) || ParentPlanet?.SurfaceTransform is not { } earth)
            return;
        TiltTransform?.LookAt(Scaled(Trajectory.GetPositionInNearestFuture(jd)) + earth.Position, earth.Position - LastPosition);
    }

    /// <summary>The position from the parent at a date, at the orbit's present scale.</summary>
    public Vector3 GetRealPositionByJD(double jd)
    {
        Trajectory.CalculateOrbitData(jd);
        return Scaled(Trajectory.NearestOrbitPoint);
    }

    /// <summary>Works out <see cref="LastPosition"/> with the selected body's planet at the origin, moving nothing.</summary>
    public void UpdatePosition(double jd, Planet selectedPlanet)
    {
        var main = selectedPlanet;
        while (main.ParentPlanet is { Name: not "sun" } parent)
            main = parent;
        UpdatePositionRecursive(jd, -main.GetRealPositionByJD(jd));
    }

    public void UpdatePositionRecursive(double jd, Vector3 shift)
    {
        LastMyPosition = GetRealPositionByJD(jd);
        ParentPlanet?.UpdatePositionRecursive(jd, shift);
        LastPosition = (ParentPlanet?.LastPosition ?? shift) + LastMyPosition;
    }

    public void AddDeltaPosition(Vector3 delta)
    {
        if (_lastCombinedVisibility == 0)
            return;
        LastPosition += delta;
        TiltTransform?.LocalPosition = LastPosition;
        Transform.LocalPosition += delta;
    }

    // Every position is rounded to float here and nowhere else, so that a body minus itself is exactly the origin.
    Vector3 Scaled(Vector3D point) => (Vector3)(point * LocalMultiplier * GlobalMultiplier);

    float DistanceTo(Vector3 point) => Vector3.Distance(point, LastPosition) + 1e-7f;

    void Place(double jd, Vector3 parentPosition, bool shown)
    {
        LastMyPosition = shown ? GetRealPositionByJD(jd) : Scaled(Trajectory.NearestOrbitPoint);
        LastPosition = parentPosition + LastMyPosition;
        if (shown)
        {
            Transform.LocalPosition = parentPosition;
            TiltTransform?.LocalPosition = LastPosition;
        }
        else
        {
            PlanetScreenSize = 0;
        }
    }

    /// <summary>1 when the camera sees the orbit face on, 0 when edge on.</summary>
    float FaceOnShare()
    {
        Vector3D normal = Trajectory.Normal;
        if (normal.magnitude < 1e-15)
            return 1;
        double cosine = Math.Abs(Vector3D.Dot(normal, Cameras.MainRotation * Vector3.Forward)) / normal.magnitude;
        return (float)(Math.Asin(Math.Min(cosine, 1)) * 2 / Math.PI);
    }

    void FadeOrbit(float visibility, float orbitAlpha)
    {
        _orbitFade = Scalar.MoveTowards(_orbitFade, OrbitIsWanted() ? 1 : 0, (SolarSystem.IsAnimating ? 20 : 2) * Time.Delta);
        CurrentOrbitColor.a = OrbitColor.a * visibility * _orbitFade * (0.5f * orbitAlpha + 0.5f);
        OrbitLocalScale = LocalMultiplier * GlobalMultiplier;
    }

    bool OrbitIsWanted()
    {
        if (IsArtificialSatellite)
            return ParentPlanet is null || ParentPlanet.PlanetScreenSize * 0.125f <= LOD[3];
        if (SolarSystem.CurrentPlanet is not { } selected)
            return true;

        float nearest = OrbitSize / 170 * FadeOrbitVisibilityCoef * (RealRadius != Radius ? MultOrbit : 1);
        return LastCameraDistance > nearest && PlanetScreenSize < LOD[3] && selected.PlanetScreenSize < 0.6f;
    }

    /// <summary>A selected star's disc takes over from its point as the camera comes nearer to it than the Sun is.</summary>
    float StarVisibility(Vector3 cameraPosition)
    {
        float visibility = 0;
        if (Selected && SolarSystem.Instance?.sun is { } sun)
            visibility = Scalar.InverseLerp(0.5f, 1, DistanceTo(sun.LastPosition) / DistanceTo(cameraPosition));
        SetPointAlpha(1 - visibility);
        return visibility;
    }

    float OrbiterVisibility(float cameraToParent)
    {
        float orbitSize = OrbitSize;
        float enlargement = IsArtificialSatellite ? LocalMultiplier : Radius / RealRadius;
        if (ParentPlanet is not { ShowChild: true } parent || parent.Radius >= enlargement * orbitSize)
            return 0;

        float apparentSize = Cameras.InverseTangent * orbitSize * LocalMultiplier * GlobalMultiplier / cameraToParent;
        return Scalar.InverseLerp(OrbitHidden, OrbitFullyShown, apparentSize);
    }
}
