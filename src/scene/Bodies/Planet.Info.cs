/*
 * Turns a body's name and kind into the keys, categories and localized texts shown about it, and
 * answers questions put to the tree of bodies. The texts hang on `objectTag`, which ends the
 * localization keys and picks out special cases such as Pluto. Picking and the Sun's covering rely
 * on the visibility and positions left by the last move, so they are to be asked after it. Both
 * walk down the children and stop at a body whose visibility is 0, leaving out its descendants
 * too.
 */
using Tamu;

// What a body tells the information panel, and how it is picked.
public sealed partial class Planet
{
    const float TapRadiusInPoints = 30;

    /// <summary>
    /// Null until the next read of `Title`, which keeps what it finds, even when that is only the
    /// tag.
    /// </summary>
    string? title;

    /// <summary>
    /// A satellite's name loses its first three characters, so a shorter one would throw here.
    /// </summary>
    public string objectTag => IsArtificialSatellite ? Name[3..] : IsStar ? Name : Capitalize(Name);

    public string galleryTag => IsArtificialSatellite ? Name : Capitalize(Name);

    /// <summary>The localized name. Setting it, to anything, only makes it be looked up again.</summary>
    public string Title
    {
        get => title ??= Localization.Localize((IsArtificialSatellite ? "shortname_" : "name_") + objectTag, "name") ?? objectTag;
        set => title = null;
    }

    /// <summary>
    /// The first arm that fits wins, so Pluto must be caught by its tag before the last arm makes
    /// it a moon.
    /// </summary>
    public string CategoryString => this switch
    {
        { IsStar: true } => "Star",
        { IsArtificialSatellite: true } => "Satellite",
        { IsDwarfOrAsteroid: true } => "Dwarf-Asteroid",
        { IsComet: true } => "Comet",
        { IsMainPlanet: true } or { objectTag: "Pluto" } => "Planet",
        _ => "Moon",
    };

    public string InfoName => IsStar ? $"star_{StarIndex}_" : Name;

    public string ParentName => ParentPlanet?.Name switch
    {
        null => "",
        PlutoBarycentre => "pluto",
        var name => name,
    };

    public bool AtlasAvailability => false;

    public static string Capitalize(string s) => s.FirstLetterToUpper();

    public string[] GetFactsIdentifiers() => this switch
    {
        { IsArtificialSatellite: true } => [objectTag, "Satellites"],
        { IsDwarfOrAsteroid: true } => [Capitalize(objectTag), "Dwarf", "Asteroids"],
        { IsComet: true } => [Capitalize(objectTag), "Comets"],
        _ => [Capitalize(objectTag)],
    };

    public string GetFiguresKind()
    {
        Log.Info($"GetFiguresKind {Name}, is star = {IsStar}");
        // The three tags come first, or the Sun would end as "star" and the Earth as "planet".
        return this switch
        {
            { objectTag: "Earth" } => "earth",
            { objectTag: "Moon" } => "moon",
            { objectTag: "Sun" } => "sun",
            { IsArtificialSatellite: true } => "satellite",
            { IsDwarfOrAsteroid: true } or { IsComet: true } => "sso",
            { IsStar: true } => "star",
            { IsMainPlanet: true } or { objectTag: "Pluto" } => "planet",
            _ => "planet_moons",
        };
    }

    public string? GetValueForKey(string key)
    {
        // Averages are preferred, and the low and high ends serve only when neither average
        // exists. With neither, the plain figure below is tried.
        string? temperature = key != "TEMPERATURE"
            ? null
            : Lines(Figure(key + "_AVG_C"), Figure(key + "_AVG_F")) ?? Lines(Range(key, "C"), Range(key, "F"));
        return temperature ?? Lines(Figure(key), Figure(key + "_RELATIVE"));
    }

    /// <summary>Keeps the best of this body and its descendants whose markers lie near a tap; fainter ones lose.</summary>
    public void FindClosest(Vector2 screenPoint, ref Planet? bestPlanet, ref float bestDistance)
    {
        if (_lastCombinedVisibility == 0)
            return;

        if (HudPosition is { z: > 0 } marker)
        {
            float reach = TapRadiusInPoints * Utils.PixelScale(1);
            float squared = (screenPoint - new Vector2(marker.x, marker.y)).SqrMagnitude;
            // The reach is tested on the true distance, but the score is divided by visibility: 10
            // pixels off at visibility 1 scores 100 and beats 8 pixels off at 0.5, which scores
            // 128.
            if (squared < reach * reach && squared / _lastCombinedVisibility < bestDistance)
                (bestPlanet, bestDistance) = (this, squared / _lastCombinedVisibility);
        }

        foreach (var child in _childrenPlanets)
            child.FindClosest(screenPoint, ref bestPlanet, ref bestDistance);
    }

    public bool ColliderHitTest(Ray ray, out RaycastHit hit)
    {
        hit = default;
        // A body without a marker position passes this test; only one with a negative z is turned
        // away.
        return _lastCombinedVisibility != 0 && HudPosition is not { z: < 0 } && _surfaceCollider is not null
            && _surfaceCollider.Raycast(ray, out hit, 1e10f);
    }

    /// <summary>The least share of the Sun's disc that this body or a descendant leaves in view.</summary>
    public float SunIntersection(
        Vector3 sunPosition, Vector3 cameraPosition, float sunDistance, float sunRadius, ref Vector3 flarePosition)
    {
        if (_lastCombinedVisibility == 0)
            return 1;

        float least = ParentPlanet is null ? 1 : PlanetUtils.CalculateSunIntersection(
            Radius, LastPosition, sunPosition, cameraPosition, sunDistance, sunRadius, ref flarePosition);
        foreach (var child in _childrenPlanets)
        {
            if (child.IsArtificialSatellite)
                continue;
            // A child writes to its own flare position, so that one which hides less of the Sun
            // can't overwrite the best so far.
            var childFlare = Vector3.Zero;
            float share = child.SunIntersection(sunPosition, cameraPosition, sunDistance, sunRadius, ref childFlare);
            if (share < least)
                (least, flarePosition) = (share, childFlare);
        }

        return least;
    }

    /// <summary>
    /// Null only if both are missing; a single one stands alone, without a line break.
    /// </summary>
    static string? Lines(string? first, string? second) =>
        first is null || second is null ? first ?? second : first + "\n" + second;

    /// <summary>
    /// Needs both ends: a low of -5 and a high of 20 give "-5 / 20", and one alone gives null.
    /// </summary>
    string? Range(string key, string unit) =>
        Figure($"{key}_LOW_{unit}") is { } low && Figure($"{key}_HIGH_{unit}") is { } high ? $"{low} / {high}" : null;

    string? Figure(string prefix) => Localization.TextOrNull(prefix + "_TAG_VALUE_" + objectTag, "info");
}
