/// <summary>The orbits that grow, shrink and rescale while the orrery view flies from one planet's system to another's.</summary>
sealed class SystemScaling
{
    readonly List<Planet> growing = [];
    readonly List<Planet> shrinking = [];
    readonly List<Planet> mainPlanets = [];

    public void Plan(Planet selected, Planet? previous, List<Planet> bodies)
    {
        var main = SolarSystem.MainPlanetOf(selected);
        if (selected.ParentPlanet is not null)
            growing.AddRange(main.Children.Where(child => child.GlobalMultiplier != 1));
        if (previous is { ParentPlanet: not null } && SolarSystem.MainPlanetOf(previous) != main)
            shrinking.AddRange(SolarSystem.MainPlanetOf(previous).Children);
        mainPlanets.AddRange(bodies.Where(body => body.IsMainPlanet && body.GlobalMultiplier != main.BaseGlobalMultiplier));
    }

    /// <param name="progress">Of the flight, 0 to 1.</param>
    /// <param name="totalMultiplier">The factor on the main planets' orbits at this point of the flight.</param>
    public void Apply(float progress, float totalMultiplier)
    {
        // Satellites hurry, or they would still be inside their planet when the camera gets there.
        foreach (var body in growing)
            body.GlobalMultiplier = body.IsArtificialSatellite ? Math.Min(1, 4 * progress) : progress;
        foreach (var body in shrinking)
            body.GlobalMultiplier = 1 - progress;
        foreach (var body in mainPlanets)
            body.GlobalMultiplier = totalMultiplier;
    }

    public void Clear()
    {
        growing.Clear();
        shrinking.Clear();
        mainPlanets.Clear();
    }
}
