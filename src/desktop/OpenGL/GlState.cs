/*
 * Stands between the renderer and the context, and passes a setting on only if it differs from the
 * value remembered here. Nullable fields start as unknown, so the first request for such a setting
 * reaches the driver whatever its value. The scheme holds only while these settings are changed
 * through this class; a direct OpenGL call would leave the memory out of step. Clear goes through
 * the same memory as Apply, so the next draw restores just the masks that the clear changed.
 */
using Silk.NET.OpenGL;

namespace Tamu.Desktop;

/// <summary>Remembers the context's state, so that only changes reach the driver.</summary>
sealed class GlState(GL gl)
{
    /// <summary>The last texture unit, which no shader samples: for making textures.</summary>
    public const int SpareUnit = 15;

    /// <summary>
    /// Pairs the engine's blend factors with OpenGL's by name, and Factor then looks them up by
    /// number. The engine's enum must therefore count up from zero without gaps, and its names must
    /// exist in GLEnum, or the parse throws.
    /// </summary>
    static readonly GLEnum[] blendFactors = [.. Enum.GetNames<BlendFactor>().Select(Enum.Parse<GLEnum>)];

    /// <summary>
    /// The texture last bound to each unit, with the spare one at the end.
    /// </summary>
    readonly GlTexture?[] textures = new GlTexture?[SpareUnit + 1];
    Blend? blend;
    DepthTest? depthTest;
    CullMode? cull;
    ColorMask? colorMask;
    PixelRect? viewport;
    PixelRect? scissor;
    bool? scissorTest;
    bool? depthWrite;
    bool? depthClamp;
    bool? mirrored;
    uint? framebuffer;
    /// <summary>
    /// Zero is what a new context has in use, so this needs no unknown state; the same goes for the
    /// active unit.
    /// </summary>
    uint program;
    int activeUnit;

    public void BindFramebuffer(uint handle)
    {
        // Only the binding for drawing is remembered. The one for reading is set directly by
        // GlTarget.
        if (Change(ref framebuffer, handle))
            gl.BindFramebuffer(GLEnum.DrawFramebuffer, handle);
    }

    /// <summary>After a deletion, since the driver hands the same number out again.</summary>
    public void ForgetFramebuffer() => framebuffer = null;

    public void SetViewport(PixelRect area)
    {
        if (Change(ref viewport, area))
            gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
    }

    /// <summary>Limits drawing, clears and copies into the bound framebuffer to an area, or lifts the limit (null).</summary>
    public void SetScissor(PixelRect? area)
    {
        // The test and its rectangle are remembered apart. Lifting the limit leaves the rectangle
        // as it was, so asking for the same area again only switches the test back on.
        if (Change(ref scissorTest, area is not null))
            Enable(GLEnum.ScissorTest, area is not null);
        if (area is { } limit && Change(ref scissor, limit))
            gl.Scissor(limit.X, limit.Y, (uint)limit.Width, (uint)limit.Height);
    }

    public void UseProgram(uint handle)
    {
        if (program != handle)
            gl.UseProgram(program = handle);
    }

    public void Bind(int unit, GlTexture texture)
    {
        // Compares objects and not handles, so a new texture that was given a deleted one's number
        // still counts as a change. If nothing changes, the active unit may be another one;
        // callers about to alter the texture need Select.
        if (textures[unit] != texture)
            Select(unit, texture);
    }

    /// <summary>Binds a texture and makes it the one that texture calls change.</summary>
    public void Select(int unit, GlTexture texture)
    {
        // Texture calls act on the active unit, so it is switched before the binding.
        if (activeUnit != unit)
            gl.ActiveTexture(TextureUnit.Texture0 + (activeUnit = unit));
        gl.BindTexture(GLEnum.Texture2D, texture.Handle);
        textures[unit] = texture;
    }

    public void Apply(in RenderState state, bool isMirrored, bool clampsDepth)
    {
        SetMasks(state.ColorMask, state.DepthWrite);
        if (Change(ref blend, state.Blend))
        {
            var (source, target, sourceAlpha, targetAlpha) = state.Blend;
            Enable(GLEnum.Blend, state.Blend != Blend.Off);
            gl.BlendFuncSeparate(Factor(source), Factor(target), Factor(sourceAlpha), Factor(targetAlpha));
        }
        if (Change(ref depthTest, state.DepthTest))
            gl.DepthFunc(Comparison(state.DepthTest));
        if (Change(ref cull, state.Cull))
        {
            Enable(GLEnum.CullFace, state.Cull != CullMode.Off);
            // With culling off the face is set to Back, which has no effect until culling is
            // enabled again.
            gl.CullFace(state.Cull == CullMode.Front ? GLEnum.Front : GLEnum.Back);
        }
        // A mirrored transform reverses the winding of triangles on screen, so the front face
        // flips with it and culling keeps removing the same sides.
        if (Change(ref mirrored, isMirrored))
            gl.FrontFace(isMirrored ? GLEnum.Ccw : GLEnum.CW);
        if (Change(ref depthClamp, clampsDepth))
            Enable(GLEnum.DepthClamp, clampsDepth);
    }

    /// <param name="area">Null for the whole framebuffer. The scissor is left set to it.</param>
    public void Clear(Color? color, bool depth, PixelRect? area)
    {
        // OpenGL's clear obeys the write masks and the scissor. Without this, a clear after a draw
        // that wrote no depth would leave the old depth in place.
        SetMasks(ColorMask.All, writesDepth: true);
        if (color is { } c)
            gl.ClearColor(c.r, c.g, c.b, c.a);
        SetScissor(area);
        gl.Clear((color is null ? 0 : ClearBufferMask.ColorBufferBit) | (depth ? ClearBufferMask.DepthBufferBit : 0));
    }

    void SetMasks(ColorMask mask, bool writesDepth)
    {
        bool Writes(ColorMask channel) => (mask & channel) != 0;
        if (Change(ref colorMask, mask))
            gl.ColorMask(Writes(ColorMask.R), Writes(ColorMask.G), Writes(ColorMask.B), Writes(ColorMask.A));
        if (Change(ref depthWrite, writesDepth))
            gl.DepthMask(writesDepth);
    }

    void Enable(GLEnum capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    static bool Change<T>(ref T? known, T wanted) where T : struct
    {
        // An unknown value counts as a change, even when the wanted one is the type's default.
        if (known.HasValue && EqualityComparer<T>.Default.Equals(known.Value, wanted))
            return false;
        known = wanted;
        return true;
    }

    static GLEnum Factor(BlendFactor factor) => blendFactors[(int)factor];

    static GLEnum Comparison(DepthTest test) => test switch
    {
        DepthTest.Less => GLEnum.Less,
        DepthTest.LessEqual => GLEnum.Lequal,
        DepthTest.Equal => GLEnum.Equal,
        DepthTest.GreaterEqual => GLEnum.Gequal,
        DepthTest.Greater => GLEnum.Greater,
        _ => GLEnum.Always,
    };
}
