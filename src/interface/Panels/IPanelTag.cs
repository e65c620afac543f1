/*
 * Lets a panel carry an identifying tag, null when unset.
 */
namespace Tamu.Interface;

public interface IPanelTag
{
    string? PanelTag { get; }
}
