using Tamu.Metrics;

// The named stars as bodies. Two stand for all of them: the one that the camera leaves, and the one that it flies to.
public sealed partial class SolarSystem
{
    const int StarBodies = 2;
    const float SolarRadius = 109;

    public void LoadNamedStars()
    {
        foreach (var (index, info) in PlanetLoader.StarInfos.Take(StarBodies).Index())
        {
            var star = Planet.CreatePlanet(Template.Get("_Planets/Sun"))!;
            star.IsStar = true;
            star.ShaderString = FeaturesAvailability.UseHighPerformanceStars ? "Surface/Stars" : "Surface/StarsLo";
            star.ShaderStringFor3DAnaglyph = "Surface/StarsLo";
            star.HasProtos = false;
            star.maxJDPerSecond = 5000;
            star.StarIndex = index;
            var color = ColorOfStar(index);
            star.Init(sun, info.Name, new StarBodyMath(info), info.Radius * SolarRadius, color, color, 1, 1, true);
            AllStars.Add(star);
        }
    }

    /// <summary>Makes one of the two bodies stand for star <paramref name="i"/> of the catalogue.</summary>
    public void LoadStarData(Planet star, int i)
    {
        var info = PlanetLoader.StarInfos[i];
        var color = ColorOfStar(i);
        star.ReinitStar(sun, info.Name, new StarBodyMath(info), info.Radius * SolarRadius, color, color, 1, 1, false);
        star.StarIndex = i;
    }

    /// <param name="name">Such as "star12"; a name that the catalogue lacks does nothing.</param>
    public void StarSelectedFromSearch(string name)
    {
        if (AllStars.Count > 0)
            SelectStar(PlanetLoader.StarInfos.FindIndex(star => star.Name == name), "Search");
    }

    bool SelectStarAt(Vector2 position) => SelectStar(StarLabels?.HitTest(position, Rig.StarLabelCamera) ?? -1, "Hit");

    bool SelectStar(int index, string way)
    {
        if (index < 0)
            return false;
        if (AllStars[0].StarIndex != index)
        {
            AllStars.Reverse();
            LoadStarData(AllStars[0], index);
        }

        Analytics.LogEvent(way, "SelectStar", AllStars[0].objectTag, 1);
        SetSelectedPlanet(AllStars[0], animated: true);
        return true;
    }

    Color ColorOfStar(int index) => (newPointsManager?.stars?.GetColor(index).color ?? Color.White) with { a = 1 };
}
