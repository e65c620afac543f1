namespace Tamu.Desktop;

/// <summary>What every host gives the engine, with or without a window.</summary>
public static class DesktopServices
{
    public static void ProvideCodecs()
    {
        Host.Provide<IGlyphSource>(new SkiaGlyphSource());
        Host.Provide<IPictureCodec>(new SkiaPictureCodec());
    }
}
