using System.Diagnostics;
using Tamu.MaroviaLite.LoadingScreen;
using Tamu.Testing;

namespace Tamu.Marovia.Bench;

/// <summary>From starting the app's own executable to the scene's first drawn frame, in a window that nobody sees.</summary>
static class StartUp
{
    public static void Measure()
    {
        using var home = new TempFolder();

        // The first start has no settings, and the driver has none of the shaders in its cache.
        Figures.Print("start_first_ms", TimeToReady(home.Path));
        Figures.Print("start_ms", Enumerable.Range(0, 3).Select(_ => TimeToReady(home.Path)).Median());
    }

    static double TimeToReady(string home)
    {
        var command = new ProcessStartInfo("dotnet", [typeof(Launch).Assembly.Location]) { RedirectStandardError = true };
        command.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        command.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        command.Environment["MAROVIA_VERBOSE"] = "1";
        foreach (string kind in new[] { "CONFIG", "DATA", "CACHE" })
            command.Environment[$"XDG_{kind}_HOME"] = Path.Join(home, kind);

        var watch = Stopwatch.StartNew();
#pragma warning disable RS0030 // A start-up is measured on the real app, in a process of its own.
        using var app = Process.Start(command)!;
#pragma warning restore RS0030
        while (app.StandardError.ReadLine() is { } line)
        {
            if (!line.EndsWith(MRNLiteRunApplication.ReadyMessage, StringComparison.Ordinal))
                continue;
            double milliseconds = watch.Elapsed.TotalMilliseconds;
            app.Kill();
            app.WaitForExit();
            return milliseconds;
        }
        throw new InvalidOperationException("The app ended before its scene was ready.");
    }
}
