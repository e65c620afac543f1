using System.Text.Json.Nodes;

namespace Tamu.Service.Media;

/// <summary>How the media model reads JSON: a missing field is a format error, and a bad element is logged and skipped.</summary>
static class MediaJson
{
    public static string RequiredText(this JsonNode? node, string name) =>
        node.Member(name).AsText() is { Length: > 0 } text ? text : throw Missing(name);

    public static int RequiredInteger(this JsonNode? node, string name) =>
        (int)(node.Member(name).AsNumber() ?? throw Missing(name));

    /// <summary>The elements that parse; null when the node is no array.</summary>
    public static T[]? ParseEach<T>(this JsonNode? node, string what, Func<JsonNode?, T?> parse) where T : class =>
        (node as JsonArray)?.Select(element => TryParse(what, () => parse(element))).OfType<T>().ToArray();

    public static T? TryParse<T>(string what, Func<T?> parse) where T : class
    {
        try
        {
            return parse();
        }
        catch (FormatException fault)
        {
            Log.Error($"Can't parse {what}: {fault.Message}");
            return null;
        }
    }

    static FormatException Missing(string name) => new($"{char.ToUpperInvariant(name[0])}{name[1..]} is null");
}
