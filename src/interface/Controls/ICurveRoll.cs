namespace Tamu.Interface;

/// <summary>What a roll asks about its items and its curve. Progress runs from 0 to 1 along the visible curve.</summary>
public interface ICurveRoll
{
    Control? CreateItem(int index);

    /// <summary>True lets the roll destroy the item that has left it; false leaves the item to the subclass.</summary>
    bool WillItemDestroy(Control ctrl, int index);

    void OnItemClick(int index);

    /// <summary>An item's centre, in points from the roll's bottom-left corner.</summary>
    Vector2 CurveOffset(float progress);

    /// <summary>An item's size in points.</summary>
    Vector2 CurveSize(float progress);
}
