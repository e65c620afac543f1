namespace Tamu.Engine;

/// <summary>
/// The mark that some editors put at the start of a file saved as UTF-8. Every reader of the app's JSON, from a file or
/// a download, skips it through here, since the runtime's JSON readers take it for a character out of place.
/// </summary>
public static class ByteOrderMark
{
    static ReadOnlySpan<byte> Utf8 => [0xEF, 0xBB, 0xBF];

    /// <summary>The bytes after a leading mark, or all of them when there is none.</summary>
    public static ReadOnlySpan<byte> Skipped(ReadOnlySpan<byte> utf8) => utf8.StartsWith(Utf8) ? utf8[Utf8.Length..] : utf8;

    /// <summary>The text after a leading mark, as decoded from UTF-8, or all of it when there is none.</summary>
    public static ReadOnlyMemory<char> Skipped(string text) => text.AsMemory(text.StartsWith('\uFEFF') ? 1 : 0);
}
