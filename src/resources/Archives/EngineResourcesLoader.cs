namespace Tamu;

/// <summary>Packaged resources with counted uses: the last one given back unloads the resource. Main thread only.</summary>
public static class EngineResourcesLoader
{
    static IdentifiedRefCounting<(Type, string), object> refCounting = new();

    static EngineResourcesLoader() => Runtime.OnReset(() => refCounting = new());

    /// <summary>Always answers later; null when there is no such resource of that type.</summary>
    public static void LoadAsync<T>(string? name, Action<T?>? complete) where T : class => Dispatcher.Add(() =>
    {
        var resource = Count<T>(name, "LoadRoutine");
        complete?.Invoke(resource);
    });

    public static T? Load<T>(string? name) where T : class => Count<T>(name, nameof(Load));

    /// <summary>A template is code, and stays.</summary>
    public static void Unload(object? obj)
    {
        if (refCounting.DecrementRefCount(obj) == 0 && obj is EngineObject unused)
            Resources.Unload(unused);
    }

    static T? Count<T>(string? name, string operation) where T : class
    {
        var resource = string.IsNullOrEmpty(name)
            ? null
            : refCounting.GetCachedObj((typeof(T), name)) as T ?? Resources.Load<T>(name);
        if (resource is null)
            Log.Error($"EngineResourcesLoader.{operation}: Engine resource is not loaded for {name}");
        else
            refCounting.IncrementRefCount((typeof(T), name!), resource);
        return resource;
    }
}
