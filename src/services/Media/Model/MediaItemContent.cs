using System.Text.Json.Nodes;

namespace Tamu.Service.Media;

/// <summary>The texts and stored pictures of a media item in one language.</summary>
public class MediaItemContent(
    string? langCode, string? name, string? description, Copyright[]? copyrights, string sourceUrl, MediaFile[]? thumbnails)
{
    public MediaItemContent(string? langCode, string sourceUrl, MediaFile[]? thumbnails)
        : this(langCode, null, null, [], sourceUrl, thumbnails)
    {
    }

    /// <exception cref="FormatException">There is no source address, or no thumbnail of the list is valid.</exception>
    public MediaItemContent(string id, JsonNode? node) : this(node.Member("langCode").AsText(), node.Member("name").AsText(),
        node.Member("description").AsText(), ParseCopyrights(node.Member("copyrights")), node.RequiredText("sourceUrl"),
        ParseThumbnails(id, node.Member("thumbnails")))
    {
    }

    public string? LangCode { get; } = langCode;

    public string? Name { get; } = name;

    public string? Description { get; } = description;

    public Copyright[]? Copyrights { get; } = copyrights;

    /// <summary>The address of the folder with the stored files, ending in its separator.</summary>
    public string SourceUrl { get; } = sourceUrl;

    /// <summary>The stored sizes of the picture.</summary>
    public MediaFile[]? Thumbnails { get; } = thumbnails;

    public static Copyright[]? ParseCopyrights(JsonNode? node) => node.ParseEach("Copyright", element => new Copyright(element));

    /// <exception cref="FormatException">The array holds no valid file.</exception>
    public static MediaFile[]? ParseThumbnails(string? id, JsonNode? node)
    {
        var files = string.IsNullOrEmpty(id) ? null : node.ParseEach("Thumbnail", element => new MediaFile(id, element));
        return files is [] ? throw new FormatException("No Thumbnail") : files;
    }

    public static JsonArray? ToJson(Copyright[]? copyrights) =>
        copyrights is null ? null : new JsonArray([.. copyrights.Select(copyright => copyright.ToJson())]);

    public static JsonArray? ToJson(MediaFile[]? thumbnails) =>
        thumbnails is null ? null : new JsonArray([.. thumbnails.Select(file => file.ToJson())]);
}
