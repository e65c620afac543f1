using System.Text.Json.Nodes;

namespace Tamu.Stub;

/// <summary>A news feed that can be edited while it is served. A cursor is the number of changes, or items, passed.</summary>
public sealed class NewsChannel
{
    readonly List<(JsonObject Node, bool Removed)> changes = [];

    public int PageSize { get; set; } = 100;

    /// <summary>A node with all the fields that the app asks for, and no picture.</summary>
    public static JsonObject Item(string id, string title, string date = "2025-01-01T12:00:00Z", string text = "") => new()
    {
        ["id"] = id,
        ["date"] = date,
        ["shareUrl"] = null,
        ["tags"] = new JsonArray(),
        ["topics"] = new JsonArray(),
        ["events"] = new JsonArray(),
        ["skyObjects"] = new JsonArray(),
        ["copyright"] = null,
        ["actions"] = new JsonArray(),
        ["content"] = new JsonObject
        {
            ["title"] = title,
            ["enTitle"] = title,
            ["preview"] = text.Split('\n')[0],
            ["text"] = text,
            ["auto"] = false,
            ["readingTime"] = 1 + text.Length / 1200,
            ["tocHeader"] = null,
        },
        ["image"] = null,
    };

    /// <summary>Adds an item, or changes the one with that id.</summary>
    public void Publish(JsonObject node) => Record(node, removed: false);

    public void Remove(string id) => Record(new JsonObject { ["id"] = id }, removed: true);

    /// <summary>Answers the news operations from now on, in place of any channel before it.</summary>
    public NewsChannel ServeOn(StubServer server)
    {
        server.GraphQL.Add("GetNewsChangesFeed", call => new JsonObject { ["newsChangesFeed"] = Page(Changes(), call) });
        server.GraphQL.Add("newsFeed", call => new JsonObject { ["newsFeed"] = Page(Current(), call) });
        server.GraphQL.Add("singleNews", Single);
        server.GraphQL.Add("news", Single);
        return this;
    }

    void Record(JsonObject node, bool removed)
    {
        lock (changes)
            changes.Add((node, removed));
    }

    (JsonObject Node, bool Removed)[] Changes()
    {
        lock (changes)
            return [.. changes];
    }

    (JsonObject Node, bool Removed)[] Current() =>
    [
        .. Changes().GroupBy(change => (string?)change.Node["id"], (_, history) => history.Last())
            .Where(change => !change.Removed)
            .OrderByDescending(change => (string?)change.Node["date"], StringComparer.Ordinal),
    ];

    JsonObject Single(GraphQLCall call) => new()
    {
        ["news"] = Array.Find(Current(), item => (string?)item.Node["id"] == (string?)call.Variables?["id"]).Node?.DeepClone(),
    };

    JsonObject Page((JsonObject Node, bool Removed)[] all, GraphQLCall call)
    {
        int offset = int.TryParse((string?)call.Variables?["after"], out int passed) ? passed : 0;
        var edges = all.Skip(offset).Take(PageSize).Select((change, i) => new JsonObject
        {
            ["cursor"] = $"{offset + i + 1}",
            ["removed"] = change.Removed,
            ["node"] = change.Node.DeepClone(),
        });
        return new JsonObject { ["totalCount"] = all.Length, ["offset"] = offset, ["edges"] = new JsonArray([.. edges]) };
    }
}
