namespace Tamu.Engine;

/// <summary>Where a glyph is drawn, in pixels with y upward, and where it lies in the glyph texture.</summary>
public readonly record struct GlyphInfo(Rect Box, Rect Uv)
{
    public float MinX => Box.XMin;
    public float MaxX => Box.XMax;
    public float MinY => Box.YMin;
    public float MaxY => Box.YMax;
    public Vector2 UvTopLeft => new(Uv.XMin, Uv.YMax);
    public Vector2 UvTopRight => Uv.Max;
    public Vector2 UvBottomLeft => Uv.Min;
    public Vector2 UvBottomRight => new(Uv.XMax, Uv.YMin);
}
