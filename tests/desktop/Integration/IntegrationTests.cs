/*
 * Checks the desktop's links to the system: locale, speech program, video decoder and notification
 * bus. Each test hands the host a real plugin, then steps the app until an outside process or
 * callback has had its effect. Speech runs against a shell script that records its input, and
 * notifications against a private bus with a small server on it. Tests that need a real program
 * are skipped where it is missing.
 */
using System.Collections.Concurrent;
using System.Runtime.Versioning;
using Tmds.DBus.Protocol;

namespace Tamu.Desktop.Tests;

public sealed class IntegrationTests : IDisposable
{
    readonly TestHost app = new();
    readonly TempFolder folder = new();

    public void Dispose()
    {
        app.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// LC_ALL goes before LC_MEASUREMENT, and that before LANG; an empty value counts as unset. In
    /// the third row my_MM therefore wins over de_DE and gives imperial units.
    /// </summary>
    [Theory]
    [InlineData("", "", "en_US.UTF-8", true)]
    [InlineData("", "de_DE", "en_US.UTF-8", false)]
    [InlineData("my_MM", "de_DE", "en_GB", true)]
    [InlineData("", "", "C.UTF-8", false)]
    public void Units_follow_the_locale_for_measurements(string all, string measurement, string language, bool imperial)
    {
        Dictionary<string, string> variables = new() { ["LC_ALL"] = all, ["LC_MEASUREMENT"] = measurement, ["LANG"] = language };
        Assert.Equal(imperial, new DesktopUserSettings(variables.GetValueOrDefault).IsImperial);
    }

    [NeedsProgram("sh"), UnsupportedOSPlatform("windows")]
    public void The_voice_gets_its_text_on_standard_input()
    {
        string program = folder["voice"], heard = folder["voice.txt"];
        File.WriteAllText(program, """
            #!/bin/sh
            [ "$1" = --version ] || { echo "$* < $(cat)" > "$0.tmp"; mv "$0.tmp" "$0.txt"; }
            """);
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Host.Provide<ITextToSpeechPlugin>(new EspeakVoice(program));

        TextToSpeech.Instance.SpeechRate = 2;
        // The text starts like an option, so it would be misread if it were passed as an argument.
        TextToSpeech.Instance.Speak("-w /tmp/x; Plutón", "en");
        app.StepUntil(() => File.Exists(heard));
        Assert.True(TextToSpeech.Instance.IsAvailable());
        Assert.Equal("--stdin -b 1 -s 350 -p 50 -a 100 < -w /tmp/x; Plutón\n", File.ReadAllText(heard));
    }

    [Fact]
    public void Missing_programs_are_unavailable()
    {
        Host.Provide<ITextToSpeechPlugin>(new EspeakVoice(folder["missing"]));
        Assert.False(TextToSpeech.Instance.IsAvailable());
        Assert.False(ProbeVideo(folder["missing"]));
    }

    [NeedsProgram("ffmpeg")]
    public void The_test_movie_plays() => Assert.True(ProbeVideo("ffmpeg"), string.Join('\n', app.Errors));

    [NeedsProgram("dbus-daemon")]
    public void A_notification_is_shown_at_its_time_and_a_click_comes_back()
    {
        // With --nofork the daemon stays the process started here, so killing it ends the bus. It
        // prints its address as a line on standard output, which is read below.
        using var daemon = OtherProgram.Start("dbus-daemon", "--session", "--nofork", "--print-address")!;
        try
        {
            string address = daemon.StandardOutput.ReadLine()!;
            using var server = new NotificationServer(address);
            using var notifications = new DesktopNotifications(new NotificationBus(address));
            Host.Provide<ILocalNotificationService>(notifications);
            string? clicked = null;
            var script = NotificationScript.Instance;
            script.OnLocalNotificationReceived += (_, content) => clicked = content.Json;

            // Due after 1, 2 and 24 hours. The clock advances 3, so only the second is shown: the
            // first is cancelled and the last is not yet due.
            NotificationScript.LocalNotification cancelled = new(Host.UtcNow.AddHours(1), "cancelled", "", null);
            script.ScheduleLocalNotifications([cancelled, new(Host.UtcNow.AddDays(1), "tomorrow", "", null),
                new(Host.UtcNow.AddHours(2), "Sun & <Moon>", "Eclipse", new() { ["body"] = "sun" })]);
            script.CancelLocalNotifications([cancelled]);
            app.Clock.Advance(3 * 3600);
            app.StepUntil(() => clicked is not null);

            // The body arrives escaped, as notification servers may read it as markup.
            Assert.Equal(["Eclipse: Sun &amp; &lt;Moon&gt;"], server.Shown);
            Assert.Equal("""{"body":"sun"}""", clicked);
        }
        finally
        {
            // The server and the notifications are declared inside the try, so they are disposed
            // before their bus goes.
            daemon.Kill();
        }
    }

    /// <summary>
    /// Support is null until the probe has answered, so the app is stepped until it is known either
    /// way.
    /// </summary>
    bool? ProbeVideo(string program)
    {
        Host.Provide<IVideoDecoder>(new FfmpegDecoder(program));
        VideoPlayerHelper.CheckIsSupported(null);
        app.StepUntil(() => VideoPlayerHelper.IsSupported is not null, frameTime: 0.001);
        return VideoPlayerHelper.IsSupported;
    }

    /// <summary>A desktop whose user keeps clicking on the last notification.</summary>
    sealed class NotificationServer : IPathMethodHandler, IDisposable
    {
        const string Name = "org.freedesktop.Notifications";
        /// <summary>
        /// The reply to a notification gives this number and the click repeats it, which ties the
        /// two together.
        /// </summary>
        const uint Number = 7;

        readonly DBusConnection connection;
        readonly Timer user;

        public NotificationServer(string address)
        {
            connection = new DBusConnection(address);
            // Waits until the name is owned, so that a client created afterwards finds the server.
            // The clicks start only then, as they need the open connection.
            Task.Run(Serve).Wait();
            user = new Timer(_ => Click(), null, 0, 50);
        }

        public ConcurrentQueue<string> Shown { get; } = [];

        public string Path => "/org/freedesktop/Notifications";

        public bool HandlesChildPaths => false;

        /// <summary>
        /// Arguments must be read in the order sent: application, replaced number and icon are
        /// skipped, then come title and body. The rest of the message is left unread.
        /// </summary>
        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var reader = context.Request.GetBodyReader();
            _ = (reader.ReadString(), reader.ReadUInt32(), reader.ReadString());
            Shown.Enqueue($"{reader.ReadString()}: {reader.ReadString()}");
            using var reply = context.CreateReplyWriter("u");
            reply.WriteUInt32(Number);
            context.Reply(reply.CreateMessage());
            return default;
        }

        public void Dispose()
        {
            // Waits for a click in progress, which would otherwise write to a closed connection.
            user.DisposeAsync().AsTask().Wait();
            connection.Dispose();
        }

        async Task Serve()
        {
            await connection.ConnectAsync();
            connection.AddMethodHandler(this);
            await connection.RequestNameAsync(Name, RequestNameOptions.None);
        }

        /// <summary>
        /// Clicks sent before anything is shown match no notification; the timer repeats them until
        /// one does.
        /// </summary>
        void Click()
        {
            using var signal = connection.GetMessageWriter();
            signal.WriteSignalHeader(null, Path, Name, "ActionInvoked", "us");
            signal.WriteUInt32(Number);
            signal.WriteString("default");
            connection.TrySendMessage(signal.CreateMessage());
        }
    }
}
