using System.IO.Compression;

namespace Tamu;

/// <summary>An opened asset archive: a zip file whose entries are assets, named with or without their extension.</summary>
public sealed class AssetArchive : EngineObject
{
    /// <summary>An archive is read whole into memory: the largest hold a body's maps at every level of detail.</summary>
    public const long MaxBytes = 256 << 20;

    readonly ZipArchive zip;
    readonly Dictionary<string, EngineObject> loaded = [];

    AssetArchive(ZipArchive zip) => this.zip = zip;

    /// <summary>Null when the bytes are not an archive.</summary>
    public static AssetArchive? Open(byte[] bytes)
    {
        try
        {
            return new AssetArchive(new ZipArchive(new MemoryStream(bytes)));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Reads and opens an archive, and tells it or else why it could not be read.</summary>
    internal static IEnumerator<Wait> Fetch(string url, Action<AssetArchive?, string?> complete)
    {
        using var request = new WebRequest(url) { AllowLocalFiles = true, MaxBytes = MaxBytes };
        yield return request.Send();
        complete(request.Error is null ? Open(request.Bytes) : null, request.Error);
    }

    /// <summary>
    /// A picture as a texture, an OBJ file as a mesh, anything else as it is; null when it is missing, damaged or of another
    /// type.
    /// </summary>
    public T? LoadAsset<T>(string? name) where T : class
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (!loaded.TryGetValue(name, out var asset) || asset.IsDestroyed)
        {
            if (Read(name) is not { } bytes)
                return null;
            loaded[name] = asset = Texture2D.FromFile(bytes) ?? ObjReader.Read(bytes) ?? (EngineObject)new TextAsset(bytes);
            asset.Name = name;
        }

        return asset as T;
    }

    /// <summary>Closes the archive, and if asked destroys the assets taken from it.</summary>
    public void Unload(bool withAssets)
    {
        foreach (var asset in withAssets ? loaded.Values.ToArray() : [])
            asset.DestroyNow();
        DestroyNow();
    }

    protected override void Release() => zip.Dispose();

    byte[]? Read(string name)
    {
        try
        {
            var entry = zip.GetEntry(name)
                ?? zip.Entries.FirstOrDefault(other => Path.ChangeExtension(other.FullName, null) == name);
            return entry is null ? null : Zip.ReadEntry(entry);
        }
        catch (Exception exception) when (exception is InvalidDataException or ArchiveTooLargeException)
        {
            Log.Error($"The asset {name} cannot be unpacked: {exception.Message}");
            return null;
        }
    }
}
