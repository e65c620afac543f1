namespace Tamu.Service.Gallery;

/// <summary>A titled link, with the words that say how it relates to its item.</summary>
public class MediaLink(string? title, string? url, string[] relations)
{
    public MediaLink(string? title, string? url) : this(title, url, [])
    {
    }

    /// <summary>From a link object of a gallery document.</summary>
    /// <exception cref="FormatException">It has no "href" or no "rel".</exception>
    public MediaLink(Dictionary<string, object?> link)
        : this(link.GetValueOrDefault("title") as string, link.GetValueOrDefault("href") as string) =>
        Relations = IsValid(link)
            ? ((string)link["rel"]!).ToLowerInvariant().Split(' ')
            : throw new FormatException("A link needs an address and a relation");

    public string[] Relations { get; set; } = relations;

    public string? Title { get; set; } = title;

    public string? Url { get; set; } = url;

    public bool IsCanonical => Is("canonical");

    public bool IsRelated => Is("related");

    public bool IsAuthor => Is("author");

    internal static bool IsValid(Dictionary<string, object?> link) =>
        link.ContainsKey("href") && link.GetValueOrDefault("rel") is string;

    bool Is(string relation) => !string.IsNullOrEmpty(Url) && Relations.Contains(relation);
}
