using static Tamu.ResourceSourceType;

namespace Tamu;

public sealed partial class LodResourceLoader
{
    /// <summary>A mesh, texture or template, which goes back to the source that it came from.</summary>
    public class LodSimpleResource<T>(T asset, string name, int? lod, ResourceSourceType sourceType)
        : LodResource<T>(asset, name, lod) where T : class
    {
        protected override void Release(bool disposing)
        {
            var used = Asset;
            if (sourceType == EngineResource)
                Post(() => EngineResourcesLoader.Unload(used));
            else if (sourceType is ReadOnlyAssetsAssetArchive or DownloadableAssetArchive or LocalAssetArchive)
                Post(() => AssetArchiveLoader.UnloadAsset(used));
        }
    }

    /// <summary>A texture from a file, counted by the texture manager.</summary>
    public sealed class LodTexture : LodSimpleResource<Texture>
    {
        readonly TextureLoadItem item;

        public LodTexture(Texture2D texture, string name, int? lod, ResourceSourceType sourceType, TextureLoadItem item)
            : base(texture, name, lod, sourceType)
        {
            this.item = item;
            TextureManager.Instance.AddRef(item.filePath, item.desiredSize, texture);
        }

        protected override void Release(bool disposing) =>
            Post(() => TextureManager.Instance.RemoveRef(item.filePath, item.desiredSize));
    }

    /// <summary>An asset that owns other handles.</summary>
    public class LodComplexResource<T>(T asset, string name, int? lod, IEnumerable<IDisposable?> children)
        : LodResource<T>(asset, name, lod) where T : class
    {
        protected override void Release(bool disposing)
        {
            foreach (var child in disposing ? children : [])
                child?.Dispose();
        }
    }

    /// <summary>A material with its textures. One that the caller supplied is not destroyed.</summary>
    public sealed class LodMaterial(
        Material material, string name, int? lod, IEnumerable<IDisposable?> children, bool doNotDestroyMaterial)
        : LodComplexResource<Material>(material, name, lod, children)
    {
        protected override void Release(bool disposing)
        {
            if (!doNotDestroyMaterial)
                Post(Asset!.Destroy);
            base.Release(disposing);
        }
    }

    /// <summary>One count on an entry of the cache. The last count disposes the entry, unless it is persistent.</summary>
    public sealed class RefCountedLodResource<T> : LodResource<T> where T : class
    {
        public RefCountedLodResource(LodResource<T> entry) : this(entry, entry.Lod)
        {
        }

        public RefCountedLodResource(LodResource<T> entry, int? lod) : base(entry.Asset, entry.Name, lod)
        {
            Original = entry;
            LodResourceCache.IncrementRefCount(entry);
        }

        public LodResource<T> Original { get; }

        protected override void Release(bool disposing) => Post(() =>
        {
            LodResourceCache.DecrementRefCount(Original);
            if (!LodResourceCache.HasResource<T>(Original.Name, Original.Lod))
                Original.Dispose();
        });
    }
}
