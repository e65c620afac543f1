/*
 * Sends three GraphQL requests through one Post method: fetch the units, report an ad's start,
 * report its finish. Fetched units go out through AdUnitsUpdated, never as a return value. A fetch
 * follows a direct call, a StatesUpdated event or a successful start report, so listeners must
 * expect their units to be replaced while an ad is on screen.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tamu.Service.Core.GraphQL;
using QueryDetails = Tamu.Service.AdCore.Utils.QueryDetails;

namespace Tamu.Service.AdCore;

/// <summary>Fetches the ad units and reports impressions. After a failure nothing changes and nothing is tried again.</summary>
public sealed class AdLoader
{
    readonly string[] _adUnitIds;
    readonly IStatesProvider _statesProvider;
    readonly AdType[] _supportedAdTypes;

    /// <summary>
    /// The unit ids are read once, here, while language, time zone and excluded tags are read anew
    /// for each fetch. No fetch starts here, so the owner can subscribe to AdUnitsUpdated before
    /// its first FillAdUnits.
    /// </summary>
    public AdLoader(IStatesProvider statesProvider, AdType[] supportedAdTypes)
    {
        (_statesProvider, _supportedAdTypes, _adUnitIds) = (statesProvider, supportedAdTypes, statesProvider.AdUnitIds);
        statesProvider.StatesUpdated += FillAdUnits;
    }

    /// <summary>
    /// Passes null when the answer was not a list; AdCoreCenter then holds no units.
    /// </summary>
    public event Action<Dictionary<string, AdUnit>?>? AdUnitsUpdated;

    /// <summary>What the user has already, and need not be told about.</summary>
    public string[] ExcludedTags => [.. _statesProvider.InstalledApps, .. _statesProvider.PurchasedInApps];

    public static void PrintAllAdUnits(Dictionary<string, AdUnit>? units)
    {
        if (units is not { Count: > 0 })
            Log.Info("AdCore.AdUnit: no ad units");
        foreach (var (_, unit) in units ?? [])
            Log.Info($"AdCore.AdUnit: {unit}");
    }

    public void FillAdUnits() => Post(nameof(FillAdUnits), "adUnits", QueryDetails.ChannelDetails, UnitVariables(), json =>
    {
        var units = AdParser.ParseAdUnits(json);
        AdUnitsUpdated?.Invoke(units);
    });

    /// <summary>Afterwards the server may have other ads, so the units are fetched again.</summary>
    public void StartAdImpression(IAd ad) => Post(nameof(StartAdImpression), "adImpressionStart", QueryDetails.ImpressionStart,
        new JsonObject { ["adId"] = ad.Id }, _ => FillAdUnits());

    /// <param name="action">Null when the user dismissed the ad.</param>
    public void FinishAdImpression(IAd ad, AdAction? action) => Post(nameof(FinishAdImpression), "adImpressionFinish",
        QueryDetails.ImpressionFinish, new JsonObject { ["adId"] = ad.Id, ["actionId"] = AdAction.IdOf(action) }, null);

    /// <summary>
    /// Formatting turns enum values into their names, so AdType.TextAd is sent as "TextAd".
    /// </summary>
    static JsonArray ListOf<T>(T[] items) => [.. items.Select(item => (JsonNode)$"{item}")];

    JsonObject UnitVariables()
    {
        var variables = new JsonObject
        {
            ["langCode"] = _statesProvider.Language,
            ["imageLangCode"] = _statesProvider.Language,
            ["tzOffset"] = _statesProvider.TimeZoneOffset.ToString(CultureInfo.InvariantCulture),
            ["adUnitIds"] = ListOf(_adUnitIds),
        };
        // The property builds a new array at each read, so the pattern keeps this one; an empty
        // list is left out of the request.
        if (ExcludedTags is [_, ..] tags)
            variables["excludeTags"] = ListOf(tags);
        if (_supportedAdTypes.Length > 0)
            variables["supportedAdTypes"] = ListOf(_supportedAdTypes);
        return variables;
    }

    /// <summary>
    /// The step only labels the log line. A null handler, as for the finish report, ignores a
    /// successful answer.
    /// </summary>
    void Post(string step, string operation, string query, JsonObject variables, Action<JsonNode?>? completed)
    {
        var request = new QueryRequest(operation, query, (_, status, json) =>
        {
            if (status == QueryRequest.Status.Complete)
                completed?.Invoke(json);
            else
                Log.Error($"AdLoader.{step}: {status}");
        });
        QueryPool.Post(request, variables, _statesProvider);
    }
}
