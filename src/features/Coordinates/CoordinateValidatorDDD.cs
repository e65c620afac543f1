/*
 * Judges its single text field by that field's own range, so empty text is valid but has no
 * result.
 */
namespace Tamu.Interface;

/// <summary>Reads one field as a decimal number.</summary>
public sealed class CoordinateValidatorDDD : CoordinateValidator
{
    public override bool IsValid => _fields[0].IsValid;

    public override bool IsEmpty => _fields[0].IsEmpty;

    public override double? ParseResult => _fields[0].ParseResult;

    public override void OnValidateData(EditText editText, string? text)
    {
        // Passed by reference so that the struct in the array itself changes before IsValid reads
        // it.
        Read(ref _fields[0], text, isInt: false);
        Paint(_fields[0], IsValid);
        ShowColorsAndReport();
    }
}
