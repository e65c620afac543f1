using System.Reflection;

namespace Tamu.Engine;

/// <summary>The program's own assemblies, in which builders, shaders and classes are looked up by name.</summary>
public static class OwnAssemblies
{
    const string Prefix = "Marovia";

    static readonly Lazy<Assembly[]> all = new(Load);

    public static IReadOnlyList<Assembly> All => all.Value;

    public static Type? FindType(string fullName) =>
        All.Select(assembly => assembly.GetType(fullName)).FirstOrDefault(type => type is not null);

    // The runtime's own list, since an assembly that is only ever named in data is neither loaded nor referenced.
    static Assembly[] Load() =>
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Where(name => name.StartsWith(Prefix, StringComparison.Ordinal))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .Select(Assembly.Load),
    ];
}
