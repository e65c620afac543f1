namespace Tamu.Interface.Menu;

/// <summary>Whether a row shows a separator, and on which sides the line keeps the row's margin.</summary>
public enum SeparatorState
{
    None,
    Bordered,
    LeftBorder,
    RightBorder,
    Full,
}
