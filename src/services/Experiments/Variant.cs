using System.Text.Json.Nodes;

namespace Tamu;

/// <summary>One arm of a text experiment.</summary>
/// <param name="TagReplaceMapping">For each table, the keys that stand in for others.</param>
public readonly record struct Variant(string? Id, Dictionary<string, Dictionary<string, string>> TagReplaceMapping)
{
    public static Variant? FromJson(JsonObject? json)
    {
        if (json is null)
            return null;

        var mapping = new Dictionary<string, Dictionary<string, string>>();
        foreach (var entry in json["tables"].Elements())
        {
            if (entry.Member("table").AsText() is { Length: > 0 } table && entry.Member("tags") is JsonObject tags)
                Merge(mapping, table, tags.Select(tag => KeyValuePair.Create(tag.Key, tag.Value.AsText() ?? "")));
        }
        return new Variant(json["identifier"].AsText(), mapping);
    }

    /// <summary>Later keys override earlier ones; empty ones are skipped.</summary>
    internal static void Merge(Dictionary<string, Dictionary<string, string>> mapping, string table,
        IEnumerable<KeyValuePair<string, string>> tags)
    {
        mapping.TryAdd(table, []);
        foreach (var (key, replacement) in tags.Where(tag => tag.Key.Length > 0 && tag.Value.Length > 0))
            mapping[table][key] = replacement;
    }
}
