/*
 * Works out what a label shows and how large that is. LayoutText is the way in: ProcessString2
 * either takes the text as it is or has Fit shrink and cut it to the room that FindLimits reports,
 * and UpdateMesh then draws the result. Measuring happens in pixels, while realTextSize and
 * DesignSize are points, hence the divisions by PixelScale. Measure answers questions about other
 * texts without changing what is shown.
 */
namespace Tamu.Interface;

public partial class SpriteText
{
    // Labels are fitted one after another on the main thread, so one layout serves them all.
    [ProcessWide("a scratch layout, laid anew for each text measured")]
    static readonly TextLayout measuring = new();

    /// <summary>The size in pixels that the label has or is about to get.</summary>
    Vector2 ExpectedPixels => get_expected_size(get_parent(), in_points: false);

    /// <summary>Fits and shows the text, if anything has changed since the last time.</summary>
    public void LayoutText()
    {
        // Without a scene object the flag stays set, so a later call does the work.
        if (!_textNeedsLayout || SceneObject is null)
            return;
        ProcessString2(_text);
        // Cleared only after the fitting, because each step of shrinking sets it again through
        // RealCharacterSize.
        _textNeedsLayout = false;
        prevPixelScale = PixelScale;
        prevSize = ExpectedPixels / prevPixelScale;
        UpdateMesh();
    }

    void ProcessString2(string str)
    {
        if (font?.font is null)
            return;
        _text = _oldText = str;
        displayString = "";
        realTextSize = default;
        // Comes before the check for an empty text, so that the links of the previous text go even
        // when nothing replaces them.
        Links?.ClearHrefs();
        if (str.Length == 0)
            return;
        if (IsUnfitted)
            ProcessStringSimple(str);
        else if (FindLimits() is { } limits)
            Fit(str.Replace("\t", new string(' ', tabSize)), limits);
    }

    void ProcessStringSimple(string str)
    {
        displayString = str;
        realTextSize = measuring.Set(str, FormatAt(RealCharacterSize)).Size / PixelScale;
        if (IsSimple || TruncateMode == TruncateMode.Resize)
            DesignSize = realTextSize;
    }

    /// <summary>The room for the text in pixels, infinite where it is not limited; null when there is none.</summary>
    Vector2? FindLimits()
    {
        var own = ExpectedPixels;
        float width = _expectedWidth != 0 ? _expectedWidth * PixelScale : own.x;
        float height = !HasVerticalLimit ? float.PositiveInfinity : _expectedHeight != 0 ? _expectedHeight * PixelScale : own.y;
        // A width of 0 counts as unlimited but a height of 0 as no room, and then the label shows
        // nothing. An expected width of 50 at a pixel scale of 2 gives 100.
        return width < 0 || height <= 0 ? null : new Vector2(width == 0 ? float.PositiveInfinity : width, height);
    }

    void Fit(string str, Vector2 limits)
    {
        var tagged = richText ? TagProcessing.Process(str) : new(new bool[str.Length], [], str);
        var fitter = new TextFitter(measuring, tagged, limits, multiline);
        // Shrinks by whole points while the next size stays at or above the minimum: from 14 with
        // a minimum of 11.5 it stops at 12 at the latest. The RealCharacterSize setter ignores
        // smaller values, so without this check the loop could run forever.
        while (_minCharacterSize > 0 && RealCharacterSize - 1 >= _minCharacterSize
            && fitter.Overflows(FormatAt(RealCharacterSize)))
            RealCharacterSize--;

        var format = FormatAt(RealCharacterSize);
        displayString = fitter.Fit(format);
        measuring.Set(displayString, format);
        realTextSize = new Vector2(Math.Min(measuring.Width, limits.x), measuring.Height) / PixelScale;
        if (!HasVerticalLimit || ShouldResizeToFit)
            DesignSize.y = realTextSize.y;
        // Needs the final displayString, whose line breaks decide where the links lie.
        PrepareLinks(tagged.Hrefs);
    }

    /// <summary>
    /// Tags are taken out only where fitting would process them. Only a multiline label wraps: a
    /// fixed width of 80 at a pixel scale of 2 wraps at 160 pixels, and 80 is returned as the
    /// width.
    /// </summary>
    Vector2 Measure(string? str, float size, float fixedWidth)
    {
        if (font?.font is null || string.IsNullOrEmpty(str))
            return default;
        string shown = richText && !IsUnfitted ? TagProcessing.Process(str).StringWithoutNonEngineTags : str;
        measuring.Set(shown, FormatAt(size) with { WrapWidth = multiline ? fixedWidth * PixelScale : 0 });
        return new Vector2(fixedWidth > 0 ? fixedWidth : measuring.Width / PixelScale, measuring.Height / PixelScale);
    }

    /// <summary>
    /// The font size is cut to whole pixels, so 12.5 points at a scale of 1.5 give 18. The cast
    /// needs both alignment enums to keep the same order.
    /// </summary>
    TextFormat FormatAt(float size) => new(font?.font ?? Font.Default, (int)(size * PixelScale))
    {
        Style = textMesh?.FontStyle ?? FontStyle.Normal,
        RichText = richText,
        Alignment = (TextAlignment)horizontalAlignment,
        LineSpacing = lineSpacing,
    };
}
