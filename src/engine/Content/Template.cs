namespace Tamu.Engine;

/// <summary>A recipe for a tree of scene objects.</summary>
/// <remarks>The builder works on an inactive root, so the first hook runs when every setting has been made.</remarks>
public sealed class Template(string name, Action<SceneObject> build)
{
    static readonly Dictionary<string, Template> byPath = [];

    static Template() => Runtime.OnReset(byPath.Clear);

    public string Name { get; } = name;

    /// <summary>The template marked with a <see cref="TemplateAttribute"/> or registered for this run; else null.</summary>
    public static Template? Find(string path)
    {
        if (byPath.TryGetValue(path, out var template))
            return template;
        return Builders.Find<TemplateAttribute>(path) is { } method
            ? Register(path, method.CreateDelegate<Action<SceneObject>>())
            : null;
    }

    /// <summary>For a template that the program ships, so that a wrong path is a fault.</summary>
    public static Template Get(string path) => Find(path) ?? throw new KeyNotFoundException($"There is no template \"{path}\".");

    /// <summary>Adds or replaces a template until the engine stops.</summary>
    public static Template Register(string path, Action<SceneObject> build) =>
        byPath[path] = new Template(path[(path.LastIndexOf('/') + 1)..], build);

    /// <summary>Builds a new tree as the last child of <paramref name="parent"/>, or as a root.</summary>
    public SceneObject Instantiate(Transform? parent = null, bool active = true)
    {
        var root = new SceneObject(Name, active: false) { Layer = parent?.SceneObject.Layer ?? Layers.Default };
        try
        {
            build(root);
        }
        catch
        {
            root.DestroyNow();
            throw;
        }

        root.Transform.Move(parent);
        root.SetActive(active);
        Transform.Rearranged(parent);
        return root;
    }
}
