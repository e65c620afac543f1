namespace Tamu.Interface;

public enum CoordinateType
{
    Degrees,
    Minutes,
    Seconds,
}

/// <summary>One text field of a validator, and what was last read from it.</summary>
public struct CoordinateField
{
    public EditText _editText;

    /// <summary>The background, whose colour shows the state, as the placeholder's does.</summary>
    public SpriteBase _substrate;

    public Sprite9? _edgingField;
    public SpriteText _placeholder;
    public CoordinateType _type;

    /// <summary>Both ends are valid.</summary>
    public (float Min, float Max) _range;

    public double? ParseResult { get; set; }

    public bool IsEmpty { get; set; }

    public readonly bool IsValid => IsEmpty || (ParseResult >= _range.Min && ParseResult <= _range.Max);
}
