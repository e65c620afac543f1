/// <summary>What a second display is used for.</summary>
public enum ScreenStatus
{
    /// <summary>There is none.</summary>
    Device,

    /// <summary>The system copies the main display to it.</summary>
    Mirroring,

    /// <summary>The scene is drawn for it, without the controls.</summary>
    External,
}
