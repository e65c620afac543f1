using Tamu;

/// <summary>The app's folders, and the base addresses of its servers (no trailing slash; empty means offline).</summary>
public static class Paths
{
    public const string StorageDirName = "Storage";

    static string? temporaryCachePath;
    static string? persistentDataPath;
    static string? readOnlyAssetsPath;

    static Paths() => Runtime.OnReset(() => temporaryCachePath = persistentDataPath = readOnlyAssetsPath = null);

    /// <summary>Help pages and downloadable texts.</summary>
    public static string ServerURL => AppSettings.Address("staticFileServer");

    /// <summary>The document database of the media gallery.</summary>
    public static string CouchServerURL => AppSettings.Address("galleryServer");

    /// <summary>The document database of the satellites' element sets.</summary>
    public static string SatellitesCouchServerURL => AppSettings.Address("satellitesServer");

    public static string TemporaryCachePath
    {
        get => temporaryCachePath ?? Application.CachePath;
        set => temporaryCachePath = value;
    }

    public static string PersistentDataPath
    {
        get => persistentDataPath ?? Application.PersistentPath;
        set => persistentDataPath = value;
    }

    /// <summary>The first folder of shipped files. <see cref="Application.AssetPath"/> looks in all of them.</summary>
    public static string ReadOnlyAssetsPath
    {
        get => readOnlyAssetsPath ?? Application.Folders.Assets[0];
        set => readOnlyAssetsPath = value;
    }

    /// <summary>The folder of the content packs, made when it is missing.</summary>
    public static string StorageDir => Directory.CreateDirectory(Path.Combine(PersistentDataPath, StorageDirName)).FullName;

    /// <summary>Records the engine's folders, except where a path has been set.</summary>
    public static void InitEngineApplicationPaths() => (temporaryCachePath, persistentDataPath, readOnlyAssetsPath) =
        (TemporaryCachePath, PersistentDataPath, ReadOnlyAssetsPath);
}
