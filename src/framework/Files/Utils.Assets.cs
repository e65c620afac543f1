public static partial class Utils
{
    public const string AssetArchiveExtension = ".engine3d";

    public static string persistentDataPath => Paths.PersistentDataPath;

    /// <summary>The other folder in which an older version may have left data.</summary>
    public static string otherPersistentDataPath => Application.ConfigPath;

    public static string ReadOnlyAssetArchivePath => Paths.ReadOnlyAssetsPath;

    /// <summary>Where the sources of asset archives lie in a source tree.</summary>
    public static string EditorAssetArchivesPath =>
        Path.Combine(GetParentDirectory(Paths.ReadOnlyAssetsPath), "RawData", "AssetArchives", "MacOSX");

    public static string EditorAssetsPath => EditorAssetArchivesPath;

    /// <summary>Null when the file cannot be read. Takes a path or a "file:" address.</summary>
    public static string? LoadTextFromReadOnlyAssets(string path, long maxBytes = OutsideBytes.Shipped) =>
        ReadAllTextSafe(LocateAsset(path), maxBytes);

    /// <inheritdoc cref="LoadTextFromReadOnlyAssets"/>
    public static byte[]? LoadBinaryFromReadOnlyAssets(string path) => ReadAllBytesSafe(LocateAsset(path), OutsideBytes.Shipped);

    /// <summary>Null when the file is missing or is no picture.</summary>
    public static Texture2D? LoadTextureFromReadOnlyAssets(string path) =>
        LoadBinaryFromReadOnlyAssets(path) is { } file ? Texture2D.FromFile(file) : null;

    /// <summary>Replaces the destination. Failures reach the caller.</summary>
    public static void CopyFileFromReadOnlyAssets(string sourceFilePath, string destFilePath) =>
        WriteAllBytes(destFilePath, ReadAllBytes(LocateAsset(sourceFilePath), OutsideBytes.Shipped));

    public static string AddAssetArchivePrefix(string path) => AddFileScheme(path);

    public static string GetAssetArchivesPath(string path) => Application.AssetPath(path + AssetArchiveExtension);

    /// <summary>Nothing here is backed up to a cloud, so there is nothing to mark.</summary>
    public static void SetNoBackupFlag(string dstPath)
    {
    }

    /// <summary>There are no folders shared between apps here.</summary>
    public static string? CombineContainerPath(string relativePath, string containerName) => null;

    /// <summary>There are no app extensions to tell here.</summary>
    public static void PostNativeNotification(string name)
    {
    }

    /// <summary>A path under the first folder of shipped files also finds a file that lies in one of the others.</summary>
    static string LocateAsset(string pathOrAddress)
    {
        string path = RemoveFileScheme(pathOrAddress);
        string root = Paths.ReadOnlyAssetsPath;
        return !File.Exists(path) && path.StartsWith(root, StringComparison.Ordinal)
            ? Application.AssetPath(path[root.Length..])
            : path;
    }
}
