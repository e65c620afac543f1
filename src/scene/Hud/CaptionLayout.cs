/// <summary>
/// Keeps the bodies' captions whole. Of two that would overlap, the selected body's stays, else the larger's; one that a
/// globe would cut in two goes altogether, and so does the ring of a marker under a control. A caption that the screen's
/// edge would cut or that a control would partly hide slides aside, if a short way will do, and else goes too.
/// </summary>
public sealed class CaptionLayout : Component
{
    readonly LabelSpace space = new();
    readonly List<Planet> globes = [];
    Planet[] bySize = [];

    protected override void LateUpdate()
    {
        if (SolarSystem.Instance is not { SelectedPlanet: { } selected } scene)
            return;
        if (bySize.Length != scene.AllPlanets.Count)
            bySize = [.. scene.AllPlanets.OrderByDescending(static body => body.RealRadius)];

        globes.Clear();
        foreach (var body in bySize)
        {
            if (body is { LODIndex: >= 0, Visibility: > 0, IsArtificialSatellite: false })
                globes.Add(body);
        }

        var cameras = scene.SolarCameraManager;
        space.Clear(new Vector2(cameras.HudCameraPixelWidth, cameras.HudCameraPixelHeight));
        Place(selected, cameras);
        foreach (var body in bySize)
        {
            if (body != selected)
                Place(body, cameras);
        }
    }

    void Place(Planet body, CameraManager cameras)
    {
        if (body.Hud is not { } marker)
            return;
        marker.UnderControl = space.IsUnderControl(marker.HudPosition);
        if (marker.CaptionArea is not { } area)
            return;

        // A caption keeps to its body: it slides aside by half its width at most, and so still hangs below the marker.
        float shift = 0;
        bool fits = !marker.UnderControl && !IsCovered(body, marker.HudPosition, cameras)
            && space.TryFit(area, marker.HasRoom, area.width / 2, out shift);
        if (fits)
        {
            area.x += shift;
            fits = !IsCovered(body, new Vector2(area.x, area.y), cameras)
                && !IsCovered(body, new Vector2(area.XMax, area.y), cameras)
                && !IsCovered(body, new Vector2(area.x, area.YMax), cameras)
                && !IsCovered(body, new Vector2(area.XMax, area.YMax), cameras);
        }

        // One that gives way fades where it stands.
        if (fits)
        {
            space.Reserve(area);
            marker.CaptionShift = shift;
        }

        marker.HasRoom = fits;
    }

    /// <summary>Some other globe stands before the body at this pixel, counted from the screen's centre.</summary>
    bool IsCovered(Planet body, Vector2 pixel, CameraManager cameras)
    {
        var half = new Vector2(cameras.HudCameraPixelWidth, cameras.HudCameraPixelHeight) / 2;
        var fromMiddle = pixel - cameras.LensShift * half;
        var sight = cameras.MainRotation * new Vector3(fromMiddle.x, fromMiddle.y, half.y * cameras.InverseTangent).Normalized;
        foreach (var globe in globes)
        {
            var toCentre = globe.LastPosition - cameras.MainPosition;
            float along = Vector3.Dot(toCentre, sight);
            float halfChordSquared = globe.Radius * globe.Radius - (toCentre - sight * along).SqrMagnitude;
            bool isHit = globe != body && along > 0 && halfChordSquared > 0;
            if (isHit && along - MathF.Sqrt(halfChordSquared) < body.LastCameraDistance)
                return true;
        }

        return false;
    }
}
