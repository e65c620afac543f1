using System.Security.Cryptography;
using System.Text.Json;

namespace Tamu.Baker;

/// <summary>What a recipe was last baked from, and what came of it.</summary>
/// <param name="Code">The digest of the recipe's code.</param>
/// <param name="Sources">The digest of each source, by name.</param>
/// <param name="Outputs">The length of each output, by name.</param>
sealed record Stamp(string Code, IDictionary<string, string> Sources, IDictionary<string, long> Outputs)
{
    static readonly JsonSerializerOptions Format = new() { WriteIndented = true, RespectRequiredConstructorParameters = true };

    public static string Digest(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>Null for a missing or damaged stamp, which only means that the recipe is baked again.</summary>
    public static Stamp? Load(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Stamp>(File.ReadAllBytes(path), Format) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public void Save(string path) => Oven.WriteWhole(path, JsonSerializer.SerializeToUtf8Bytes(this, Format));

    public bool IsCurrent(string code, string artFolder, string outputFolder) =>
        Code == code
        && Outputs.All(output => HasLength(Path.Combine(outputFolder, output.Key), output.Value))
        && Sources.All(source => HasDigest(Path.Combine(artFolder, source.Key), source.Value));

    static bool HasLength(string path, long length) => File.Exists(path) && new FileInfo(path).Length == length;

    static bool HasDigest(string path, string digest) => File.Exists(path) && Digest(File.ReadAllBytes(path)) == digest;
}
