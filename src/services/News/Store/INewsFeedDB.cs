using System.Text.Json.Nodes;

namespace Tamu.Service.NewsFeed;

/// <summary>The news kept between runs. Each write is one transaction: an error undoes all of it and is thrown.</summary>
public interface INewsFeedDB : IDisposable
{
    /// <summary>The place in the server's feed after the last applied page; empty after a wipe, null when unreadable.</summary>
    string? GetNewsFeedCursor();

    string? GetNewsFeedLanguage();

    /// <summary>Wipes the news and the cursor, and records the language of those to come.</summary>
    void UpdateNewsFeedLanguage(string feedLanguage);

    /// <param name="changes">The nodes by id, null for a removal. A node that does not parse is logged and skipped.</param>
    void ApplyNewsChangesFeed(IReadOnlyDictionary<string, JsonNode?>? changes, string feedCursor);

    /// <summary>In the order of the table, without their texts: an item reads its own when it is asked for.</summary>
    List<NewsFeedItem> GetNewsFeedItems();

    /// <summary>The text of the item with that id; null when it has none or the store cannot be read.</summary>
    string? GetNewsFeedText(string id);
}
