/*
 * Checks how ServerNotificationCenter fetches messages from a stub server, stores them in the
 * cache folder and shows them at launch points. Launch starts the app anew over the same home
 * folder, and Visit goes to a launch point and answers the alert at once. The server lives through
 * the launches of a test, so its request list covers them all, while the witness of opened
 * addresses is new with each launch.
 */
using Tamu.Stub;

namespace Tamu.Service.Prompts.Tests;

public sealed class ServerNotificationTests : IDisposable
{
    readonly TempFolder home = new();
    readonly StubServer server = new();
    readonly List<string> shown = [];
    TestHost app = null!;
    Witness witness = null!;
    ServerNotificationCenter center = null!;

    public ServerNotificationTests() => new NotificationsService().AddTo(server);

    static string StoredPath => Path.Combine(Paths.TemporaryCachePath, "notifications.json");

    public void Dispose()
    {
        app.Dispose();
        server.Dispose();
        home.Dispose();
    }

    [Fact]
    public void A_message_is_shown_once_even_after_the_caches_are_cleared()
    {
        Launch();
        app.StepUntil(() => File.Exists(StoredPath));
        Assert.False(Visit("launch", "ButtonOk"));

        Launch();
        Assert.False(Visit("menu", "ButtonOk"));
        Assert.True(Visit("launch", "ButtonOk"));
        Assert.Equal(["The Perseids are near"], shown);
        Assert.Equal(["https://example.org/perseids"], witness.Opened);

        // The mark of a shown message has to be kept outside the cache folder, or perseids would
        // be taken for new here.
        Directory.Delete(Paths.TemporaryCachePath, recursive: true);
        Offer("perseids", "fresh");
        Launch();
        app.StepUntil(() => File.Exists(StoredPath));
        Assert.DoesNotContain("perseids", File.ReadAllText(StoredPath));
        // The one request is from the first launch. The server offers perseids again, but the
        // client knows the id and does not fetch it.
        Assert.Single(server.Requests, request => request.Path.EndsWith("perseids", StringComparison.Ordinal));
    }

    [Fact]
    public void One_answer_ends_the_messages_of_a_run_and_a_hostile_one_does_no_harm()
    {
        Offer("x/../../../escape", "other");
        Launch();
        // Splitting at the key gives one piece more than there are messages, so three pieces mean
        // that both are stored.
        app.StepUntil(() => Utils.ReadAllTextSafe(StoredPath, OutsideBytes.Document)?.Split("\"_id\"").Length == 3);
        Assert.True(Visit("menu_x", "ButtonOk"));
        Assert.False(Visit("menu_x", "ButtonOk"));
        // The button's action is a file address, which must not be opened even though the message
        // was answered with OK.
        Assert.Empty(witness.Opened);
        Assert.All(Directory.GetFiles(home.Path, "*escape*", SearchOption.AllDirectories),
            file => Assert.Equal(Paths.TemporaryCachePath, Path.GetDirectoryName(file)));

        Launch();
        Assert.True(Visit("menu_x", "ButtonCancel"));
        // Sorted, because either message may be shown first.
        Assert.Equal(["other", "x/../../../escape"], shown.Order());
    }

    /// <summary>
    /// One document is no JSON at all; the other is sound JSON but lacks the button a message must
    /// have.
    /// </summary>
    [Theory]
    [InlineData("<}", "can't parse notifications json")]
    [InlineData("""{ "_id": "perseids", "appear_after": ["launch"] }""", "can't parse notification \"ok_button\" is missing")]
    public void A_broken_message_is_logged_and_left_out(string document, string complaint)
    {
        server.Map("/notifications/perseids", StubResponse.Json(document));
        Launch();
        app.StepUntil(() => app.Lines.Any(line => line.Contains(complaint)));
        Assert.False(Visit("launch", "ButtonOk"));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("[1, 2, 3]", false)]
    [InlineData("""{ "notifications": [{ "_id": null }] }""", false)]
    [InlineData("", true)]
    public void Damaged_stored_messages_cost_one_warning_and_come_again_from_the_server(string damage, bool storedBefore)
    {
        if (storedBefore)
        {
            Launch();
            app.StepUntil(() => Utils.ReadAllTextSafe(StoredPath, OutsideBytes.Document)?.Contains("perseids") == true);
        }

        // No host may have run yet, so the cache folder is reached through the home folder and
        // created if missing.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(home["cache"]).FullName, "notifications.json"), damage);
        Launch();
        // Checked before the host is stepped, so the stored file is read during the launch itself.
        Assert.Single(app.Warnings);
        Assert.Contains("can't", app.Warnings[0]);

        app.StepUntil(() => Utils.ReadAllTextSafe(StoredPath, OutsideBytes.Document)?.Contains("perseids") == true);
    }

    /// <summary>
    /// The end of the list's path is the name "app" that Launch gives to the center. Each id is put
    /// unchanged into its message's path, as a hostile server could do.
    /// </summary>
    void Offer(params string[] ids)
    {
        server.Map("/notifications/active-message-app",
            StubResponse.Json($$"""{ "current_ids": ["{{string.Join("\",\"", ids)}}"] }"""));
        foreach (string id in ids)
        {
            server.Map("/notifications/" + id, StubResponse.Json($$"""
                { "_id": "{{id}}", "appear_after": ["menu_x"], "title": "{{id}}", "text": null,
                  "ok_button": { "title": "Go", "action": "file:///etc/passwd" }, "cancel_button": { "title": "No" } }
                """));
        }
    }

    void Launch()
    {
        app?.Dispose();
        app = new TestHost(home: home.Path);
        witness = new Witness();
        Dispatcher.Instance.Ensure();
        center = new ServerNotificationCenter("app", server.Address + "/notifications");
    }

    /// <summary>
    /// True if a message was shown. The callback notes its title and presses the named button
    /// before TryShowAlert returns.
    /// </summary>
    bool Visit(string launchPoint, string button) => center.TryShowAlert(launchPoint, (_, title, _, _, _, who) =>
    {
        shown.Add(title);
        who(button);
    });
}
