namespace Tamu.Engine;

/// <summary>How one pass of a shader meets what is already drawn.</summary>
public readonly record struct RenderState(Blend Blend, bool DepthWrite, DepthTest DepthTest, CullMode Cull, ColorMask ColorMask)
{
    public static RenderState Opaque => new(Blend.Off, true, DepthTest.LessEqual, CullMode.Back, ColorMask.All);
}

/// <summary>The weights of the new and the old colour, and of the new and the old alpha.</summary>
public readonly record struct Blend(BlendFactor Source, BlendFactor Target, BlendFactor SourceAlpha, BlendFactor TargetAlpha)
{
    public static Blend Off => new(BlendFactor.One, BlendFactor.Zero, BlendFactor.One, BlendFactor.Zero);
}

public enum BlendFactor
{
    Zero, One, SrcColor, OneMinusSrcColor, DstColor, OneMinusDstColor, SrcAlpha, OneMinusSrcAlpha, DstAlpha, OneMinusDstAlpha,
}

public enum DepthTest { Always, Less, LessEqual, Equal, GreaterEqual, Greater }

/// <summary>Which side of a triangle is left out. Its front is the side from which its corners run clockwise.</summary>
public enum CullMode { Off, Back, Front }

[Flags]
public enum ColorMask { None = 0, R = 1, G = 2, B = 4, A = 8, All = R | G | B | A }
