/*
 * Shows a picture and, over it, a blurred copy that fades in as ModeProgress rises. ShowInFront
 * has UpdateBlur render the copy for each new front picture, and Scale places both and sets the
 * copy's alpha. The view owns blurTexture and destroys it before a replacement and in OnDestroy.
 */
using Tamu.Interface.Media;

namespace Tamu.Interface.NewsFeed;

/// <summary>The picture of an item. As its progress grows it draws back a little and gives way to a blurred copy.</summary>
public class BlurredSequentialView : SequentialView
{
    const int FirstPass = 1, SecondPass = 2;

    public Sprite? blurImageSprite;
    public Shader blurShader = null!;
    public int downsample = 6, blurIterations = 2;

    /// <summary>The reach of the blur, as a share of the picture's size.</summary>
    public float blurSize = 0.01f;

    Material? blurMaterial;
    RenderTexture? blurTexture;

    public override void ShowInFront(Material material, Texture texture)
    {
        base.ShowInFront(material, texture);
        blurTexture?.Destroy();
        // Cleared as well as destroyed, because UpdateBlur returns this field when it is given no
        // texture.
        blurTexture = null;
        if (blurImageSprite is not null)
            Put(blurImageSprite, material, UpdateBlur(texture));
        NeedsScale = true;
    }

    public RenderTexture? UpdateBlur(Texture? texture)
    {
        blurMaterial ??= new Material(blurShader);
        if (texture is null)
            return blurTexture;

        // With a downsample of 6, a picture of 1200 by 675 is blurred at 200 by 112. The lower
        // bound of 1 keeps a tiny picture from giving a size of zero.
        int width = Math.Max(texture.Width / downsample, 1);
        int height = Math.Max(texture.Height / downsample, 1);
        blurTexture = new RenderTexture(width, height) { Wrap = TextureWrap.Clamp };
        Graphics.Blit(texture, blurTexture);
        var halfway = RenderTexture.GetTemporary(width, height);
        for (int i = 0; i < blurIterations; i++)
        {
            // Each round reaches one unit further: at a width of 200 and a blurSize of 0.01 the
            // first uses 2 and the second 3.
            blurMaterial.SetVector("_Parameter", new Vector4(blurSize * width + i, blurSize * height + i, 0, 1));
            Graphics.Blit(blurTexture, halfway, blurMaterial, FirstPass);
            Graphics.Blit(halfway, blurTexture, blurMaterial, SecondPass);
        }
        RenderTexture.ReleaseTemporary(halfway);
        return blurTexture;
    }

    public override void Scale(SpriteBase? sprite, Vector2 textureSize)
    {
        // Falls from 1.1 at progress 0 through 1.05 at one half to 1 at full progress, where the
        // picture just covers the view.
        float zoom = 1.1f - 0.1f * ModeProgress;
        PicturePlacement.Cover(sprite, this, textureSize, zoom);
        if (sprite != Front || blurImageSprite is not { } blurred)
            return;
        PicturePlacement.Cover(blurred, this, textureSize, zoom);
        blurred.alpha = ModeProgress;
        blurred.SetActive(ModeProgress > 0);
    }

    protected override void OnDestroy() => blurTexture?.Destroy();
}
