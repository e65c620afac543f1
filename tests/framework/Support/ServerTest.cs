using Tamu.Stub;

namespace Tamu.Tests;

/// <summary>A running engine beside a server on loopback.</summary>
public abstract class ServerTest : EngineTest
{
    protected StubServer Server { get; } = new();

    public override void Dispose()
    {
        base.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }
}
