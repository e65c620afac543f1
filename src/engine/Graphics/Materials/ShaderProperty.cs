using System.Collections.Concurrent;

namespace Tamu.Engine;

/// <summary>The name of a shader uniform. Any string converts to one; keep it in a static field to save the look-up.</summary>
[ProcessWide("a uniform's name, and the names made from it once asked for, are the same in every run")]
public sealed class ShaderProperty
{
    [ProcessWide("names interned once for the process")]
    static readonly ConcurrentDictionary<string, ShaderProperty> known = new();

    ShaderProperty(string name) => Name = name;

    public static ShaderProperty MainTexture { get; } = "_MainTex";
    public static ShaderProperty Color { get; } = "_Color";

    public string Name { get; }

    /// <summary>For a texture: the vector that holds its scale (xy) and offset (zw).</summary>
    public ShaderProperty ScaleOffset => field ??= Name + "_ST";

    public static implicit operator ShaderProperty(string name) => known.GetOrAdd(name, static name => new(name));

    public override string ToString() => Name;
}
