namespace Tamu.Interface;

/// <summary>The fields in which one coordinate is typed in one notation.</summary>
public class CoordinateSection : Control
{
    public CoordinateValidator _validator = null!;
    public EditText[] _fields = [];

    Action? _textChanged;

    public bool IsDataValid => _validator.IsValid;

    public bool IsFieldsEmpty => _validator.IsEmpty;

    public virtual double SectionValue => _validator.ParseResult ?? 0;

    public virtual Action? SwitcherChanged { get; set; }

    public Action? TextChanged
    {
        set
        {
            _validator.TextChanged -= _textChanged;
            _validator.TextChanged += _textChanged = value;
        }
    }

    /// <param name="tags">The texts of the two hemispheres.</param>
    public virtual void Init(string[] tags)
    {
    }

    public virtual void SetSwitcher(int position)
    {
    }

    public virtual void SetActiveSection(bool isActive) => SetActive(isActive);

    /// <summary>Several fields stand in a row, sized in points; a single one keeps its width.</summary>
    public void LayoutFields(float fieldsWidth, float fieldSpace, string fontSize)
    {
        for (int i = 0; i < _fields.Length; i++)
        {
            _fields[i].placeHolder?.characterSizeTag = fontSize;
            _fields[i].SetTextSize(Styles.Instance.FontSizeByKey(fontSize));
            if (_fields.Length > 1)
                _fields[i].AtLeft(i * (fieldsWidth + fieldSpace)).Wide(fieldsWidth);
        }
    }

    public void Validate() => _validator.Validate();

    protected override void OnDestroy() => TextChanged = null;
}

/// <summary>One signed decimal number.</summary>
public sealed class CoordinateSectionDDD : CoordinateSection;
