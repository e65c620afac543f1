namespace Tamu.Engine;

/// <summary>Copies between textures, and reading back. Without a device nothing is drawn and all reads as zero.</summary>
public static class Graphics
{
    static Material? copy;

    static Graphics() => Runtime.OnReset(() => (Target, EffectTarget, DrawingArea, copy) = (default, null, null, null));

    public static GraphicsAdapter Info => Device?.Info ?? GraphicsAdapter.None;

    /// <summary>Asked for at each use, since a test may provide it late.</summary>
    internal static IGraphicsDevice? Device => Host.Find<IGraphicsDevice>();

    internal static RenderTarget Target { get; set; }

    /// <summary>While a frame draws only a part of the main display: that part.</summary>
    internal static PixelRegion? DrawingArea { get; set; }

    /// <summary>While image effects run: their camera's part of its target.</summary>
    internal static RenderTarget? EffectTarget { get; set; }

    public static bool Supports(TextureFormat format) => Device?.Supports(format) ?? true;

    /// <summary>Every device can draw into every format, so this only tells whether there is a device.</summary>
    public static bool Supports(RenderTextureFormat format) => Device is not null && Enum.IsDefined(format);

    /// <summary>Stretches a texture over another, or over the screen (null), which stays the active target.</summary>
    /// <param name="material">Gets the source as its main texture; without one the pixels are copied.</param>
    /// <param name="pass">One pass of the material, or -1 for all in turn.</param>
    public static void Blit(Texture? source, RenderTexture? destination, Material? material = null, int pass = -1)
    {
        Target = EffectTarget is { } camera && camera.Texture == destination ? camera : new(destination);
        material ??= copy ??= new Material("Unlit/Texture");
        material.MainTexture = source;
        Immediate.PushMatrix();
        Immediate.LoadOrtho();
        for (int each = 0; each < material.Shader.Passes.Count; each++)
        {
            if (pass >= 0 && each != pass)
                continue;
            material.SetPass(each);
            Immediate.DrawQuad(Rect.Unit);
        }
        Immediate.PopMatrix();
    }

    /// <summary>Reads an area of the active target; at the end of a frame that is the finished screen.</summary>
    public static Picture ReadPixels(PixelRect area)
    {
        if (area.IsEmpty || area.Intersect(Target.Bounds) != area)
            throw new ArgumentOutOfRangeException(nameof(area), area, "The area is not inside the render target.");
        var pixels = new Color32[area.Width * area.Height];
        DeviceOnTarget()?.ReadPixels(area, pixels);
        return new Picture(area.Width, area.Height, pixels);
    }

    /// <summary>What a display shows, opaque. Call it at the end of a frame or between frames.</summary>
    public static Picture CaptureScreen(int display = 0)
    {
        var before = Target;
        Target = new(null, display);
        var picture = ReadPixels(Target.Bounds);
        Target = before;
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel.a = byte.MaxValue;
        return picture;
    }

    /// <summary>The device, directed to the active target; null when there is no device or nowhere to draw.</summary>
    internal static IGraphicsDevice? DeviceOnTarget()
    {
        if (Device is not { } device || Target.Area.IsEmpty || Target.Texture is { IsDestroyed: true })
            return null;
        device.SetTarget(Target.Texture, Target.Display, Target.Area);
        return device;
    }
}
