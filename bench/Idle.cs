using System.Diagnostics;
using System.Text.RegularExpressions;
using Tamu.MaroviaLite.LoadingScreen;
using Tamu.Testing;

namespace Tamu.Marovia.Bench;

/// <summary>The app's own executable left alone at "now" in a window that nobody sees: what it costs the processor.</summary>
/// <remarks>The figures come from the app's counts of frames run and drawn, which it says every ten seconds.</remarks>
static partial class Idle
{
    // The opening flight and the loading of maps come first.
    const int ReportsToSettle = 2, ReportsMeasured = 3;

    public static void Measure()
    {
        using var home = new TempFolder();
        var command = new ProcessStartInfo("dotnet", [typeof(Launch).Assembly.Location]) { RedirectStandardError = true };
        command.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        command.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        command.Environment["MAROVIA_VERBOSE"] = "1";
        foreach (string kind in new[] { "CONFIG", "DATA", "CACHE" })
            command.Environment[$"XDG_{kind}_HOME"] = Path.Join(home.Path, kind);

#pragma warning disable RS0030 // The app at rest is measured as it runs, in a process of its own.
        using var app = Process.Start(command)!;
#pragma warning restore RS0030
        try
        {
            WaitFor(app, line => line.EndsWith(MRNLiteRunApplication.ReadyMessage, StringComparison.Ordinal));
            for (int i = 0; i < ReportsToSettle; i++)
                NextReport(app);

            var (processor, clock) = (app.TotalProcessorTime, Stopwatch.StartNew());
            int drawn = 0;
            for (int i = 0; i < ReportsMeasured; i++)
                drawn += NextReport(app).Drawn;
            app.Refresh();
            double seconds = clock.Elapsed.TotalSeconds;
            Figures.Print("idle_cpu_percent", 100 * (app.TotalProcessorTime - processor).TotalSeconds / seconds);
            Figures.Print("idle_frames_per_second", drawn / seconds);
        }
        finally
        {
            app.Kill();
            app.WaitForExit();
        }
    }

    static (int Drawn, int Run) NextReport(Process app)
    {
        Match? report = null;
        WaitFor(app, line => (report = Report().Match(line)).Success);
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        return (int.Parse(report!.Groups[1].Value, invariant), int.Parse(report.Groups[2].Value, invariant));
    }

    static void WaitFor(Process app, Func<string, bool> wanted)
    {
        while (app.StandardError.ReadLine() is { } line)
        {
            if (wanted(line))
                return;
        }
        throw new InvalidOperationException("The app ended before it had been measured.");
    }

    [GeneratedRegex(@"^Drew (\d+) of (\d+) frames")]
    private static partial Regex Report();
}
