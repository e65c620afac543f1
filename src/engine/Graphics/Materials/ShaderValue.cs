namespace Tamu.Engine;

/// <summary>What a uniform holds: up to four numbers, or else a texture or an array of floats (matrices, vectors).</summary>
public readonly record struct ShaderValue(Vector4 Numbers, object? Reference = null);
