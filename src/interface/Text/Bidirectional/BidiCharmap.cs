/*
 * Looks up the bidirectional class of a code point, or of each unit of a text, in a table that the
 * constructor reads into two parallel arrays. The getCodes overloads end in convert, which asks
 * getMappedChar about one unit at a time. The dump methods write readable forms to a given writer.
 */
using System.Buffers.Binary;

/// <summary>The bidirectional class of every character.</summary>
/// <remarks>The file holds ascending ranges, five bytes each: the first code point, little-endian, and the class.</remarks>
public sealed class BidiCharmap : BidiClasses
{
    const int RecordSize = 5;

    readonly int[] newind;
    readonly sbyte[] newmap;

    public BidiCharmap(string fileName)
    {
        byte[] file = RegularFile.ReadAllBytes(fileName, OutsideBytes.Document);
        // A short last record would otherwise fail to parse or, at four bytes, give a byte of its
        // code point as the class.
        if (file.Length % RecordSize != 0)
            throw new InvalidDataException($"The class table {fileName} ends in the middle of a record.");
        newind = [.. file.Chunk(RecordSize).Select(record => BinaryPrimitives.ReadInt32LittleEndian(record))];
        newmap = [.. file.Chunk(RecordSize).Select(record => (sbyte)record[^1])];
    }

    public string? name { get; set; }

    public string? getName() => name;

    public sbyte getMappedChar(int index)
    {
        int found = Array.BinarySearch(newind, index);
        // A miss returns the complement of the next larger start, so the range before it applies:
        // with starts 0, 65 and 91, index 70 gives ~2, hence range 1. Below the first start, range
        // is −1 and the class L.
        int range = found >= 0 ? found : ~found - 1;
        return range < 0 ? L : newmap[range];
    }

    /// <summary>One class for each UTF-16 unit.</summary>
    public sbyte[] getCodes(string text) => getCodes(text.ToCharArray());

    public sbyte[] getCodes(char[] chars) => getCodes(chars, 0, chars.Length);

    public sbyte[] getCodes(char[] chars, int start, int count)
    {
        var codes = new sbyte[count];
        convert(chars, start, codes, 0, count);
        return codes;
    }

    public void convert(char[] chars, int charStart, sbyte[] codes, int codeStart, int count)
    {
        // Surrogates are looked up singly, not as the code point they form.
        for (int i = 0; i < count; i++)
            codes[codeStart + i] = getMappedChar(chars[charStart + i]);
    }

    public void dumpChar(int i, TextWriter writer) => writer.Write(i switch
    {
        ' ' => "[space]",
        '-' => "[hyphen]",
        ',' => "[comma]",
        > ' ' and <= '~' => ((char)i).ToString(),
        _ => $"0x{i:X}",
    });

    public void dumpInfo(TextWriter writer)
    {
        writer.WriteLine(name);
        writer.WriteLine();
    }

    public void dumpCodes(TextWriter writer, sbyte[] codes)
    {
        string list = string.Concat(codes.Select(code => $"{code} {typenames[code]}, "));
        writer.WriteLine($"[{(codes.Length >= 3 ? list[..^2] : list)}]");
    }
}
