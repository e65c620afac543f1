using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tamu;

/// <summary>Reads JSON that comes from outside, where anything may be missing or of another type.</summary>
public static class Json
{
    static readonly JsonDocumentOptions Reading = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = OutsideText.MaxNesting,
    };

    static readonly JsonSerializerOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Parses a text. Of members that share a name the last one counts.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static JsonNode? Parse(string text)
    {
        using var document = JsonDocument.Parse(ByteOrderMark.Skipped(text), Reading);
        try
        {
            return ToNode(document.RootElement.Clone());
        }
        catch (InvalidOperationException halfOfASurrogatePair)
        {
            throw new JsonException(halfOfASurrogatePair.Message, halfOfASurrogatePair);
        }
    }

    /// <summary>The parsed text; null for no text and for one that is not JSON.</summary>
    public static JsonNode? TryParse(string? text)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether a text is well-formed, at a fraction of the cost of parsing it.</summary>
    public static bool IsWellFormed(string text)
    {
        try
        {
            JsonDocument.Parse(ByteOrderMark.Skipped(text), Reading).Dispose();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The compact text of a node, with letters outside ASCII left as they are.</summary>
    public static string Write(JsonNode? node) => node?.ToJsonString(Writing) ?? "null";

    /// <summary>The member of that name; null when there is none or the node is no object.</summary>
    public static JsonNode? Member(this JsonNode? node, string name) => (node as JsonObject)?[name];

    /// <summary>The elements of an array; none for any other node.</summary>
    public static IEnumerable<JsonNode?> Elements(this JsonNode? node) => node as JsonArray ?? Enumerable.Empty<JsonNode?>();

    /// <summary>The text of a string node; null for any other node.</summary>
    public static string? AsText(this JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>The value of a number node; null for any other node.</summary>
    public static double? AsNumber(this JsonNode? node) => node?.GetValueKind() == JsonValueKind.Number
        ? double.Parse(node.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture)
        : null;

    /// <summary>The value of a true or false node; null for any other node.</summary>
    public static bool? AsFlag(this JsonNode? node) => node is JsonValue value && value.TryGetValue(out bool flag) ? flag : null;

    /// <summary>The node as plain values: dictionaries and lists of objects, strings, longs, doubles and bools.</summary>
    public static object? ToPlain(this JsonNode? node) => node switch
    {
        JsonObject members => members.ToDictionary(member => member.Key, member => member.Value.ToPlain()),
        JsonArray elements => elements.Select(ToPlain).ToList(),
        JsonValue value when value.TryGetValue(out long whole) => whole,
        _ => node.AsText() ?? node.AsNumber() ?? (object?)node.AsFlag(),
    };

    static JsonNode? ToNode(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var members = new JsonObject();
                foreach (var member in element.EnumerateObject())
                    members[member.Name] = ToNode(member.Value);
                return members;
            case JsonValueKind.Array:
                return new JsonArray([.. element.EnumerateArray().Select(ToNode)]);
            case JsonValueKind.String:
                return JsonValue.Create(element.GetString());
            default:
                return JsonValue.Create(element);
        }
    }
}
