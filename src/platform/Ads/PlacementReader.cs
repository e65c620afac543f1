/*
 * Turns the JSON ad rules into placements keyed by their ID. Read pulls the placements one by one
 * through ReadPlacement, which calls ReadUnit for each unit. There are two grades of fault: Skip
 * logs and leaves out a single item, while a FormatException ends the reading and keeps what was
 * already gathered.
 */
using System.Text.Json.Nodes;
using Tamu.Metrics;
using static Tamu.Service.Ads.InterstitialsController;

namespace Tamu.Service.Ads;

/// <summary>Reads the placements and their units out of the ad rules, logging what is wrong with them.</summary>
static class PlacementReader
{
    /// <summary>From this level of the platform on, one mediated network is left out.</summary>
    const int FirstSdkWithoutChartboost = 26;

    /// <returns>After a fault, the placements that came before it.</returns>
    public static Dictionary<string, AdInfo> Read(JsonArray rules)
    {
        Dictionary<string, AdInfo> infos = [];
        string? error = null;
        try
        {
            // The query is lazy, so each placement is stored before the next is read: a fault in
            // the third still leaves the first two.
            foreach (AdInfo info in rules.Select(ReadPlacement).OfType<AdInfo>())
            {
                // An empty ID is noted and reading goes on, whereas a duplicate ID stops it.
                if (info.adID.Length == 0)
                    error = "No Ad ID";
                else if (!infos.TryAdd(info.adID, info))
                    throw new FormatException($"The placement {info.adID} is given twice");
            }
        }
        catch (FormatException fault)
        {
            error = "Exception: " + fault.Message;
            Log.Error(fault.Message);
        }
        // Sends at most one event per read, with the last error noted. Skipped items are only
        // logged, unless no placement remains.
        if (error is not null || infos.Count == 0)
            Analytics.LogEvent("Ad", "Error", error ?? "No infos", useScreenAsParameter: true);
        return infos;
    }

    static AdInfo? ReadPlacement(JsonNode? element)
    {
        var json = element as JsonObject ?? throw new FormatException("A placement is not an object");
        if (!json.ContainsKey("adID"))
            return Skip<AdInfo>("No Ad ID set");
        string id = json["adID"].AsText() ?? "";
        if (!json.ContainsKey("adUnits"))
            return Skip<AdInfo>($"Ad {id} has no adUnits tag");

        var units = json["adUnits"] as JsonArray ?? throw new FormatException($"The adUnits of {id} are not a list");
        // Entries that are not objects are dropped silently, and a placement may end up with no
        // units.
        return new AdInfo(id, [.. units.OfType<JsonObject>().Select(unit => ReadUnit(id, unit)).OfType<AdUnit>()]);
    }

    static AdUnit? ReadUnit(string id, JsonObject json)
    {
        if (json["type"] is null)
            return Skip<AdUnit>($"{id}: ad unit has no type");
        string type = json["type"].AsText() ?? throw new FormatException($"The type of a unit of {id} is not a text");
        // Checking the names, which are all upper case, accepts "google" but rejects numeric text
        // such as "0", which Enum.Parse would take.
        if (!Enum.GetNames<AdUnit.Types>().Contains(type.ToUpperInvariant()))
            return Skip<AdUnit>("Unknown ad type: " + type);
        if (json["value"].AsText() is not { } unitId)
            return Skip<AdUnit>($"{id}: ad unit has no id");

        // The "unitID" key holds the name for logs; the network's identifier comes from "value".
        string name = json["unitID"].AsText() ?? "";
        // Both conditions must hold: a matching name is kept at level 25 and dropped at 26.
        if (Device.GetAndroidSDKInt() >= FirstSdkWithoutChartboost
            && name.Contains("chartboost", StringComparison.OrdinalIgnoreCase))
        {
            Log.Warning("ADS: Skipping chartboost adUnit");
            return null;
        }
        return new AdUnit(Enum.Parse<AdUnit.Types>(type, ignoreCase: true), unitId, name, json["usePanel"].AsFlag() ?? false);
    }

    static T? Skip<T>(string why) where T : class
    {
        Log.Error(why);
        return null;
    }
}
