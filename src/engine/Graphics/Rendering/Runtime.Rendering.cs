namespace Tamu.Engine;

public static partial class Runtime
{
    static partial void Render()
    {
        Camera.RenderAll();
        MeshRenderer.EndFrame();
        RenderTexture.TrimPool();
    }
}
