/*
 * Checks how NotificationScript registers for push, renews its topics and hands on messages. The
 * tests raise the events of ScriptedNotifications and read back the calls it noted. Start gets the
 * script and runs two steps, so permission, stored hour and time zone must be set before it. What
 * an event brings is checked after a further step.
 */
namespace Tamu.Tests;

public sealed class PushTests : IDisposable
{
    /// <summary>
    /// Field initializers run in this order, so the host is there when ScriptedNotifications
    /// registers itself.
    /// </summary>
    readonly TestHost app = new();
    readonly ScriptedNotifications system = new();
    readonly List<string> heard = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void Registration_runs_once_and_a_late_permission_is_noticed()
    {
        system.Permission = NotificationPermission.NotRequested;
        var script = Start();
        Assert.Empty(system.Calls);
        script.RegisterForNotifications();
        script.RegisterForNotifications();
        Assert.Equal(["location False", "push", "ask"], system.Calls);

        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        // Permission is still missing a second after the return, yet a grant is noticed within the
        // next 0.2 seconds, so the script has to look repeatedly.
        app.Run(1);
        Assert.False(script.IsRegisteredNotifications);
        system.Permission = NotificationPermission.Allowed;
        app.Run(0.2);
        Assert.True(script.IsRegisteredNotifications);
    }

    /// <summary>
    /// Offsets are cut towards zero: 5.75 gives TZ5 and -3.5 gives TZ-3. A changed hour drops the
    /// old topic first, and an equal one leaves the zone topics alone. With no stored hour, offset
    /// 0 still subscribes to TZ0.
    /// </summary>
    [Theory]
    [InlineData(null, 5.75, "+TZ5")]
    [InlineData(null, 0, "+TZ0")]
    [InlineData(3, -3.5, "-TZ3 +TZ-3")]
    [InlineData(3, 3, "")]
    public void A_token_renews_the_topics(int? storedHour, double offset, string zoneTopics)
    {
        if (storedHour is { } hour)
            PreferencesEx.SetInt("Tamu.Firebase.Messaging.LastTimeZoneHour.V1", hour);
        app.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Here", TimeSpan.FromHours(offset), null, null);
        Start();
        system.Calls.Clear();
        system.ReportToken("secret");
        app.Step();
        Assert.Equal($"+All +Android {zoneTopics}".Trim(), string.Join(' ', system.Calls));
        Assert.DoesNotContain(app.Lines, line => line.Contains("secret"));
    }

    /// <summary>
    /// In the first case i supplies the id alpha and the fields of a move to the top level. Without
    /// a, the fields of custom are merged as they are. Fields from JSON replace earlier ones of the
    /// same name, and unreadable JSON is passed over. Where null is expected, the opened push
    /// without data is heard instead of the delivered message.
    /// </summary>
    [Theory]
    [InlineData("m", "custom", """{"i":"alpha","a":{"deep":"secret"}}""", """{"k":"secret","deep":"secret"}""")]
    [InlineData("alpha", "custom", """{"i":"other","n":2}""", """{"k":"secret","i":"other","n":2}""")]
    [InlineData("alpha", "JSON", """{"k":[1,true]}""", """{"k":[1,true]}""")]
    [InlineData("alpha", "JSON", "rubbish", """{"k":"secret"}""")]
    [InlineData("m", "custom", """{"i":5,"a":{}}""", "null")]
    [InlineData("", "JSON", "{}", "null")]
    public void A_message_is_flattened_and_handed_on_once(string id, string key, string value, string json)
    {
        Start().OnRemoteNotificationReceived += (_, content) => heard.Add(content.Json);
        system.Deliver(new(id, [new("k", "secret"), new(key, value)]));
        system.Open(new("alpha", null));
        app.Step();
        Assert.Equal([json], heard);
        Assert.DoesNotContain(app.Lines, line => line.Contains("secret"));
    }

    [Fact]
    public void Waiting_notifications_are_handed_over_one_at_a_time()
    {
        var script = Start();
        system.Deliver(new("1", [], Title: "first"));
        system.Deliver(new("2", [], Title: "second"));
        app.Step();
        // Subscribing hands over the first waiting message at once, and the second stays in the
        // queue.
        script.OnRemoteNotificationReceived += (_, content) => heard.Add((string)content.dict!["NotificationTitle"]!);
        Assert.Equal(["first"], heard);

        // The next step brings the second message, not the third, so the order of arrival holds.
        system.Deliver(new("3", [], Title: "third"));
        app.Step();
        Assert.Equal(["first", "second"], heard);
    }

    NotificationScript Start()
    {
        var script = NotificationScript.Instance;
        app.Step(2);
        return script;
    }
}
