/*
 * Reads the embedded .glsl files and indexes them by the shader names they declare when the class
 * is first used, but builds a shader only when Find first asks for it. Later calls get the same
 * Shader object. ShaderFile comes back here through TextOf for its includes and the prelude.
 */
using System.Collections.Concurrent;

namespace Tamu.Engine;

/// <summary>The .glsl files embedded in our assemblies, and the shaders built from them.</summary>
static class ShaderLibrary
{
    [ProcessWide("the shipped shaders, the same in every run")]
    static readonly Dictionary<string, string> textByFileName = ReadFiles();
    /// <summary>
    /// Must stay below textByFileName: static fields are initialised in the order they are written,
    /// and IndexFiles reads that one.
    /// </summary>
    [ProcessWide("the shipped shaders, the same in every run")]
    static readonly Dictionary<string, ShaderFile> fileByShaderName = IndexFiles();
    [ProcessWide("the shipped shaders, the same in every run")]
    static readonly ConcurrentDictionary<string, Shader> built = [];

    public static IEnumerable<string> Names => fileByShaderName.Keys;

    /// <summary>
    /// Threads that ask at once may each build the shader, but one result is kept and returned to
    /// them all. If Build throws, nothing is stored and the next call tries again.
    /// </summary>
    public static Shader? Find(string name) => fileByShaderName.TryGetValue(name, out var file)
        ? built.GetOrAdd(name, static (name, file) => file.Build(name), file)
        : null;

    public static string? TextOf(string fileName) => textByFileName.GetValueOrDefault(fileName);

    static Dictionary<string, string> ReadFiles()
    {
        var texts = new Dictionary<string, string>();
        foreach (var assembly in OwnAssemblies.All)
        {
            foreach (string fileName in assembly.GetManifestResourceNames().Where(name => Path.GetExtension(name) == ".glsl"))
            {
                using var reader = new StreamReader(assembly.GetManifestResourceStream(fileName)!);
                // The resource's full name is the key that an #include must give. On a duplicate
                // the first text stays and the error is logged.
                if (!texts.TryAdd(fileName, reader.ReadToEnd()))
                    Log.Error($"{assembly.GetName().Name}: there is another shader file named {fileName}.");
            }
        }
        return texts;
    }

    static Dictionary<string, ShaderFile> IndexFiles()
    {
        var files = new Dictionary<string, ShaderFile>();
        foreach (var (fileName, text) in textByFileName)
        {
            var file = new ShaderFile(fileName, text);
            // A file is listed under each of its names, variants included. Mistakes in its
            // settings surface in Find, not here.
            foreach (string name in file.Names)
            {
                if (!files.TryAdd(name, file))
                    Log.Error($"{fileName}: there is another shader named \"{name}\".");
            }
        }
        return files;
    }
}
