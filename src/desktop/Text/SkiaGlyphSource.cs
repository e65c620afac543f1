using System.Collections.Concurrent;

namespace Tamu.Desktop;

/// <summary>Opens font files with Skia and HarfBuzz. A file is read once and stays open for the life of the process.</summary>
/// <param name="fontFolders">Where the system's fonts are looked for, each with its subfolders.</param>
public sealed class SkiaGlyphSource(IReadOnlyList<string> fontFolders) : IGlyphSource
{
    /// <summary>Files of colour emoji fonts in bitmap or layered-colour glyphs, which Skia draws.</summary>
    static readonly string[] ColorEmojiFiles = ["NotoColorEmoji.ttf", "Noto-COLRv1.ttf"];

    [ProcessWide("font files, opened once for the process")]
    static readonly ConcurrentDictionary<string, SkiaTypeface> Opened = new();

    static readonly EnumerationOptions FontFolderSearch =
        new() { RecurseSubdirectories = true, MaxRecursionDepth = 4, IgnoreInaccessible = true };

    public SkiaGlyphSource()
        : this(SystemFontFolders())
    {
    }

    /// <remarks>Of two threads that open the same file at once, the one that comes second closes its own copy.</remarks>
    public ITypeface Open(string path) => Open(path, 0);

    /// <remarks>Only a font that lies in the font folders is taken, so a source given no folders draws with the app's own.</remarks>
    public ITypeface? OpenFontFor(int codePoint)
    {
        if (FontConfig.Match(codePoint) is not var (path, index) || !IsInFontFolders(path))
            return null;
        try
        {
            var typeface = Open(path, index);
            return typeface.HasGlyph(codePoint) ? typeface : null;
        }
        catch (IOException failure)
        {
            Log.Warning($"The font {path} cannot be read: {failure.Message}");
            return null;
        }
    }

    bool IsInFontFolders(string path)
    {
        string file = Path.GetFullPath(path);
        foreach (string folder in fontFolders)
        {
            string inside = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
            if (file.StartsWith(inside, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    public ITypeface? OpenColorEmoji()
    {
        foreach (string name in ColorEmojiFiles)
        {
            foreach (string folder in fontFolders)
            {
                if (!Directory.Exists(folder))
                    continue;
                foreach (string path in Directory.EnumerateFiles(folder, name, FontFolderSearch))
                {
                    try
                    {
                        if (Open(path) is SkiaTypeface { InColor: true } typeface)
                            return typeface;
                    }
                    catch (IOException failure)
                    {
                        Log.Warning($"The emoji font {path} cannot be read: {failure.Message}");
                    }
                }
            }
        }
        return null;
    }

    static SkiaTypeface Open(string path, int index)
    {
        string key = index == 0 ? path : $"{path}#{index}";
        if (Opened.TryGetValue(key, out var open))
            return open;
        var typeface = new SkiaTypeface(path, index);
        if (Opened.TryAdd(key, typeface))
            return typeface;
        typeface.Dispose();
        return Opened[key];
    }

    /// <summary>The user's font folders first, then the system's, as the XDG base directories name them.</summary>
    static List<string> SystemFontFolders()
    {
        if (OperatingSystem.IsWindows())
            return [Environment.GetFolderPath(Environment.SpecialFolder.Fonts)];
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (OperatingSystem.IsMacOS())
            return [Path.Join(home, "Library/Fonts"), "/Library/Fonts", "/System/Library/Fonts"];

        string dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is ['/', ..] set ? set : Path.Join(home, ".local/share");
        string dataDirs = Environment.GetEnvironmentVariable("XDG_DATA_DIRS") is { Length: > 0 } dirs ? dirs : "/usr/local/share:/usr/share";
        List<string> folders = [Path.Join(dataHome, "fonts"), Path.Join(home, ".fonts")];
        foreach (string dir in dataDirs.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            // The XDG rules say to ignore a relative path.
            if (dir.StartsWith('/'))
                folders.Add(Path.Join(dir, "fonts"));
        }
        return folders;
    }
}
