using System.Text.Json.Nodes;

namespace Tamu.Service.Media;

public class VideoContent : MediaItemContent
{
    public VideoContent(string? langCode, string httpStreamPlaylist, string sourceUrl, MediaFile[]? thumbnails)
        : base(langCode, sourceUrl, thumbnails) => HttpStreamPlaylist = httpStreamPlaylist;

    public VideoContent(string? langCode, string? name, string? description, Copyright[]? copyrights, string httpStreamPlaylist,
        string sourceUrl, MediaFile[]? thumbnails, MediaFile[]? videos)
        : base(langCode, name, description, copyrights, sourceUrl, thumbnails) =>
        (HttpStreamPlaylist, Videos) = (httpStreamPlaylist, videos);

    /// <exception cref="FormatException">There is no source address, no playlist or no valid thumbnail.</exception>
    public VideoContent(string id, JsonNode? node) : base(id, node)
    {
        HttpStreamPlaylist = node.RequiredText("httpStreamPlaylist");
        Videos = node.Member("videos").ParseEach("Video", element => new MediaFile(id, element));
    }

    public string HttpStreamPlaylist { get; }

    public MediaFile[]? Videos { get; }
}
