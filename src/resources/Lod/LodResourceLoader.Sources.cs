/*
 * Carries out a single attempt for FirstThatLoads: it turns one level and one source into a path,
 * then loads the asset from there. LoadFromSource chooses the route, LocateArchive and
 * LocateTextureFile find the path, downloading first where the source asks for it, and
 * LoadFromArchive and LoadTextureFile read it. Results travel through callbacks, and a null path
 * or asset becomes a null result, which sends FirstThatLoads to its next attempt. A route that did
 * not complete its work would stall the whole request.
 */
using Tamu.Network;
using static Tamu.LodResourceLoaderHelper;
using static Tamu.ResourceSourceType;

namespace Tamu;

public sealed partial class LodResourceLoader
{
    /// <summary>One attempt: the request's level and source, and no other.</summary>
    LodResourceLoadWork<LodResource<T>> LoadFromSource<T>(LodSimpleResourceLoadParams request) where T : class
    {
        var work = new LodResourceLoadWork<LodResource<T>>();
        // FirstThatLoads sets the source of each attempt, and Cached answers a request without a
        // name before it gets here, so neither is null.
        var source = request.SourceType!.Value;
        void Deliver(T? asset) =>
            work.Complete(asset is null ? null : new LodSimpleResource<T>(asset, request.Name!, request.Lod, source));

        // Level 3 of "Earth" gives "Earth03"; without a level the name stays "Earth".
        string name = CombineNameWithLOD(request.Name!, request.Lod);
        switch (source)
        {
            case EngineResource:
                EngineResourcesLoader.LoadAsync<T>(request.CustomFullName ?? Helper.GetEngineResourcePath(name), Deliver);
                break;
            case ReadOnlyAssetsAssetArchive or LocalAssetArchive or DownloadableAssetArchive:
                LocateArchive(request, name, typeof(T), path => LoadFromArchive<T>(path, Deliver));
                break;
            // Only a texture with a level matches, since the level sets the size to read. A level
            // lookup ends with an attempt that has none, which for a single-file source falls to
            // the default and yields null.
            case ReadOnlyAssetsFile or LocalFile or DownloadableFile
                when request is LodTextureLoadParams { Lod: not null } file
                    && work is LodResourceLoadWork<LodResource<Texture>> texture:
                LocateTextureFile(file, path => LoadTextureFile(path, file, texture));
                break;
            default:
                work.Complete(null);
                break;
        }

        return work;
    }

    void LocateArchive(LodSimpleResourceLoadParams request, string name, Type kind, Action<string?> located)
    {
        string? custom = request.CustomFullName;
        if (request.SourceType == ReadOnlyAssetsAssetArchive)
        {
            located(custom ?? Helper.GetAssetArchiveReadOnlyAssetsPath(name, kind));
        }
        else if (request.SourceType == LocalAssetArchive)
        {
            // A custom path loses its extension before the level is added: "a/b.x" at level 3
            // becomes "a/b03.engine3d".
            string? path = custom is null
                ? Helper.GetAssetArchiveLocalPath(name, kind)
                : $"{CombineNameWithLOD(Path.ChangeExtension(custom, null), request.Lod)}.{ArchiveExtension}";
            located(File.Exists(path) ? path : null);
        }
        else
        {
            var address = custom is null ? Helper.GetAssetArchiveServerUri(name, null, kind) : WebAddress.Parse(custom);
            // The download path equals the one LocalAssetArchive looks at, so an archive
            // downloaded once is found by that source too.
            DownloadUnlessPresent(address, Helper.GetAssetArchiveDownloadPath(name, kind), located);
        }
    }

    // A texture file serves every level, so its name has none.
    void LocateTextureFile(LodTextureLoadParams request, Action<string?> located)
    {
        var (name, format, custom, kind) = (request.Name!, request.TextureFormat, request.CustomFullName, typeof(Texture));
        if (request.SourceType == DownloadableFile)
        {
            var address = custom is null ? Helper.GetFileServerUri(name, format, null, kind) : WebAddress.Parse(custom);
            DownloadUnlessPresent(address, Helper.GetFileDownloadPath(name, format, kind), located);
            return;
        }

        string? path = request.SourceType == LocalFile ? custom ?? Helper.GetFileLocalPath(name, format, kind)
            : custom is null ? Helper.GetFileReadOnlyAssetsPath(name, format, kind)
            : InReadOnlyAssets(custom);
        located(File.Exists(path) ? path : null);
    }

    static void DownloadUnlessPresent(Uri? address, string? path, Action<string?> located)
    {
        // A file already on disk is used without asking the server, and a null path ends the
        // attempt.
        if (path is null || File.Exists(path))
        {
            located(path);
            return;
        }

        DownloadFile.EnqueueLoadWithCheck(address, path, status =>
            located(status is DownloadFile.DownloadStatus.Complete or DownloadFile.DownloadStatus.NotModified ? path : null),
            AssetArchive.MaxBytes);
    }

    static void LoadFromArchive<T>(string? path, Action<T?> deliver) where T : class
    {
        if (path is null)
            deliver(null);
        else
            AssetArchiveLoader.LoadAsset(path, Path.GetFileNameWithoutExtension(path), deliver);
    }

    static void LoadTextureFile(string? path, LodTextureLoadParams request, LodResourceLoadWork<LodResource<Texture>> work)
    {
        if (path is null)
        {
            work.Complete(null);
            return;
        }

        // The level becomes a size in pixels here: level 3 asks for 1 << 10, or 1024.
        var item = new TextureLoadItem(Path.ChangeExtension(path, null), LODToDesiredSize(request.Lod!.Value));
        TextureManager.Instance.GetTexture(item.filePath, item.desiredSize, texture =>
        {
            var handle = texture is null
                ? null
                : new LodTexture(texture, request.Name!, request.Lod, request.SourceType!.Value, item);
            Dispatcher.Add(() => work.Complete(handle));
        });
    }
}
