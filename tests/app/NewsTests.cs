/*
 * Checks the news in the menu against a stub server: the count of unread items, articles opened by
 * a start link, and reading without a connection. The tests first run the app once through Start
 * and dispose of it, so that its home folder holds what a user's would after an earlier run, and
 * then start it again under the condition to be tested. Start returns only when the news have
 * finished loading, which makes what the first run stores predictable. The home folder carries the
 * state from one run to the next, while the server can be changed between them.
 */
using Tamu.Initializer;
using Tamu.Marovia;
using Tamu.Service.NewsFeed;
using Tamu.Stub;

namespace Tamu.App.Tests;

public sealed class NewsTests
{
    const string Rings = "Saturn's rings turn edge-on";

    [Fact]
    public void Without_a_server_the_menu_offers_no_news()
    {
        using var app = new RunningApp();
        app.Click("MenuButton");
        Assert.DoesNotContain("News", OnScreen.Texts);
    }

    [Fact]
    public void News_that_came_since_the_last_run_are_counted_in_the_menu_until_they_are_read()
    {
        using var home = new TempFolder();
        using var server = new StubServer().WithAllServices();
        var channel = new NewsChannel().ServeOn(server);
        var samples = NewsService.Samples(server);
        samples[..4].ForEach(channel.Publish);
        // The first run sees four items. The others are published only after it has ended, so they
        // are the ones that are new to the second.
        Start(home, server).Dispose();

        samples[4..].ForEach(channel.Publish);
        using var app = Start(home, server);
        app.Click("MenuButton");
        Assert.Contains("3", OnScreen.Texts);
        app.Click("News");
        // A control named "Right" stands beside an unread item, so there are as many as the menu
        // counted.
        Assert.Equal(3, OnScreen.Controls.Count(control => control.Name == "Right"));

        app.Click(Rings);
        Assert.Contains("Wide, and very thin", OnScreen.Texts);
        app.Resize(480, 854);
        Assert.Contains("Wide, and very thin", OnScreen.Texts);
        app.Escape();
        Assert.Contains("Mars at opposition", OnScreen.Texts);
        // Reading one article takes one from the count: 3 - 1 = 2.
        app.Escape().Click("MenuButton");
        Assert.Contains("2", OnScreen.Texts);

        app.Click("News").Click("MarkReadButton");
        Assert.DoesNotContain(OnScreen.Controls, control => control.Name is "Right" or "MarkReadButton");
    }

    /// <summary>
    /// Three spellings of one address: a web path with the prefix "news_en_", one with a query
    /// behind it, and the app's own scheme. They must lead to the same article.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/news/news_en_mars-opposition")]
    [InlineData("https://example.org/app/news/mars-opposition?from=mail")]
    [InlineData("marovia://news/mars-opposition")]
    public void A_start_link_to_an_article_opens_it(string link)
    {
        using var home = new TempFolder();
        using var server = new StubServer().WithAllServices();
        Start(home, server).Dispose();

        using var app = new RunningApp(home: home.Path, server: server, prepare: _ => Application.LaunchLink = link);
        Assert.Contains("Mars at opposition", OnScreen.Texts);
        Assert.Contains("Not all oppositions are equal", OnScreen.Texts);
        // Going back from the article leads to the list of news, although the link skipped it.
        app.Escape();
        Assert.Contains(Rings, OnScreen.Texts);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.5)]
    [InlineData(1.0)]
    public void A_click_on_the_sky_as_the_app_opens_leaves_the_article_of_its_start_link_open(double after)
    {
        using var home = new TempFolder();
        using var server = new StubServer().WithAllServices();
        Start(home, server).Dispose();

        // Not settled on purpose, so that the click can fall while the app is still opening.
        using var app = new RunningApp(home: home.Path, server: server, settled: false,
            prepare: _ => Application.LaunchLink = "marovia://news/mars-opposition");
        app.Host.StepUntil(() => SolarSystem.Instance is { IsReady: true }, 1.0 / 60);
        // Lets the given number of seconds pass after the scene is ready, which moves the click to
        // different points of the opening.
        app.Host.Run(after);
        app.Click(RunningApp.EmptySky).Wait(3);

        Assert.Contains("Not all oppositions are equal", OnScreen.Texts);
    }

    /// <summary>The interface falls back to English where the system's language has no texts, and so do the news.</summary>
    [Theory]
    [InlineData("de_DE")]
    [InlineData("fr_FR")]
    [InlineData("ja_JP")]
    [InlineData("tr_TR")]
    [InlineData("ar_SA")]
    public void Stored_news_are_kept_offline_whatever_the_systems_language(string locale)
    {
        using var home = new TempFolder();
        using var server = new StubServer().WithAllServices();
        Start(home, server, locale).Dispose();

        // Set after the first run has stored the news and before the second begins, so what the
        // second shows must come from the home folder.
        server.Fault = Faults.ServerError;
        using var app = Start(home, server, locale);
        app.ExpectsErrors = true;
        app.Click("MenuButton").Click("News");
        Assert.Contains(Rings, OnScreen.Texts);
        Assert.Equal("en", NewsFeedDB.Instance.GetNewsFeedLanguage());
    }

    static RunningApp Start(TempFolder home, StubServer server, string locale = "en_US")
    {
        var app = new RunningApp(home: home.Path, server: server, prepare: _ => Host.Provide(new DeviceInfo { Locale = locale }));
        // Waits for the end of loading and not for its success, so it also returns when the server
        // answers with errors.
        app.Host.StepUntil(() => ServiceInitializer.Instance<INewsFeedProvider>()!.IsLoadFinished);
        return app;
    }
}
