namespace Tamu.Desktop.Tests;

/// <summary>Frames drawn as the window draws them: only when they would look different, and from a kept picture.</summary>
static class DrawnFrames
{
    /// <summary>Steps the clock by a frame and draws what changed.</summary>
    /// <returns>Whether the frame was drawn.</returns>
    public static bool Step(TestHost host)
    {
        host.Clock.Advance(TestHost.FrameTime);
        Runtime.Simulate();
        return Runtime.DrawIfChanged();
    }

    /// <summary>The picture on show is the one that drawing every camera again would make.</summary>
    public static void AssertAsDrawnWhole(TestHost host)
    {
        var shown = host.Screenshot();
        Runtime.Draw();
        var whole = host.Screenshot();
        Assert.Equal(whole.Pixels.ToArray(), shown.Pixels.ToArray());
    }
}
