/*
 * Fetches blocks of remote configuration and the list of apps with one query, and keeps the latest
 * answer in memory for Data to read. RequestData posts the query, Receive sorts what comes back by
 * tag, and the two Receive helpers store it before raising DataFetchCompleted. The app list is
 * also written to disk, so that Data has a reserve to offer in a later run before the server has
 * answered. The services whose events trigger further requests must exist before the provider is
 * constructed.
 */
using System.Text.Json.Nodes;
using Tamu.Initializer;
using Tamu.Metrics;
using Tamu.Service.Apps;
using Tamu.Service.Core;
using Tamu.Service.Core.GraphQL;
using static Tamu.Service.Configs.ConfigQueryDetails;

namespace Tamu.Service.Configs;

/// <summary>Asks for the configuration at once, every day, and after a long absence. A failure keeps the last answer.</summary>
public sealed class ConfigDataProvider : IConfigDataProvider
{
    const string ReserveFile = "reserve_apps.json";


    /// <summary>Each damaged list is told once, though it is read again on every call.</summary>
    static readonly HashSet<string> told = [];

    static ConfigDataProvider() => Runtime.OnReset(() =>
    {
        lock (told)
            told.Clear();
    });

    readonly IBaseServiceStates states;
    readonly string[] tags;
    JsonNode? blocks;
    JsonNode? apps;

    public ConfigDataProvider(IBaseServiceStates states, params string[] tags)
    {
        this.states = states;
        this.tags = tags;
        RequestData();
        // A service that is absent here is skipped for good, which leaves one trigger fewer for
        // new requests.
        ServiceInitializer.Instance<AppAnalytics>()?.NeedToRefreshData += RequestData;
        ServiceInitializer.Instance<IUpdateManager>()?.DayPassed += RequestData;
    }

    public event Action<string>? DataFetchCompleted;

    static string SavedReservePath => Path.Combine(Paths.PersistentDataPath, ReserveFile);

    /// <summary>
    /// Only the app list has a reserve; another tag gives null until an answer has brought it.
    /// Until a list is received, each call reads the reserve from disk again.
    /// </summary>
    public JsonNode? Data(string tag) => tag == AppListTag ? apps ?? GetReserveData() : blocks.Member(tag);

    /// <summary>The last list received in an earlier run, else the shipped one.</summary>
    static JsonNode? GetReserveData() =>
        (Path.Exists(SavedReservePath) ? ReadReserve(SavedReservePath) : null) ?? ReadReserve(Application.AssetPath(ReserveFile));

    /// <summary>A list whose entries are not all records is damaged.</summary>
    static JsonArray? ReadReserve(string path)
    {
        string? text = Utils.LoadTextFromReadOnlyAssets(path, OutsideBytes.Configuration);
        var list = Json.TryParse(text) as JsonArray;
        // An empty array passes this test, so a saved empty list is used and the shipped one is
        // not consulted.
        if (list is not null && list.All(entry => entry is JsonObject))
            return list;
        string step = string.IsNullOrEmpty(text) ? "load" : "parse";
        lock (told)
        {
            // Add is false for a path already told, so the saved and the shipped copy are each
            // reported once until a reset.
            if (told.Add(path))
                Log.Error($"ConfigDataProvider.GetReserveData(): Can't {step} reserve_apps! ({path})");
        }
        return null;
    }

    void RequestData()
    {
        bool wantsApps = tags.Contains(AppListTag);
        // With the tags config, rateConfig and apps, %tags% becomes "config rateConfig "; apps is
        // left out there because it has its own section at %apps%.
        string query = ConfigDetails
            .Replace("%apps%", wantsApps ? QueryDetails.AppsConfigDetail : "")
            .Replace("%filter%", wantsApps ? QueryDetails.Filter : "")
            .Replace("%tags%", string.Concat(tags.Where(tag => tag != AppListTag).Select(tag => tag + " ")));
        var variables = new JsonObject { ["filter"] = new JsonObject { ["platforms"] = new JsonArray(AppInfo.CurrentPlatform) } };
        QueryPool.Post(new QueryRequest(RequestTag, query, Receive) { Tags = [RequestTag, AppListTag] }, variables, states);
    }

    void Receive(string tag, QueryRequest.Status status, JsonNode? json)
    {
        // Returning before anything is assigned is what keeps the previous blocks and apps in
        // force.
        if (status != QueryRequest.Status.Complete)
        {
            // Without a server address, having no answer is the normal state of things.
            Action<string> tell = states.ServerUrl.Length > 0 ? Log.Error : Log.Info;
            tell($"ConfigDataProvider.RequestData(): {status}");
            return;
        }

        Log.Info("ConfigDataProvider.RequestData(): file loaded!");
        if (tag == RequestTag && json is JsonObject received)
            ReceiveBlocks(received);
        else if (tag == AppListTag && json is JsonArray list)
            ReceiveApps(list);
        else
            Log.Error($"ConfigDataProvider.RequestData(): {QueryRequest.Status.ParseDataError}");
    }

    void ReceiveBlocks(JsonObject received)
    {
        // The new object replaces the old one whole, so a block missing from it is gone. It is
        // assigned before the events because handlers such as RemoteConfig's call Data at once.
        blocks = received;
        foreach (string tag in tags.Where(received.ContainsKey))
            DataFetchCompleted?.Invoke(tag);
    }

    void ReceiveApps(JsonArray list)
    {
        // The list is in force even if saving fails; that costs only the reserve of a later run.
        apps = list;
        if (!Utils.WriteAllTextSafe(SavedReservePath, Json.Write(list)))
            Log.Error("ConfigDataProvider.SaveReserveData: Can't save reserve_apps!");
        DataFetchCompleted?.Invoke(AppListTag);
    }
}
