/*
 * After its camera has rendered, draws the star through a second camera into a mask, and turns
 * that mask into light. OnAfterRender leads the way: RenderMask first, then AddGlow and AddShafts
 * as enabled, each ending in LayOver, which blends the result onto the camera's target. Both share
 * two small temporary textures, so they run one after the other. Materials and the second camera
 * are made on first use and destroyed in OnDisable. When two eyes share a picture, OwnPart keeps
 * each one's work to its half.
 */
using Tamu.Interface;

/// <summary>Lays a blurred glow and shafts of light, made from a star's visible disc, over its camera's picture.</summary>
public sealed class SunSurfaceEffect : Component, IRenderHook
{
    const int GlowPass = 1, ShaftsPass = 2, RadialPass = 1;
    const float ShaftRadiusUnit = 768;

    static readonly ShaderProperty MaskedBody = "_MaskedBody", Offset = "_Offset", BlurRadius = "_BlurRadius4";
    static readonly ShaderProperty SunPosition = "_SunPosition", SunColor = "_SunColor";
    static readonly ShaderProperty ColorBuffer = "_ColorBuffer", DepthBuffer = "_DepthBuffer";
    static readonly Rect LeftHalf = new(0, 0, 0.5f, 1), RightHalf = new(0.5f, 0, 0.5f, 1);

    Material? screenBlendMaterial, blurMaterial, downsampleMaterial, sunShaftsMaterial;
    Camera? shaderCamera;

    public Shader maskShader = Shader.Require("SunEffect/Mask");
    public Shader screenBlendShader = Shader.Require("SunEffect/Blend");
    public Shader blurShader = Shader.Require("SunEffect/Blur");
    public Shader downsampleShader = Shader.Require("SunEffect/Downsample");
    public Shader sunShaftsShader = Shader.Require("SunEffect/Shafts");

    public bool enableBlur = true, enableShaft;

    /// <summary>The mask is this many times smaller than the picture.</summary>
    public float downsample = 1;

    /// <summary>The glow is this many times smaller than the mask.</summary>
    public int bloorQuality = 4;

    public int blurIterations = 3, radialBlurIterations = 2;
    public float blurSpread = 0.3f, sunShaftBlurRadius = 2.5f, sunShaftIntensity = 1.15f, maxRadius = 0.75f;
    public Color glowTint = new Color32(255, 173, 82, 80), sunColor = Color.White;
    public Transform? sunTransform;

    Camera ThisCamera => GetComponent<Camera>()!;

    Material ScreenBlend => screenBlendMaterial ??= new Material(screenBlendShader);

    /// <summary>The part of the picture that is this camera's: half, for an eye that shares it.</summary>
    Rect OwnPart => GetComponent<CameraViewPortFix>() is null ? Rect.Unit
        : Name.EndsWith("Left", StringComparison.Ordinal) ? LeftHalf
        : Name.EndsWith("Right", StringComparison.Ordinal) ? RightHalf
        : Rect.Unit;

    /// <summary>Takes over what has to survive a change between one camera and a pair of eyes.</summary>
    public void CopySettingsFrom(SunSurfaceEffect other)
    {
        (maskShader, screenBlendShader, blurShader) = (other.maskShader, other.screenBlendShader, other.blurShader);
        (downsampleShader, sunShaftsShader) = (other.downsampleShader, other.sunShaftsShader);
        (sunTransform, sunColor) = (other.sunTransform, other.sunColor);
        (enableBlur, enableShaft) = (other.enableBlur, other.enableShaft);
    }

    /// <summary>The star's disc that it is made from is compared as a thing of its own.</summary>
    public int Looks
    {
        // A setting that alters the picture has to be added here, or a change to it goes unnoticed
        // by whoever compares this value. HashCode is seeded per process, so the result means
        // nothing outside the current run.
        get
        {
            var looks = new HashCode();
            looks.Add(sunTransform);
            looks.Add(maskShader);
            looks.Add(screenBlendShader);
            looks.Add(blurShader);
            looks.Add(downsampleShader);
            looks.Add(sunShaftsShader);
            looks.Add(enableBlur);
            looks.Add(enableShaft);
            looks.Add(downsample);
            looks.Add(bloorQuality);
            looks.Add(blurIterations);
            looks.Add(radialBlurIterations);
            looks.Add(blurSpread);
            looks.Add(sunShaftBlurRadius);
            looks.Add(sunShaftIntensity);
            looks.Add(maxRadius);
            looks.Add(glowTint);
            looks.Add(sunColor);
            return looks.ToHashCode();
        }
    }

    protected override void OnAfterRender()
    {
        if (sunTransform is null)
            return;

        var mask = RenderMask(sunTransform);
        // With the default settings a 1920 by 1080 camera gives a 480 by 270 glow. The floor of 1
        // keeps a tiny window from asking for an empty texture.
        int width = Math.Max(mask.Width / bloorQuality, 1), height = Math.Max(mask.Height / bloorQuality, 1);
        var (a, b) = (RenderTexture.GetTemporary(width, height), RenderTexture.GetTemporary(width, height));
        // Clamping stops a blur that samples beyond one edge from picking up light from the
        // opposite edge.
        a.Wrap = b.Wrap = mask.Wrap = TextureWrap.Clamp;
        if (enableBlur)
            AddGlow(mask, a, b);
        // The shafts start from the mask and overwrite what the glow left in a and b, so the mask
        // must stay unreleased until here.
        if (enableShaft)
            AddShafts(ThisCamera.WorldToViewportPoint(sunTransform.Position), mask, a, b);

        RenderTexture.ReleaseTemporary(mask);
        RenderTexture.ReleaseTemporary(a);
        RenderTexture.ReleaseTemporary(b);
        // Clear has moved the viewport to fit the small textures, so the eye's own rectangle is
        // put back. OwnPart differs from the whole only when the CameraViewPortFix exists.
        if (OwnPart != Rect.Unit)
            Immediate.Viewport = GetComponent<CameraViewPortFix>()!.rect;
    }

    protected override void OnDisable()
    {
        // The fields are set to null after destruction, so that the next render builds new objects
        // instead of using destroyed ones.
        ReadOnlySpan<Material?> materials = [screenBlendMaterial, blurMaterial, downsampleMaterial, sunShaftsMaterial];
        foreach (var material in materials)
            material?.DestroyNow();
        shaderCamera?.SceneObject.DestroyNow();
        (screenBlendMaterial, blurMaterial, downsampleMaterial, sunShaftsMaterial, shaderCamera) = (null, null, null, null, null);
    }

    /// <summary>
    /// Takes the part in fractions: the right half of a 480 by 270 texture becomes x 240, width
    /// 240. The texture stays active and the viewport stays changed afterwards.
    /// </summary>
    static void Clear(RenderTexture texture, Rect part)
    {
        RenderTexture.Active = texture;
        var size = new Vector2(texture.Width, texture.Height);
        Immediate.Viewport = new Rect(part.Position * size, part.Size * size);
        Immediate.Clear(Color.Clear);
    }

    RenderTexture RenderMask(Transform body)
    {
        int width = (int)(ThisCamera.PixelWidth / downsample), height = (int)(ThisCamera.PixelHeight / downsample);
        var mask = RenderTexture.GetTemporary(Math.Max(width, 1), Math.Max(height, 1), 16);
        // A temporary texture may hold an older picture, and the second camera itself clears
        // nothing.
        Clear(mask, Rect.Unit);
        shaderCamera ??= new SceneObject("ShaderCamera").Add(new Camera { Enabled = false });
        // Copying comes first, so that the clear mode, target and rectangle set next are not
        // overwritten by this camera's own.
        shaderCamera.CopySettingsFrom(ThisCamera);
        (shaderCamera.ClearMode, shaderCamera.TargetTexture, shaderCamera.Rect) = (ClearMode.Nothing, mask, OwnPart);
        Shader.Globals.SetVector(MaskedBody, (Vector4)body.Position);
        shaderCamera.Render(maskShader);
        return mask;
    }

    void AddGlow(RenderTexture mask, RenderTexture from, RenderTexture to)
    {
        // The clamped value is written back to the public field, so an out-of-range setting also
        // changes Looks after the first glow.
        blurIterations = Math.Clamp(blurIterations, 0, 30);
        downsampleMaterial ??= new Material(downsampleShader);
        downsampleMaterial.Color = glowTint.WithAlpha(glowTint.a / 4);
        Graphics.Blit(mask, from, downsampleMaterial);

        blurMaterial ??= new Material(blurShader);
        blurMaterial.Color = glowTint;
        // The defaults give 0.3 * 3 + 0.5 = 1.4, one offset shared by all the passes.
        blurMaterial.SetFloat(Offset, blurSpread * blurIterations + 0.5f);
        // Swapping after each pass keeps the newest picture in from. With 0 iterations that is the
        // downsampled mask, so LayOver is right to take from in either case.
        for (int i = 0; i < blurIterations; i++, (from, to) = (to, from))
            Graphics.Blit(from, to, blurMaterial);
        LayOver(from, GlowPass);
    }

    void AddShafts(Vector3 sun, RenderTexture mask, RenderTexture a, RenderTexture b)
    {
        var material = sunShaftsMaterial ??= new Material(sunShaftsShader);
        // Moves the star's position from the eye's viewport to the shared picture: for the right
        // eye an x of 0.5 becomes 0.5 + 0.5 * 0.5 = 0.75.
        material.SetVector(SunPosition, new Vector4(OwnPart.x + sun.x * OwnPart.width, sun.y, sun.z, maxRadius));
        // With no radial passes b is laid over as it stands, so it must not still hold the glow.
        Clear(b, Rect.Unit);
        // The count is even so that the last pass ends in b: mask to a, a to b, b to a, a to b for
        // the default of 2.
        for (int pass = 0; pass < 2 * radialBlurIterations; pass++)
        {
            // The factors run 1, 6, 12, 18, so the default radius grows from about 0.003 to 0.059.
            // The floor of 1 keeps the first pass from having no radius.
            float radius = Math.Max(6 * pass, 1) * sunShaftBlurRadius / ShaftRadiusUnit;
            material.SetVector(BlurRadius, new Vector4(radius, radius, 0, 0));
            var (from, to) = pass % 2 == 1 ? (a, b) : (pass == 0 ? mask : b, a);
            Graphics.Blit(from, to, material, RadialPass);
        }

        // A negative z means that the star is behind the camera, where its projected position is
        // meaningless, so the shafts lose their colour.
        ScreenBlend.SetColor(SunColor, sun.z >= 0 ? sunColor * sunShaftIntensity : Color.Clear);
        ScreenBlend.SetTexture(ColorBuffer, b);
        ScreenBlend.SetTexture(DepthBuffer, mask);
        LayOver(b, ShaftsPass);
    }

    // An eye's light must not spill into the other eye's half.
    void LayOver(RenderTexture light, int pass)
    {
        // The blurs reach across the middle of the texture, so the other half is wiped just before
        // blending and not earlier.
        if (OwnPart != Rect.Unit)
            Clear(light, OwnPart == LeftHalf ? RightHalf : LeftHalf);
        Graphics.Blit(light, ThisCamera.TargetTexture, ScreenBlend, pass);
    }
}
