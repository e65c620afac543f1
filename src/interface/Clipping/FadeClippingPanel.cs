namespace Tamu.Interface;

/// <summary>A clipping panel whose picture fades out toward its edges.</summary>
public class FadeClippingPanel : ClippingPanel, IImageEffect
{
    static readonly ShaderProperty Top = "_FadeTop", Bottom = "_FadeBottom", Left = "_FadeLeft", Right = "_FadeRight";

    /// <summary>Without one the picture is shown as it is.</summary>
    public Shader? fadeShader = Shader.Find("Interface/EdgeFade");

    /// <summary>The widths of the fading edges in points.</summary>
    public float topFade, bottomFade, leftFade, rightFade;

    Material? m_Material;

    public int Looks => HashCode.Combine(fadeShader, topFade, bottomFade, leftFade, rightFade, PixelScale);

    public void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        m_Material ??= new Material(fadeShader ?? Shader.Require("Unlit/Premultiplied"));
        m_Material.SetFloat(Top, topFade * PixelScale / source.Height);
        m_Material.SetFloat(Bottom, bottomFade * PixelScale / source.Height);
        m_Material.SetFloat(Left, leftFade * PixelScale / source.Width);
        m_Material.SetFloat(Right, rightFade * PixelScale / source.Width);
        Graphics.Blit(source, destination, m_Material);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        clippingCamera!.BackgroundColor = Color.Clear;
        clippingCamera.ClearMode = ClearMode.SolidColor;
    }
}
