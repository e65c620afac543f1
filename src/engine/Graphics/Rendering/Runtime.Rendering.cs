namespace Tamu.Engine;

public static partial class Runtime
{
    static partial void Render()
    {
        Camera.RenderAll();
        Graphics.Device?.EndFrame();
        MeshRenderer.EndFrame();
        RenderTexture.TrimPool();
    }
}
