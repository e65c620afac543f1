using System.Text.Json.Nodes;

namespace Tamu.Service.NewsFeed;

/// <summary>Reads the texts of one small part of a news item. A text that is missing is logged and comes out empty.</summary>
readonly struct PartReader(JsonObject node, string part)
{
    public static PartReader? Open(JsonNode? node, string part)
    {
        if (node is JsonObject members)
            return new PartReader(members, part);
        Log.Error($"error parse news {part}: node is not an object!");
        return null;
    }

    public string Text(string name) => Text(node[name], name);

    public string Text(JsonNode? value, string name)
    {
        if (value.AsText() is { } text)
            return text;
        Log.Error($"error parse news {part} {name}!");
        return "";
    }
}
