using System.Collections.Concurrent;
using System.Runtime.Intrinsics;
using Silk.NET.OpenGL;
using Shader = Tamu.Engine.Shader;
using Texture = Tamu.Engine.Texture;

namespace Tamu.Desktop;

/// <summary>Draws with OpenGL 3.3. Each display is a texture, copied to its window when the frame is done.</summary>
public sealed class GlDevice : IGraphicsDevice
{
    static readonly GlFormat DisplayFormat = GlFormat.Of(RenderTextureFormat.ARGB32);
    static readonly string[] softwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software", "Basic Render"];

    // In nanoseconds: a frame that takes longer to draw is not waited for.
    const ulong FrameWait = 1_000_000_000;

    readonly Dictionary<(Shader Shader, int Pass, int Keywords), GlProgram?> programs = [];
    readonly Dictionary<Color32, Texture2D> plainTextures = [];
    readonly HashSet<string> extensions;
    readonly GlTarget?[] displays = new GlTarget?[2];
    readonly GlTarget?[] keptPictures = new GlTarget?[3];
    readonly bool[] drawnSincePresented = new bool[2];
    GlTarget target = null!;
    bool onMainDisplay;
    PixelRegion? drawingArea;
    // Where the main display's picture has changed since it was last read for a window; empty where nothing has.
    PixelRegion changedSinceRead;
    nint previousFrame;

    internal GlDevice(GL gl)
    {
        (Gl, State) = (gl, new GlState(gl));
        int extensionCount = gl.GetInteger(GLEnum.NumExtensions);
        extensions = [.. Enumerable.Range(0, extensionCount).Select(i => gl.GetStringS(GLEnum.Extensions, (uint)i))];
        string name = gl.GetStringS(GLEnum.Renderer);
        bool software = softwareRenderers.Any(name.Contains);
        string version = $"OpenGL {gl.GetStringS(GLEnum.Version)}";
        Info = new(name, gl.GetStringS(GLEnum.Vendor), version, gl.GetInteger(GLEnum.MaxTextureSize), software);
        Span<int> viewport = stackalloc int[2];
        gl.GetInteger(GLEnum.MaxViewportDims, viewport);
        MaxDrawingSide = Math.Min(Math.Min(Info.MaxTextureSize, gl.GetInteger(GLEnum.MaxRenderbufferSize)),
            Math.Min(viewport[0], viewport[1]));
        Samples = software ? 0 : Math.Min(4, gl.GetInteger(GLEnum.MaxSamples));
        if (!software && extensions.Contains("GL_EXT_texture_filter_anisotropic"))
            MaxAnisotropy = gl.GetInteger(GLEnum.MaxTextureMaxAnisotropy);

        gl.Enable(GLEnum.DepthTest);
        gl.Enable(GLEnum.ProgramPointSize);
        gl.Disable(GLEnum.Dither);
        gl.PixelStore(GLEnum.UnpackAlignment, 1);
        gl.VertexAttrib4(GlMesh.ColorAttribute, 1f, 1f, 1f, 1f);
    }

    public GraphicsAdapter Info { get; }

    /// <summary>The most pixels on a side of a display's picture: the least of the driver's texture, buffer and viewport limits.</summary>
    public int MaxDrawingSide { get; }

    /// <summary>Of the displays' anti-aliasing; zero, which is none, on a software renderer.</summary>
    public int Samples
    {
        get;
        set
        {
            field = value;
            foreach (var display in displays.Concat(keptPictures))
                display?.Dispose();
            Array.Clear(displays);
            Array.Clear(keptPictures);
        }
    }

    /// <summary>Grows by one with each call to draw.</summary>
    public long DrawCalls { get; private set; }

    internal GL Gl { get; }
    internal GlState State { get; }
    internal ConcurrentQueue<GlResource> Garbage { get; } = new();
    internal int MaxAnisotropy { get; }
    internal PixelRect Viewport { get; private set; }

    public bool Supports(TextureFormat format) =>
        GlFormat.Of(format) is { } known && (known.Extension is null || extensions.Contains(known.Extension));

    public void SetTarget(RenderTexture? texture, int display, PixelRect viewport)
    {
        bool freedPixels = false;
        while (Garbage.TryDequeue(out var resource))
        {
            resource.Delete();
            State.ForgetFramebuffer();
            freedPixels |= resource is GlTexture;
        }
        if (freedPixels)
            MemoryReturn.Trim();
        target = texture is null ? TargetOf(display) : TargetOf(texture);
        drawnSincePresented[display] |= texture is null;
        onMainDisplay = texture is null && display == 0;
        Viewport = viewport;
    }

    /// <remarks>A display's picture made anew, at another size or number of samples, holds nothing to keep: it is drawn whole.</remarks>
    public void SetDrawingArea(PixelRegion? area) =>
        drawingArea = displays[0] is { } shown && shown.Bounds == Displays.BoundsOf(0) ? area : null;

    public void Clear(Color? color, bool depth)
    {
        var area = Viewport == target.Bounds ? (PixelRect?)null : Viewport;
        State.BindFramebuffer(target.Framebuffer);
        if (!onMainDisplay || drawingArea is not { } limit)
        {
            if (onMainDisplay)
                changedSinceRead = changedSinceRead.With(area ?? target.Bounds);
            State.Clear(color, depth, area);
            return;
        }
        var parts = limit.Intersect(area ?? target.Bounds);
        for (int i = 0; i < parts.Count; i++)
        {
            changedSinceRead = changedSinceRead.With(parts[i]);
            State.Clear(color, depth, parts[i]);
        }
    }

    public void Draw(in DrawCall call)
    {
        if (call.Mesh.VertexCount == 0 || ProgramOf(call.Shader, call.Pass, EnabledKeywords(call)) is not { } program)
            return;
        program.Use(State, call);
        State.BindFramebuffer(target.Framebuffer);
        State.SetViewport(Viewport);
        State.Apply(call.State, isMirrored: call.Model.Determinant < 0, clampsDepth: call.Projection.m32 != 0);
        var mesh = CopyOf<GlMesh>(call.Mesh) ?? Keep(call.Mesh, new GlMesh(this));
        DrawCalls++;
        if (!onMainDisplay || drawingArea is not { } parts)
        {
            State.SetScissor(null);
            if (onMainDisplay)
                changedSinceRead = PixelRegion.Of(target.Bounds);
            mesh.Draw(call.Mesh, call.SubMesh);
            return;
        }
        // The parts share no pixel, so that each sees the draws of a whole frame, in their order.
        for (int i = 0; i < parts.Count; i++)
        {
            State.SetScissor(parts[i]);
            changedSinceRead = changedSinceRead.With(parts[i]);
            mesh.Draw(call.Mesh, call.SubMesh);
        }
    }

    public void ReadPixels(PixelRect area, Span<Color32> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, area.Width * area.Height);
        State.SetScissor(null);
        target.BindForReading(area);
        Gl.ReadPixels(area.X, area.Y, (uint)area.Width, (uint)area.Height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
    }

    public void CopyViewport(RenderTexture destination)
    {
        var copy = TargetOf(destination);
        State.SetScissor(null);
        target.CopyTo(Viewport, copy.Framebuffer, copy.Bounds);
    }

    public void KeepPicture(int copy)
    {
        var picture = TargetOf(display: 0);
        if (keptPictures[copy] is not { } kept || kept.Bounds != picture.Bounds)
        {
            keptPictures[copy]?.Dispose();
            var (width, height) = (picture.Bounds.Width, picture.Bounds.Height);
            kept = keptPictures[copy] = new GlTarget(this, width, height, DisplayFormat, hasDepth: true, Samples);
        }
        CopyParts(picture, kept);
    }

    public bool RestorePicture(int copy)
    {
        var picture = TargetOf(display: 0);
        if (keptPictures[copy] is not { } kept || kept.Bounds != picture.Bounds)
            return false;
        CopyParts(kept, picture);
        drawnSincePresented[0] = true;
        return true;
    }

    /// <summary>Copies the drawing area, or all, from one picture of the main display's size to another.</summary>
    void CopyParts(GlTarget from, GlTarget to)
    {
        var parts = drawingArea ?? PixelRegion.Of(from.Bounds);
        for (int i = 0; i < parts.Count; i++)
            from.CopyTo(to, parts[i]);
        if (to == displays[0])
            changedSinceRead = changedSinceRead.With(parts);
    }

    /// <summary>Compiles every pass, without and with all its keywords. False, with the fault logged, if one fails.</summary>
    public bool Compile(Shader shader) => Enumerable.Range(0, shader.Passes.Count).All(pass =>
        ProgramOf(shader, pass, 0) is not null && ProgramOf(shader, pass, (1 << shader.Keywords.Count) - 1) is not null);

    /// <summary>Waits until all drawing is done.</summary>
    /// <exception cref="InvalidOperationException">OpenGL has refused a call.</exception>
    public void Finish()
    {
        Gl.Finish();
        if (Gl.GetError() is not GLEnum.NoError and var error)
            throw new InvalidOperationException($"OpenGL reports {error}.");
    }

    /// <summary>Lets at most one frame wait to be drawn while the next is issued.</summary>
    /// <remarks>A software renderer keeps all the work of the frames it has queued in main memory.</remarks>
    public void EndFrame()
    {
        if (previousFrame != 0)
        {
            Gl.ClientWaitSync(previousFrame, SyncObjectMask.Bit, FrameWait);
            Gl.DeleteSync(previousFrame);
        }
        previousFrame = Gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
    }

    /// <summary>Fits a display's picture into the current window. A display that nothing drew on mirrors the first.</summary>
    internal void Present(int display, PixelRect window)
    {
        var picture = PictureToShow(display);
        var size = ((Rect)picture.Bounds).Size;
        size *= Math.Min(window.Width / size.x, window.Height / size.y);
        var place = PixelRect.Round(new Rect(((Rect)window).Center - size / 2, size));
        State.BindFramebuffer(0);
        State.SetScissor(null);
        if (place != window)
            State.Clear(Color.Black, depth: false, area: null);
        picture.CopyTo(picture.Bounds, 0, place);
    }

    /// <summary>
    /// Reads a display's picture for a window of its size into memory, top row first and each pixel as blue, green, red
    /// and a byte that the window does not show, as a desktop of 24 bits lays out a window's pixels. A display that
    /// nothing drew on mirrors the first.
    /// </summary>
    /// <param name="rowBytes">From the start of one row in memory to the next, at least four bytes a pixel.</param>
    /// <param name="whole">
    /// Whether to read every pixel. Else only the part of the main display that changed since its last read for a window
    /// is read, into memory that holds the picture of that read, so that it then holds the whole picture of now.
    /// </param>
    /// <returns>
    /// The parts read, from the bottom left, which are none where nothing changed; null, with nothing read, when the
    /// picture is not of the window's size.
    /// </returns>
    internal unsafe PixelRegion? ReadForWindow(int display, PixelRect window, byte* pixels, int rowBytes, bool whole)
    {
        var bounds = TargetOf(drawnSincePresented[display] ? display : 0).Bounds;
        if ((bounds.Width, bounds.Height) != (window.Width, window.Height) || rowBytes < 4 * bounds.Width)
            return null;
        // Only the main display keeps count of what changed; another one may show the main display's picture instead.
        var parts = whole || display != 0 ? PixelRegion.Of(bounds) : changedSinceRead.Intersect(bounds);
        if (display == 0)
            changedSinceRead = default;
        var picture = PictureToShow(display);
        if (parts.IsEmpty)
            return parts;
        Gl.PixelStore(GLEnum.PackRowLength, rowBytes / 4);
        for (int i = 0; i < parts.Count; i++)
        {
            var area = parts[i];
            picture.BindForReading(area);
            // Read in the picture's own order, which a software renderer copies as it stands, where another order is drawn
            // into a picture of its own first; the turn over swaps red and blue on the way.
            byte* top = pixels + ((long)(bounds.Height - area.Y - area.Height) * rowBytes) + (4L * area.X);
            Gl.ReadPixels(area.X, area.Y, (uint)area.Width, (uint)area.Height, GLEnum.Rgba, GLEnum.UnsignedByte, top);
            TurnOver(top, area.Height, rowBytes, 4 * area.Width);
        }
        Gl.PixelStore(GLEnum.PackRowLength, 0);
        return parts;
    }

    internal void BindTexture(int unit, Texture texture)
    {
        var copy = texture is RenderTexture drawn
            ? TargetOf(drawn)
            : CopyOf<GlTexture>(texture) ?? Keep(texture, new GlTexture(this));
        copy.Bind(unit, texture);
    }

    internal Texture2D PlainTexture(Color32 color) =>
        plainTextures.TryGetValue(color, out var texture) ? texture : plainTextures[color] = Texture2D.Solid(color);

    static int EnabledKeywords(in DrawCall call)
    {
        int bits = 0;
        var keywords = call.Shader.Keywords;
        for (int i = 0; i < keywords.Count; i++)
        {
            if (call.Values.IsKeywordEnabled(keywords[i]) || Shader.Globals.IsKeywordEnabled(keywords[i]))
                bits |= 1 << i;
        }
        return bits;
    }

    static T Keep<T>(GraphicsResource resource, T copy) where T : GlResource
    {
        resource.DeviceCopy = copy;
        return copy;
    }

    T? CopyOf<T>(GraphicsResource resource) where T : GlResource =>
        resource.DeviceCopy is T copy && copy.Device == this ? copy : null;

    GlProgram? ProgramOf(Shader shader, int pass, int keywords) => programs.TryGetValue((shader, pass, keywords), out var program)
        ? program
        : programs[(shader, pass, keywords)] = GlProgram.Compile(this, shader, pass, keywords);

    GlTarget PictureToShow(int display)
    {
        var picture = TargetOf(drawnSincePresented[display] ? display : 0);
        drawnSincePresented[display] = false;
        return picture;
    }

    // OpenGL reads the bottom row first, and each pixel as red, green, blue.
    static unsafe void TurnOver(byte* pixels, int rows, int rowBytes, int pixelBytes)
    {
        for (int top = 0, bottom = rows - 1; top <= bottom; top++, bottom--)
            SwapRows((uint*)(pixels + ((long)top * rowBytes)), (uint*)(pixels + ((long)bottom * rowBytes)), pixelBytes / 4);
    }

    /// <summary>Swaps two rows of pixels, red and blue swapped in each; a row swapped with itself only has them swapped.</summary>
    static unsafe void SwapRows(uint* upper, uint* lower, int count)
    {
        int i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            for (; i + Vector256<uint>.Count <= count; i += Vector256<uint>.Count)
            {
                var (above, below) = (Vector256.Load(upper + i), Vector256.Load(lower + i));
                Swapped(below).Store(upper + i);
                Swapped(above).Store(lower + i);
            }
        }
        else if (Vector128.IsHardwareAccelerated)
        {
            for (; i + Vector128<uint>.Count <= count; i += Vector128<uint>.Count)
            {
                var (above, below) = (Vector128.Load(upper + i), Vector128.Load(lower + i));
                Swapped(below).Store(upper + i);
                Swapped(above).Store(lower + i);
            }
        }
        for (; i < count; i++)
            (upper[i], lower[i]) = (Swapped(lower[i]), Swapped(upper[i]));
    }

    // A pixel's bytes in memory are red, green, blue and alpha, which a little-endian word holds from its lowest byte up.
    static uint Swapped(uint pixel) => (pixel & 0xFF00FF00) | ((pixel >> 16) & 0xFF) | ((pixel & 0xFF) << 16);

    static Vector256<uint> Swapped(Vector256<uint> pixels) => (pixels & Vector256.Create(0xFF00FF00))
        | ((pixels >> 16) & Vector256.Create(0xFFu)) | ((pixels & Vector256.Create(0xFFu)) << 16);

    static Vector128<uint> Swapped(Vector128<uint> pixels) => (pixels & Vector128.Create(0xFF00FF00))
        | ((pixels >> 16) & Vector128.Create(0xFFu)) | ((pixels & Vector128.Create(0xFFu)) << 16);

    GlTarget TargetOf(RenderTexture texture) => CopyOf<GlTarget>(texture)
        ?? Keep(texture, new GlTarget(this, texture.Width, texture.Height, GlFormat.Of(texture.Format), texture.HasDepth));

    GlTarget TargetOf(int display)
    {
        var bounds = Displays.BoundsOf(display);
        if (displays[display] is { } known && known.Bounds == bounds)
            return known;
        displays[display]?.Dispose();
        if (display == 0)
            changedSinceRead = PixelRegion.Of(bounds);
        return displays[display] = new GlTarget(this, bounds.Width, bounds.Height, DisplayFormat, hasDepth: true, Samples);
    }
}
