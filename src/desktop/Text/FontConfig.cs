/*
 * Asks fontconfig, through its C functions, which installed font file suits a character. The first
 * call to Match runs Load, which checks the platform, the library and the user's own font folders
 * before it lets fontconfig start; the answer is kept, and a refusal makes later calls return
 * null. Match then builds a pattern holding the one character, has the library complete it, and
 * copies the file path and face number out of the best match. The native objects live only for
 * that call.
 */
using System.Runtime.InteropServices;

namespace Tamu.Desktop;

/// <summary>The system's own choice of an installed font for a character, where the system has fontconfig.</summary>
static unsafe partial class FontConfig
{
    const string Library = "libfontconfig.so.1";

    // FcMatchPattern and FcResultMatch of the library's enums.
    const int MatchPattern = 0;
    /// <summary>
    /// Here zero means success, whereas the calls that return a fontconfig boolean give zero for
    /// failure, so the two kinds of result are tested in opposite ways.
    /// </summary>
    const int ResultMatch = 0;

    /// <summary>
    /// Null means not tried yet. A false is kept as well, so a failed start is not repeated for
    /// each character.
    /// </summary>
    [ProcessWide("whether the system's font library is there, the same for the whole process")]
    static bool? loaded;

    /// <summary>The file and face number of the font that the system would draw the character with; null if none.</summary>
    public static (string Path, int Index)? Match(int codePoint)
    {
        if (!(loaded ??= Load()))
            return null;
        nint pattern = FcPatternCreate(), characters = FcCharSetCreate(), match = 0;
        try
        {
            // Zero as the configuration stands for the library's current one. The substitutions
            // must come before FcFontMatch, which expects a pattern completed by the user's rules
            // and then by the defaults.
            if (FcCharSetAddChar(characters, (uint)codePoint) == 0 || FcPatternAddCharSet(pattern, "charset"u8, characters) == 0
                || FcConfigSubstitute(0, pattern, MatchPattern) == 0)
                return null;
            FcDefaultSubstitute(pattern);
            // Fontconfig returns its nearest font, which may still lack the character, so
            // SkiaGlyphSource.OpenFontFor checks for the glyph itself.
            match = FcFontMatch(0, pattern, out _);
            if (match == 0 || FcPatternGetString(match, "file"u8, 0, out byte* file) != ResultMatch)
                return null;
            // The face number matters for collections that hold several fonts in one file; where
            // none is given, the first face is meant.
            int index = FcPatternGetInteger(match, "index"u8, 0, out int face) == ResultMatch ? face : 0;
            // The native text belongs to the match, so it is copied into a string before the
            // finally block destroys that match.
            return (Marshal.PtrToStringUTF8((nint)file)!, index);
        }
        finally
        {
            if (match != 0)
                FcPatternDestroy(match);
            // The pattern holds its own reference to the character set, so this releases only the
            // one created above.
            FcCharSetDestroy(characters);
            FcPatternDestroy(pattern);
        }
    }

    static bool Load()
    {
        // Loading is tried first because the imported functions would throw if the library were
        // absent. That case is quiet, while the later refusals log a warning.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out _))
            return false;
        // This has to come before FcInit, which already reads the folders being judged.
        if (UsersOwnUnfit() is { } unfit)
        {
            Log.Warning($"{unfit}, so the system's fonts are not asked for: text in scripts that the app's fonts lack shows as boxes.");
            return false;
        }
        if (FcInit() != 0)
            return true;
        Log.Warning("The system's font settings cannot be read, so text in scripts that the app's fonts lack shows as boxes.");
        return false;
    }

    /// <summary>
    /// The font library opens every file of the font folders and reads its settings as it starts, waiting for good at a
    /// named pipe. The folders and settings of the user's own, which anybody may have put there, are judged first; the
    /// system's belong to its administrator.
    /// </summary>
    static string? UsersOwnUnfit()
    {
        // Returns the first reason found, which Load puts at the head of its warning, or null if
        // nothing is unfit. DoNotVerify gives the home path even if that folder does not exist.
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        // Only an absolute path counts: a value such as "fonts", or none at all, falls back to
        // .local/share under the home folder. The next line treats the settings folder alike.
        string data = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is ['/', ..] ownData ? ownData : Path.Join(home, ".local/share");
        string config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is ['/', ..] ownConfig ? ownConfig : Path.Join(home, ".config");
        foreach (string folder in (string[])[Path.Join(data, "fonts"), Path.Join(home, ".fonts"), Path.Join(config, "fontconfig")])
        {
            if (Directory.Exists(folder) && EnvironmentFiles.FolderUnfit(folder, deep: true, OutsideBytes.Font) is { } reason)
                return reason;
        }
        return EnvironmentFiles.FileUnfit(Path.Join(home, ".fonts.conf"));
    }

    /// <summary>
    /// C reads the name up to a zero byte, and no length is passed. A u8 literal has that byte just
    /// after its end, so the three wrappers must be given such literals, not slices or built spans.
    /// </summary>
    static int FcPatternAddCharSet(nint pattern, ReadOnlySpan<byte> name, nint characters)
    {
        fixed (byte* text = name)
            return FcPatternAddCharSet(pattern, text, characters);
    }

    static int FcPatternGetString(nint pattern, ReadOnlySpan<byte> name, int n, out byte* value)
    {
        fixed (byte* text = name)
            return FcPatternGetString(pattern, text, n, out value);
    }

    static int FcPatternGetInteger(nint pattern, ReadOnlySpan<byte> name, int n, out int value)
    {
        fixed (byte* text = name)
            return FcPatternGetInteger(pattern, text, n, out value);
    }

    [LibraryImport(Library)]
    private static partial int FcInit();

    [LibraryImport(Library)]
    private static partial nint FcPatternCreate();

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(nint pattern);

    [LibraryImport(Library)]
    private static partial nint FcCharSetCreate();

    [LibraryImport(Library)]
    private static partial void FcCharSetDestroy(nint characters);

    [LibraryImport(Library)]
    private static partial int FcCharSetAddChar(nint characters, uint codePoint);

    [LibraryImport(Library)]
    private static partial int FcPatternAddCharSet(nint pattern, byte* name, nint characters);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(nint pattern);

    [LibraryImport(Library)]
    private static partial nint FcFontMatch(nint config, nint pattern, out int result);

    /// <summary>
    /// The value points into the pattern's own memory: it must not be freed and is valid only while
    /// the pattern lives.
    /// </summary>
    [LibraryImport(Library)]
    private static partial int FcPatternGetString(nint pattern, byte* name, int n, out byte* value);

    [LibraryImport(Library)]
    private static partial int FcPatternGetInteger(nint pattern, byte* name, int n, out int value);
}
