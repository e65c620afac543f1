using System.Collections.Concurrent;

namespace Tamu.Engine;

/// <summary>The name of a shader uniform. Any string converts to one; keep it in a static field to save the look-up.</summary>
[ProcessWide("a uniform's name, and the names made from it once asked for, are the same in every run")]
public sealed class ShaderProperty : IEquatable<ShaderProperty>
{
    [ProcessWide("names interned once for the process")]
    static readonly ConcurrentDictionary<string, ShaderProperty> known = new();

    // Each name is made once, so the same name is the same object; its hash is kept, since values are looked up by name in
    // every frame.
    readonly int hash;

    ShaderProperty(string name) => (Name, hash) = (name, name.GetHashCode(StringComparison.Ordinal));

    public static ShaderProperty MainTexture { get; } = "_MainTex";
    public static ShaderProperty Color { get; } = "_Color";

    public string Name { get; }

    /// <summary>For a texture: the vector that holds its scale (xy) and offset (zw).</summary>
    public ShaderProperty ScaleOffset => field ??= Name + "_ST";

    public static implicit operator ShaderProperty(string name) => known.GetOrAdd(name, static name => new(name));

    public bool Equals(ShaderProperty? other) => ReferenceEquals(this, other);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => hash;

    public override string ToString() => Name;
}
