using Silk.NET.OpenGL;

namespace Tamu.Desktop;

/// <summary>A texture that can be drawn into: a render texture, or the picture of a display before it is shown.</summary>
sealed unsafe class GlTarget : GlTexture
{
    readonly uint textureFramebuffer;
    readonly List<uint> renderbuffers = [];
    readonly int samples;

    /// <param name="samples">Above zero, drawing goes to a multisampled buffer that is resolved for reading.</param>
    public GlTarget(GlDevice device, int width, int height, GlFormat format, bool hasDepth, int samples = 0) : base(device)
    {
        (Bounds, this.samples) = (new(0, 0, width, height), samples);
        device.State.Select(GlState.SpareUnit, this);
        gl.TexImage2D(GLEnum.Texture2D, 0, format.Storage, (uint)width, (uint)height, 0, format.Layout, format.Type, null);
        Framebuffer = textureFramebuffer = gl.GenFramebuffer();
        device.State.BindFramebuffer(Framebuffer);
        gl.FramebufferTexture2D(GLEnum.DrawFramebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Handle, 0);
        if (samples > 0)
        {
            device.State.BindFramebuffer(Framebuffer = gl.GenFramebuffer());
            Attach(GLEnum.ColorAttachment0, format.Storage);
        }
        if (hasDepth)
            Attach(GLEnum.DepthAttachment, InternalFormat.DepthComponent24);
        if (gl.CheckFramebufferStatus(GLEnum.DrawFramebuffer) != GLEnum.FramebufferComplete)
            Log.Error($"The graphics device cannot draw into {width} x {height} pixels of {format.Storage}.");
        device.State.Clear(Color.Clear, depth: true, area: null);
    }

    public PixelRect Bounds { get; }

    /// <summary>Where drawing goes.</summary>
    public uint Framebuffer { get; }

    /// <summary>Makes an area of it what OpenGL reads from. May change the framebuffer bound for drawing.</summary>
    public void BindForReading(PixelRect area)
    {
        if (samples > 0)
        {
            gl.BindFramebuffer(GLEnum.ReadFramebuffer, Framebuffer);
            Blit(area, textureFramebuffer, area);
        }
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, textureFramebuffer);
    }

    public void CopyTo(PixelRect area, uint framebuffer, PixelRect place)
    {
        BindForReading(area);
        Blit(area, framebuffer, place);
    }

    /// <summary>
    /// Copies an area's pixels and their depth, as drawn, to the same place in a target of the same size, format and
    /// samples. Whatever the scissor.
    /// </summary>
    /// <remarks>
    /// A software renderer copies a rectangle as memory, but draws a copy cut by the scissor as it draws a shader: for 700 x
    /// 530 pixels, 7 ms of the processor instead of 0.2.
    /// </remarks>
    public void CopyTo(GlTarget other, PixelRect area)
    {
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, Framebuffer);
        Device.State.BindFramebuffer(other.Framebuffer);
        Device.State.SetScissor(null);
        var (right, top) = (area.X + area.Width, area.Y + area.Height);
        gl.BlitFramebuffer(area.X, area.Y, right, top, area.X, area.Y, right, top,
            ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit, GLEnum.Nearest);
    }

    public override void Delete()
    {
        gl.DeleteFramebuffers([textureFramebuffer, Framebuffer]);
        renderbuffers.ForEach(gl.DeleteRenderbuffer);
        base.Delete();
    }

    void Blit(PixelRect from, uint framebuffer, PixelRect to)
    {
        Device.State.BindFramebuffer(framebuffer);
        gl.BlitFramebuffer(
            from.X, from.Y, from.X + from.Width, from.Y + from.Height, to.X, to.Y, to.X + to.Width, to.Y + to.Height,
            ClearBufferMask.ColorBufferBit, (from.Width, from.Height) == (to.Width, to.Height) ? GLEnum.Nearest : GLEnum.Linear);
    }

    void Attach(GLEnum attachment, InternalFormat storage)
    {
        renderbuffers.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(GLEnum.Renderbuffer, renderbuffers[^1]);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, storage, (uint)Bounds.Width, (uint)Bounds.Height);
        gl.FramebufferRenderbuffer(GLEnum.DrawFramebuffer, attachment, GLEnum.Renderbuffer, renderbuffers[^1]);
    }
}
