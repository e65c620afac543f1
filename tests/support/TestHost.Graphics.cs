using Tamu.Desktop;

namespace Tamu.Testing;

public sealed partial class TestHost
{
    GlDevice? device;

    public GlDevice Device => device ?? throw new InvalidOperationException("This host was made without graphics.");

    /// <summary>Makes the frames draw, with real OpenGL. The test must stay on this thread: no await.</summary>
    /// <example><c>using var host = new TestHost(320, 200).WithGraphics();</c></example>
    public TestHost WithGraphics()
    {
        device = OffscreenGraphics.Provide();
        return this;
    }

    /// <summary>The last frame, bottom row first.</summary>
    public Picture Screenshot()
    {
        Device.Finish();
        return Graphics.CaptureScreen();
    }

    /// <summary>A pixel of the last frame, counted from the bottom left.</summary>
    public Color32 Pixel(int x, int y)
    {
        Device.Finish();
        RenderTexture.Active = null;
        return Graphics.ReadPixels(new PixelRect(x, y, 1, 1))[0, 0] with { a = byte.MaxValue };
    }

    public void SaveScreenshot(string pngPath) => File.WriteAllBytes(pngPath, Screenshot().EncodeToPng());
}
