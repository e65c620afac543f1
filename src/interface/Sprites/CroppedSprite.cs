/*
 * Defers cropping to layout: a new texture, size or mode only makes a crop due, and OnLayout
 * performs it once the control has a positive size and the picture has a texture. Crop chooses a
 * scale by mode, then sets the child's size and its centred texture rectangle.
 */
namespace Tamu.Interface;

/// <summary>Crops the texture of its child "Sprite" about its centre, to suit the control's own shape.</summary>
public class CroppedSprite : Control
{
    public CropMode CropMode;

    CropMode lastCropMode;
    bool cropRequired = true;
    Vector2 _prevSize;
    SpriteBase? _sprite;

    /// <summary>How many times too wide the texture is stored.</summary>
    public float TextureAspect { get; set; } = 1;

    /// <summary>The size of the visible picture in points.</summary>
    public Vector2 ImageSize => Picture?.DesignSize ?? default;

    SpriteBase? Picture => _sprite ??= this.GetChild<SpriteBase>("Sprite");

    public bool SetTexture(string folder, string name)
    {
        cropRequired = true;
        return Picture?.SetTexture(folder, name) ?? false;
    }

    public bool SetTexture(Texture? texture)
    {
        cropRequired = true;
        return Picture?.SetTexture(texture) ?? false;
    }

    public override void OnLayout()
    {
        // Or-ing keeps an earlier request alive through layouts that return early; it is cleared
        // only after a crop.
        cropRequired |= !Vector2.Approximately(size, _prevSize) || CropMode != lastCropMode;
        if (!cropRequired || size.x <= 0 || size.y <= 0 || Picture is not { RealTex: { } texture } picture)
            return;
        Crop(picture, new Vector2(texture.Width / TextureAspect, texture.Height));
        (cropRequired, _prevSize, lastCropMode) = (false, size, CropMode);
    }

    void Crop(SpriteBase picture, Vector2 texels)
    {
        Vector2 room = get_size(in_points: true);
        Vector2 fit = room / texels;
        float pointsPerTexel = CropMode switch
        {
            CropMode.CropAll => MathF.Max(MathF.Max(fit.x, fit.y), 1 / PixelScale),
            CropMode.CropX => fit.y,
            CropMode.CropY => fit.x,
            _ => MathF.Max(fit.x, fit.y),
        };

        // In a room of 100 by 100, a 200 by 100 texture under CropX has scale 1 and is cut to 100
        // by 100; shown.x is 0.5 and uv_left 0.25.
        picture.DesignSize = Vector2.Min(room, texels * pointsPerTexel);
        Vector2 shown = picture.DesignSize / (texels * pointsPerTexel);
        // With a size of one, uvScale cancels out in ToUv, so the rectangle below is in fractions
        // of the texture at any density.
        picture.uv_size = Vector2.One;
        (picture.uv_width, picture.uv_left) = (shown.x, (1 - shown.x) / 2);
        (picture.uv_height, picture.uv_top) = (shown.y, (1 - shown.y) / 2);
        picture.UpdateMesh();
    }
}
