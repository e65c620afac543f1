using System.Globalization;
using System.Text.Json.Nodes;
using Tamu.MathLib;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace Tamu.Service.Gallery;

/// <summary>One picture of the gallery. Each stored size is an attachment, named by its pixels as in "640x480".</summary>
public class MediaItem
{
    const string DocumentLanguage = "en";

    /// <summary>A placeholder that has only a name.</summary>
    public MediaItem(string name) => Name = name;

    /// <summary>From a document of the gallery server, as <see cref="Json.ToPlain"/> gives it.</summary>
    /// <exception cref="FormatException">The id, the data, the attachments or the type of one of them is missing.</exception>
    public MediaItem(Map document)
    {
        ID = MediaID = document.GetValueOrDefault("_id") is string { Length: > 0 } id
            ? id
            : throw new FormatException("Document id is null");
        var data = Required(document, "data");
        Names = ParseLocalized<string>(data, "name");
        Descriptions = ParseLocalized<string>(data, "description");
        AutoLocalization = ParseLocalized<bool>(data, "auto");
        (Name, Description) = (DefaultLocalization(Names), DefaultLocalization(Descriptions));
        Copyright = data.GetValueOrDefault("copyright") as string;
        Links = ParseLinks(data);
        ShareURL = Links.LastOrDefault(link => link.IsCanonical)?.Url;

        foreach (var (key, attachment) in Required(document, "_attachments"))
            AddAttachment(key, key, () => TypeOf(attachment));
    }

    /// <summary>From one edge of a GraphQL answer, whose texts are in the display language.</summary>
    public MediaItem(JsonNode edge)
    {
        var node = edge.Member("node");
        var content = node.Member("content");
        var picture = content.Member("mediaItem");
        ID = MediaID = node.Member("id").AsText() ?? "";
        Name = Names[Localization.activeLanguage] = content.Member("title").AsText() ?? "";
        Description = Descriptions[Localization.activeLanguage] = content.Member("text").AsText() ?? "";
        AutoLocalization[Localization.activeLanguage] = content.Member("auto").AsFlag() ?? false;
        Links = [AuthorLink(picture, "image"), AuthorLink(node, "text")];
        ShareURL = node.Member("shareUrl").AsText();
        SourceURL = picture.Member("sourceUrl").AsText();
        Cursor = edge.Member("cursor").AsText() ?? "";

        foreach (string key in picture.Member("thumbnails").Elements().Select(Json.AsText).OfType<string>())
            AddAttachment(key, key.Replace("/", "").Replace("\"", ""), picture.Member("thumbnailContentType").AsText);
    }

    public string ID { get; set; } = "";

    public string MediaID { get; set; } = "";

    /// <summary>By language.</summary>
    public Dictionary<string, string> Names { get; set; } = [];

    public Dictionary<string, string> Descriptions { get; set; } = [];

    /// <summary>Whether a language's texts were translated by a machine.</summary>
    public Dictionary<string, bool> AutoLocalization { get; set; } = [];

    /// <summary>In the display language.</summary>
    public string? Name { get; set; }

    public string? Description { get; set; }

    public string? Copyright { get; set; }

    public MediaLink[] Links { get; set; } = [];

    public string? ShareURL { get; set; }

    public Vector2I[] Sizes { get; set; } = [];

    /// <summary>The media type of each attachment.</summary>
    public Dictionary<string, string?> Types { get; set; } = [];

    /// <summary>Where the attachments are, for an item whose files are not the gallery server's.</summary>
    public string? SourceURL { get; set; }

    public string Cursor { get; set; } = "";

    public bool CanBeShared => !string.IsNullOrEmpty(ShareURL);

    /// <summary>The values under a tag by language: the document's own as English, then those of its "localization".</summary>
    public static Dictionary<string, T> ParseLocalized<T>(Map? data, string tag)
    {
        var values = new Dictionary<string, T>();
        if (data?.GetValueOrDefault(tag) is T own)
            values[DocumentLanguage] = own;
        foreach (var entry in Objects(data, "localization"))
        {
            if (entry.GetValueOrDefault("language") is string { Length: > 0 } language && entry.GetValueOrDefault(tag) is T value)
                values[language] = value;
        }
        return values;
    }

    public static string? DefaultLocalization(Dictionary<string, string> texts) =>
        texts.GetValueOrDefault(Localization.activeLanguage) ?? texts.GetValueOrDefault(DocumentLanguage);

    public static MediaLink[] ParseLinks(Map data) =>
        [.. Objects(data, "links").Where(MediaLink.IsValid).Select(link => new MediaLink(link))];

    public static string[] ParseTags(Map data, string tag) =>
        data.GetValueOrDefault(tag) is string { Length: > 0 } words ? words.Split(' ') : [];

    /// <summary>With its dot; empty for what is neither picture nor video.</summary>
    /// <exception cref="KeyNotFoundException">The item has no such attachment.</exception>
    public string Extension(string attachmentId) =>
        ContentType(attachmentId).Split('/', 2) is ["image" or "video", var format] ? "." + format : "";

    /// <exception cref="KeyNotFoundException">The item has no such attachment.</exception>
    public string ContentType(string attachmentId) => Types[attachmentId] is { Length: > 0 } type ? type : "image/jpeg";

    static Map Required(Map document, string name) =>
        document.GetValueOrDefault(name) as Map ?? throw new FormatException($"Document {name} is null");

    static IEnumerable<Map> Objects(Map? data, string name) =>
        (data?.GetValueOrDefault(name) as List<object?> ?? []).OfType<Map>();

    static string? TypeOf(object? attachment) => attachment is Map fields && fields.TryGetValue("content_type", out object? type)
        ? type as string
        : throw new FormatException("Attachment content_type is null");

    static MediaLink AuthorLink(JsonNode? owner, string work)
    {
        var copyright = new Media.Copyright(owner.Member("copyright"));
        return new MediaLink(copyright.Author, copyright.Url, ["author", work]);
    }

    void AddAttachment(string key, string size, Func<string?> type)
    {
        if (size.Split('x') is not [var width, var height])
            return;
        if (int.TryParse(width, CultureInfo.InvariantCulture, out int x)
            && int.TryParse(height, CultureInfo.InvariantCulture, out int y))
            Sizes = [.. Sizes, new Vector2I(x, y)];
        Types[key] = type();
    }
}
