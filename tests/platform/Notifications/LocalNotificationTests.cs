/*
 * Checks that NotificationScript keeps its stored schedule in step with what the system was told
 * to show. Tests hand notes to the script and compare the sends and cancels that
 * ScriptedNotifications wrote down. A restart is played by disposing the host and building a new
 * one, with new services, over the same home folder, so the stored files outlive it. Numbers given
 * to notes must stay unique across such restarts.
 */
using LocalNotification = Tamu.NotificationScript.LocalNotification;

namespace Tamu.Tests;

public sealed class LocalNotificationTests : IDisposable
{
    static readonly DateTime Later = new(2030, 1, 1);

    readonly TempFolder home = new();
    TestHost app;
    ScriptedNotifications system;

    /// <summary>
    /// The tuple is evaluated from left to right, so the host exists before ScriptedNotifications
    /// registers itself with it.
    /// </summary>
    public LocalNotificationTests() => (app, system) = (new(home: home.Path), new());

    static NotificationScript Script => NotificationScript.Instance;

    static string StorePath => Path.Combine(Paths.PersistentDataPath, "local_notifications.json");

    IEnumerable<string> Scheduling => system.Calls.Where(call => call.Split(' ')[0] is "send" or "cancel");

    public void Dispose()
    {
        app.Dispose();
        home.Dispose();
    }

    [Fact]
    public void Only_what_changed_is_cancelled_and_scheduled_unless_forced()
    {
        LocalNotification twin = Note("eclipse"), eclipse = Note("eclipse"), comet = Note("comet"), again = Note("eclipse");
        Script.ScheduleLocalNotifications([twin, eclipse, comet]);
        // The note again equals eclipse, so it is neither cancelled nor sent and takes over number
        // 1. Comet, number 2, is missing from the new list and is cancelled, and transit goes out
        // as 3.
        Script.CancelAndScheduleLocalNotifications(Script.ScheduledLocalNotifications, [again, Note("transit")], false);
        Assert.Equal((0, 1, 1), (twin.Id, eclipse.Id, again.Id));

        // With force, equality no longer counts: number 1 is cancelled and the equal note goes out
        // as 4.
        Script.CancelAndScheduleLocalNotifications([again], [Note("eclipse")], force: true);
        Assert.Equal(["send 1 eclipse", "send 2 comet", "cancel 2", "send 3 transit", "cancel 1", "send 4 eclipse"], Scheduling);

        // Comet was cancelled before, so cancelling it again changes nothing and must not write
        // the store anew.
        File.Delete(StorePath);
        Script.CancelLocalNotifications([comet]);
        Assert.False(File.Exists(StorePath));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_schedule_survives_a_restart_and_is_sent_again_to_a_host_that_forgets(bool hostKeepsIt)
    {
        Script.ScheduleLocalNotifications([Note("eclipse"), new(new DateTime(2020, 1, 1), "past", null, null)]);
        app.Dispose();
        (app, system) = (new(home: home.Path), new() { KeepsScheduleBetweenRuns = hostKeepsIt });

        Assert.Equal("chime.wav", Assert.Single(Script.ScheduledLocalNotifications).UserInfo["sound_name"]);
        // The equal eclipse gets no new number in either case. A host that forgets is sent the
        // stored one again under its old number 1.
        Script.ScheduleLocalNotifications([Note("eclipse"), Note("comet")]);
        Assert.Equal(hostKeepsIt ? ["send 3 comet"] : ["send 1 eclipse", "send 3 comet"], Scheduling);
        Assert.Single(system.Calls, $"channel {Versions.BundleId}-chime chime");
    }

    [Fact]
    public void A_counter_that_starts_again_skips_the_numbers_still_scheduled()
    {
        Script.ScheduleLocalNotifications([Note("eclipse"), Note("comet")]);
        app.Dispose();
        // This resets the counter while the store still holds numbers 1 and 2. Transit must
        // therefore get 3, or it would share a number with a waiting note.
        File.Delete(Path.Combine(home.Path, "config", "preferences.json"));
        (app, system) = (new(home: home.Path), new());

        Script.ScheduleLocalNotifications([Note("transit")]);
        Assert.Equal(["send 3 transit"], Scheduling);
        Assert.Equal(["comet", "eclipse", "transit"], Script.ScheduledLocalNotifications.Select(note => note.AlertBody).Order());
    }

    [Fact]
    public void Broken_entries_are_skipped()
    {
        AtomicFile.Write(StorePath, """
            [7, {"id":5.0,"fireDateTicks":1,"alertBody":"a"}, {"id":2,"fireDateTicks":-1,"alertBody":"a"},
             {"id":3,"fireDateTicks":1,"jd":2451545.5,"alertBody":"a"}, {"id":4,"fireDateTicks":1,"alertBody":""},
             {"id":6,"fireDateTicks":1,"alertBody":"a","userInfoJson":"{\"none\":null,\"list\":[1],\"n\":2}"}]
            """);
        // The entry with id 6 is the one kept. Its null becomes an empty text, its list the text
        // [1] and its number the text 2.
        var kept = Assert.Single(Script.ScheduledLocalNotifications);
        Assert.Equal(["", "[1]", "2"], kept.UserInfo.Values);
        Assert.Equal(2, app.Errors.Length);
    }

    [Fact]
    public void The_counter_wraps()
    {
        // The preference holds the last number given out, so 999,999,999 is followed by 0 and then
        // 1.
        PreferencesEx.SetInt(NotificationScript.LocalNotificationIdKey, 999_999_999);
        Assert.Equal((0, 1), (NotificationScript.NextLocalNotificationId(), NotificationScript.NextLocalNotificationId()));
    }

    [Theory]
    [InlineData(6, 1)]
    [InlineData(9, 0)]
    public void A_tap_is_looked_for_a_while_and_on_return_and_counts_once(double secondsToTap, int heardInForeground)
    {
        List<string> heard = [];
        Script.OnLocalNotificationReceived += (_, content) => heard.Add(content.Json);
        system.Show();
        app.Run(secondsToTap);
        // Setting LastTapped raises no event, so the script has to look for it. A tap after 6
        // seconds is still found in the foreground, one after 9 seconds is not.
        system.LastTapped = new(1, "", "", "", default, "");
        app.Run(0.2);
        Assert.Equal(heardInForeground, heard.Count);

        // The return finds the late tap, but must not hand on the early one a second time.
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Assert.Equal(["{}"], heard);
    }

    static LocalNotification Note(string body) => new(Later, body, null, new() { ["sound_name"] = "chime.wav" });
}
