/*
 * Adds a makePersistent flag to the loader's requests, and forms that take the name and level from
 * the parameters alone. The flagged forms wrap the matching loader call in a lambda and pass it to
 * LoadAndMakePersistent, which hands the result to Keep whether the request completes at once or
 * later. Keep gives the cache a handle separate from the caller's, so the caller still owns and
 * disposes its own. The WithParams forms only forward, and keep nothing.
 */
namespace Tamu;

/// <summary>Shortcuts over the loader's requests; most can also keep the result in the cache for good.</summary>
public static class LodResourceLoaderExtensions
{
    /// <summary>
    /// makePersistent has no default, so the shorter call in the lambda cannot bind to this
    /// overload again and reaches the loader's own method. The same holds for the other flagged
    /// forms.
    /// </summary>
    public static LodResourceLoadWork<LodResource<Mesh>> LoadMeshAsync(
        this LodResourceLoader loader, string? name, int? lod, Action<LodResource<Mesh>?>? callback,
        ResourceSourceType? sourceType, LodMeshLoadParams? loadParams, bool makePersistent) => LoadAndMakePersistent(
        done => loader.LoadMeshAsync(name, lod, done, sourceType, loadParams), callback, makePersistent);

    public static LodResourceLoadWork<LodResource<Texture>> LoadTextureAsync(
        this LodResourceLoader loader, string? name, int? lod, Action<LodResource<Texture>?>? callback,
        ResourceSourceType? sourceType, LodTextureLoadParams? loadParams, bool makePersistent) => LoadAndMakePersistent(
        done => loader.LoadTextureAsync(name, lod, done, sourceType, loadParams), callback, makePersistent);

    /// <summary>
    /// Templates have no default sources, so unless the cache has the answer, a request that names
    /// a source neither here nor in loadParams ends in null.
    /// </summary>
    public static LodResourceLoadWork<LodResource<Template>> LoadSceneObjectAsync(
        this LodResourceLoader loader, string? name, int? lod, Action<LodResource<Template>?>? callback,
        ResourceSourceType? sourceType, LodSceneObjectLoadParams? loadParams, bool makePersistent) => LoadAndMakePersistent(
        done => loader.LoadSceneObjectAsync(name, lod, done, sourceType, loadParams), callback, makePersistent);

    /// <summary>
    /// A bare null as first argument fits both this overload and the one taking a Material, so it
    /// needs a cast.
    /// </summary>
    public static LodResourceLoadWork<LodResource<Material>> LoadMaterialAsync(
        this LodResourceLoader loader, string? shaderName, string? name, int? lod, Action<LodResource<Material>?>? callback,
        ResourceSourceType? sourceType, LodMaterialLoadParams? loadParams, bool makePersistent) => LoadAndMakePersistent(
        done => loader.LoadMaterialAsync(shaderName, name, lod, done, sourceType, loadParams), callback, makePersistent);

    public static LodResourceLoadWork<LodResource<Material>> LoadMaterialAsync(
        this LodResourceLoader loader, Material materialToFill, string? name, int? lod, Action<LodResource<Material>?>? callback,
        ResourceSourceType? sourceType, LodMaterialLoadParams? loadParams, bool makePersistent) => LoadAndMakePersistent(
        done => loader.LoadMaterialAsync(materialToFill, name, lod, done, sourceType, loadParams), callback, makePersistent);

    /// <summary>
    /// If ClearLoadQueue drops the request before its turn, the callback is not run and nothing is
    /// made persistent.
    /// </summary>
    public static LodResourceLoadWork<LodResource<Mesh>> EnqueueLoadMeshAsync(
        this LodResourceLoader loader, string? name, int? lod, Action<LodResource<Mesh>?>? callback,
        ResourceSourceType? sourceType, LodMeshLoadParams? loadParams, bool makePersistent) => LoadAndMakePersistent(
        done => loader.EnqueueLoadMeshAsync(name, lod, done, sourceType, loadParams), callback, makePersistent);

    public static LodResourceLoadWork<LodResource<Texture>> EnqueueLoadTextureAsync(
        this LodResourceLoader loader, string? name, int? lod, Action<LodResource<Texture>?>? callback,
        ResourceSourceType? sourceType, LodTextureLoadParams? loadParams, bool makePersistent) => LoadAndMakePersistent(
        done => loader.EnqueueLoadTextureAsync(name, lod, done, sourceType, loadParams), callback, makePersistent);

    public static LodResourceLoadWork<LodResource<Template>> EnqueueLoadSceneObjectAsync(
        this LodResourceLoader loader, string? name, int? lod, Action<LodResource<Template>?>? callback,
        ResourceSourceType? sourceType, LodSceneObjectLoadParams? loadParams, bool makePersistent) => LoadAndMakePersistent(
        done => loader.EnqueueLoadSceneObjectAsync(name, lod, done, sourceType, loadParams), callback, makePersistent);

    public static LodResourceLoadWork<LodResource<Material>> EnqueueLoadMaterialAsync(
        this LodResourceLoader loader, string? shaderName, string? name, int? lod, Action<LodResource<Material>?>? callback,
        ResourceSourceType? sourceType, LodMaterialLoadParams? loadParams, bool makePersistent) => LoadAndMakePersistent(
        done => loader.EnqueueLoadMaterialAsync(shaderName, name, lod, done, sourceType, loadParams), callback, makePersistent);

    public static LodResourceLoadWork<LodResource<Material>> EnqueueLoadMaterialAsync(
        this LodResourceLoader loader, Material materialToFill, string? name, int? lod, Action<LodResource<Material>?>? callback,
        ResourceSourceType? sourceType, LodMaterialLoadParams? loadParams, bool makePersistent) => LoadAndMakePersistent(
        done => loader.EnqueueLoadMaterialAsync(materialToFill, name, lod, done, sourceType, loadParams),
        callback, makePersistent);

    /// <summary>
    /// With null for name and level, both must come from loadParams. If its Name is null, the
    /// request returns already completed with null and the callback is not called. sourceType
    /// counts only where loadParams names no source.
    /// </summary>
    public static LodResourceLoadWork<LodResource<Mesh>> EnqueueLoadMeshAsyncWithParams(
        this LodResourceLoader loader, ResourceSourceType? sourceType, LodMeshLoadParams loadParams,
        Action<LodResource<Mesh>?>? callback) => loader.EnqueueLoadMeshAsync(null, null, callback, sourceType, loadParams);

    /// <summary>
    /// A level missing from loadParams stays missing, and then the single-file sources yield null;
    /// only engine resources and archives can answer.
    /// </summary>
    public static LodResourceLoadWork<LodResource<Texture>> EnqueueLoadTextureAsyncWithParams(
        this LodResourceLoader loader, ResourceSourceType? sourceType, LodTextureLoadParams loadParams,
        Action<LodResource<Texture>?>? callback) => loader.EnqueueLoadTextureAsync(null, null, callback, sourceType, loadParams);

    /// <summary>
    /// The one sourceType is passed twice, for the mesh and for the material.
    /// </summary>
    public static LodResourceLoadWork<LodMeshAndMaterial> EnqueueLoadMeshAndMaterialAsyncWithParams(
        this LodResourceLoader loader, string? shaderName, ResourceSourceType? sourceType, LodMeshLoadParams meshParams,
        LodMaterialLoadParams materialParams, Action<LodMeshAndMaterial?>? callback) => loader.EnqueueLoadMeshAndMaterialAsync(
        shaderName, null, null, null, callback, sourceType, sourceType, meshParams, materialParams);

    public static LodResourceLoadWork<LodResource<T>> LoadAndMakePersistent<T>(
        Func<Action<LodResource<T>?>?, LodResourceLoadWork<LodResource<T>>> load, Action<LodResource<T>?>? callback,
        bool makePersistent) where T : class
    {
        if (!makePersistent)
            return load(callback);

        // Keep comes first in the combined delegate, so the cache has its own count before the
        // callback can dispose the handle. A null callback adds nothing to the delegate.
        var work = load(new Action<LodResource<T>?>(Keep) + callback);
        // A request completed on return, such as a cache hit, does not call its callback, so its
        // result has to be kept here.
        Keep(work.LoadedResource);
        return work;
    }

    /// <summary>A shared resource is kept by a count of its own, since the caller's handle is empty once disposed.</summary>
    static void Keep<T>(LodResource<T>? resource) where T : class
    {
        if (resource is not LodResourceLoader.RefCountedLodResource<T> counted)
        {
            LodResourceCache.AddPersistentResource(resource);
            return;
        }

        // The new handle shares the original and the level, and leaves the caller's handle
        // untouched.
        var own = new LodResourceLoader.RefCountedLodResource<T>(counted.Original, counted.Lod);
        // If the cache does not take the handle, nobody else holds it, and its count would keep
        // the resource alive.
        if (!LodResourceCache.AddPersistentResource(own))
            own.Dispose();
    }
}
