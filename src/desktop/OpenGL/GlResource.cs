using Silk.NET.OpenGL;

namespace Tamu.Desktop;

/// <summary>Objects in an OpenGL context. Disposed or forgotten on any thread, they go when the device next draws.</summary>
abstract class GlResource(GlDevice device) : IDisposable
{
    protected readonly GL gl = device.Gl;
    bool disposed;

    ~GlResource() => Device.Garbage.Enqueue(this);

    public GlDevice Device { get; } = device;

    public void Dispose()
    {
        if (!disposed)
            Device.Garbage.Enqueue(this);
        disposed = true;
        GC.SuppressFinalize(this);
    }

    public abstract void Delete();
}
