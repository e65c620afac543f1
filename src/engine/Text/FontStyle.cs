/*
 * Combines bold and italic as bits; the values 0 to 3 index the files of a Font, so their order
 * must match.
 */
namespace Tamu.Engine;

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}
