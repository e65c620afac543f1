using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Tamu;
using Tamu.Network;
using static Tamu.Network.DownloadFile;

/// <summary>The satellites' element sets, by body name: those last downloaded, and the packaged ones for the rest.</summary>
public static class TleOrbits
{
    public const string CategoryName = "MaroviaLite";

    static string CachePath => GetCategoryPath(CategoryName);

    public static string GetCategoryPath(string name) => Path.Combine(Paths.TemporaryCachePath, GetCategoryFileName(name));

    public static string GetCategoryFileName(string name) => name.Replace('/', '_');

    /// <summary>Null when neither the cache nor the packaged document can be read.</summary>
    public static Dictionary<string, SatelliteOrbit>? GetDefaultOrbits()
    {
        var cached = ReadCache();
        if (Resources.Load<TextAsset>("SatellitesCouch") is not { } document)
        {
            if (cached is null)
                Log.Error("Missing settings file for satellites");
            return cached;
        }

        if (OrbitsFromCouchDirect(document.Text) is not { } packaged)
            return cached;
        return (cached ?? []).Where(entry => !IsAfterReEntry(entry.Value)).Concat(packaged.Select(entry => KeyValuePair.Create(entry.Key, ForToday(entry.Value))))
            .DistinctBy(entry => entry.Key).ToDictionary();
    }

    /// <summary>How many of the rows left out a document's one warning names with their reasons.</summary>
    const int RefusalsTold = 5;

    /// <summary>
    /// Null for a document that is malformed. Each row is judged alone, and a bad one is left out; one warning for the whole
    /// document counts them and names the first few, since a document of many thousand bad rows would flood the log.
    /// </summary>
    public static Dictionary<string, SatelliteOrbit>? OrbitsFromCouchDirect(string json)
    {
        if (Json.TryParse(json).Member("rows") is not JsonArray rows)
            return null;

        var orbits = new Dictionary<string, SatelliteOrbit>();
        var told = new List<(int Row, string Refusal)>();
        int refused = 0;
        for (int index = 0; index < rows.Count; index++)
        {
            if (rows[index].Member("doc") is not JsonObject doc)
                continue;
            var (orbit, refusal) = Judge(doc);
            if (orbit is not null)
                orbits.Add("sat" + orbit.NoradId, orbit);
            else if (++refused <= RefusalsTold)
                told.Add((index + 1, refusal));
        }

        if (refused == 1)
            Log.Warning($"Satellites: the element set in row {told[0].Row} is left out: {told[0].Refusal}");
        else if (refused > 1)
        {
            string more = refused > RefusalsTold ? $"; and {refused - RefusalsTold} more" : "";
            Log.Warning($"Satellites: {refused} element sets are left out, " +
                $"{string.Join("; ", told.Select(bad => $"row {bad.Row}: {bad.Refusal.TrimEnd('.')}"))}{more}.");
        }
        return orbits;

        (SatelliteOrbit? Orbit, string Refusal) Judge(JsonObject doc)
        {
            if (!ParseSatellite(doc, out string? name, out string? tle1, out string? tle2))
                return (null, "it lacks its name or one of its lines.");
            try
            {
                var orbit = new SatelliteOrbit(name, tle1, tle2);
                if (orbit.MeetsTheEarth)
                    return (null, $"its perigee, {orbit.PerigeeKm:F0} km from the Earth's centre, lies inside the Earth.");
                return orbits.ContainsKey("sat" + orbit.NoradId) ? (null, $"the satellite {orbit.NoradId} came before.") : (orbit, "");
            }
            catch (FormatException exception)
            {
                return (null, exception.Message);
            }
        }
    }

    public static bool ParseSatellite(
        JsonObject satellite, [NotNullWhen(true)] out string? name, [NotNullWhen(true)] out string? tle1,
        [NotNullWhen(true)] out string? tle2)
    {
        (name, tle1, tle2) = (satellite["name"].AsText(), satellite["tle1"].AsText(), satellite["tle2"].AsText());
        return name is not null && tle1 is not null && tle2 is not null;
    }

    /// <summary>Refreshes the cache in the background, and then the satellites among the bodies.</summary>
    /// <remarks>The documents are copied and judged on a pool thread: one of 30,000 rows takes seconds.</remarks>
    public static void LoadAllSatellitesFromCouch(List<Planet> planets) => Dispatcher.Add(Refresh(planets));

    static IEnumerator<Wait> Refresh(List<Planet> planets)
    {
        // The download goes to a copy, so that the cache is replaced only by a document that has been read; each process
        // has its own, since copies of the app that start together download at the same time.
        string cache = CachePath, draft = Leftovers.CopyPath(cache);
        yield return Wait.For(Task.Run(() => CopyWithTag(cache, draft)));

        DownloadStatus? status = null;
        var url = WebAddress.Join(
            Paths.SatellitesCouchServerURL, $"-/categories/{Uri.EscapeDataString(CategoryName)}/satellites");
        LoadWithEtag(url, draft, received => status = received, OutsideBytes.Satellites);
        while (status is null)
            yield return Wait.Frame;

        var judging = Task.Run(() => Keep(status.Value, draft, cache));
        yield return Wait.For(judging);
        if (judging.Result is { } orbits)
            Follow(planets, orbits);
    }

    /// <summary>The orbits to follow now: those downloaded, else the cached ones; null when nothing changed.</summary>
    static Dictionary<string, SatelliteOrbit>? Keep(DownloadStatus status, string draft, string cache)
    {
        // Read once, so that each refused row is told once.
        var downloaded = status == DownloadStatus.Complete ? ReadFile(draft) : null;
        if (downloaded is { Count: > 0 })
            CopyWithTag(draft, cache);
        else if (status == DownloadStatus.Complete)
            Log.Warning("The downloaded satellites document holds no usable element sets; the earlier ones stay.");
        Utils.DeleteFileSafe(draft);
        Utils.DeleteFileSafe(draft + ".etag");

        if (status == DownloadStatus.NotModified)
            return null;
        return downloaded is { Count: > 0 } ? downloaded : ReadFile(cache);
    }

    /// <summary>Gives a new trajectory to each satellite that the cached document has.</summary>
    public static void UpdateSatellites(List<Planet> planets) => Follow(planets, ReadFile(CachePath));

    static void Follow(List<Planet> planets, Dictionary<string, SatelliteOrbit>? orbits)
    {
        foreach (var planet in planets)
        {
            if (planet.IsArtificialSatellite && orbits?.GetValueOrDefault(planet.Name) is { } orbit && !IsAfterReEntry(orbit))
                Follow(planet, orbit);
        }
    }

    /// <exception cref="FormatException">The lines are not an element set.</exception>
    public static void SetTLETrajectoryForSatellite(Planet planet, string satName, string tle1, string tle2) =>
        Follow(planet, new SatelliteOrbit(satName, tle1, tle2));

    static void Follow(Planet satellite, SatelliteOrbit orbit)
    {
        (satellite.tle1, satellite.tle2) = (orbit.Line1, orbit.Line2);
        satellite.Trajectory = new PlanetTrajectory(satellite.Name, new ArtificialSatelliteObjectMath(orbit), true);
    }

    /// <summary>A damaged cache is removed with its tag, so that the next download brings the whole document again.</summary>
    static Dictionary<string, SatelliteOrbit>? ReadCache()
    {
        string path = CachePath;
        if (!Path.Exists(path))
            return null;
        if (ReadFile(path) is { } orbits)
            return orbits;
        Log.Warning($"The satellites cache {path} is damaged and is removed; the packaged element sets are used.");
        Utils.DeleteFileSafe(path);
        Utils.DeleteFileSafe(path + ".etag");
        return null;
    }

    static Dictionary<string, SatelliteOrbit>? ReadFile(string path) =>
        Utils.ReadAllTextSafe(path, OutsideBytes.Satellites) is { } text ? OrbitsFromCouchDirect(text) : null;

    /// <summary>
    /// A packaged set grows old with the app; an illustrative satellite is better than none. One that has come down keeps
    /// its true set, which shows it where it was before it fell.
    /// </summary>
    static SatelliteOrbit ForToday(SatelliteOrbit packaged)
    {
        var model = new ArtificialSatelliteObjectMath(packaged);
        double now = TimeMachineManager.NowJD;
        return model.Validate(now - 2) && model.Validate(now + 2) || BodyCatalogue.ReEntryOf(packaged.NoradId) < now
            ? packaged
            : packaged.MovedTo(Host.UtcNow);
    }

    /// <summary>A set dated after the satellite came down is not one it ever had: the earlier sets stay.</summary>
    static bool IsAfterReEntry(SatelliteOrbit orbit) => orbit.Epoch >= BodyCatalogue.ReEntryOf(orbit.NoradId);

    static void CopyWithTag(string from, string to)
    {
        Utils.DeleteFileSafe(to + ".etag");
        if (File.Exists(from) && Utils.ReadAllTextSafe(from, OutsideBytes.Satellites) is { } text && Utils.WriteAllTextSafe(to, text))
            SaveEtagToFile(to, TagOf(from));
    }

    /// <summary>A tag file that holds no tag is removed, so that the next download brings the whole document.</summary>
    static string? TagOf(string path)
    {
        string tagPath = path + ".etag";
        string? tag = LoadEtagFromFile(path);
        if (tag is null && Path.Exists(tagPath))
        {
            Log.Warning($"The satellites' entity tag {tagPath} is damaged and is removed; the whole document is asked for.");
            Utils.DeleteFileSafe(tagPath);
        }
        return tag;
    }

    public sealed record Satellite(string name = "", string tle1 = "", string tle2 = "");
}
