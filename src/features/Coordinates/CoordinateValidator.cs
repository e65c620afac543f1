using System.Globalization;
using System.Text.RegularExpressions;

namespace Tamu.Interface;

/// <summary>Listens to text fields; its subclasses read them as one number and colour them by the outcome.</summary>
public partial class CoordinateValidator : Component, ICoordinateValidator
{
    public string _defaultColor = "fieldColor", _validColor = "accentWashColor", _nonValidColor = "errorWashColor";
    public string _placeholderValidColor = "hintTextColor", _placeholderNonValidColor = "errorColor";
    public CoordinateField[] _fields = [];

    public event Action? TextChanged;

    public virtual bool IsValid => false;

    public virtual bool IsEmpty => false;

    public virtual double? ParseResult => null;

    [GeneratedRegex(@"^-?[0-9]*\z")]
    private static partial Regex IntMask { get; }

    [GeneratedRegex(@"^-?[0-9]*\.?[0-9]*\z")]
    private static partial Regex FloatMask { get; }

    /// <returns>Null unless the text is digits with at most a leading minus and, where allowed, one point.</returns>
    public static double? Parse(string? text, bool isInt) => (isInt ? IntMask : FloatMask).IsMatch(text ?? "")
        && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : null;

    /// <summary>Reads the text of one of the fields. Here only <see cref="TextChanged"/> is raised.</summary>
    public virtual void OnValidateData(EditText editText, string? text) => TextChanged?.Invoke();

    /// <summary>Reads every field anew.</summary>
    public void Validate()
    {
        foreach (var field in _fields)
            OnValidateData(field._editText, field._editText.GetText());
    }

    protected static void Read(ref CoordinateField field, string? text, bool isInt) =>
        (field.ParseResult, field.IsEmpty) = (Parse(text, isInt), string.IsNullOrEmpty(text));

    protected override void OnCreate()
    {
        foreach (var field in _fields)
            field._editText.OnTextChanged = OnValidateData;
    }

    protected void Paint(in CoordinateField field, bool isValid)
    {
        field._substrate.colorTag = !isValid ? _nonValidColor : field.IsEmpty ? _defaultColor : _validColor;
        field._placeholder.colorTag = isValid ? _placeholderValidColor : _placeholderNonValidColor;
    }

    protected void ShowColorsAndReport()
    {
        UIUtils.ColorizeRecursively(Transform, Styles.Instance.ColorByKey);
        TextChanged?.Invoke();
    }
}
