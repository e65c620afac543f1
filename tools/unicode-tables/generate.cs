// Writes the bidirectional class and bracket tables from the Unicode Character Database (Debian: unicode-data).
//
//     dotnet run tools/unicode-tables/generate.cs -- /usr/share/unicode assets
#:property PublishAot=false

using System.Globalization;

if (args is not [var database, var assets])
{
    Console.Error.WriteLine("Usage: generate.cs UNICODE_FOLDER ASSETS_FOLDER");
    return 2;
}

WriteClasses(ReadClasses(Path.Join(database, "extracted", "DerivedBidiClass.txt")), Path.Join(assets, "unicodesym.txt"));
WriteBrackets(Path.Join(database, "BidiBrackets.txt"), Path.Join(assets, "unicodebra.txt"));
return 0;

// The defaults of unassigned code points come first in the file, as comments, and spell their classes out.
static byte[] ReadClasses(string path)
{
    string[] codes = "L LRE LRO R AL RLE RLO PDF EN ES ET AN CS NSM BN B S WS ON LRI RLI FSI PDI".Split(' ');
    var classes = new byte[0x110000];
    foreach (string[] fields in Records(File.ReadLines(path).Select(line => line.Replace("# @missing:", ""))))
    {
        string name = fields[1] switch
        {
            "Left_To_Right" => "L",
            "Right_To_Left" => "R",
            "Arabic_Letter" => "AL",
            "European_Terminator" => "ET",
            var code => code,
        };
        string[] range = fields[0].Split("..");
        classes.AsSpan(Hex(range[0])..(Hex(range[^1]) + 1)).Fill(checked((byte)Array.IndexOf(codes, name)));
    }
    return classes;
}

static void WriteClasses(byte[] classes, string path)
{
    using var file = new BinaryWriter(File.Create(path));
    for (int codePoint = 0; codePoint < classes.Length; codePoint++)
    {
        if (codePoint > 0 && classes[codePoint] == classes[codePoint - 1])
            continue;
        file.Write(codePoint);
        file.Write(classes[codePoint]);
    }
}

// The table has one byte for a bracket, so it holds the ASCII ones only.
static void WriteBrackets(string source, string path) => File.WriteAllBytes(path,
[
    .. Records(File.ReadLines(source))
        .Where(fields => Hex(fields[0]) < 128)
        .SelectMany(fields => new[] { (byte)Hex(fields[0]), (byte)Hex(fields[1]), (byte)(fields[2] == "o" ? 1 : 2) }),
]);

static IEnumerable<string[]> Records(IEnumerable<string> lines) =>
    lines.Select(line => line.Split('#')[0].Split(';', StringSplitOptions.TrimEntries)).Where(fields => fields.Length > 1);

static int Hex(string digits) => int.Parse(digits, NumberStyles.HexNumber);
