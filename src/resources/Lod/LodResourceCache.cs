namespace Tamu;

/// <summary>Loaded resources by name, level and kind: counted entries, and persistent ones that outlast their counts.</summary>
/// <remarks>Main thread only. It releases nothing: the handle that gives back the last count does.</remarks>
public static class LodResourceCache
{
    public readonly record struct CacheId(string? Name, int? Lod, Type? Type)
    {
        public override string ToString() => $"[CacheId: Name={Name}, Lod={Lod}, Type={Type?.Name}]";
    }

    static readonly Dictionary<CacheId, IDisposable> persistentResources = [];
    static IdentifiedRefCounting<CacheId, object> refCounting = new();

    static LodResourceCache() => Runtime.OnReset(() =>
    {
        persistentResources.Clear();
        refCounting = new();
    });

    public static bool HasResource<T>(string? name, int? lod) where T : class => GetResource<T>(name, lod) is not null;

    public static LodResource<T>? GetResource<T>(string? name, int? lod) where T : class =>
        (refCounting.GetCachedObj(Id<T>(name, lod)) ?? persistentResources.GetValueOrDefault(Id<T>(name, lod))) as LodResource<T>;

    /// <returns>The new count; <see cref="int.MinValue"/> without a resource.</returns>
    public static int IncrementRefCount<T>(LodResource<T>? resource) where T : class =>
        refCounting.IncrementRefCount(Id<T>(resource?.Name, resource?.Lod), resource);

    /// <inheritdoc cref="IncrementRefCount"/>
    public static int DecrementRefCount<T>(LodResource<T>? resource) where T : class =>
        DecrementRefCount<T>(resource?.Name, resource?.Lod);

    /// <inheritdoc cref="IncrementRefCount"/>
    public static int DecrementRefCount<T>(string? name, int? lod) where T : class =>
        refCounting.DecrementRefCount(Id<T>(name, lod));

    public static bool AddPersistentResource<T>(LodResource<T>? resource) where T : class =>
        resource is not null && persistentResources.TryAdd(Id<T>(resource.Name, resource.Lod), resource);

    public static bool RemovePersistentResource<T>(LodResource<T>? resource) where T : class =>
        RemovePersistentResource<T>(resource?.Name, resource?.Lod);

    public static bool RemovePersistentResource<T>(string? name, int? lod) where T : class =>
        persistentResources.Remove(Id<T>(name, lod));

    /// <summary>Disposes every persistent entry; what other handles still count on stays loaded.</summary>
    public static void RemoveAndDisposeUnusedPersistentResources()
    {
        List<IDisposable> removed = [.. persistentResources.Values];
        persistentResources.Clear();
        removed.ForEach(resource => resource.Dispose());
    }

    // The counting refuses the default key.
    static CacheId Id<T>(string? name, int? lod) => name is null ? default : new CacheId(name, lod, typeof(T));
}
