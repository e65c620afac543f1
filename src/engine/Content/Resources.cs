using System.Reflection;

namespace Tamu.Engine;

/// <summary>
/// Packaged resources by name: templates, the methods marked with a <see cref="ResourceAttribute"/>, and the files in the
/// asset folder "Resources", named without their extension. Main thread only.
/// </summary>
/// <remarks>Everyone who asks for a name shares one object; a destroyed one is loaded anew.</remarks>
public static class Resources
{
    /// <summary>Turns a file into a resource. Throws <see cref="InvalidDataException"/> for bad contents.</summary>
    sealed record Loader(Type Type, string[] Extensions, Func<byte[], object?> Read);

    static readonly Loader[] loaders =
    [
        new(typeof(Texture2D), [".png", ".jpg"], Texture2D.FromResource),
        new(typeof(SoundClip), [".wav"], SoundClip.FromWave),
        new(typeof(TextAsset), [".txt", ".json", ".strings", ".bytes", ""], bytes => new TextAsset(bytes)),
    ];

    static readonly Dictionary<(Type, string), object> loaded = [];

    static Resources() => Runtime.OnReset(() =>
    {
        loaded.Clear();
        Missed = null;
    });

    /// <summary>Raised with each name that is asked for and not there.</summary>
    public static event Action<Type, string>? Missed;

    /// <summary>Null when there is no such resource, or when it cannot be read, which is logged.</summary>
    public static T? Load<T>(string name) where T : class => (T?)Load(typeof(T), name);

    /// <inheritdoc cref="Load{T}"/>
    public static object? Load(Type type, string name)
    {
        if (loaded.TryGetValue((type, name), out object? resource) && resource is not EngineObject { IsDestroyed: true })
            return resource;

        resource = type == typeof(Template) ? Template.Find(name) : Make(type, name) ?? ReadFile(type, name);
        if (resource is EngineObject { Name: "" } unnamed)
            unnamed.Name = Path.GetFileName(name);
        if (resource is null)
            Missed?.Invoke(type, name);
        else if (resource is not (Template or TextAsset))
            loaded[(type, name)] = resource;
        return resource;
    }

    /// <summary>For a resource that the program ships, so that a wrong name is a fault.</summary>
    public static T Get<T>(string name) where T : class =>
        Load<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} \"{name}\".");

    /// <summary>The request is done from the next frame on.</summary>
    public static ResourceRequest<T> LoadAsync<T>(string name) where T : class => new(name);

    /// <summary>Reads a large file on another thread. The result is not shared, and null as for <see cref="Load{T}"/>.</summary>
    public static Task<T?> ReadInBackground<T>(string name) where T : class => Task.Run(() => (T?)ReadFile(typeof(T), name));

    /// <summary>Destroys a loaded resource.</summary>
    public static void Unload(EngineObject resource)
    {
        foreach (var (key, _) in loaded.Where(entry => entry.Value == resource).ToList())
            loaded.Remove(key);
        resource.DestroyNow();
    }

    /// <summary>Lets go of the resources that have been destroyed, and of sounds, which their sources hold.</summary>
    public static void UnloadUnused()
    {
        foreach (var (key, resource) in loaded)
        {
            if (resource is SoundClip or EngineObject { IsDestroyed: true })
                loaded.Remove(key);
        }
    }

    static object? Make(Type type, string name)
    {
        for (int end = name.Length; end > 0; end = name.AsSpan(0, end - 1).LastIndexOf('/') + 1)
        {
            if (Builders.Find<ResourceAttribute>(name[..end]) is { } method && method.ReturnType.IsAssignableTo(type))
            {
                object[] arguments = name[end - 1] == '/' ? [name[end..]] : [];
                return method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
        }

        return null;
    }

    static object? ReadFile(Type type, string name)
    {
        if (name.Split('/', '\\').Contains(".."))
            return null;
        foreach (var loader in loaders.Where(loader => loader.Type.IsAssignableTo(type)))
        {
            var paths = loader.Extensions.Select(end => Application.AssetPath($"Resources/{name}{end}"));
            if (paths.FirstOrDefault(File.Exists) is { } path)
                return Read(loader, path);
        }

        return null;
    }

    static object? Read(Loader loader, string path)
    {
        try
        {
            return loader.Read(RegularFile.ReadAllBytes(path, OutsideBytes.Map));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"The resource {path} cannot be read: {exception.Message}");
            return null;
        }
    }
}
