using System.IO.Compression;

namespace Tamu.Stub;

/// <summary>
/// Content packs, at "/PACK/Android/VERSION/FILE": every pack has the same two files, a picture and an archive.
/// </summary>
public sealed class StorageService : IStubService
{
    public const string PlainFile = "cover.jpg", ArchiveFile = "pictures.zip";

    static readonly Lazy<byte[]> archive =
        new(() => Pack(SamplePicture.All.Select(picture => ($"{picture.Id}.jpg", Bytes(picture)))));

    public static byte[] Plain => Bytes(SamplePicture.All[0]);

    /// <summary>Holds one asset archive, "pictures.engine3d", with every sample picture.</summary>
    public static byte[] Archive => Pack([("pictures.engine3d", archive.Value)]);

    public void AddTo(StubServer server) => server.Route(request => request.Path.Split('/') switch
    {
        ["", _, "Android", _, PlainFile] => StubResponse.Bytes(Plain),
        ["", _, "Android", _, ArchiveFile] => StubResponse.Bytes(Archive),
        _ => null,
    });

    static byte[] Bytes(SamplePicture picture) => picture.Answer("640x360").Body;

    // The date is fixed so that a download resumed from a later run of the server gets the same bytes.
    static byte[] Pack(IEnumerable<(string Name, byte[] Bytes)> files)
    {
        var packed = new MemoryStream();
        using (var zip = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.NoCompression);
                entry.LastWriteTime = new DateTime(2025, 1, 1);
                using var content = entry.Open();
                content.Write(bytes);
            }
        }
        return packed.ToArray();
    }
}
