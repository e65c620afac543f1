using System.Text;

/// <summary>Which characters are brackets, and their partners.</summary>
/// <remarks>The file holds three bytes for each: the bracket and its partner in ASCII, and the bracket type.</remarks>
public sealed class BidiBracketMap
{
    readonly Dictionary<char, sbyte> types = [];
    readonly Dictionary<char, char> pairs = [];

    public BidiBracketMap(string fileName)
    {
        byte[] file = RegularFile.ReadAllBytes(fileName, OutsideBytes.Document);
        string characters = Encoding.ASCII.GetString(file);
        for (int i = 0; i + 2 < file.Length; i += 3)
        {
            pairs[characters[i]] = characters[i + 1];
            types[characters[i]] = (sbyte)file[i + 2];
        }
    }

    public sbyte getBracketType(char ch) => types.GetValueOrDefault(ch, BidiBracketPairs.n);

    /// <summary>The partner of a bracket; any other character is its own.</summary>
    public char getPairedBracket(char ch) => pairs.GetValueOrDefault(ch, ch);

    public sbyte[] getBracketTypes(string text) => [.. text.Select(getBracketType)];

    /// <summary>Each unit's code, a closing bracket taking that of its opening one.</summary>
    public int[] getBracketValues(string text) =>
        [.. text.Select(ch => getBracketType(ch) == BidiBracketPairs.c ? getPairedBracket(ch) : ch)];
}
