using System.Diagnostics.CodeAnalysis;

namespace Tamu.Interface;

/// <summary>The label: fits a text into its rectangle by wrapping, shrinking and cutting it. Sizes are points.</summary>
/// <remarks>The text is fitted again only when it, the label's size or the pixel scale has changed.</remarks>
public partial class SpriteText : Colored
{
    public enum HorizontalAlignment
    {
        Left,
        Center,
        Right,
    }

    const string KeyMarker = "%%";

    public Action? OnUpdateMesh;
    public SpriteFontDefinition? font = SpriteFontDefinition.Regular;
    public float characterSize = 1;

    /// <summary>The style sheet's name for <see cref="characterSize"/>.</summary>
    public string characterSizeTag = "";

    /// <summary>The size down to which a text shrinks before it is cut; 0 never shrinks it.</summary>
    public float _minCharacterSize;

    public float characterSpacing = 1;
    public float lineSpacing = 1;
    public float offsetZ;
    public HorizontalAlignment horizontalAlignment;

    /// <summary>Spaces for a tab.</summary>
    public int tabSize = 4;

    public bool multiline;
    public bool richText;

    /// <summary>Whether the text must fit the label's height. Without a limit the height follows the text.</summary>
    public bool HasVerticalLimit = true;

    /// <summary>Makes the height follow the text even with a vertical limit.</summary>
    public bool ShouldResizeToFit;

    /// <summary>Shows the text as it is, without links, and takes its size.</summary>
    public bool IsSimple;

    public TruncateMode TruncateMode;
    public bool m_hidden;

    [Cloned] string _text = "Hello World";
    [Cloned] float _expectedWidth;
    [Cloned] float _expectedHeight;
    string _oldText = "";
    string displayString = "";
    float _realCharacterSize;
    Vector2 realTextSize;
    bool stringContentChanged = true;
    bool _textNeedsLayout;
    Vector2 prevSize;
    float prevPixelScale;

    /// <summary>The text with its tags. One that a template gives as "%%key%%" or "%%key*table%%" is translated.</summary>
    /// <remarks>A text longer than <see cref="OutsideText.MaxLabelCharacters"/> is cut there and ends in an ellipsis.</remarks>
    [AllowNull]
    public virtual string Text
    {
        get => _text;
        set
        {
            value = Bounded(value ?? "");
            if (value == _text && value == _oldText)
                return;
            _text = _oldText = value;
            RestartFitting();
            stringContentChanged = !IsUnfitted;
            if (IsUnfitted)
                LayoutText();
        }
    }

    /// <summary>What is drawn: the text with its line breaks, its link colours and, if it was cut, an ellipsis.</summary>
    public string DisplayString => displayString;

    public float RealTextWidth
    {
        get
        {
            LayoutText();
            return realTextSize.x;
        }
    }

    public float RealTextHeight
    {
        get
        {
            LayoutText();
            return realTextSize.y;
        }
    }

    public float BaseCharacterSize
    {
        get => characterSize;
        set => RealCharacterSize = characterSize = value;
    }

    /// <summary>The size in use after shrinking. A value below the minimum is ignored.</summary>
    public float RealCharacterSize
    {
        get => _realCharacterSize > 0 ? _realCharacterSize : characterSize;
        set
        {
            if (value < _minCharacterSize || value == _realCharacterSize)
                return;
            _realCharacterSize = value;
            _textNeedsLayout = true;
        }
    }

    public bool RichText
    {
        get => richText;
        set
        {
            _textNeedsLayout |= value != richText;
            richText = value;
            textMesh?.RichText = value;
        }
    }

    public float CharacterSpacing
    {
        get => characterSpacing;
        set
        {
            characterSpacing = value;
            LayoutText();
        }
    }

    bool IsUnfitted => IsSimple || TruncateMode != TruncateMode.Truncate;

    /// <summary>The translation alone, when a text holds a key between two markers; else the text.</summary>
    [return: NotNullIfNotNull(nameof(str))]
    public string? LocalizeString(string? str)
    {
        if (str?.Split(KeyMarker, 3) is not [_, var marked, _])
            return str;
        string[] parts = marked.Split('*', 2);
        return Localization.Localize(parts[0], parts.Length > 1 ? parts[1] : "") ?? parts[0];
    }

    public bool IsHidden() => m_hidden;

    public virtual void Init() => Text = LocalizeString(_text);

    public virtual void Copy(SpriteText s)
    {
        offsetZ = s.offsetZ;
        BaseCharacterSize = s.characterSize;
        lineSpacing = s.lineSpacing;
        Anchor = [.. s.Anchor];
        horizontalAlignment = s.horizontalAlignment;
        tabSize = s.tabSize;
        color = s.color;
        alpha = s.alpha;
        finalAlpha = s.finalAlpha;
        m_hidden = s.m_hidden;
        _text = s.Text;
        _textNeedsLayout = true;
        LayoutText();
    }

    /// <summary>Fits the text to a width in place of the label's own; 0 returns to that.</summary>
    public void SetExpectedWidth(float w) => SetExpectedWidthAndHeight(w, _expectedHeight);

    public void SetExpectedWidthAndHeight(float w, float h)
    {
        w = WholePixel(w);
        if (w == _expectedWidth && h == _expectedHeight && !stringContentChanged)
            return;
        (_expectedWidth, _expectedHeight) = (w, h);
        RestartFitting();
        LayoutText();
    }

    public void SetAnchor(anchor[] anchors)
    {
        Anchor = anchors;
        LayoutText();
    }

    public void SetHorizontalAlignment(HorizontalAlignment alignment)
    {
        _textNeedsLayout |= alignment != horizontalAlignment;
        horizontalAlignment = alignment;
        LayoutText();
    }

    public void SetColor(Color c)
    {
        if (!Color.Approximately(c, color))
            color = c;
    }

    public void SetFont(Font newFont)
    {
        font = new SpriteFontDefinition(newFont);
        RestartFitting();
        LayoutText();
        Resources.UnloadUnused();
    }

    /// <summary>The width of a text in this label's font, broken at its line feeds only.</summary>
    public float GetTextWidth(string str) => str == Text && !_textNeedsLayout ? realTextSize.x : GetTextSizeSimple(str).x;

    public float GetTextWidthForCharacterSize(string str, float size) => Measure(str, size >= 0 ? size : RealCharacterSize, 0).x;

    /// <summary>
    /// The size of a text in this label's font. With a fixed width that is its width, and a multiline label wraps it.
    /// </summary>
    public Vector2 GetTextSizeSimple(string str, float fixedWidth = 0) => Measure(str, RealCharacterSize, fixedWidth);

    public override void Layout(Control? parent)
    {
        // Fitting may change the design size, so it comes before the label is placed.
        if (parent is not null)
            NoticeChanges(get_expected_size(parent, in_points: true));
        LayoutText();
        base.Layout(parent);
    }

    public override void OnLayout()
    {
        NoticeChanges(get_size(in_points: true));
        LayoutText();
        UpdateColor();
    }

    protected override void OnCreate()
    {
        _realCharacterSize = characterSize;
        _textNeedsLayout = true;
        Init();
        if (IsUnfitted)
            LayoutText();
    }

    protected override void Start() => UpdateMesh();

    void NoticeChanges(Vector2 sizeInPoints)
    {
        if (stringContentChanged || PixelScale != prevPixelScale || !(IsSimple || Vector2.Approximately(sizeInPoints, prevSize)))
            RestartFitting();
        stringContentChanged = false;
    }

    string Bounded(string text)
    {
        if (text.Length <= OutsideText.MaxLabelCharacters)
            return text;
        string kept = OutsideText.Bound(text, OutsideText.MaxLabelCharacters);
        return (richText ? TagProcessing.Fix(kept) : kept) + "...";
    }

    void RestartFitting()
    {
        RealCharacterSize = characterSize;
        _textNeedsLayout = true;
    }
}
