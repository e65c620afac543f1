using System.Text.Json.Nodes;

namespace Tamu.Service.Media;

/// <summary>A list of videos, as far as its pages have arrived.</summary>
public class MediaCategory
{
    /// <exception cref="FormatException">The node has no id.</exception>
    public MediaCategory(JsonNode? node)
    {
        Id = node.RequiredText("id");
        Combine(node);
    }

    public string Id { get; set; }

    /// <summary>How many items the server has.</summary>
    public int TotalCount { get; set; }

    /// <summary>Where the next page starts.</summary>
    public JsonNode? Cursor { get; set; }

    public List<MediaItem<VideoContent>> MediaItemsList { get; set; } = [];

    /// <summary>
    /// Reads one page and takes its count and cursor. Null for a missing page, and for a bad one, which is logged.
    /// </summary>
    public List<MediaItem<VideoContent>>? ParsingJson(JsonNode? node) =>
        node is null ? null : MediaJson.TryParse("RequestMediaCategory", () => ReadPage(node));

    public void Combine(JsonNode? node) => MediaItemsList.AddRange(ParsingJson(node.Member("mediaItems")) ?? []);

    List<MediaItem<VideoContent>> ReadPage(JsonNode page)
    {
        TotalCount = (int)(page.Member("totalCount").AsNumber() ?? 0);
        var edges = page.Member("edges").Elements().ToList();
        var items = edges.ConvertAll(edge => new MediaItem<VideoContent>(edge.Member("node")));
        Cursor = edges.LastOrDefault().Member("cursor");
        return items;
    }
}
