namespace Tamu.Engine;

/// <summary>A part of a texture, or of a display when the texture is null. Without a viewport it is all of it.</summary>
readonly record struct RenderTarget(RenderTexture? Texture, int Display = 0, PixelRect? Viewport = null)
{
    public PixelRect Bounds => Texture is null ? Displays.BoundsOf(Display) : new(0, 0, Texture.Width, Texture.Height);

    public PixelRect Area => Viewport ?? Bounds;
}
