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

    /// <summary>In the order of the table.</summary>
    List<NewsFeedItem> GetNewsFeedItems();
}
