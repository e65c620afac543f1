using Tamu.Marovia.Tour;

namespace Tamu.Marovia.Bench;

/// <summary>
/// What a frame costs beside the drawing itself: the update, and every OpenGL call as far as the driver; and what a run of
/// the loop at rest costs, the update and the look for a change, whose median run draws nothing.
/// </summary>
static class ProcessorWork
{
    /// <summary>Makes Mesa take each call and then draw nothing, much as a graphics card leaves the processor free.</summary>
    public const string DrawNothingVariable = "GALLIUM_NOOP";

    const int RestingFrames = 600, FramesAtEachBody = 60;

    static readonly string[] Journey = ["sun", "jupiter", "io", "saturn", "pluto", "halebopp", "mars", "moon"];

    public static void Measure() => Runs.At("opening", visitor =>
    {
        var host = visitor.Host;
        Figures.Print("cpu_frame_ms", Figures.Sample(RestingFrames, host.WholeFrame).Median());
        Figures.Print("cpu_rest_run_ms", Figures.Sample(RestingFrames, host.RestRun).Median());

        long before = GC.GetTotalAllocatedBytes(precise: true);
        host.Step(RestingFrames);
        Figures.Print("alloc_bytes_per_frame", (GC.GetTotalAllocatedBytes(precise: true) - before) / (double)RestingFrames);

        List<double> frames = [.. Travel(visitor.Click("clock")), .. Travel(visitor.TrueScale())];
        Figures.Print("cpu_frame_fast_p99_ms", frames.Percentile(99));
        Figures.Print("cpu_frame_fast_max_ms", frames.Max());
    });

    /// <summary>The frames of a flight to each body and a stay there, with time as fast as that body allows.</summary>
    static IEnumerable<double> Travel(Visitor visitor)
    {
        TimeMachineManager.Now = false;
        foreach (string name in Journey)
        {
            Runs.Scene.SetSelectedPlanet(Runs.Scene.GetPlanetByName(name)!, animated: true);
            for (int stayed = 0; stayed < FramesAtEachBody; stayed += SolarSystem.IsAnimating ? 0 : 1)
            {
                TimeMachineManager.SetJDSpeedAndMode(-TimeMachineManager.MaxJDPerSec, jdmode: 0);
                yield return Figures.Milliseconds(visitor.Host.WholeFrame);
            }
        }
    }
}
