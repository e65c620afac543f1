namespace Tamu.Engine;

/// <summary>What the engine needs of a GPU. Main thread only; all pixel rows count from the bottom.</summary>
public interface IGraphicsDevice
{
    GraphicsAdapter Info { get; }

    bool Supports(TextureFormat format);

    /// <summary>Directs all that follows to a part of a texture, or of a display when the texture is null.</summary>
    void SetTarget(RenderTexture? texture, int display, PixelRect viewport);

    /// <summary>
    /// Limits what follows on the main display to an area, or lifts the limit (null): draws, clears, and the keeping and
    /// putting back of its pictures, each done in every rectangle of the area. Outside the area the display keeps what it
    /// showed. Reading pixels is never limited.
    /// </summary>
    void SetDrawingArea(PixelRegion? area);

    /// <summary>Clears the viewport to a colour, if one is given, and its depth, if asked.</summary>
    void Clear(Color? color, bool depth);

    void Draw(in DrawCall call);

    void ReadPixels(PixelRect area, Span<Color32> pixels);

    /// <summary>Copies the viewport into a texture of the same size.</summary>
    void CopyViewport(RenderTexture destination);

    /// <summary>Keeps a copy of the main display's picture and depth as drawn so far, under a number below three.</summary>
    void KeepPicture(int copy);

    /// <summary>Puts a kept copy back on the main display. False, with nothing changed, when none of its present size is kept.</summary>
    bool RestorePicture(int copy);

    /// <summary>After the last draw of a frame. Returns once the frame before it has been drawn.</summary>
    void EndFrame();
}
