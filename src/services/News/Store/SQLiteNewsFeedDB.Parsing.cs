/*
 * Turns one changed node into the news row and the two lists that Put writes. Put calls all three
 * parsers before it writes anything, and a null from one of them makes it skip the item, so what
 * was stored under that id stays. Texts and lists beyond their bounds are shortened, while an
 * overlong id refuses the node.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tamu.Service.NewsFeed;

// A field that is missing or null stays empty; one of the wrong kind fails its node.
public partial class SQLiteNewsFeedDB
{
    static DAL.news? ParseNews(JsonNode node)
    {
        if (node is not JsonObject)
            return Refuse<DAL.news>("node");
        if (node.Member("content") is not JsonObject content)
            return Refuse<DAL.news>("content");

        // Column sets this as the initializer below runs, and only the first fault stays: with a
        // number as title and a string as tags, the log names the title.
        string? firstFault = null;
        var row = new DAL.news
        {
            id = Column(node["id"], "id"),
            title = Column(content["title"], "title"),
            en_title = Column(content["enTitle"], "enTitle"),
            preview = Column(content["preview"], "preview"),
            description = Column(content["text"], "description"),
            content_title = Column(content["tocHeader"], "content title"),
            reading_time = Column(content["readingTime"], "reading time", JsonValueKind.Number),
            share_url = Column(node["shareUrl"], "share url"),
            copyright = Column(node["copyright"], "copyright", JsonValueKind.Object),
            date = Column(node["date"], "date"),
            tags = Column(node["tags"], "tags", JsonValueKind.Array),
            topics = Column(node["topics"], "topics", JsonValueKind.Array),
            actions = Column(node["actions"], "actions", JsonValueKind.Array),
            image = Column(node["image"], "image", JsonValueKind.Object),
        };
        // An id is refused, not cut, because a shortened one would be another key and could
        // replace a different item.
        if (row.id is not null && CodePoints(row.id) > OutsideText.MaxLineCharacters)
            firstFault ??= "id";
        // The columns holding JSON objects and arrays are absent here, since Column has already
        // passed them through BoundedJson.
        row.title = Bounded(nameof(row.title), row.title);
        row.en_title = Bounded(nameof(row.en_title), row.en_title);
        row.preview = Bounded(nameof(row.preview), row.preview);
        row.description = Bounded(nameof(row.description), row.description);
        row.content_title = Bounded(nameof(row.content_title), row.content_title);
        row.reading_time = Bounded(nameof(row.reading_time), row.reading_time);
        row.share_url = Bounded(nameof(row.share_url), row.share_url);
        row.date = Bounded(nameof(row.date), row.date);
        return firstFault is null ? row : Refuse<DAL.news>(firstFault);

        // A JSON null arrives as a null reference, just as a missing field does, so both give null
        // without a fault.
        string? Column(JsonNode? field, string what, JsonValueKind kind = JsonValueKind.String)
        {
            if (field is null)
                return null;
            if (field.GetValueKind() != kind)
                firstFault ??= what;
            // A field of the wrong kind still yields a value here, but its row is never returned.
            return field.AsText() ?? BoundedJson(field);
        }
    }

    /// <summary>
    /// A refused list stays null through the whole chain, which differs from an empty one: Put
    /// takes that and clears the stored rows.
    /// </summary>
    static NewsFeedSkyObject[]? ParseSkyObjects(JsonNode node) =>
        ParseList(node.Member("skyObjects"), "objects", NewsFeedItem.ParseSkyObjects)?.Take(OutsideText.MaxListElements)
            .Select(found => new NewsFeedSkyObject(
                Cut(found.Id, OutsideText.MaxLineCharacters), Cut(found.Type, OutsideText.MaxLineCharacters)))
            .ToArray();

    static string[]? ParseCalendarEvents(JsonNode node) =>
        ParseList(node.Member("events"), "events", NewsFeedItem.ParseCalendarEvents)?.Take(OutsideText.MaxListElements)
            .Select(id => Cut(id, OutsideText.MaxLineCharacters))
            .ToArray();

    /// <summary>
    /// A missing field reaches the parser as null and is no fault; an object or a string in its
    /// place is refused.
    /// </summary>
    static T[]? ParseList<T>(JsonNode? field, string what, Func<JsonArray?, T[]> parse) =>
        field is null or JsonArray ? parse(field as JsonArray) : Refuse<T[]>(what);

    static T? Refuse<T>(string what) where T : class
    {
        Log.Info($"SQLiteNewsFeedDB: error parse news {what}!");
        return null;
    }
}
