/*
 * Turns the items of the news provider into lists of item ids keyed by topic id: its update event
 * runs Rebuild, which forces FillTopics past the already-built check, and readers look up the last
 * finished index.
 */
using Tamu.Initializer;

namespace Tamu.Service.NewsFeed;

/// <summary>An index of the news by topic, rebuilt whenever the news service has new items.</summary>
public sealed class NewsFeedTopicProvider : INewsFeedTopicProvider, IDisposable
{
    readonly INewsFeedProvider _newsFeedProvider = ServiceInitializer.Instance<INewsFeedProvider>()
        ?? throw new InvalidOperationException("The news provider has to be created before the topic provider.");

    Dictionary<string, List<string>>? _newsTopics;

    public NewsFeedTopicProvider()
    {
        _newsFeedProvider.NewsFeedItemsUpdated += Rebuild;
        // Covers news that finished loading before this subscription. Nobody can listen to
        // NewsFeedTopicsUpdated yet, so a consumer has to check IsTopicsUpdated as well.
        Rebuild();
    }

    public event NewsFeedTopicsUpdatedHandler? NewsFeedTopicsUpdated;

    public bool IsTopicsUpdated => _newsTopics is not null;

    public List<string>? GetNewsForTopic(string topic) => _newsTopics?.GetValueOrDefault(topic);

    public void FillTopics(bool force)
    {
        if (!_newsFeedProvider.IsLoadFinished || (IsTopicsUpdated && !force))
            return;

        // Item A with topics 1 and 2 and item B with topic 2 give 1: [A] and 2: [A, B]. Null items
        // give an empty index, which still counts as updated.
        _newsTopics = (_newsFeedProvider.NewsFeedItems ?? [])
            .SelectMany(item => item.Topics, (item, topic) => (Topic: topic.Id, item.ID))
            .GroupBy(pair => pair.Topic, pair => pair.ID)
            .ToDictionary(group => group.Key, group => group.ToList());
        NewsFeedTopicsUpdated?.Invoke();
    }

    public void Dispose() => _newsFeedProvider.NewsFeedItemsUpdated -= Rebuild;

    void Rebuild() => FillTopics(force: true);
}
