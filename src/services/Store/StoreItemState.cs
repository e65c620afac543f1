namespace Tamu.Service.Store;

/// <summary>Kept in the preferences by number.</summary>
public enum StoreItemState
{
    /// <summary>Not taken.</summary>
    Stored = 0,

    /// <summary>Taken, and not yet whole on this device.</summary>
    Pending = 1,
    Installed = 2,
}
