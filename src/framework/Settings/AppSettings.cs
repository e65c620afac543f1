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
        bool shipped = true;
        foreach (string path in layers.Where(Path.Exists))
        {
            if (Read(path) is { } layer)
                Overlay(settings, layer, path, judged: !shipped);
            shipped = false;
        }
        return settings;
    }

    /// <summary>The file's settings, or null after a line that says why it is ignored.</summary>
    static JsonObject? Read(string path)
    {
        try
        {
            if (Json.TryParse(Utils.ReadAllText(path, OutsideBytes.Document)) is JsonObject layer)
                return layer;
            Log.Error($"AppSettings: {path} is not a JSON object and is ignored");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"AppSettings: {path} is ignored: {failure.Message}");
        }
        return null;
    }

    // A user's value of another kind than the shipped one (a number for an address) would read as empty, unseen.
    static void Overlay(ConcurrentDictionary<string, JsonNode?> settings, JsonObject layer, string path, bool judged)
    {
        foreach (var (name, value) in layer)
        {
            if (judged && settings.TryGetValue(name, out var shipped) && KindOf(value) != KindOf(shipped))
            {
                Log.Error($"AppSettings: {name} in {path} is {KindOf(value)} where {KindOf(shipped)} belongs, and is ignored");
                continue;
            }
            settings[name] = value;
        }
    }

    static string KindOf(JsonNode? node) => node?.GetValueKind() switch
    {
        null or System.Text.Json.JsonValueKind.Null => "null",
        System.Text.Json.JsonValueKind.String => "a text",
        System.Text.Json.JsonValueKind.Number => "a number",
        System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False => "true or false",
        System.Text.Json.JsonValueKind.Array => "a list",
        _ => "an object",
    };
}
