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
        return (cached ?? []).Concat(packaged.Select(entry => KeyValuePair.Create(entry.Key, ForToday(entry.Value))))
            .DistinctBy(entry => entry.Key).ToDictionary();
    }

    /// <summary>Null for a document that is malformed; each row is judged alone, and a bad one is left out with a warning.</summary>
    public static Dictionary<string, SatelliteOrbit>? OrbitsFromCouchDirect(string json)
    {
        if (Json.TryParse(json).Member("rows") is not JsonArray rows)
            return null;

        var orbits = new Dictionary<string, SatelliteOrbit>();
        for (int index = 0; index < rows.Count; index++)
        {
            if (rows[index].Member("doc") is not JsonObject doc)
                continue;
            var (orbit, refusal) = Judge(doc);
            if (orbit is null)
                Log.Warning($"Satellites: the element set in row {index + 1} is left out: {refusal}");
            else
                orbits.Add("sat" + orbit.NoradId, orbit);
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
    public static void LoadAllSatellitesFromCouch(List<Planet> planets)
    {
        // The download goes to a copy, so that the cache is replaced only by a document that has been read; each process
        // has its own, since copies of the app that start together download at the same time.
        string cache = CachePath, draft = $"{cache}.{Environment.ProcessId}.new";
        CopyWithTag(cache, draft);
        var url = WebAddress.Join(
            Paths.SatellitesCouchServerURL, $"-/categories/{Uri.EscapeDataString(CategoryName)}/satellites");
        LoadWithEtag(url, draft, status =>
        {
            // Read once, so that each refused row is told once.
            var downloaded = status == DownloadStatus.Complete ? ReadFile(draft) : null;
            if (downloaded is { Count: > 0 })
                CopyWithTag(draft, cache);
            else if (status == DownloadStatus.Complete)
                Log.Warning("The downloaded satellites document holds no usable element sets; the earlier ones stay.");
            Utils.DeleteFileSafe(draft);
            Utils.DeleteFileSafe(draft + ".etag");

            if (status != DownloadStatus.NotModified)
                Follow(planets, downloaded is { Count: > 0 } ? downloaded : ReadFile(cache));
        }, OutsideBytes.Satellites);
    }

    /// <summary>Gives a new trajectory to each satellite that the cached document has.</summary>
    public static void UpdateSatellites(List<Planet> planets) => Follow(planets, ReadFile(CachePath));

    static void Follow(List<Planet> planets, Dictionary<string, SatelliteOrbit>? orbits)
    {
        foreach (var planet in planets)
        {
            if (planet.IsArtificialSatellite && orbits?.GetValueOrDefault(planet.Name) is { } orbit)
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

    /// <summary>A packaged set grows old with the app; an illustrative satellite is better than none.</summary>
    static SatelliteOrbit ForToday(SatelliteOrbit packaged)
    {
        var model = new ArtificialSatelliteObjectMath(packaged);
        double now = TimeMachineManager.NowJD;
        return model.Validate(now - 2) && model.Validate(now + 2) ? packaged : packaged.MovedTo(Host.UtcNow);
    }

    static void CopyWithTag(string from, string to)
    {
        Utils.DeleteFileSafe(to + ".etag");
        if (File.Exists(from) && Utils.ReadAllTextSafe(from) is { } text && Utils.WriteAllTextSafe(to, text))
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
