namespace Tamu.Engine;

/// <summary>What the system's pointer looks like over the window: what a click there would do.</summary>
public enum PointerShape
{
    Arrow,

    /// <summary>Over something that a click presses or selects.</summary>
    Hand,

    /// <summary>Over a text field.</summary>
    Text,
}

/// <summary>The system's pointer over the window.</summary>
public interface ISystemPointer
{
    /// <remarks>Called only when the shape changes.</remarks>
    void Show(PointerShape shape);
}
