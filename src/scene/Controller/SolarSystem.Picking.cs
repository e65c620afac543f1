using Tamu.Interface;
using Tamu.Metrics;

// Touches that begin, end and tap on the scene.
public sealed partial class SolarSystem
{
    const float PickingReach = 1e10f;

    /// <summary>Seen from a satellite, a body of this screen size is the backdrop, not something to tap.</summary>
    const float BackdropScreenSize = 3;

    /// <summary>Where the last touch began, in pixels; x is -1 once it can no longer be a tap.</summary>
    public Vector2 ClickPosition { get; set; }

    /// <summary>
    /// The touch began during the opening flight. Such a touch is no tap, and closes no panel when it ends: the buttons
    /// that come with the flight, and the panel that a start link opened, may not have been seen yet.
    /// </summary>
    bool touchDuringFlyIn;

    public void ResetClickPosition() => ClickPosition = new Vector2(-1, ClickPosition.y);

    public override void OnBegin(Vector2 position)
    {
        ClickPosition = position;
        touchDuringFlyIn = IsFlyingIn;
        if (IsPlanetMode && !touchDuringFlyIn)
            InterfaceRoot.Current?.SolarSystemTouchBegin();
    }

    public override void OnEnd()
    {
        if (IsPlanetMode && !touchDuringFlyIn)
            InterfaceRoot.Current?.SolarSystemTouchEnd();
    }

    public override void OnClick(Vector2 position)
    {
        if (!IsPlanetMode || IsFlyingIn || touchDuringFlyIn)
            return;
        CloseStereoInfo();
        if (ExternalScreenManager.HasExternalTexture)
            position = ExternalScreenManager.ConvertPosition(position);
        if (!SelectBodyAt(position) && !SelectStarAt(position))
            InterfaceRoot.Current?.SolarSystemClicked();
    }

    /// <summary>The hand over a body that a click would fly to.</summary>
    public override PointerShape PointerAt(Vector2 position)
    {
        if (!IsPlanetMode || IsFlyingIn)
            return PointerShape.Arrow;
        if (ExternalScreenManager.HasExternalTexture)
            position = ExternalScreenManager.ConvertPosition(position);
        return BodyToSelectAt(position) is null ? PointerShape.Arrow : PointerShape.Hand;
    }

    bool SelectBodyAt(Vector2 position)
    {
        if (BodyToSelectAt(position, tell: true) is not { } body)
            return false;
        Analytics.LogEvent("Hit", body.IsArtificialSatellite ? "SelectSatellite" : "SelectPlanet", body.objectTag, 1);
        SetSelectedPlanet(body, animated: true);
        return true;
    }

    /// <summary>
    /// The body, other than the selected one, whose marker or surface is at that position; none where it is the backdrop
    /// of the satellite selected.
    /// </summary>
    /// <param name="tell">Logs the body whose marker is found.</param>
    Planet? BodyToSelectAt(Vector2 position, bool tell = false)
    {
        if (Nearer(PickMarker(position, tell), PickSurface(position)) is not { } body || body == SelectedPlanet)
            return null;
        return SelectedPlanet is { IsArtificialSatellite: true } && body.PlanetScreenSize > BackdropScreenSize ? null : body;
    }

    Planet? PickSurface(Vector2 position)
    {
        var ray = Rig.MainCamera.ScreenPointToRay(position);
        Planet? nearest = null;
        var nearestDistance = PickingReach;
        foreach (var body in AllPlanets)
        {
            if (body.ColliderHitTest(ray, out var hit) && hit.Distance < nearestDistance)
                (nearest, nearestDistance) = (body, hit.Distance);
        }
        return nearest;
    }

    Planet? PickMarker(Vector2 position, bool tell)
    {
        Planet? closest = null;
        var distance = PickingReach;
        sun?.FindClosest(Rig.HudCamera.ScreenToScreenCenteredPoint(position), ref closest, ref distance);
        if (tell && closest is not null)
            Log.Info($"Closest planet = {closest.Name} on distance {distance}");
        return closest;
    }

    Planet? Nearer(Planet? marked, Planet? hit)
    {
        if (marked is null || hit is null)
            return marked ?? hit;
        var camera = Rig.MainCameraTransform.Position;
        return Vector3.Distance(marked.LastPosition, camera) < Vector3.Distance(hit.LastPosition, camera) ? marked : hit;
    }
}
