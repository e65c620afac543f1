namespace Tamu.Engine;

/// <summary>One sub-mesh drawn once with one pass of a shader.</summary>
public struct DrawCall
{
    public Mesh Mesh;
    public int SubMesh;
    public Shader Shader;
    public int Pass;
    public ShaderValues Values;
    public RenderState State;
    public Pose Model;

    /// <summary>From the left-handed world to right-handed view space: the one place where space is mirrored.</summary>
    public Pose View;

    public Matrix4x4 Projection;

    public void Use(Material material, Shader shader, int pass)
    {
        (Shader, Pass, Values) = (shader, pass, material);
        State = shader.Passes[pass] with { ColorMask = shader.Passes[pass].ColorMask & material.ColorMask };
    }
}
