using System.Collections.Concurrent;

namespace Tamu.Desktop;

/// <summary>Opens font files with Skia and HarfBuzz. A file is read once and stays open for the life of the process.</summary>
public sealed class SkiaGlyphSource : IGlyphSource
{
    static readonly ConcurrentDictionary<string, SkiaTypeface> Opened = new();

    /// <remarks>Of two threads that open the same file at once, the one that comes second closes its own copy.</remarks>
    public ITypeface Open(string path)
    {
        if (Opened.TryGetValue(path, out var open))
            return open;
        var typeface = new SkiaTypeface(path);
        if (Opened.TryAdd(path, typeface))
            return typeface;
        typeface.Dispose();
        return Opened[path];
    }
}
