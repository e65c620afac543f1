using System.Text.Json.Nodes;

namespace Tamu.Service.Store;

/// <summary>The shipped tune file: what the catalogue's files are called, where packs come from, and their versions.</summary>
/// <remarks>An address that the file leaves empty comes from the settings.</remarks>
public static class TuneStore
{
    public const string PlatformSuffix = "android";

    const string FileName = $"TuneStore_{PlatformSuffix}.json";

    static JsonObject? tune;
    static Dictionary<string, int> productVersions = [];
    static string? configuredStorageURL;

    static TuneStore() => Runtime.OnReset(() => (tune, productVersions, configuredStorageURL) = (null, [], null));

    public static string StoreFileName => ProductFileName("Store");

    public static string StorePrefsName => ProductFileName("StorePrefs");

    /// <summary>The base address of the packs' files.</summary>
    public static string StorageURL
    {
        get
        {
            string shipped = Text("StorageURL");
            return configuredStorageURL ?? (shipped.Length > 0 ? shipped : AppSettings.Address("storageServer"));
        }
    }

    /// <summary>What the name of the presentation file is appended to.</summary>
    public static string StoreServerURL => Text("StoreFilesURL") is { Length: > 0 } shipped
        ? shipped
        : WebAddress.Join(Paths.ServerURL, "Store/")?.AbsoluteUri ?? "";

    /// <summary>Marks the identifiers of packs that views draw in colours of their own.</summary>
    public static string SpecialSuffix => Text("SpecialSuffix");

    public static bool HasSpecialSuffix => SpecialSuffix.Length > 0;

    /// <summary>-1 for a pack that has none.</summary>
    public static int GetProductVersion(string productID)
    {
        InitStore();
        return productVersions.GetValueOrDefault(productID, -1);
    }

    /// <exception cref="FormatException">The file has no versions, or one that is no number.</exception>
    public static void InitStore()
    {
        if (tune is not null)
            return;
        if (Json.TryParse(Utils.LoadTextFromReadOnlyAssets(StoreHelper.ShippedPath(FileName))) is not JsonObject file)
        {
            Log.Error("Error parsing " + FileName);
            return;
        }

        productVersions = (file["versions"] as JsonObject ?? throw new FormatException($"{FileName} has no versions"))
            .ToDictionary(entry => entry.Key, entry => StoreHelper.ToInteger(entry.Value));
        tune = file;
        UpdateStorageURL();
        RemoteConfig.Instance.OnFetchComplete += RemoteConfigOnFetchComplete;
    }

    public static void UpdateStorageURL()
    {
        if (RemoteConfig.Instance.GetValue<string>("storage_url") is { Length: > 0 } address)
            configuredStorageURL = address;
    }

    public static void RemoteConfigOnFetchComplete()
    {
        RemoteConfig.Instance.OnFetchComplete -= RemoteConfigOnFetchComplete;
        UpdateStorageURL();
    }

    static string Text(string key)
    {
        InitStore();
        return tune?[key].AsText() ?? "";
    }

    static string ProductFileName(string kind) => Text("ProductName") is { Length: > 0 } product
        ? $"{product}{Text("ProductNameSuffix")}_{kind}_{PlatformSuffix}.json"
        : "";
}
