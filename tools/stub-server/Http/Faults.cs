namespace Tamu.Stub;

/// <summary>Spoils an answer on its way out.</summary>
public delegate StubResponse Fault(StubResponse healthy);

public static class Faults
{
    public static StubResponse ServerError(StubResponse healthy) => StubResponse.Empty(500);

    /// <summary>The right status and headers over a body that is nothing of the kind.</summary>
    public static StubResponse Rubbish(StubResponse healthy) => healthy with { Body = [.. "<}rubbish"u8, 0, 0xFF, 0xFE] };

    public static StubResponse CutShort(StubResponse healthy) => healthy.CutAfter(healthy.Body.Length / 2);

    public static StubResponse Stall(StubResponse healthy) => healthy.StallAfter(healthy.Body.Length / 2);
}
