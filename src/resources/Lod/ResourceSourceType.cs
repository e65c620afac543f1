namespace Tamu;

/// <summary>Where a level-of-detail resource comes from. The kinds that are single files serve textures only.</summary>
public enum ResourceSourceType
{
    EngineResource,
    ReadOnlyAssetsFile,
    ReadOnlyAssetsAssetArchive,
    DownloadableFile,
    DownloadableAssetArchive,
    LocalFile,
    LocalAssetArchive,
}
