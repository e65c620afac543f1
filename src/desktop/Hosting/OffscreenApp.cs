namespace Tamu.Desktop;

/// <summary>Runs the engine with real OpenGL, no window and a stepped clock, so that every run draws the same pictures.</summary>
/// <remarks>Input comes from <see cref="Input"/>'s send methods. Use it on one thread.</remarks>
public sealed class OffscreenApp : IDisposable
{
    /// <exception cref="NoGraphicsException">There is no OpenGL 3.3.</exception>
    public OffscreenApp(AppFolders folders, DateTime utcStart, int width = 1280, int height = 720, float scale = 1)
    {
        Device = OffscreenGraphics.Provide();
        DesktopServices.ProvideCodecs();
        Host.Clock = Clock = new SteppedClock(utcStart);
        Host.RandomSeed = 1;
        Screen.Set(width, height, scale);
        Runtime.Start(folders);
    }

    public SteppedClock Clock { get; }

    public GlDevice Device { get; }

    /// <summary>Runs a frame and waits until it is drawn, so that timing this call times the whole frame.</summary>
    public void Step(double seconds = 1.0 / 60)
    {
        Clock.Advance(seconds);
        Runtime.Frame();
        Device.Finish();
    }

    public void SaveScreenshot(string pngPath) => File.WriteAllBytes(pngPath, Graphics.CaptureScreen().EncodeToPng());

    public void Dispose() => Runtime.Stop();
}
