namespace Tamu.Service.Store;

/// <summary>What a pack shows, and so what its action does.</summary>
public enum StoreActionButtonState
{
    Undefined,

    /// <summary>The action takes it.</summary>
    Get,

    /// <summary>It downloads; the action pauses it.</summary>
    Download,

    /// <summary>It is paused or waits; the action resumes it.</summary>
    Pause,

    /// <summary>The action opens it.</summary>
    Open,
}
