namespace Tamu.Interface.Media;

/// <summary>How a texture lies on a centred sprite.</summary>
/// <param name="Overhang">The texture's size over that of the part that is seen, which is its middle.</param>
/// <param name="Size">Of the sprite, in pixels.</param>
readonly record struct PicturePlacement(Vector2 Overhang, Vector2 Size)
{
    /// <summary>
    /// Sizes are pixels; the progress runs from filling at 0 to fitting at 1. Null for a mode that places nothing.
    /// </summary>
    public static PicturePlacement? Of(ScaleMode mode, Vector2 texture, Vector2 view, float progress)
    {
        Vector2 ratio = texture / view;
        Vector2 filling = ratio / MathF.Min(ratio.x, ratio.y);
        return mode switch
        {
            ScaleMode.SCALE_FILL => new PicturePlacement(Vector2.One, texture),
            ScaleMode.ASPECT_FILL => new PicturePlacement(filling, view),
            ScaleMode.ASPECT_FIT => TowardFitting(filling, 1),
            ScaleMode.ASPECT_FILL_TO_FIT => TowardFitting(filling, progress),
            ScaleMode.ASPECT_FILL_TO_FIT_CALINFO => TowardFitting(filling * (1.1f - 0.1f * progress), progress),
            ScaleMode.ASPECT_FILLPIXELPERF => new PicturePlacement(ratio, view),
            ScaleMode.ASPECT_FILLPIXELPERF_TO_FIT => TowardFitting(ratio, progress),
            _ => null,
        };

        PicturePlacement TowardFitting(Vector2 overhang, float share) => new(
            Vector2.LerpUnclamped(overhang, Vector2.One, share),
            texture / Vector2.LerpUnclamped(ratio, Vector2.One * MathF.Max(ratio.x, ratio.y), share));
    }

    /// <summary>Places a sprite in a view. Cheap when nothing has changed, so it may run at every layout.</summary>
    public static void Place(SpriteBase? sprite, Control view, ScaleMode mode, Vector2 texture, float progress)
    {
        if (sprite?.material is null || !HasArea(texture) || !HasArea(view.size))
            return;
        if (Of(mode, texture, view.size, progress) is { } placement)
            placement.ApplyTo(sprite, view.PixelScale);
        else
            sprite.UpdateMesh();
    }

    /// <summary>Fills a view with the middle of a texture, magnified by the zoom.</summary>
    public static void Cover(SpriteBase? sprite, Control view, Vector2 texture, float zoom)
    {
        if (sprite?.material is not null && HasArea(texture) && HasArea(view.size)
            && Of(ScaleMode.ASPECT_FILL, texture, view.size, 0) is { } filling)
            (filling with { Overhang = filling.Overhang * zoom }).ApplyTo(sprite, view.PixelScale);
    }

    static bool HasArea(Vector2 size) => size.x > 0 && size.y > 0;

    void ApplyTo(SpriteBase sprite, float pixelScale)
    {
        sprite.Anchor[0] = sprite.Anchor[1] = Control.anchor.CENTER;
        sprite.DesignSize = Size / pixelScale;
        if (sprite.uv_size == Overhang)
            return;

        sprite.uv_size = Overhang;
        (sprite.uv_left, sprite.uv_top) = ((Overhang.x - 1) / 2, (Overhang.y - 1) / 2);
        sprite.UpdateMesh();
    }
}
