using Tamu.Initializer;
using Tamu.Metrics;
using Tamu.Service.Core;
using Tamu.Stub;

namespace Tamu.Service.NewsFeed.Tests;

/// <summary>A feed on loopback, and the user's folders, which last from one run of the app to the next.</summary>
public abstract class NewsRig : IDisposable
{
    protected NewsRig() => Channel = new NewsChannel().ServeOn(Server);

    protected StubServer Server { get; } = new();

    protected NewsChannel Channel { get; }

    protected TempFolder Home { get; } = new();

    protected FixedServiceStates States { get; } = new() { InstalledApps = ["sibling"] };

    protected RecordingOpener Opener { get; } = new();

    public void Dispose()
    {
        Runtime.Stop();
        Server.Dispose();
        Home.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Connects a new run of the engine to the feed.</summary>
    protected void Connect()
    {
        AppSettings.Set("apiServer", Server.ApiAddress);
        ServiceInitializer.RegisterInstance<IServiceStates>(States);
        Host.Provide<ISystemOpener>(Opener);
        Analytics.Instance.AddAnalytics(new DebugAnalyticsComponent());
    }

    /// <summary>Creates the services as the app does, which starts a sync.</summary>
    protected static NewsProvider StartServices()
    {
        ServiceInitializer.RegisterInstance<INewsFeedDataProvider>(new NewsFeedDataProvider());
        var news = new NewsProvider();
        ServiceInitializer.RegisterInstance<INewsFeedProvider>(news);
        return news;
    }

    protected void Publish(params string[] ids) => Array.ForEach(ids, id => Channel.Publish(NewsChannel.Item(id, "Title " + id)));
}
