using System.Text.Json.Nodes;
using Tamu.Service.Gallery;
using Tamu.Service.Media;

namespace Tamu.Service.NewsFeed;

/// <summary>One news item. Making one never fails: a malformed part is logged and left empty.</summary>
public partial class NewsFeedItem
{
    /// <summary>An empty item that stands in for others; the title is not kept.</summary>
    public NewsFeedItem(string? title)
    {
    }

    /// <summary>From one edge of the paged feed.</summary>
    public NewsFeedItem(JsonNode? edge)
    {
        var node = edge.Member("node");
        Cursor = edge.Member("cursor").AsText();
        ID = node.Member("id").AsText() ?? "";
        ShareURL = node.Member("shareUrl").AsText();
        Date = ParseDate(node.Member("date"));
        Tags = ParseTags(node.Member("tags"));
        Topics = ParseTopics(node.Member("topics"));
        Copyright = new Copyright(node.Member("copyright"));
        SkyObjects = ParseSkyObjects(node.Member("skyObjects") as JsonArray);
        CalendarEvents = ParseCalendarEvents(node.Member("events") as JsonArray);
        Actions = ParseActions(node.Member("actions"));
        ReadContent(node.Member("content"));
        Image = ParseImage(node.Member("image"));
        Links = ParseLinks();
    }

    /// <summary>From a row of the store, where everything from the copyright on but the date is JSON text.</summary>
    public NewsFeedItem(string id, string? title, string? enTitle, string? preview, string? description, string? contentTitle,
        string? readingTime, string? shareUrl, string? copyright, string? date, string? tags, string? topics, string? actions,
        string? image, List<NewsFeedSkyObject>? skyObjects, List<string>? calendarEvents)
    {
        (ID, Name, EnTitle, Preview, Description, ContentTitle) = (id, title, enTitle, preview, description, contentTitle);
        ReadingTime = ParseReadingTime(readingTime);
        ShareURL = shareUrl;
        Copyright = new Copyright(Json.TryParse(copyright));
        Date = ParseDate(date);
        Tags = ParseTags(Json.TryParse(tags));
        Topics = ParseTopics(Json.TryParse(topics));
        Actions = ParseActions(Json.TryParse(actions));
        SkyObjects = [.. skyObjects ?? []];
        CalendarEvents = [.. calendarEvents ?? []];
        Image = ParseImage(Json.TryParse(image));
        Links = ParseLinks();
    }

    /// <summary>The item's place in the paged feed; null when it came from anywhere else.</summary>
    public string? Cursor { get; set; }

    public string ID { get; set; } = "";

    /// <summary>Of publication, in UTC.</summary>
    public DateTime Date { get; set; }

    public string? ShareURL { get; set; }

    public string[] Tags { get; set; } = [];

    public NewsFeedTopic[] Topics { get; set; } = [];

    /// <summary>Of the text; the picture carries its own.</summary>
    public Copyright? Copyright { get; set; }

    /// <summary>The ids of the calendar events that the item refers to.</summary>
    public string[] CalendarEvents { get; set; } = [];

    public NewsFeedSkyObject[] SkyObjects { get; set; } = [];

    public NewsFeedAction[] Actions { get; set; } = [];

    public MediaItem<ImageContent>? Image { get; set; }

    public string? Name { get; set; }

    public string? EnTitle { get; set; }

    /// <summary>The body, in markdown; an item from the store reads it from there when it is first asked for.</summary>
    public string? Description
    {
        get
        {
            if (TextSource is { } source)
                (field, TextSource) = (source(ID), null);
            return field;
        }
        set => (field, TextSource) = (value, null);
    }

    /// <summary>Where the body comes from when it is first asked for: the store, by the item's id.</summary>
    public Func<string, string?>? TextSource { get; set; }

    /// <summary>The heading of the table of contents.</summary>
    public string? ContentTitle { get; set; }

    /// <summary>The titles by language; null for an item from the store, as are the two maps below.</summary>
    public Dictionary<string, string?>? Names { get; set; }

    public Dictionary<string, string?>? Descriptions { get; set; }

    /// <summary>Whether a machine made the translation into a language.</summary>
    public Dictionary<string, bool>? AutoLocalization { get; set; }

    /// <summary>The authors of the picture, then the author of the text.</summary>
    public MediaLink[] Links { get; set; } = [];

    /// <summary>As the server gives it; 0 when unknown.</summary>
    public int ReadingTime { get; set; }

    public string? Preview { get; set; }

    public bool CanBeShared => !string.IsNullOrEmpty(ShareURL);

    /// <summary>What links call the item: the third part of an id such as "news_en_1042", else the whole id.</summary>
    public string? ShortID => ShortIdOf(ID);

    /// <summary>The short form of a news id: the third part of "news_en_1042", else the whole id; null for none.</summary>
    public static string? ShortIdOf(string? id) => id?.Split('_') switch
    {
        null or [""] => null,
        [_, _, var third, ..] => third,
        _ => id,
    };
}
