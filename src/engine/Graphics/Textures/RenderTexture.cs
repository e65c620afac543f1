namespace Tamu.Engine;

public enum RenderTextureFormat { ARGB32, ARGBHalf, ARGBFloat, RHalf, RFloat, R8 }

/// <summary>A texture that cameras and blits draw into.</summary>
public sealed class RenderTexture : Texture
{
    const int FramesKeptInPool = 120;

    static readonly List<(RenderTexture Texture, int Age)> pool = [];

    static RenderTexture() => Runtime.OnReset(EmptyPool);

    /// <param name="depthBits">Zero for no depth buffer.</param>
    public RenderTexture(int width, int height, int depthBits = 0, RenderTextureFormat format = RenderTextureFormat.ARGB32)
        : base(width, height) => (HasDepth, Format, Wrap) = (depthBits > 0, format, TextureWrap.Clamp);

    /// <summary>Where immediate drawing and read-back go; null is the screen. Setting it selects the whole target.</summary>
    public static RenderTexture? Active { get => Graphics.Target.Texture; set => Graphics.Target = new(value); }

    public RenderTextureFormat Format { get; }
    public bool HasDepth { get; }

    /// <summary>Borrows a texture with undefined contents; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(
        int width, int height, int depthBits = 0, RenderTextureFormat format = RenderTextureFormat.ARGB32)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        for (int i = pool.Count - 1; i >= 0; i--)
        {
            var texture = pool[i].Texture;
            if ((texture.Width, texture.Height, texture.HasDepth, texture.Format) != (width, height, depthBits > 0, format))
                continue;
            pool.RemoveAt(i);
            (texture.FilterMode, texture.Wrap) = (FilterMode.Bilinear, TextureWrap.Clamp);
            return texture;
        }
        return new(width, height, depthBits, format);
    }

    public static void ReleaseTemporary(RenderTexture? texture)
    {
        foreach (var pooled in pool)
        {
            if (pooled.Texture == texture)
                return;
        }
        if (texture is { IsDestroyed: false })
            pool.Add((texture, 0));
    }

    /// <summary>Frees the device's memory; the texture is made anew, empty, when next used.</summary>
    public void Unload() => ReleaseDeviceCopy();

    static void EmptyPool()
    {
        foreach (var (texture, _) in pool)
            texture.Unload();
        pool.Clear();
    }

    /// <summary>Ages the pool by a frame, and frees what has not been asked for lately.</summary>
    internal static void TrimPool(int maxAge = FramesKeptInPool)
    {
        for (int i = pool.Count - 1; i >= 0; i--)
        {
            pool[i] = (pool[i].Texture, pool[i].Age + 1);
            if (pool[i].Age <= maxAge)
                continue;
            pool[i].Texture.Unload();
            pool.RemoveAt(i);
        }
    }
}
