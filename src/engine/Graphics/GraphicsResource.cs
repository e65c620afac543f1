namespace Tamu.Engine;

/// <summary>Data of which the graphics device keeps a copy, made when it is first drawn and renewed when it changes.</summary>
public abstract class GraphicsResource : EngineObject
{
    /// <summary>Grows with every change that the device must take over.</summary>
    public int Version { get; protected set; }

    /// <summary>Belongs to the device.</summary>
    public IDisposable? DeviceCopy { get; set; }

    protected override void Release() => ReleaseDeviceCopy();

    protected void ReleaseDeviceCopy()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }
}
