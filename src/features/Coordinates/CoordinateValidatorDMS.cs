namespace Tamu.Interface;

/// <summary>Reads whole degrees, whole minutes and seconds as one angle, which needs at least one of them.</summary>
public sealed class CoordinateValidatorDMS : CoordinateValidator
{
    /// <summary>The largest angle, in degrees.</summary>
    public float _maxValue;

    public override bool IsValid => _fields.All(part => part.IsValid) && ParseResult <= _maxValue;

    public override bool IsEmpty => _fields.All(part => part.IsEmpty);

    public override double? ParseResult =>
        _fields.Any(part => part.ParseResult is not null) ? _fields.Sum(InDegrees) : null;

    public override void OnValidateData(EditText editText, string? text)
    {
        foreach (ref var field in _fields.AsSpan())
        {
            if (field._editText == editText)
                Read(ref field, text, isInt: field._type != CoordinateType.Seconds);
            Paint(field, field.IsValid);
        }
        ValidAndEmptyCheck();
        ShowColorsAndReport();
    }

    /// <summary>Marks all the fields when together they are no valid angle.</summary>
    public void ValidAndEmptyCheck()
    {
        if (IsValid)
            return;
        foreach (var field in _fields)
            Paint(field, isValid: false);
    }

    static double? InDegrees(CoordinateField part) => part.ParseResult / Math.Pow(60, (int)part._type);
}
