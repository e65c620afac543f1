using System.IO.Compression;

namespace Tamu.Testing;

/// <summary>Archives made in memory, to be served or put where a loader looks.</summary>
public static class Archives
{
    /// <summary>A zip file of text entries, in that order, each written as UTF-8.</summary>
    public static byte[] Zip(params (string Name, string Text)[] entries)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in entries)
            {
                using var writer = new StreamWriter(zip.CreateEntry(name).Open());
                writer.Write(text);
            }
        }

        return bytes.ToArray();
    }
}
