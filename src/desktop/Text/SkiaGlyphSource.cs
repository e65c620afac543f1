using System.Collections.Concurrent;

namespace Tamu.Desktop;

/// <summary>Opens font files with Skia and HarfBuzz. A file is read once and stays open for the life of the process.</summary>
public sealed class SkiaGlyphSource : IGlyphSource
{
    static readonly ConcurrentDictionary<string, SkiaTypeface> Opened = new();

    public ITypeface Open(string path) => Opened.GetOrAdd(path, static file => new SkiaTypeface(file));
}
