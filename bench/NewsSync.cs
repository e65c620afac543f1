using Tamu.Initializer;
using Tamu.Service.Core;
using Tamu.Service.NewsFeed;
using Tamu.Stub;
using Tamu.Testing;

namespace Tamu.Marovia.Bench;

/// <summary>
/// A first download of a long feed from the stub server on loopback, into an empty store that keeps the newest of it, and on
/// to the list in memory. The first figure is that of a fresh process; the second, the median of later ones.
/// </summary>
static class NewsSync
{
    const int Items = 5000, Repeats = 3;

    public static void Measure()
    {
        using var server = new StubServer();
        var channel = new NewsChannel().ServeOn(server);
        var samples = NewsService.Samples(server);
        for (int i = 0; i < Items; i++)
        {
            var node = samples[i % samples.Count].DeepClone().AsObject();
            node["id"] = $"news_en_{i}";
            channel.Publish(node);
        }

        using var home = new TempFolder();
        Figures.Print("news_sync_5000_first_ms", Sync(server, home.Path));
        Figures.Print("news_sync_5000_ms", Enumerable.Range(0, Repeats).Select(_ => Sync(server, home.Path)).Median());
    }

    /// <exception cref="InvalidOperationException">The sync logged an error or did not bring every item.</exception>
    static double Sync(StubServer server, string home)
    {
        using var host = new TestHost(home: home);
        AppSettings.Set("apiServer", server.ApiAddress);
        ServiceInitializer.RegisterInstance<IServiceStates>(new FixedServiceStates());
        File.Delete(SQLiteNewsFeedDB.CombineDbPath(Versions.Version.ToString()));

        NewsProvider? news = null;
        double time = Figures.Milliseconds(() =>
        {
            ServiceInitializer.RegisterInstance<INewsFeedDataProvider>(new NewsFeedDataProvider());
            news = new NewsProvider();
            host.StepUntil(() => news.IsLoadFinished);
        });
        if (host.Errors is [var error, ..])
            throw new InvalidOperationException(error);
        int kept = Math.Min(Items, SQLiteNewsFeedDB.MaxStoredItems);
        if (news?.NewsFeedItems?.Count != kept)
            throw new InvalidOperationException($"The sync kept {news?.NewsFeedItems?.Count ?? 0} of {kept} items");
        return time;
    }
}
