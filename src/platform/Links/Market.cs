using Tamu;
using Tamu.Metrics;
using Tamu.Service.Apps;

/// <summary>Opens pages of the app store, at the web address in the setting "storeAddress".</summary>
public static class Market
{
    const string Scheme = "market://", Secure = "https://";

    /// <summary>The maker's name as a search term, escaped.</summary>
    public static string TamuApps => "Tamu%20Technology";

    /// <summary>Whether there is a store. Without one only ready links open.</summary>
    public static bool IsAvailable => StoreAddress.StartsWith(Secure, StringComparison.Ordinal);

    static string StoreAddress => AppSettings.Address("storeAddress");

    /// <param name="path">The name or bundle identifier of one of the maker's apps, a publisher, or an https link.</param>
    /// <returns>Whether the system took the link.</returns>
    public static bool OpenMarket(string path, bool showInsideApp = false, string? source = null, string? campaign = null,
        bool openToRate = false)
    {
        string link = Link(path.Replace("%BUNDLE_ID%", Versions.BundleId).Replace("%TAMU_APPS%", TamuApps), source, campaign);
        Analytics.LogEvent("Market", "OpenURL", link);
        if (IsAvailable && link.StartsWith(Scheme, StringComparison.Ordinal))
            link = $"{StoreAddress}/{link[Scheme.Length..]}";
        return OpenURLManager.Instance.OpenURL(link);
    }

    /// <inheritdoc cref="OpenMarket"/>
    public static bool OpenMarketToRate(string path, bool showInsideApp = false, string? source = null,
        string? campaign = null) => OpenMarket(path, false, source, campaign);

    public static AppInfo? AppByIndentifier(string? identifier) =>
        AppIds.Instance.AppByName(identifier) ?? AppIds.Instance.AppByBundleIdentifier(identifier);

    static string Link(string reference, string? source, string? campaign)
    {
        if (AppByIndentifier(reference) is { } app)
        {
            string id = app.MarketIdentifier.Length > 0 ? app.MarketIdentifier : app.BundleIdentifier;
            return $"{Scheme}details?id={Uri.EscapeDataString(id)}{Referrer(source, campaign)}";
        }

        // A search term may come escaped or not.
        return reference.StartsWith(Secure, StringComparison.Ordinal)
            ? reference
            : $"{Scheme}search?q=pub:{Uri.EscapeDataString(Uri.UnescapeDataString(reference))}";
    }

    static string Referrer(string? source, string? campaign) => string.IsNullOrEmpty(source) || string.IsNullOrEmpty(campaign)
        ? ""
        : $"&referrer=utm_source%3D{Uri.EscapeDataString(source)}%26utm_campaign%3D{Uri.EscapeDataString(campaign)}";
}
