/*
 * Pastes screenTexture onto the camera's target and then lays a blurred copy over the chosen
 * rectangles. Assigning bluredRects switches the drawing on or off, directly or through the
 * events, and OnAfterRender decides whether to blur afresh or to reuse what is kept. Blur copies a
 * rectangle with its margin into a smaller temporary texture, blurs that in rounds and leaves it
 * in buffer; BlurLast draws buffer back. The component owns that texture and gives it back when it
 * is switched off or destroyed.
 */
namespace Tamu.Interface;

/// <summary>After its camera has drawn, shows a picture of the screen with chosen rectangles of it frosted.</summary>
public class BlurManager : Component, IRenderHook
{
    public enum BlurType
    {
        StandardGauss,
        SgxGauss,
        SimpleBlur,
    }

    /// <summary>Pixels from the top-left corner of the picture, and the opacity of the blurred copy.</summary>
    public record struct BluredRect(float x, float y, float width, float height, float intensity = 1)
    {
        public static implicit operator Rect(BluredRect rect) => new(rect.x, rect.y, rect.width, rect.height);
    }

    /// <summary>
    /// The two Gauss kernels take two passes in a row, the named one and the next; the four-tap
    /// blur has one.
    /// </summary>
    const int CopyPass = 0, StandardGaussPass = 1, SgxGaussPass = 3, FourTapPass = 5;

    static readonly ShaderProperty Parameter = "_Parameter";

    public Shader blurShader = Shader.Require("Interface/Blur");
    public Shader screenShader = Shader.Require("Unlit/Transparent");
    public BlurType blurType = BlurType.SgxGauss;
    public int blurIterations = 3;

    /// <summary>How many times smaller than the rectangle the blurred copy is.</summary>
    public int downsample = 2;

    /// <summary>The radius in pixels.</summary>
    public float blurSize = 3;

    public float blurSpread = 0.6f;

    /// <summary>Blurs afresh in every frame, also while the rectangles stay the same.</summary>
    public bool needRedraw = true;

    /// <summary>
    /// The unblurred picture, to be supplied from outside; while it is null, nothing is drawn.
    /// </summary>
    public RenderTexture? screenTexture;

    /// <summary>Whether it draws. A listener to one of the two events sets this itself, when it is ready.</summary>
    public bool begin;

    /// <summary>While set, new rectangles are ignored and nothing is drawn.</summary>
    public bool busy;

    BluredRect[]? m_bluredRects, lastBluredRects;

    public event Action<BlurManager>? onBeginBlur;

    public event Action<BlurManager>? onEndBlur;

    /// <summary>
    /// Made at first use, so the shader has to be set before then.
    /// </summary>
    public Material blurMaterial => field ??= new Material(blurShader);

    public Material screenMaterial => field ??= new Material(screenShader);

    public BluredRect[]? bluredRects
    {
        get => m_bluredRects;
        set
        {
            if (busy)
                return;
            m_bluredRects = value;
            bool wanted = value is { Length: > 0 };
            if (wanted == begin)
                return;
            // The rectangles are already stored, so a listener can read them. If there is one,
            // begin is left to it; until it sets begin, another assignment of the same kind raises
            // the event again.
            if ((wanted ? onBeginBlur : onEndBlur) is { } listeners)
                listeners(this);
            else
                begin = wanted;
        }
    }

    /// <summary>The blurred copy of the rectangle drawn last.</summary>
    internal RenderTexture? buffer { get; private set; }

    /// <summary>The pixels around a rectangle that bleed into it.</summary>
    float Margin => 2 * blurSize;

    /// <summary>
    /// Compares by value, intensity included, so a new array with equal rectangles counts as
    /// unchanged.
    /// </summary>
    public bool CheckLastBlur(BluredRect[] rects) => lastBluredRects is not null && lastBluredRects.AsSpan().SequenceEqual(rects);

    public void DrawBlur()
    {
        Draw(afresh: true);
        lastBluredRects = m_bluredRects;
    }

    public void DrawLastBlur() => Draw(afresh: false);

    public void Blur(RenderTexture source, RenderTexture? destination, Rect blurRect, float intensity)
    {
        Rect area = InPixels(blurRect, source);
        // The margin lets surrounding pixels bleed in and keeps the blur's own border out of
        // sight. With the default settings it is 6 pixels: a rectangle of 100 by 40 grows to 112
        // by 52 and is blurred at 56 by 26.
        var grown = new Rect(area.Position - Vector2.One * Margin, area.Size + Vector2.One * 2 * Margin);
        Vector2 whole = new(source.Width, source.Height);

        RenderTexture.ReleaseTemporary(buffer);
        buffer = Temporary(Scalar.CeilToInt(grown.width / downsample), Scalar.CeilToInt(grown.height / downsample));
        blurMaterial.MainTexture = source;
        DrawInto(buffer, blurMaterial, Rect.Unit, new Rect(grown.Position / whole, grown.Size / whole));
        for (int round = 0; round < blurIterations; round++)
            buffer = BlurOnce(buffer, round);
        BlurLast(source, destination, blurRect, intensity);
    }

    /// <summary>Pastes the kept blurred copy, without its margin, into a rectangle.</summary>
    public void BlurLast(RenderTexture source, RenderTexture? destination, Rect blurRect, float intensity)
    {
        if (buffer is null)
            return;
        Rect area = InPixels(blurRect, source);
        Vector2 whole = new(source.Width, source.Height);
        // The margin as a fraction of the blurred copy: 6 pixels are 3 of its texels at a
        // downsample of 2, so 3/56 of a width of 56.
        Vector2 margin = Vector2.One * (Margin / downsample) / new Vector2(buffer.Width, buffer.Height);
        screenMaterial.MainTexture = buffer;
        screenMaterial.Color = Color.White.WithAlpha(intensity);
        var inner = new Rect(margin, Vector2.One - 2 * margin);
        DrawInto(destination, screenMaterial, new Rect(area.Position / whole, area.Size / whole), inner);
    }

    public void FourTapCone(RenderTexture source, RenderTexture dest, int iteration)
    {
        // Widens with the rounds: 0.5, 1.1 and 1.7 at a spread of 0.6.
        SetReach(blurSpread * iteration + 0.5f);
        Graphics.Blit(source, dest, blurMaterial, FourTapPass);
    }

    /// <summary>
    /// A hash of the settings and rectangles that shape the result, for noticing a change. HashCode
    /// is seeded per process, so the value must not be stored or compared between runs. A new
    /// setting that alters the picture belongs here too.
    /// </summary>
    public int Looks
    {
        get
        {
            var looks = new HashCode();
            looks.Add(begin);
            looks.Add(blurShader);
            looks.Add(screenShader);
            looks.Add(blurType);
            looks.Add(blurIterations);
            looks.Add(downsample);
            looks.Add(blurSize);
            looks.Add(blurSpread);
            foreach (var rect in m_bluredRects ?? [])
                looks.Add(rect);
            return looks.ToHashCode();
        }
    }

    protected override void OnAfterRender()
    {
        // Being switched off frees the texture, while busy only pauses the drawing and keeps it.
        if (!begin)
        {
            ReleaseBuffer();
        }
        else if (!busy && m_bluredRects is { Length: > 0 })
        {
            if (needRedraw || !CheckLastBlur(m_bluredRects))
                DrawBlur();
            else
                DrawLastBlur();
        }
    }

    protected override void OnDestroy() => ReleaseBuffer();

    void Draw(bool afresh)
    {
        if (screenTexture is null)
            return;
        RenderTexture? target = GetComponent<Camera>()?.TargetTexture;
        // Goes first, because it covers the whole target and would wipe out the rectangles.
        Graphics.Blit(screenTexture, target);
        foreach (BluredRect rect in m_bluredRects ?? [])
        {
            if (afresh)
                Blur(screenTexture, target, rect, rect.intensity);
            else
                BlurLast(screenTexture, target, rect, rect.intensity);
        }
    }

    RenderTexture BlurOnce(RenderTexture picture, int round)
    {
        RenderTexture other = Temporary(picture.Width, picture.Height);
        if (blurType == BlurType.SimpleBlur)
        {
            FourTapCone(picture, other, round);
            RenderTexture.ReleaseTemporary(picture);
            return other;
        }

        int pass = blurType == BlurType.StandardGauss ? StandardGaussPass : SgxGaussPass;
        // The reach is in texels of the smaller copy, hence the division: 1.5, 2.5 and 3.5 in
        // three rounds with the defaults.
        SetReach(blurSize / downsample + round);
        Graphics.Blit(picture, other, blurMaterial, pass);
        // The second pass writes back into picture, so other is only scratch space and can be
        // released.
        Graphics.Blit(other, picture, blurMaterial, pass + 1);
        RenderTexture.ReleaseTemporary(other);
        return picture;
    }

    void SetReach(float texels) => blurMaterial.SetVector(Parameter, new Vector4(texels, -texels, 0, 0));

    void ReleaseBuffer()
    {
        if (buffer is null)
            return;
        // Without buffer there is nothing to paste, so needRedraw makes the next drawing blur
        // afresh.
        RenderTexture.ReleaseTemporary(buffer);
        (buffer, lastBluredRects, needRedraw) = (null, null, true);
    }

    static RenderTexture Temporary(int width, int height)
    {
        var texture = RenderTexture.GetTemporary(width, height);
        (texture.FilterMode, texture.Wrap) = (FilterMode.Bilinear, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>The rectangle on whole pixels, measured from the bottom as textures are.</summary>
    static Rect InPixels(Rect rect, Texture source)
    {
        float height = MathF.Round(rect.height);
        // In a picture 600 high, a rectangle at y 10 with height 40 starts 550 from the bottom.
        // The height is rounded once and used twice, so position and size agree.
        return new Rect(MathF.Round(rect.x), source.Height - MathF.Round(rect.y) - height, MathF.Round(rect.width), height);
    }

    /// <summary>
    /// Both rectangles are fractions of the whole, from 0 to 1. The material's texture and colour
    /// must be set before the call, since SetPass readies it for the quad. The matrix and the
    /// active target are put back afterwards, so that later drawing is not affected.
    /// </summary>
    static void DrawInto(RenderTexture? target, Material material, Rect area, Rect uv)
    {
        ActiveRenderTexture.Set(target);
        Immediate.PushMatrix();
        Immediate.LoadOrtho();
        material.SetPass(CopyPass);
        Immediate.DrawQuad(area, uv);
        Immediate.PopMatrix();
        ActiveRenderTexture.Reset();
    }
}
