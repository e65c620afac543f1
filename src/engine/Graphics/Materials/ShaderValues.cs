namespace Tamu.Engine;

/// <summary>Values and keywords for shaders: those of one material, or the global ones.</summary>
public class ShaderValues : EngineObject
{
    readonly Dictionary<ShaderProperty, ShaderValue> values = [];
    readonly List<string> keywords = [];

    public void SetFloat(ShaderProperty name, float value) => SetVector(name, new(value, 0, 0, 0));
    public void SetInt(ShaderProperty name, int value) => SetFloat(name, value);
    public void SetColor(ShaderProperty name, Color value) => SetVector(name, value);
    public void SetVector(ShaderProperty name, Vector4 value) => values[name] = new(value);
    public void SetTexture(ShaderProperty name, Texture? texture) => values[name] = new(default, texture);

    public float GetFloat(ShaderProperty name) => GetVector(name).x;
    public int GetInt(ShaderProperty name) => (int)GetFloat(name);
    public Color GetColor(ShaderProperty name) => GetVector(name);
    public Vector4 GetVector(ShaderProperty name) => TryGet(name, out var value) ? value.Numbers : DefaultOf(name);
    public Texture? GetTexture(ShaderProperty name) => values.GetValueOrDefault(name).Reference as Texture;

    /// <summary>Finds a value that was set here; defaults do not count.</summary>
    public bool TryGet(ShaderProperty name, out ShaderValue value) => values.TryGetValue(name, out value);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);
    public void DisableKeyword(string keyword) => keywords.Remove(keyword);

    public void EnableKeyword(string keyword)
    {
        if (!IsKeywordEnabled(keyword))
            keywords.Add(keyword);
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
    }

    protected virtual Vector4 DefaultOf(ShaderProperty name) => default;
}
