/*
 * Lengths for date and time patterns; None leaves that part empty.
 */
namespace Tamu.Formatters;

public enum DateTimeFormatterStyle
{
    None,
    Short,
    Medium,
    Long,
}
