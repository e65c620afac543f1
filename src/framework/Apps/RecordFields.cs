/*
 * Reads text fields of a JSON record; Required builds on Optional, so a missing, empty or
 * non-scalar field makes it throw alike.
 */
using System.Text.Json.Nodes;

namespace Tamu.Service.Apps;

static class RecordFields
{
    /// <summary>Empty when missing. Identifiers may come as numbers.</summary>
    public static string Optional(this JsonNode? record, string key) => (record.Member(key) as JsonValue)?.ToString() ?? "";

    public static string Required(this JsonNode? record, string key, string label) =>
        record.Optional(key) is { Length: > 0 } text ? text : throw new FormatException(label + " is empty");
}
