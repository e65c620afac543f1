using System.Text.Json.Nodes;

namespace Tamu.Service.Media;

/// <summary>One picture or video of the media API. The item stands even when its content cannot be read.</summary>
public class MediaItem<T>(string id, T? content) where T : MediaItemContent
{
    /// <exception cref="FormatException">The node has no id.</exception>
    public MediaItem(JsonNode? node) : this(node.RequiredText("id"), null)
    {
        CurrentLangs = (node.Member("contentLangs") as JsonArray)?.Select(Json.AsText).OfType<string>().ToArray();
        Content = ParseMediaItemContent(Id, node.Member("content"));
        Contents = node.Member("contents").ParseEach("Content", element => ParseMediaItemContent(Id, element));
    }

    public string Id { get; } = id;

    /// <summary>The languages in which the content exists.</summary>
    public string[]? CurrentLangs { get; }

    /// <summary>In the language that was asked for.</summary>
    public T? Content { get; } = content;

    public T[]? Contents { get; }

    /// <summary>Null for a missing node, and for a bad one, which is logged.</summary>
    public static T? ParseMediaItemContent(string id, JsonNode? node) => node is null ? null : MediaJson.TryParse("Content", () =>
        typeof(T) == typeof(ImageContent) ? new ImageContent(id, node) as T
        : typeof(T) == typeof(VideoContent) ? new VideoContent(id, node) as T
        : null);
}
