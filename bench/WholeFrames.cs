/*
 * Prints the median frame time of a fixed yardstick scene, then of six tour shots, each in an app
 * started for it alone.
 */
using Tamu.Testing;

namespace Tamu.Marovia.Bench;

/// <summary>Whole frames at 1280 x 720, controls included, from the update to the last pixel.</summary>
static class WholeFrames
{
    const int WarmUpFrames = 10, TimedFrames = 60;

    static readonly (string View, string Shot)[] Views =
        [("earth", "earth"), ("saturn", "saturn"), ("orrery", "orrery"), ("galaxy", "galaxy"), ("info", "info-text"), ("sun", "sun")];

    public static void Measure()
    {
        using (var host = new TestHost().WithGraphics())
        {
            Yardstick.Build();
            Figures.Print("yardstick_ms", MedianFrame(host));
        }

        foreach (var (view, shot) in Views)
            Runs.At(shot, visitor => Figures.Print($"frame_ms_{view}", MedianFrame(visitor.Host)));
    }

    /// <summary>
    /// Of 70 timed frames the first ten are dropped; the median is then the 30th smallest of the
    /// remaining 60.
    /// </summary>
    static double MedianFrame(TestHost host) => Figures.Sample(WarmUpFrames + TimedFrames, host.WholeFrame)[WarmUpFrames..].Median();
}
