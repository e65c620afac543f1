namespace Tamu.Engine;

public static partial class Runtime
{
    static Runtime() => OnReset(() => DrewInPart = false);

    /// <param name="area">Where the frame may draw alone, or null; null again if it drew whole.</param>
    /// <returns>The place in the drawing order of the first camera that drew.</returns>
    static int Render(int due, ref PixelRegion? area)
    {
        int start = Camera.RenderAll(due, ref area);
        Graphics.Device?.EndFrame();
        MeshRenderer.EndFrame();
        RenderTexture.TrimPool();
        return start;
    }
}
