using System.Runtime.InteropServices;

namespace Tamu.Engine;

/// <summary>Values and keywords for shaders: those of one material, or the global ones.</summary>
public class ShaderValues : EngineObject
{
    readonly Dictionary<ShaderProperty, ShaderValue> values = [];
    readonly List<string> keywords = [];

    // The textures and other resources among the values, in the values' order, found again only after one of them changed:
    // the looks of every material in view are asked for in each frame.
    readonly List<GraphicsResource> resources = [];
    bool resourcesFound = true;

    /// <summary>Grows with every change of a value or a keyword; setting what is there already is no change.</summary>
    public int Changes { get; private set; }

    int following;

    /// <summary>Differs whenever what is drawn with these values may differ, also when a texture's pixels change.</summary>
    internal int Looks
    {
        get
        {
            if (!resourcesFound)
                FindResources();
            int looks = Changes;
            foreach (var resource in resources)
                looks = looks * 31 + resource.Version;
            return looks;
        }
    }

    public void SetFloat(ShaderProperty name, float value) => SetVector(name, new(value, 0, 0, 0));
    public void SetInt(ShaderProperty name, int value) => SetFloat(name, value);
    public void SetColor(ShaderProperty name, Color value) => SetVector(name, value);
    public void SetVector(ShaderProperty name, Vector4 value) => Set(name, new(value));
    public void SetTexture(ShaderProperty name, Texture? texture) => Set(name, new(default, texture));

    /// <summary>
    /// Sets a value whose change shows no faster than the motion of something drawn in its own right, such as the place of
    /// the body that a line leads to: that motion on screen calls for new frames, so this is no change of its own.
    /// </summary>
    public void SetFollowingVector(ShaderProperty name, Vector4 value)
    {
        using (Following())
            SetVector(name, value);
    }

    /// <summary>Until it is disposed, values are set as by <see cref="SetFollowingVector"/>.</summary>
    public FollowingScope Following()
    {
        following++;
        return new FollowingScope(this);
    }

    public float GetFloat(ShaderProperty name) => GetVector(name).x;
    public int GetInt(ShaderProperty name) => (int)GetFloat(name);
    public Color GetColor(ShaderProperty name) => GetVector(name);
    public Vector4 GetVector(ShaderProperty name) => TryGet(name, out var value) ? value.Numbers : DefaultOf(name);
    public Texture? GetTexture(ShaderProperty name) => values.GetValueOrDefault(name).Reference as Texture;

    /// <summary>Finds a value that was set here; defaults do not count.</summary>
    public bool TryGet(ShaderProperty name, out ShaderValue value) => values.TryGetValue(name, out value);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);
    public void DisableKeyword(string keyword)
    {
        if (keywords.Remove(keyword))
            Changes++;
    }

    public void EnableKeyword(string keyword)
    {
        if (IsKeywordEnabled(keyword))
            return;
        keywords.Add(keyword);
        Changes++;
    }

    /// <summary>Replaces all values and keywords with those of another.</summary>
    public void CopyPropertiesFrom(ShaderValues source)
    {
        if (source == this)
            return;
        values.Clear();
        foreach (var (name, value) in source.values)
            values[name] = value;
        keywords.Clear();
        keywords.AddRange(source.keywords);
        Changes++;
        resourcesFound = false;
    }

    /// <summary>For a change that lies outside the values, such as a material's shader.</summary>
    protected void MarkChanged() => Changes++;

    protected virtual Vector4 DefaultOf(ShaderProperty name) => default;

    /// <summary>What is drawn for a value that is not set here.</summary>
    protected virtual ShaderValue Unset(ShaderProperty name) => new(DefaultOf(name));

    void Set(ShaderProperty name, ShaderValue value)
    {
        // One look-up: many values are set again every frame. What is unset is read from elsewhere, never from these values.
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, name, out bool wasSet);
        var old = wasSet ? slot : Unset(name);
        if (!ReferenceEquals(wasSet ? slot.Reference : null, value.Reference))
            resourcesFound = false;
        slot = value;
        if (following == 0 && (old.Numbers != value.Numbers || !ReferenceEquals(old.Reference, value.Reference)))
            Changes++;
    }

    void FindResources()
    {
        resources.Clear();
        foreach (var (_, value) in values)
        {
            if (value.Reference is GraphicsResource resource)
                resources.Add(resource);
        }
        resourcesFound = true;
    }

    public readonly struct FollowingScope(ShaderValues values) : IDisposable
    {
        public void Dispose() => values.following--;
    }
}
