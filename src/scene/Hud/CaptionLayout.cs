/// <summary>Keeps the bodies' captions apart. Of two that would overlap, the selected body's stays, else the larger's.</summary>
public sealed class CaptionLayout : Component
{
    readonly LabelSpace space = new();
    Planet[] bySize = [];

    protected override void LateUpdate()
    {
        if (SolarSystem.Instance is not { SelectedPlanet: { } selected } scene)
            return;
        if (bySize.Length != scene.AllPlanets.Count)
            bySize = [.. scene.AllPlanets.OrderByDescending(static body => body.RealRadius)];

        space.Clear();
        Place(selected);
        foreach (var body in bySize)
        {
            if (body != selected)
                Place(body);
        }
    }

    void Place(Planet body)
    {
        if (body.Hud is { CaptionArea: { } area } marker)
            marker.HasRoom = space.TryTake(area, marker.HasRoom);
    }
}
