/*
 * Tells MenuControllerBase.ItemSeparatorState whether the line above or below a row is meant.
 */
namespace Tamu.Interface.Menu;

public enum SeparatorPosition
{
    Top,
    Bottom,
}
