using System.Text.Json.Nodes;

namespace Tamu.Service.Media;

public class ImageContent : MediaItemContent
{
    public ImageContent(string? langCode, string sourceUrl, MediaFile[]? thumbnails) : base(langCode, sourceUrl, thumbnails)
    {
    }

    public ImageContent(string? langCode, string? name, string? description, Copyright[]? copyrights, string sourceUrl,
        MediaFile[]? thumbnails, string? downloadUrl, string? shareUrl)
        : base(langCode, name, description, copyrights, sourceUrl, thumbnails) =>
        (DownloadUrl, ShareUrl) = (downloadUrl, shareUrl);

    /// <inheritdoc cref="MediaItemContent(string, JsonNode)"/>
    public ImageContent(string id, JsonNode? node) : base(id, node) =>
        (DownloadUrl, ShareUrl) = (node.Member("downloadUrl").AsText(), node.Member("shareUrl").AsText());

    public string? DownloadUrl { get; }

    public string? ShareUrl { get; }
}
