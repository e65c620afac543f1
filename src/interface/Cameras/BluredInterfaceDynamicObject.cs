namespace Tamu.Interface;

/// <summary>Tells its renderer's material, as "_ViewPort", which part of the screen the drawing camera covers.</summary>
public class BluredInterfaceDynamicObject : Component
{
    static readonly ShaderProperty ViewPort = "_ViewPort";

    MeshRenderer? mainRenderer;

    // A sprite beside it adds the renderer only at its first layout.
    protected override void LateUpdate()
    {
        if (mainRenderer is null && (mainRenderer = GetComponent<MeshRenderer>()) is not null)
            mainRenderer.WillRender += Describe;
    }

    protected override void OnDisable()
    {
        mainRenderer?.WillRender -= Describe;
        mainRenderer = null;
    }

    void Describe(Camera camera)
    {
        if (mainRenderer?.SharedMaterial is null)
            return;
        Vector2 min = Vector2.Max(camera.Rect.Min, Vector2.Zero);
        Vector2 extent = Vector2.Min(camera.Rect.Max, Vector2.One) - min;
        mainRenderer.Material.SetVector(ViewPort, new Vector4(min.x, min.y, extent.x, extent.y));
    }
}
