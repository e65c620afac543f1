using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Tamu;

/// <summary>Addresses, keys and switches of this installation: the shipped settings.json, overlaid by the user's.</summary>
/// <remarks>A missing setting is empty, and an empty address means offline. Safe on any thread.</remarks>
public static class AppSettings
{
    const string FileName = "settings.json";


    static Lazy<ConcurrentDictionary<string, JsonNode?>> values = new(Load);

    static AppSettings() => Runtime.OnReset(() => values = new(Load));

    /// <summary>The GraphQL endpoint.</summary>
    public static string ApiServer => Address("apiServer");

    public static string SupportEmail => Text("supportEmail");

    public static string Text(string name) => Find(name).AsText() ?? "";

    public static bool Flag(string name) => Find(name).AsFlag() ?? false;

    public static string[] List(string name) => [.. Find(name).Elements().Select(Json.AsText).OfType<string>()];

    /// <summary>A server's base address, without a trailing slash.</summary>
    public static string Address(string name) => Text(name).TrimEnd('/');

    /// <summary>Overrides a setting until the app ends.</summary>
    public static void Set(string name, JsonNode? value) => values.Value[name] = value;

    static JsonNode? Find(string name) => values.Value.GetValueOrDefault(name);

    static ConcurrentDictionary<string, JsonNode?> Load()
    {
        var settings = new ConcurrentDictionary<string, JsonNode?>();
        string[] layers = [Application.AssetPath(FileName), Path.Combine(Application.ConfigPath, FileName)];
        foreach (string path in layers.Where(Path.Exists))
        {
            if (Json.TryParse(Utils.ReadAllTextSafe(path, OutsideBytes.Document)) is not JsonObject layer)
            {
                Log.Error($"AppSettings: {path} is not a JSON object and is ignored");
                continue;
            }

            foreach (var (name, value) in layer)
                settings[name] = value;
        }
        return settings;
    }
}
