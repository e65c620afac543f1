using System.Globalization;
using static Tamu.ResourceSourceType;

namespace Tamu;

/// <summary>A loader's settings, and its rules for turning names into paths and addresses.</summary>
/// <remarks>A name that would lead out of its folder has no path: the answer is null.</remarks>
public class LodResourceLoaderHelper
{
    public const string ArchiveExtension = "engine3d";

    public ResourceSourceType[] MeshSourceTypePriorityList { get; set; } =
        [EngineResource, ReadOnlyAssetsAssetArchive, LocalAssetArchive];

    public ResourceSourceType[] TextureSourceTypePriorityList { get; set; } =
        [EngineResource, ReadOnlyAssetsAssetArchive, ReadOnlyAssetsFile, LocalAssetArchive, LocalFile];

    public ResourceSourceType? DefaultMeshSourceType { get; set; }

    public ResourceSourceType? DefaultTextureSourceType { get; set; }

    /// <summary>The static file server, unless it is set.</summary>
    public string DefaultServerPrefix { get => field ?? Paths.ServerURL; set; }

    public string DefaultTextureFileFormat { get; set; } = "dds";

    /// <summary>A level that is missing gives way to the next lower one.</summary>
    public bool ResourceLODLookupEnabled { get; set; } = true;

    /// <summary>Ascending.</summary>
    public int[] ResourceLookupSortedLODList { get; set; } = [.. Enumerable.Range(0, 17)];

    public string[] MaterialTextureNames { get; set; } =
    [
        "Main", "Night", "Clouds", "Bump", "CloudsGlossLight", "Detail", "DetailL", "DetailR", "Shadow", "Flow", "Activity",
        "FlowActivity", "Light",
    ];

    public Vector2? DefaultMaterialTextureOffset { get; set; }

    public Vector2? DefaultMaterialTextureScale { get; set; }

    public static string CombineNameWithLOD(string name, int? lod) => name + lod?.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Puts a folder before the file's name, which loses its extension.</summary>
    public static string InsertItemBeforeLast(string path, string item)
    {
        int nameStart = path.LastIndexOf('/') + 1;
        return $"{path[..nameStart]}{item}/{Path.GetFileNameWithoutExtension(path[nameStart..])}";
    }

    public static string InsertResourceTypeBeforeLastIfNeeded(string path, Type t) =>
        t == typeof(Mesh) ? InsertItemBeforeLast(path, "Mesh")
        : t == typeof(Template) ? InsertItemBeforeLast(path, "Template")
        : path;

    public static string GetShaderTextureName(string materialTextureName) => $"_{materialTextureName}Tex";

    public static string CombineMaterialTextureName(string name, string materialTextureName) =>
        InsertItemBeforeLast(name, materialTextureName);

    /// <summary>In pixels: 128 at level 0, doubling with each level.</summary>
    public static int LODToDesiredSize(int lod) => 1 << (lod + 7);

    /// <summary>The path of a shipped file, whether it is there or not.</summary>
    public static string? InReadOnlyAssets(string relativePath) =>
        Inside(Paths.ReadOnlyAssetsPath, relativePath) is null ? null : Application.AssetPath(relativePath);

    public string GetEngineResourcePath(string name) => name;

    public string? GetAssetArchiveReadOnlyAssetsPath(string name, Type t) =>
        InReadOnlyAssets($"{InsertResourceTypeBeforeLastIfNeeded(name, t)}.{ArchiveExtension}");

    public Uri? GetAssetArchiveServerUri(string name, string? serverPrefix, Type t) =>
        WebAddress.Join(serverPrefix ?? DefaultServerPrefix, $"AssetArchives/{InsertResourceTypeBeforeLastIfNeeded(name, t)}");

    public string? GetAssetArchiveInPersistentDataPath(string name, Type t) =>
        GetFileInPersistentDataPath(name, ArchiveExtension, t);

    public string? GetAssetArchiveDownloadPath(string name, Type t) => GetAssetArchiveInPersistentDataPath(name, t);

    public string? GetAssetArchiveLocalPath(string name, Type t) => GetAssetArchiveInPersistentDataPath(name, t);

    public string? GetFileReadOnlyAssetsPath(string name, string? format, Type t) => InReadOnlyAssets(FileOf(name, format, t));

    public Uri? GetFileServerUri(string name, string? format, string? serverPrefix, Type t) =>
        WebAddress.Join(serverPrefix ?? DefaultServerPrefix, FileOf(name, format, t));

    public string? GetFileInPersistentDataPath(string name, string? format, Type t) =>
        Inside(Paths.PersistentDataPath, FileOf(name, format, t));

    public string? GetFileDownloadPath(string name, string? format, Type t) => GetFileInPersistentDataPath(name, format, t);

    public string? GetFileLocalPath(string name, string? format, Type t) => GetFileInPersistentDataPath(name, format, t);

    /// <summary>The levels to try for a request: its own and each lower one, then the resource without a level.</summary>
    public IEnumerable<int?> EnumerateLodsToLookup(int lod) =>
        ResourceLookupSortedLODList.TakeWhile(entry => entry <= lod).Reverse().Cast<int?>().Append(null);

    /// <summary>The sources to try for a request that names none. Templates have none.</summary>
    public ResourceSourceType[] SourcesFor(Type t) =>
        t == typeof(Mesh) ? (DefaultMeshSourceType is { } mesh ? [mesh] : MeshSourceTypePriorityList)
        : t == typeof(Texture) ? (DefaultTextureSourceType is { } texture ? [texture] : TextureSourceTypePriorityList)
        : [];

    string FileOf(string name, string? format, Type t) =>
        Utils.ChangeExtension(InsertResourceTypeBeforeLastIfNeeded(name, t), format ?? DefaultTextureFileFormat);

    static string? Inside(string folder, string relativePath) =>
        SafePath.TryCombine(folder, relativePath, out string? path) ? path : null;
}
