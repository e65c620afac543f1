/*
 * Update compares the label's width, scrolling state and font with what was last shown and sets
 * Text again when one differs. Show then measures the text, doubles it if it is too wide and
 * starts a new run, and Slide moves Shift on, whose setter hands it to the material. Show needs
 * the material that OnCreate makes; until then the Text setter only passes the single text to the
 * base class.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamu.Interface;

/// <summary>A one-line label that runs as a marquee when its text is too wide. Its own lengths are pixels.</summary>
/// <remarks>It shows the text twice and its material slides the pair, so the layout never moves.</remarks>
public class ScrollingText : SpriteText
{
    public float _leftFadeBorder = 16;
    public float _rightFadeBorder = 16;

    /// <summary>Between the two copies of the text.</summary>
    public int _spaces = 8;

    /// <summary>Pixels a second.</summary>
    public float _scrollSpeed = 30;

    /// <summary>Seconds of rest before each run.</summary>
    public float _waitTime = 2;

    /// <summary>
    /// The single text as it was set, while base.Text may hold two copies of it.
    /// </summary>
    [Cloned] string? _realText;
    [Cloned] HorizontalAlignment? _realAlignment;
    float _textWidth;
    float _waitTimeLeft;
    float _prevTotalWidth;
    Material? material;

    public ScrollingText() => TruncateMode = TruncateMode.DoNothing;

    /// <summary>Reads as it is shown: doubled while it runs.</summary>
    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set
        {
            _realText = value ?? "";
            if (material is null)
                base.Text = _realText;
            else
                Show(_realText);
        }
    }

    public float Shift
    {
        get;
        set
        {
            field = value;
            material?.SetFloat("_Shift", value);
        }
    }

    public bool NeedFade
    {
        set => material?.SetFloat("_NeedFade", value ? 1 : 0);
    }

    public float TotalWidth => size.x;

    public float ScrollingWidth => TotalWidth - _leftFadeBorder - _rightFadeBorder;

    public float MinShift => 0;

    /// <summary>The length of one run.</summary>
    public float MaxShift { get; private set; }

    public bool NeedScrolling => _textWidth > TotalWidth;

    public bool IsScrolling => base.Text != _realText;

    /// <summary>
    /// Starts from the single text, because translating base.Text could take in a doubled one.
    /// </summary>
    public override void Init() => Text = LocalizeString(_realText ?? base.Text);

    protected override void OnCreate()
    {
        // Show sets the alignment to Left while the text runs, so the wanted one is saved before
        // that and not overwritten later. The material must exist before base.OnCreate, whose call
        // to Init sets Text and so reaches Show.
        _realAlignment ??= horizontalAlignment;
        TextMaterial = material = new Material(Resources.Get<Material>(TextTemplates.ScrollingMaterial));
        base.OnCreate();
    }

    protected override void Update()
    {
        if (TotalWidth != _prevTotalWidth || NeedScrolling != IsScrolling || HasChangedFont())
            Text = _realText;
        _prevTotalWidth = TotalWidth;
        if (!NeedScrolling)
            return;

        material!.SetFloat("_LeftFadeBorder", _leftFadeBorder);
        material.SetFloat("_RightFadeBorder", _rightFadeBorder);
        material.SetFloat("_Width", ScrollingWidth);
        material.SetFloat("_MaxShift", MaxShift);
        Slide(Time.Delta);
    }

    /// <summary>
    /// The text width and MaxShift add up to the width of what is shown, single or doubled. A gap
    /// of more than half a pixel, beyond mere rounding, means the font now measures differently.
    /// </summary>
    bool HasChangedFont() => Math.Abs(RealTextWidth * PixelScale - _textWidth - MaxShift) > 0.5f;

    void Show(string text)
    {
        // This comes first, since NeedScrolling reads the width in the lines below.
        _textWidth = PixelWidth(text);
        Shift = 0;
        NeedFade = NeedScrolling;
        _waitTimeLeft = NeedScrolling ? _waitTime : 0;
        base.Text = NeedScrolling ? text + new string(' ', _spaces) + text : text;
        // The distance from the start of one copy to the start of the next: a text of 100 pixels
        // with a gap of 20 is 220 doubled, which gives 120. A single text gives 0.
        MaxShift = PixelWidth(base.Text) - _textWidth;
        SetHorizontalAlignment(NeedScrolling ? HorizontalAlignment.Left : _realAlignment!.Value);
    }

    void Slide(float seconds)
    {
        // Counts down the rest and moves only once it has run out. At 30 pixels a second a run of
        // 120 takes 4 seconds, then the shift returns to 0 and the rest begins again.
        if (_waitTimeLeft > 0 && (_waitTimeLeft -= seconds) >= 0)
            return;
        Shift += seconds * _scrollSpeed;
        if (Shift > MaxShift)
            (Shift, _waitTimeLeft) = (0, _waitTime);
    }

    float PixelWidth(string text) => MathF.Round(GetTextSizeSimple(text).x * PixelScale);
}
