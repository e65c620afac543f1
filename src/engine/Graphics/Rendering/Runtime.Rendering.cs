namespace Tamu.Engine;

public static partial class Runtime
{
    /// <returns>The place in the drawing order of the first camera that drew.</returns>
    static int Render(int due)
    {
        int start = Camera.RenderAll(due);
        Graphics.Device?.EndFrame();
        MeshRenderer.EndFrame();
        RenderTexture.TrimPool();
        return start;
    }
}
