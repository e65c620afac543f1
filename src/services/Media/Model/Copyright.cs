using System.Text.Json.Nodes;

namespace Tamu.Service.Media;

/// <summary>Who made a picture or a text, and where to find them.</summary>
public class Copyright(string? author, string? url)
{
    public Copyright(JsonNode? node) : this(node.Member("author").AsText(), node.Member("url").AsText())
    {
    }

    public string? Author { get; } = author;

    public string? Url { get; } = url;

    public JsonObject ToJson() => new() { ["author"] = Author, ["url"] = Url };
}
