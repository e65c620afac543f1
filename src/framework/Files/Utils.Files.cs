using System.Diagnostics.CodeAnalysis;
using System.Text;

/// <summary>Helpers for files, shipped assets, the scene tree, pixel scales and designations.</summary>
/// <remarks>The plain file calls throw, the "Safe" ones answer null or false. A failed write leaves the old file whole.</remarks>
/// <remarks>
/// A file read whole has a bound in bytes, fitting its use; beyond it the file counts as damaged, and reading it fails with
/// a <see cref="FileTooLargeException"/>, since a runaway file would cost every start seconds and much memory. A pipe or a
/// device in a file's place is damaged too (<see cref="NotARegularFileException"/>), and is never waited for.
/// </remarks>
public static partial class Utils
{
    public static string ReadAllText(string path, long maxBytes) => ReadAllText(path, Encoding.UTF8, maxBytes);

    public static string ReadAllText(string path, Encoding encoding, long maxBytes) =>
        RegularFile.ReadAllText(path, encoding, maxBytes);

    public static byte[] ReadAllBytes(string path, long maxBytes) => RegularFile.ReadAllBytes(path, maxBytes);

    public static void WriteAllText(string path, string contents) => AtomicFile.Write(path, contents);

    public static void WriteAllBytes(string path, byte[] bytes) => AtomicFile.Write(path, bytes);

    public static string? ReadAllTextSafe(string path, long maxBytes) => ReadAllTextSafe(path, Encoding.UTF8, maxBytes);

    public static string? ReadAllTextSafe(string path, Encoding encoding, long maxBytes) =>
        TryRead(path, () => ReadAllText(path, encoding, maxBytes));

    public static byte[]? ReadAllBytesSafe(string path, long maxBytes) =>
        TryRead(path, () => ReadAllBytes(path, maxBytes));

    public static bool WriteAllTextSafe(string path, string contents) => Try(() => WriteAllText(path, contents));

    /// <summary>Writes the text unless it is more than the file's reader takes, which would refuse it as damaged.</summary>
    /// <returns>False, with nothing written, for a text beyond the bound.</returns>
    public static bool WriteAllTextWithin(string path, string contents, long maxBytes)
    {
        if (!Fits(contents, maxBytes))
            return false;
        WriteAllText(path, contents);
        return true;
    }

    /// <inheritdoc cref="WriteAllTextWithin"/>
    /// <returns>False also when the write fails.</returns>
    public static bool WriteAllTextSafe(string path, string contents, long maxBytes) =>
        Fits(contents, maxBytes) && WriteAllTextSafe(path, contents);

    static bool Fits(string contents, long maxBytes) => Encoding.UTF8.GetByteCount(contents) <= maxBytes;

    public static bool WriteAllBytesSafe(string path, byte[] bytes) => Try(() => WriteAllBytes(path, bytes));

    /// <summary>True also when there was nothing to delete.</summary>
    public static bool DeleteFileSafe(string path) => !File.Exists(path) || Try(() => File.Delete(path));

    /// <summary>Replaces the destination in one step, making its folder when needed.</summary>
    public static bool MoveFileSafe(string srcPath, string dstPath) => Try(() => AtomicFile.Move(srcPath, dstPath));

    public static bool IsFileExists([NotNullWhen(true)] string? path) => File.Exists(path);

    /// <summary>Null for a file address, which is not tested. Calls the action when it answers false.</summary>
    public static bool? IsFileExists(string? path, Action falseAction)
    {
        if (IsFilePath(path))
            return null;
        if (IsFileExists(path))
            return true;
        falseAction();
        return false;
    }

    /// <summary>Whether the path is written as a file address.</summary>
    public static bool IsFilePath([NotNullWhen(true)] string? path) => path is not null
        && (path.StartsWith("file:", StringComparison.Ordinal) || path.StartsWith("jar:file:", StringComparison.Ordinal));

    public static string AddFileScheme(string path) => IsFilePath(path) ? path : "file://" + path;

    /// <summary>The path that a "file:" address names; any other text stays as it is.</summary>
    public static string RemoveFileScheme(string path)
    {
        // AddFileScheme escapes nothing, so the address as it stands comes first.
        const string Scheme = "file://";
        if (path.StartsWith(Scheme, StringComparison.Ordinal) && Path.Exists(path[Scheme.Length..]))
            return path[Scheme.Length..];
        return IsFilePath(path) && Uri.TryCreate(path, UriKind.Absolute, out var address) && address.IsFile
            ? address.LocalPath
            : path;
    }

    public static string ChangeExtension(string path, string? ext) =>
        string.IsNullOrEmpty(ext) ? path : Path.ChangeExtension(path, ext);

    public static string GetParentDirectory(string path, int parentCount = 1)
    {
        for (; parentCount > 0 && path.Length > 0; parentCount--)
            path = Path.GetDirectoryName(path) ?? "";
        return path;
    }

    public static void DirectoryCopy(string sourceDirName, string destDirName, bool copySubDirs)
    {
        var source = new DirectoryInfo(sourceDirName);
        var (files, folders) = (source.GetFiles(), source.GetDirectories());
        Directory.CreateDirectory(destDirName);
        foreach (var file in files)
        {
            using var original = RegularFile.OpenRead(file.FullName);
            AtomicFile.Write(Path.Combine(destDirName, file.Name), original.CopyTo);
        }
        foreach (var folder in copySubDirs ? folders : [])
            DirectoryCopy(folder.FullName, Path.Combine(destDirName, folder.Name), copySubDirs);
    }

    /// <summary>The matching files of a folder, then those of its subfolders, depth first.</summary>
    public static string[] GetAllFiles(string targetDirectory, string template) =>
    [
        .. Directory.GetFiles(targetDirectory, template),
        .. Directory.GetDirectories(targetDirectory).SelectMany(folder => GetAllFiles(folder, template)),
    ];

    public static IEnumerable<string> GetFiles(string targetDirectory, IEnumerable<string> extensions, SearchOption option) =>
        extensions.SelectMany(pattern => Directory.EnumerateFiles(targetDirectory, pattern, option));

    static T? TryRead<T>(string path, Func<T> read) where T : class
    {
        T? contents = null;
        return Try(() => contents = read()) ? contents : null;
    }

    static bool Try(Action fileOperation)
    {
        try
        {
            fileOperation();
            return true;
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }
}
