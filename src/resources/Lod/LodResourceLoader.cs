namespace Tamu;

/// <summary>Loads meshes, textures and templates by name and level of detail, and shares them. Main thread only.</summary>
/// <remarks>
/// A request either is completed when its call returns, and then its callback is never called, or completes later and
/// calls it once. A failure is a null result. The "Enqueue" forms wait their turn unless the cache has the answer.
/// </remarks>
public sealed partial class LodResourceLoader
{
    readonly AsyncWorkQueue loadQueue = new();

    static LodResourceLoader() => Runtime.OnReset(() => MainLoader = new());

    public static LodResourceLoader MainLoader { get; private set; } = new();

    public LodResourceLoaderHelper Helper { get; set; } = new();

    public LodResourceLoadWork<LodResource<Mesh>> LoadMeshAsync(
        string? name, int? lod, Action<LodResource<Mesh>?>? callback, ResourceSourceType? sourceType = null,
        LodMeshLoadParams? loadParams = null) => Load<Mesh>(Tune(loadParams, name, lod, sourceType)).Notify(callback);

    public LodResourceLoadWork<LodResource<Texture>> LoadTextureAsync(
        string? name, int? lod, Action<LodResource<Texture>?>? callback, ResourceSourceType? sourceType = null,
        LodTextureLoadParams? loadParams = null) => Load<Texture>(Tune(loadParams, name, lod, sourceType)).Notify(callback);

    public LodResourceLoadWork<LodResource<Template>> LoadSceneObjectAsync(
        string? name, int? lod, Action<LodResource<Template>?>? callback, ResourceSourceType? sourceType = null,
        LodSceneObjectLoadParams? loadParams = null) => Load<Template>(Tune(loadParams, name, lod, sourceType)).Notify(callback);

    public LodResourceLoadWork<LodResource<Mesh>> EnqueueLoadMeshAsync(
        string? name, int? lod, Action<LodResource<Mesh>?>? callback, ResourceSourceType? sourceType = null,
        LodMeshLoadParams? loadParams = null) => EnqueueLoad(Tune(loadParams, name, lod, sourceType), callback);

    public LodResourceLoadWork<LodResource<Texture>> EnqueueLoadTextureAsync(
        string? name, int? lod, Action<LodResource<Texture>?>? callback, ResourceSourceType? sourceType = null,
        LodTextureLoadParams? loadParams = null) => EnqueueLoad(Tune(loadParams, name, lod, sourceType), callback);

    public LodResourceLoadWork<LodResource<Template>> EnqueueLoadSceneObjectAsync(
        string? name, int? lod, Action<LodResource<Template>?>? callback, ResourceSourceType? sourceType = null,
        LodSceneObjectLoadParams? loadParams = null) => EnqueueLoad(Tune(loadParams, name, lod, sourceType), callback);

    /// <summary>The requests that have not started will neither complete nor call back.</summary>
    public void ClearLoadQueue() => loadQueue.Clear();

    public bool IsProcessingEnqueuedLoads() => loadQueue.IsProcessing();

    static TParams Tune<TParams>(TParams? given, string? name, int? lod, ResourceSourceType? sourceType)
        where TParams : LodResourceLoadParams, new()
    {
        given ??= new TParams();
        return given with { Name = given.Name ?? name, Lod = given.Lod ?? lod, SourceType = given.SourceType ?? sourceType };
    }

    LodResourceLoadWork<LodResource<T>> Load<T>(LodSimpleResourceLoadParams request) where T : class =>
        Cached<T>(request) ?? Share(request, FirstThatLoads<T>(request));

    // The turn begins with a second look at the cache, which an earlier turn may have filled.
    LodResourceLoadWork<LodResource<T>> EnqueueLoad<T>(LodSimpleResourceLoadParams request, Action<LodResource<T>?>? callback)
        where T : class => Cached<T>(request) ?? EnqueueLoadResource(() => Load<T>(request), callback);

    /// <summary>The completed request, where nothing needs loading.</summary>
    static LodResourceLoadWork<LodResource<T>>? Cached<T>(LodResourceLoadParams request) where T : class =>
        request.Name is null ? LodResourceLoadWork<LodResource<T>>.Completed(null)
        : LodResourceCache.GetResource<T>(request.Name, request.Lod) is { } entry
            ? LodResourceLoadWork<LodResource<T>>.Completed(new RefCountedLodResource<T>(entry))
            : null;

    /// <summary>Enters the result in the cache; one found at a lower level is entered under the level asked for too.</summary>
    static LodResourceLoadWork<LodResource<T>> Share<T>(LodResourceLoadParams request, LodResourceLoadWork<LodResource<T>> load)
        where T : class
    {
        var work = new LodResourceLoadWork<LodResource<T>>();
        work.Await(load, found => work.Complete(
            found is null ? null
            : found.Lod == request.Lod ? Count(found, found.Lod)
            : Count(Count(found, request.Lod), found.Lod)));
        return work;
    }

    /// <summary>A counted handle on the resource's entry. Where another resource already is that entry, this one goes.</summary>
    static RefCountedLodResource<T> Count<T>(LodResource<T> resource, int? handleLod) where T : class
    {
        var entry = LodResourceCache.GetResource<T>(resource.Name, resource.Lod);
        if (entry is not null)
            resource.Dispose();
        return new RefCountedLodResource<T>(entry ?? resource, handleLod);
    }

    /// <summary>Tries each level from the one asked for downward, and for each level every source in its order.</summary>
    LodResourceLoadWork<LodResource<T>> FirstThatLoads<T>(LodSimpleResourceLoadParams request) where T : class
    {
        var lods = request is { Lod: { } wanted, CustomFullName: null } && Helper.ResourceLODLookupEnabled
            ? Helper.EnumerateLodsToLookup(wanted)
            : [request.Lod];
        var sources = request.SourceType is { } named ? [named] : Helper.SourcesFor(typeof(T));
        var attempts = new Queue<LodSimpleResourceLoadParams>(
            lods.SelectMany(lod => sources.Select(source => request with { Lod = lod, SourceType = source })));
        var work = new LodResourceLoadWork<LodResource<T>>();
        TryNext(null);
        return work;

        void TryNext(LodResource<T>? found)
        {
            if (found is null && attempts.TryDequeue(out var attempt))
                work.Await(LoadFromSource<T>(attempt), TryNext);
            else
                work.Complete(found);
        }
    }

    LodResourceLoadWork<T> EnqueueLoadResource<T>(Func<LodResourceLoadWork<T>> load, Action<T?>? callback)
        where T : class, IDisposable
    {
        var work = new LodResourceLoadWork<T>();
        var turn = loadQueue.EnqueueWork(done =>
        {
            work.OnCancel(done);
            work.Await(load(), result =>
            {
                CompleteGuarded(work, result);
                Dispatcher.Add(done);
            });
        });
        if (!work.IsCompleted)
            work.OnCancel(turn.Cancel);
        return work.Notify(callback);
    }

    /// <summary>Whoever waits for the work may throw, and the queue must still get its turn back.</summary>
    static void CompleteGuarded<T>(LodResourceLoadWork<T> work, T? result) where T : class, IDisposable
    {
        try
        {
            work.Complete(result);
        }
        catch (Exception exception)
        {
            Log.Error($"LodResourceLoader.EnqueueLoadResource: callback crash: {exception.Message}\n{exception.StackTrace}");
        }
    }
}
