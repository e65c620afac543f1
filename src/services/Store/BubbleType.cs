namespace Tamu.Service.Store;

/// <summary>The badge on a pack.</summary>
public enum BubbleType
{
    None,
    Star,
    Band,
}
