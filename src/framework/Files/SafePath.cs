using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tamu;

/// <summary>Turns text from outside (a server's identifier, an archive's entry) into paths that stay where they belong.</summary>
public static class SafePath
{
    const int MaxNameLength = 120;
    const int DigestLength = 16;

    /// <summary>One file name for the text, valid on every system. Different texts give different names.</summary>
    /// <remarks>A name of letters, digits, '.', '-' and '_' stays as it is; any other begins with a digest.</remarks>
    public static string FileName(string text)
    {
        var plain = new StringBuilder();
        foreach (char c in text)
            plain.Append(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_' ? c : '_');

        string name = plain.ToString().Trim('.');
        if (name == text && name.Length is > 0 and <= MaxNameLength && !IsDeviceName(name))
            return name;

        name = name[Math.Max(0, name.Length - MaxNameLength + DigestLength + 1)..];
        return $"{text.Sha256Hash()[..DigestLength]}-{name}";
    }

    /// <summary>Joins a folder and a relative path; false when the result would not lie inside the folder.</summary>
    public static bool TryCombine(string folder, string relativePath, [NotNullWhen(true)] out string? path)
    {
        path = null;
        string relative = relativePath.Replace('\\', '/');
        if (relative.Contains('\0') || Path.IsPathRooted(relative) || relative is [_, ':', ..])
            return false;

        string root = Path.GetFullPath(folder.Length == 0 ? "." : folder);
        if (!Path.EndsInDirectorySeparator(root))
            root += Path.DirectorySeparatorChar;

        string full = Path.GetFullPath(relative, root);
        if (full.Length > root.Length && full.StartsWith(root, StringComparison.Ordinal))
            path = full;
        return path is not null;
    }

    /// <exception cref="InvalidDataException">The relative path leaves the folder.</exception>
    public static string Combine(string folder, string relativePath) => TryCombine(folder, relativePath, out string? path)
        ? path
        : throw new InvalidDataException($"The name \"{relativePath}\" leads out of its folder");

    // Windows opens a device for these, whatever extension follows.
    static bool IsDeviceName(string name) => name.Split('.')[0].ToUpperInvariant() is "CON" or "PRN" or "AUX" or "NUL"
        or ['C', 'O', 'M', >= '0' and <= '9'] or ['L', 'P', 'T', >= '0' and <= '9'];
}
