/*
 * Turns one catalogue record into a read-only description of an app and tells whether that app is
 * on this device. The constructor does all the parsing with two degrees of strictness: a fault in
 * a required field throws and rejects the record, while damaged purchases or a damaged icon are
 * logged and left out. AppIds relies on this when it skips records that throw.
 */
using System.Text.Json.Nodes;

namespace Tamu.Service.Apps;

/// <summary>One of the maker's apps. A text that the catalogue does not give is empty.</summary>
public sealed class AppInfo
{
    public const string CurrentPlatform = "android";

    const string PackagePrefix = "com.tamu";

    /// <exception cref="FormatException">The bundle identifier, the name or the platform is missing or wrong.</exception>
    public AppInfo(JsonNode? json)
    {
        BundleIdentifier = json.Required("bundleId", "Bundle identifier");
        Name = json.Required("name", "Name");
        Platform = ReadPlatform(json.Required("platform", "Platform"));
        Title = json.Optional("title");
        Identifier = json.Optional("id");
        Scheme = json.Optional("scheme");
        BaseScheme = json.Optional("baseScheme");
        MarketIdentifier = json.Optional("marketId");
        AdCoreIdentifier = json.Optional("adcoreId");
        MarketURL = json.Optional("marketUrl");
        // A missing rate counts as 0, and the cast drops a fraction: 2.7 becomes 2.
        FeatureRate = (int)(json.Member("featureRate").AsNumber() ?? 0);
        InApps = ReadPurchases(json.Member("inApps"));
        // Has to come after Name is assigned, because ReadIcon puts it in its log message.
        Icon = ReadIcon(json.Member("icon"));
    }

    public enum PlatformType
    {
        iOS,
        Android,
        WSA,
        Editor,
        Huawei,
    }

    public string BundleIdentifier { get; }

    public string Name { get; }

    public PlatformType Platform { get; }

    public string Title { get; }

    public string Identifier { get; }

    /// <summary>Without "://".</summary>
    public string Scheme { get; }

    /// <summary>The scheme that the editions of one product share.</summary>
    public string BaseScheme { get; }

    public string MarketIdentifier { get; }

    public string AdCoreIdentifier { get; }

    public string MarketURL { get; }

    /// <summary>The greater, the sooner the app is offered.</summary>
    public int FeatureRate { get; }

    public AppPurchases[] InApps { get; }

    public AppIcon Icon { get; }

    public string? IconName => Icon.Name;

    /// <summary>
    /// Null and not a bare "://" when there is no scheme, so that ReplaceSelfScheme leaves the link
    /// alone.
    /// </summary>
    public string? FormattedScheme => Scheme.Length > 0 ? Scheme + "://" : null;

    /// <summary>
    /// Huawei records count as a platform of their own and are not current here.
    /// </summary>
    public bool IsCurrentPlatform => Platform == PlatformType.Android;

    /// <summary>
    /// An app without a store identifier is reported as not installed, even if its package is on
    /// the device.
    /// </summary>
    public bool IsInstalled => MarketIdentifier.Length > 0 && IsAppInstalledByIDFast(BundleIdentifier);

    /// <summary>
    /// The prefix is tested first, so an identifier without it gives false before the package list
    /// is asked for.
    /// </summary>
    public static bool IsAppInstalledByIDFast(string appid) => appid.StartsWith(PackagePrefix, StringComparison.OrdinalIgnoreCase)
        && DeviceInfo.Current.InstalledPackages.Contains(appid, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Names must match in lower case: "Android" throws, and the record is rejected.
    /// </summary>
    static PlatformType ReadPlatform(string name) => name switch
    {
        "ios" => PlatformType.iOS,
        "android" => PlatformType.Android,
        "huawei" => PlatformType.Huawei,
        "wsa" => PlatformType.WSA,
        "editor" => PlatformType.Editor,
        _ => throw new FormatException("Platform is wrong"),
    };

    /// <summary>
    /// Null entries are passed over, and a purchase that fails to parse does not take the others
    /// with it.
    /// </summary>
    static AppPurchases[] ReadPurchases(JsonNode? list)
    {
        var purchases = new List<AppPurchases>();
        foreach (var record in list.Elements().OfType<JsonNode>())
        {
            try
            {
                purchases.Add(new AppPurchases(record));
            }
            catch (FormatException)
            {
                Log.Error("Can't parse inapp: " + Json.Write(list));
            }
        }

        return [.. purchases];
    }

    AppIcon ReadIcon(JsonNode? record)
    {
        try
        {
            return record is null ? default : new AppIcon(record);
        }
        catch (FormatException)
        {
            Log.Error("Can't parse icon: app name: " + Name);
            return default;
        }
    }
}
