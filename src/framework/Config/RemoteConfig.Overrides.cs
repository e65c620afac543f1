using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tamu.Service;

// A link that opens the app can force a variant or a value until the app ends.
public partial class RemoteConfig
{
    public const string ABTestUrlPattern = @"abtest/(\S*)=(\d*)";
    /// <summary>The key ends at the first "=", so that a value may hold one, as an address's query does.</summary>
    public const string ValueUrlPattern = @"config/([^=\s]*)=(\S*)";

    /// <summary>Addresses and secrets: anyone can make the user open a link, so a link has no say in them.</summary>
    static readonly string[] ProtectedKeys = ["storage_url", "gallery_cdn", "galleryAuthKey"];

    readonly Dictionary<string, string> forcedVariants = [];
    readonly Dictionary<string, string> forcedValues = [];

    /// <summary>What an opened link has forced on a key; null if nothing.</summary>
    public JsonNode? GetOptionForUrl(string key)
    {
        Log.Info("RemoteConfig.GetOptionForUrl: " + key);
        if (forcedValues.TryGetValue(key, out string? value))
            return value;
        return short.TryParse(forcedVariants.GetValueOrDefault(key), out short index)
            ? VariantsOf(key).ElementAtOrDefault(index).Member("variant_value")
            : null;
    }

    bool OpenURLManagerOpenedByURL(string url)
    {
        Log.Info("RemoteConfig.OpenURLManagerOpenedByURL: url " + OpenURLManager.ForLog(url));
        return TryForce(url, ABTestUrlPattern, forcedVariants) || TryForce(url, ValueUrlPattern, forcedValues);
    }

    bool TryForce(string url, string pattern, Dictionary<string, string> overrides)
    {
        if (Regex.Match(url, pattern, RegexOptions.NonBacktracking) is not { Success: true, Groups: [_, var key, var value] })
            return false;

        if (ProtectedKeys.Contains(key.Value))
        {
            Log.Warning($"RemoteConfig.OpenURLManagerOpenedByURL: a link may not change {key.Value}");
            return true;
        }

        Log.Info("RemoteConfig.OpenURLManagerOpenedByURL: " + key.Value);
        overrides[key.Value] = value.Value;
        OnFetchComplete?.Invoke();
        return true;
    }
}
