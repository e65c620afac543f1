using System.Reflection;

namespace Tamu.Engine;

/// <summary>Gives a static method of a static class a name by which the engine finds it.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public abstract class BuilderAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>On <c>static void Build(SceneObject root)</c>: fills an inactive root that is named after the path's end.</summary>
public sealed class TemplateAttribute(string path) : BuilderAttribute(path);

/// <summary>On <c>static void Build(SceneObject root)</c>: the children given to the root become the scene's roots.</summary>
public sealed class SceneAttribute(string name) : BuilderAttribute(name);

/// <summary>On <c>static T Make()</c>: a packaged resource, such as a material, that is made in code.</summary>
/// <remarks>A path that ends in "/" stands for a whole folder: its method, <c>T? Make(string name)</c>, gets the rest.</remarks>
public sealed class ResourceAttribute(string path) : BuilderAttribute(path);

/// <summary>The named builder methods of the whole program.</summary>
public static class Builders
{
    const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Lazy<Dictionary<(Type Kind, string Path), MethodInfo>> methods = new(Collect);

    public static IEnumerable<string> Paths<TKind>() where TKind : BuilderAttribute =>
        methods.Value.Keys.Where(key => key.Kind == typeof(TKind)).Select(key => key.Path);

    internal static MethodInfo? Find<TKind>(string path) where TKind : BuilderAttribute =>
        methods.Value.GetValueOrDefault((typeof(TKind), path));

    static Dictionary<(Type, string), MethodInfo> Collect()
    {
        var found = new Dictionary<(Type, string), MethodInfo>();
        var staticClasses = OwnAssemblies.All.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsAbstract: true, IsSealed: true });
        foreach (var method in staticClasses.SelectMany(type => type.GetMethods(StaticMethods)))
        {
            foreach (var builder in method.GetCustomAttributes<BuilderAttribute>())
            {
                if (!found.TryAdd((builder.GetType(), builder.Path), method))
                    Log.Error($"Two builders are registered as \"{builder.Path}\".");
            }
        }

        return found;
    }
}
