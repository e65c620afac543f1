using System.Collections.Concurrent;
using System.Text;

namespace Tamu.Baker;

/// <summary>One recipe's door to the outside. It notes what is read and written, so that unchanged work is not redone.</summary>
/// <remarks>Sources are named from the art folder, outputs from the baked folder, both with forward slashes.</remarks>
sealed class Oven(string recipeName, string artFolder, string outputFolder)
{
    /// <summary>The digest of each source read.</summary>
    public ConcurrentDictionary<string, string> Sources { get; } = new();

    /// <summary>The length of each file written.</summary>
    public ConcurrentDictionary<string, long> Outputs { get; } = new();

    /// <summary>The recipe's random numbers: the same in every run. Not for use inside parallel loops.</summary>
    public Random Random { get; } = new(recipeName.Aggregate(17, (seed, letter) => unchecked(seed * 31 + letter)));

    /// <summary>Reads and parses a source; whatever goes wrong is reported under the source's name.</summary>
    public T Read<T>(string source, Func<byte[], T> parse)
    {
        string path = Path.Combine(artFolder, source);
        if (!File.Exists(path))
            throw new BakeException($"The source {path} is missing.");

        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            Sources[source] = Stamp.Digest(bytes);
            return parse(bytes);
        }
        catch (Exception failure) when (failure is not BakeException)
        {
            throw new BakeException($"The source {path} is broken: {failure.Message}", failure);
        }
    }

    public T ReadText<T>(string source, Func<string, T> parse) => Read(source, bytes => parse(Encoding.UTF8.GetString(bytes)));

    public Picture ReadPicture(string source) => Read(source, PictureCodec.Decode);

    public void Write(string output, ReadOnlySpan<byte> bytes)
    {
        WriteWhole(Path.Combine(outputFolder, output), bytes);
        Outputs[output] = bytes.Length;
    }

    public void WriteText(string output, string text) => Write(output, Encoding.UTF8.GetBytes(text));

    public void WritePng(string output, Picture picture) => Write(output, PictureCodec.EncodePng(picture));

    public void WriteDds(string output, Picture picture, DdsFormat format) => Write(output, DdsEncoder.Encode(picture, format));

    /// <summary>Writes beside the file's place and renames, so that nobody ever reads half a file.</summary>
    public static void WriteWhole(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string draft = $"{path}.{Environment.ProcessId}.tmp";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }
}
