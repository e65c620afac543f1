using System.Text.Json.Nodes;

namespace Tamu.Service.NewsFeed;

/// <summary>An object in the sky that a news item is about; <paramref name="Type"/> is the server's name for its kind.</summary>
public readonly record struct NewsFeedSkyObject(string Id, string Type)
{
    public NewsFeedSkyObject(JsonNode? node) : this("", "")
    {
        if (PartReader.Open(node, "sky object") is { } fields)
            (Id, Type) = (fields.Text("id"), fields.Text(node.Member("__typename"), "type"));
    }
}
