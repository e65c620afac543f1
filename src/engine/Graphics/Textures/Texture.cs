namespace Tamu.Engine;

public enum FilterMode { Point, Bilinear, Trilinear }

public enum TextureWrap { Repeat, Clamp, Mirror }

/// <summary>A picture that shaders sample. Texture coordinate (0, 0) is its bottom left corner, and its first row.</summary>
public abstract class Texture : GraphicsResource
{
    protected Texture(int width, int height) => SetSize(width, height);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrap WrapU { get; set; }
    public TextureWrap WrapV { get; set; }

    /// <summary>Both directions at once.</summary>
    public TextureWrap Wrap { get => WrapU; set => WrapU = WrapV = value; }

    /// <summary>The most samples taken of a mip-mapped texture seen at a slant; ignored by a software renderer.</summary>
    public int AnisoLevel { get; set; } = 8;

    protected void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
    }
}
