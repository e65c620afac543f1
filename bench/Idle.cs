using System.Diagnostics;
using System.Text.RegularExpressions;
using Tamu.MaroviaLite.LoadingScreen;
using Tamu.Testing;

namespace Tamu.Marovia.Bench;

/// <summary>The app's own executable left alone at "now": what it costs the processor in each resting state.</summary>
/// <remarks>
/// The figures come from the app's counts of frames run and drawn, which it says every ten seconds. First in a window that
/// nobody sees; then, where a virtual display, a window manager and a pointer driver are at hand, in a real window with
/// the clock open, with the search panel's caret blinking while a key comes every three seconds, with the field left alone
/// once the caret has stopped blinking, with the menu open, with the body's information panel open, and
/// wholly covered by another window.
/// </remarks>
static partial class Idle
{
    // The opening flight and the loading of maps come first.
    const int ReportsToSettle = 2, ReportsMeasured = 3, ReportsPerState = 2;

    public static void Measure()
    {
        using (var app = new App(display: null))
            app.Print("idle", ReportsMeasured);
        MeasureOnDesktop();
    }

    static void MeasureOnDesktop()
    {
        string[] tools = ["Xvfb", "openbox", "xdotool", "display"];
        if (tools.FirstOrDefault(tool => Find(tool) is null) is { } missing)
        {
            Console.Error.WriteLine($"The resting states of a real window are not measured: {missing} is missing.");
            return;
        }

        using var server = Start("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-noreset"], output: true);
        string display = ":" + server.StandardOutput.ReadLine();
        using var manager = Start("openbox", [], display: display);
        try
        {
            using var app = new App(display);
            string window = Run(display, "search", "--sync", "--name", "^Marovia$").Split('\n')[0];
            app.Print("desktop_idle", ReportsPerState);

            Click(display, window, 1237, 40);
            app.Print("clock_open", ReportsPerState);
            Click(display, window, 1237, 40);

            Click(display, window, 40, 655);
            using (var typing = Start("sh", ["-c", "while :; do xdotool key End; sleep 3; done"], display: display))
            {
                app.Print("caret", ReportsPerState);
                typing.Kill(entireProcessTree: true);
            }
            Thread.Sleep(TimeSpan.FromSeconds(10));
            app.Print("field", ReportsPerState);
            Close(display);

            Click(display, window, 1237, 655);
            app.Print("menu", ReportsPerState);
            Close(display);

            // The information button beside the body's name.
            Click(display, window, 686, 655);
            app.Print("panel", ReportsPerState);
            Close(display);

            using (Start("display", ["-size", "1600x900", "-geometry", "+0+0", "xc:gray40"], display: display))
            {
                app.Print("covered", ReportsPerState);
            }
        }
        finally
        {
            Stop(manager);
            Stop(server);
        }
    }

    // A press held a moment, so that no desktop takes it for anything but one click.
    static void Click(string display, string window, int x, int y)
    {
        Run(display, "mousemove", "--window", window, $"{x}", $"{y}", "mousedown", "1", "sleep", "0.2", "mouseup", "1");
        Run(display, "mousemove", "--window", window, "900", "400", "sleep", "2");
    }

    // The buttons that a panel put away take a moment to come back, and a click before they are there falls on the sky,
    // which puts every button away.
    static void Close(string display) => Run(display, "key", "Escape", "sleep", "2");

    static string Run(string display, params string[] arguments)
    {
        using var tool = Start("xdotool", arguments, display: display, output: true);
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    static string? Find(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Select(folder => Path.Join(folder, program)).FirstOrDefault(File.Exists);

    static Process Start(string program, string[] arguments, string? display = null, bool output = false)
    {
        var command = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = output, RedirectStandardError = !output };
        if (display is not null)
            command.Environment["DISPLAY"] = display;
#pragma warning disable RS0030 // The app's desktop is played by programs of its own.
        return Process.Start(command)!;
#pragma warning restore RS0030
    }

    static void Stop(Process program)
    {
        if (!program.HasExited)
            program.Kill();
        program.WaitForExit();
    }

    /// <summary>The app in a home of its own, once it is ready and has settled.</summary>
    sealed class App : IDisposable
    {
        readonly TempFolder home = new();
        readonly Process process;

        public App(string? display)
        {
            var command = new ProcessStartInfo("dotnet", [typeof(Launch).Assembly.Location]) { RedirectStandardError = true };
            command.Environment["SDL_VIDEO_DRIVER"] = display is null ? "offscreen" : "x11";
            command.Environment["SDL_AUDIO_DRIVER"] = "dummy";
            command.Environment["MAROVIA_VERBOSE"] = "1";
            if (display is not null)
                command.Environment["DISPLAY"] = display;
            foreach (string kind in new[] { "CONFIG", "DATA", "CACHE" })
                command.Environment[$"XDG_{kind}_HOME"] = Path.Join(home.Path, kind);

#pragma warning disable RS0030 // The app at rest is measured as it runs, in a process of its own.
            process = Process.Start(command)!;
#pragma warning restore RS0030
            WaitFor(line => line.EndsWith(MRNLiteRunApplication.ReadyMessage, StringComparison.Ordinal));
            for (int i = 0; i < ReportsToSettle; i++)
                NextReport();
        }

        /// <summary>
        /// Prints the share of a core that the app takes over so many reports, the frames it draws a second and the runs of
        /// its loop a second, most of which draw nothing.
        /// </summary>
        /// <remarks>The report under way when it is called is left out, since the state may have changed during it.</remarks>
        public void Print(string state, int reports)
        {
            NextReport();
            process.Refresh();
            var (processor, clock) = (process.TotalProcessorTime, Stopwatch.StartNew());
            int drawn = 0, run = 0;
            for (int i = 0; i < reports; i++)
            {
                var report = NextReport();
                (drawn, run) = (drawn + report.Drawn, run + report.Run);
            }
            process.Refresh();
            double seconds = clock.Elapsed.TotalSeconds;
            Figures.Print($"{state}_cpu_percent", 100 * (process.TotalProcessorTime - processor).TotalSeconds / seconds);
            Figures.Print($"{state}_frames_per_second", drawn / seconds);
            Figures.Print($"{state}_runs_per_second", run / seconds);
        }

        public void Dispose()
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
            home.Dispose();
        }

        (int Drawn, int Run) NextReport()
        {
            Match? report = null;
            WaitFor(line => (report = Report().Match(line)).Success);
            var invariant = System.Globalization.CultureInfo.InvariantCulture;
            return (int.Parse(report!.Groups[1].Value, invariant), int.Parse(report.Groups[2].Value, invariant));
        }

        void WaitFor(Func<string, bool> wanted)
        {
            while (process.StandardError.ReadLine() is { } line)
            {
                if (wanted(line))
                    return;
            }
            throw new InvalidOperationException("The app ended before it had been measured.");
        }
    }

    [GeneratedRegex(@"^Drew (\d+) of (\d+) frames")]
    private static partial Regex Report();
}
