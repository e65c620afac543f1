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
        return firstFault is null ? row : Refuse<DAL.news>(firstFault);

        string? Column(JsonNode? field, string what, JsonValueKind kind = JsonValueKind.String)
        {
            if (field is null)
                return null;
            if (field.GetValueKind() != kind)
                firstFault ??= what;
            return field.AsText() ?? Json.Write(field);
        }
    }

    static NewsFeedSkyObject[]? ParseSkyObjects(JsonNode node) =>
        ParseList(node.Member("skyObjects"), "objects", NewsFeedItem.ParseSkyObjects);

    static string[]? ParseCalendarEvents(JsonNode node) =>
        ParseList(node.Member("events"), "events", NewsFeedItem.ParseCalendarEvents);

    static T[]? ParseList<T>(JsonNode? field, string what, Func<JsonArray?, T[]> parse) =>
        field is null or JsonArray ? parse(field as JsonArray) : Refuse<T[]>(what);

    static T? Refuse<T>(string what) where T : class
    {
        Log.Info($"SQLiteNewsFeedDB: error parse news {what}!");
        return null;
    }
}
