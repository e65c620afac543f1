/*
 * Holds the app records read from the configuration and finds the app that a name, an identifier,
 * a scheme or a link stands for. Instance creates the object and hooks it to the configuration's
 * provider as soon as there is one. From then on each completed fetch goes through UpdateConfig,
 * which swaps in a new array and raises AppListUpdated. The lists and the AppBy lookups search
 * through Ours, while AnalyzeURL matches store links and schemes against the records of every
 * platform.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Tamu.Initializer;
using Tamu.Service.Configs;

namespace Tamu.Service.Apps;

/// <summary>
/// The catalogue of the maker's apps. Lookups see only this platform's; it is empty until the configuration starts.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class AppIds : ISingleton
{
    const string SelfPlaceholder = "self";

    static AppIds? instance;

    AppInfo[] apps = [];
    IConfigDataProvider? provider;

    static AppIds() => Runtime.OnReset(() => instance = null);

    AppIds()
    {
    }

    public event Action? AppListUpdated;

    public static AppIds Instance
    {
        get
        {
            instance ??= new AppIds();
            // Tried at each access until a provider is found, so early callers hold the same
            // object that is filled later. Once provider is set this is skipped, which keeps the
            // subscription single.
            if (instance.provider is null && ServiceInitializer.Instance<ConfigInitializer>() is { } config)
                instance.Follow(config.ConfigDataProvider);
            return instance;
        }
    }

    public string[] SupportedSchemes => [.. Ours.Select(app => app.Scheme).Where(scheme => scheme.Length > 0).Distinct()];

    public AppInfo[] InstalledApps => [.. Ours.Where(app => app.IsInstalled)];

    public AppInfo[] CanBeInstalledApps =>
        [.. Ours.Where(app => app is { MarketIdentifier.Length: > 0, Scheme.Length: > 0, IsInstalled: false })];

    public AppInfo? SelfApp => AppByBundleIdentifier(Versions.BundleId);

    public string? SelfScheme => SelfApp?.Scheme is { Length: > 0 } scheme ? scheme : null;

    /// <summary>
    /// Evaluated afresh at each use, so results follow the latest list.
    /// </summary>
    IEnumerable<AppInfo> Ours => apps.Where(app => app.IsCurrentPlatform);

    public AppInfo? AppById(string? id) => Find(app => app.Identifier, id);

    public AppInfo? AppByName(string? appName) => Find(app => app.Name, appName);

    public AppInfo? AppByTitle(string? appTitle) => Find(app => app.Title, appTitle);

    public AppInfo? AppByBundleIdentifier(string? bundleIdentifier) => Find(app => app.BundleIdentifier, bundleIdentifier);

    public AppInfo? AppByURLScheme(string? scheme) => Find(app => app.Scheme, scheme);

    public AppInfo? AppByMarketIdentifier(string? marketIdentifier) => Find(app => app.MarketIdentifier, marketIdentifier);

    /// <summary>Turns a leading "self://" into this app's own scheme.</summary>
    [return: NotNullIfNotNull(nameof(url))]
    public string? ReplaceSelfScheme(string? url) =>
        url?.Split("://", 2) is [SelfPlaceholder, var rest] && SelfApp?.FormattedScheme is { } scheme ? scheme + rest : url;

    /// <summary>Whether the link names one of the stores in the setting "marketHosts".</summary>
    public bool IsMarketURL(string url) => AppSettings.List("marketHosts").Any(host => host.Length > 0 && url.Contains(host));

    /// <summary>
    /// The app that a link refers to, and the link to follow: into the app if it is installed, else to its store page.
    /// </summary>
    public AppInfo? AnalyzeURL(string url, out string updatedURL, out bool isMarketLink)
    {
        (var app, updatedURL, isMarketLink) = string.IsNullOrEmpty(url) ? (null, url, false) : Analyze(url);
        return app;
    }

    (AppInfo? App, string Url, bool IsMarketLink) Analyze(string url)
    {
        if (IsMarketURL(url) && AppInStoreLink(url) is { } listed)
            return (listed, url, true);
        // Only the first colon splits: "abc:x:y" gives "abc" and "x:y". Without a colon, or with
        // nothing before it, no app is found and the link is returned unchanged.
        if (url.Split(':', 2) is not [{ Length: > 0 } scheme, var rest])
            return (null, url, false);
        if (scheme == SelfPlaceholder)
            return (SelfApp, SelfScheme is { } own ? $"{own}:{rest}" : url, false);
        if (!apps.Any(app => app.Scheme == scheme))
            return (null, url, false);

        var target = apps.First(app => app.Scheme == scheme || app.BaseScheme == scheme);
        // An installed app gets everything after the colon under its own scheme; otherwise that
        // part is dropped in favour of the store page.
        return target.IsInstalled ? (target, $"{target.Scheme}:{rest}", false) : (target, target.MarketURL, true);
    }

    // One identifier may be the beginning of another.
    AppInfo? AppInStoreLink(string url) => apps
        .Where(app => app.MarketIdentifier.Length > 0 && url.Contains(app.MarketIdentifier))
        .MaxBy(app => app.MarketIdentifier.Length);

    /// <summary>
    /// Missing texts are stored as empty, so without the check an empty value would match the first
    /// app that lacks the field. The comparison is exact, case included.
    /// </summary>
    AppInfo? Find(Func<AppInfo, string> field, string? value) =>
        string.IsNullOrEmpty(value) ? null : Ours.FirstOrDefault(app => field(app) == value);

    void Follow(IConfigDataProvider source)
    {
        // Must be set before UpdateConfig, which reads from it. The direct call picks up data that
        // was fetched before the subscription.
        provider = source;
        provider.DataFetchCompleted += UpdateConfig;
        UpdateConfig(ConfigQueryDetails.AppListTag);
    }

    void UpdateConfig(string tag)
    {
        // When there is no array the previous list stays and no event is raised.
        if (provider?.Data(ConfigQueryDetails.AppListTag) is not JsonArray records)
            return;
        var read = new List<AppInfo>(records.Count);
        string? fault = null;
        int faults = 0;
        foreach (var record in records)
        {
            // Caught for each record, so that a damaged one costs only itself.
            try
            {
                read.Add(new AppInfo(record));
            }
            catch (FormatException failure)
            {
                fault ??= failure.Message;
                faults++;
            }
        }

        // A damaged list would otherwise cost a line for every entry.
        if (fault is not null)
            Log.Error($"AppCenter.LoadConfig: can't parse app: {fault}{(faults > 1 ? $", and {faults - 1} more" : "")}");
        // Assigned before the event, so handlers already see the new list. Replacing the array
        // whole leaves a running enumeration of the old one undisturbed.
        apps = [.. read];
        AppListUpdated?.Invoke();
    }
}
