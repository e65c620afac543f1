namespace Tamu.Service.NewsFeed;

public delegate void NewsFeedTopicsUpdatedHandler();

public interface INewsFeedTopicProvider
{
    event NewsFeedTopicsUpdatedHandler? NewsFeedTopicsUpdated;

    /// <summary>Whether the index has been built at least once.</summary>
    bool IsTopicsUpdated { get; }

    /// <summary>The ids of a topic's items, newest first; null for an unknown topic.</summary>
    List<string>? GetNewsForTopic(string topic);
}
