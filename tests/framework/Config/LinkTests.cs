/*
 * Follows links in both directions: how OpenURLManager takes an incoming one apart and hands it to
 * subscribers, and which outgoing ones it passes to the system. The class is itself the system
 * opener, and both OpenLink and the handlers made by Subscribe write to seen, so that list shows
 * who received what and in which order. Tests of outgoing links must ship a catalogue and provide
 * the opener before they register ConfigInitializer.
 */
using System.Text.Json.Nodes;
using Tamu.Initializer;

namespace Tamu.Tests;

public class LinkTests : EngineTest, ISystemOpener
{
    readonly List<string> seen = [];

    public bool OpenLink(string url)
    {
        seen.Add(url);
        return true;
    }

    public bool OpenSettings() => false;

    /// <summary>
    /// The command follows an "app" segment, is the host of the app's own scheme, or follows a
    /// language segment. The query stays in the argument in the first form and is cut off in the
    /// last. A command without argument gives an empty string, while no command gives null for
    /// both.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/x/app/news/42?from=push", "news", "42?from=push")]
    [InlineData("https://example.org/app/rate", "rate", "")]
    [InlineData("marovialite://news/42", "news", "42")]
    [InlineData("marovialite://app/show/Mars", "app", "show/Mars")]
    [InlineData("https://example.org/en/news/abc-1?x", "news", "abc-1")]
    [InlineData("https://example.org/", null, null)]
    [InlineData("/app/news/42", null, null)]
    public void A_link_names_a_command_in_one_of_three_ways(string url, string? command, string? argument) =>
        Assert.Equal((command, argument), OpenURLManager.ParseURL(url));

    /// <summary>
    /// What remains must still be a well-formed query: the question mark goes when nothing follows
    /// it and moves to x=1 when from came first. A longer name that ends in "from" does not count.
    /// </summary>
    [Theory]
    [InlineData("a://b?from=push", "a://b", "push")]
    [InlineData("a://b?from=push&x=1", "a://b?x=1", "push")]
    [InlineData("a://b?x=1&from=push", "a://b?x=1", "push")]
    [InlineData("a://b?xfrom=push", "a://b?xfrom=push", null)]
    public void The_source_is_split_off(string url, string rest, string? from) =>
        Assert.Equal((rest, from), OpenURLManager.ExtractFromParameter(url));

    [Fact]
    public void The_launch_link_waits_until_someone_takes_it_and_comes_only_once()
    {
        Application.LaunchLink = "a://launch";
        OpenURLManager.Instance.Ensure();
        // Three steps pass without a subscriber, during which the link must not be lost.
        App.Step(3);
        foreach (var (name, accepts) in ((string, bool)[])[("refuser", false), ("taker", true), ("latecomer", true)])
            Subscribe(name, accepts);
        // Coming back to the app must not deliver the launch link a second time.
        StayAway(TimeSpan.FromMinutes(1));
        Assert.Equal(["refuser a://launch", "taker a://launch"], seen);
    }

    [Fact]
    public void A_dynamic_link_reaches_every_subscriber()
    {
        var platform = new RecordingPlatform();
        Subscribe("one", accepts: true);
        Subscribe("two", accepts: true);
        platform.Report(DependencyStatus.Available);
        App.Step();
        // The link arrives on another thread, and the step after it gives the app's loop its
        // chance to hand it on. Both handlers accept, so accepting does not stop a dynamic link as
        // it stops a launch link.
        OtherThread.Run(() => platform.SendLink("a://b"));
        App.Step();
        Assert.Equal(["one a://b", "two a://b"], seen);
    }

    /// <summary>
    /// A space is escaped, but an existing %20 is not escaped twice. Being listed in the catalogue
    /// is not enough to be opened, as smb and ssh show, and capitals make no difference.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a b?$(x)", "https://example.org/a%20b?$(x)")]
    [InlineData("mailto:help@example.org?subject=Hi%20there", "mailto:help@example.org?subject=Hi%20there")]
    [InlineData("marovialite://news/42", "marovialite://news/42")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("smb://127.0.0.1/share/x", null)]
    [InlineData("SMB://127.0.0.1/share/x", null)]
    [InlineData("ssh://host", null)]
    [InlineData("--help", null)]
    [InlineData("", null)]
    public void Only_known_kinds_of_link_leave_the_app(string url, string? opened)
    {
        // A downloaded catalogue that lists the schemes of a network share and of a remote shell beside the app's own.
        ShipCatalogue("marovialite", "smb", "ssh");
        Host.Provide<ISystemOpener>(this);
        ServiceInitializer.RegisterInstance(new ConfigInitializer());
        Assert.Equal(opened is not null, OpenURLManager.Instance.OpenURL(url));
        // SingleOrDefault gives null when nothing was opened and throws if a link was opened more
        // than once.
        Assert.Equal(opened, seen.SingleOrDefault());
    }

    [Fact]
    public void A_catalogue_without_the_apps_own_scheme_keeps_its_links_in()
    {
        ShipCatalogue("otherapp");
        Host.Provide<ISystemOpener>(this);
        ServiceInitializer.RegisterInstance(new ConfigInitializer());
        // The same link opens in the test above, where the catalogue lists its scheme; web links
        // need no entry.
        Assert.False(OpenURLManager.Instance.OpenURL("marovialite://news/42"));
        Assert.True(OpenURLManager.Instance.OpenURL("https://example.org/"));
        Assert.Equal(["https://example.org/"], seen);
    }

    void ShipCatalogue(params string[] schemes) => Ship("reserve_apps.json", Json.Write(new JsonArray(
    [
        .. schemes.Select(scheme => new JsonObject
        {
            ["name"] = scheme, ["bundleId"] = "com.example." + scheme, ["platform"] = "android", ["scheme"] = scheme,
        }),
    ])));

    void Subscribe(string name, bool accepts)
    {
        OpenURLManager.Instance.OpenedByURL += url =>
        {
            seen.Add($"{name} {url}");
            return accepts;
        };
        // The step gives a waiting link to this handler before the next one is added, which fixes
        // the order in seen.
        App.Step();
    }
}
