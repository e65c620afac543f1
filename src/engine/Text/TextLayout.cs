using System.Globalization;

namespace Tamu.Engine;

/// <summary>
/// A text set in lines: the one source of both measurements and drawn glyphs. Lengths are pixels from the block's top left,
/// y downward; indices count the characters of the source string, tags included.
/// </summary>
/// <remarks>Reuse an instance: once its buffers have grown, setting a text allocates nothing.</remarks>
public sealed class TextLayout
{
    readonly StyledText styled = new();
    readonly TextShaper shaper = new();
    readonly List<TextLine> lines = [];
    readonly List<(float X, int Line)> cursors = [];

    public string Text { get; private set; } = "";

    public TextFormat Format { get; private set; }

    /// <summary>The widest line, rounded up to whole pixels.</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    public Vector2 Size => new(Width, Height);

    /// <summary>At least one, even for an empty text.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    internal StyledText Styled => styled;

    internal ReadOnlySpan<CharacterGlyph> Glyphs => shaper.Glyphs;

    /// <summary>Lays a text out, unless it is the one already held.</summary>
    public TextLayout Set(string text, in TextFormat format)
    {
        if (text == Text && format == Format)
            return this;
        styled.Read(text, format);
        shaper.Shape(styled, format.Font);
        Text = text;
        Format = format;
        BreakLines();
        AlignLines();
        return this;
    }

    /// <summary>The top of the cursor that stands before an index. Inside a tag, it stands before the next character.</summary>
    public Vector2 CursorPosition(int index)
    {
        var (x, line) = cursors[styled.VisibleIndex(index)];
        return new Vector2(lines[line].Left + x, lines[line].Top);
    }

    /// <summary>The index of the cursor nearest to a point; never inside a letter with its marks or a surrogate pair.</summary>
    public int IndexAt(Vector2 point)
    {
        int line = 0;
        while (line < lines.Count - 1 && point.y >= lines[line].Bottom)
            line++;

        float x = point.x - lines[line].Left;
        int index = styled.VisibleIndex(lines[line].Start);
        while (index < styled.Length)
        {
            int next = index + StringInfo.GetNextTextElementLength(styled.Characters[index..]);
            if (cursors[next].Line != line || x < (cursors[index].X + cursors[next].X) / 2)
                break;
            index = next;
        }
        return styled.SourceIndex(index);
    }

    /// <summary>Where the pen meets the baseline before a visible character.</summary>
    internal Vector2 PenPosition(int character)
    {
        var (x, line) = cursors[character];
        return new Vector2(lines[line].Left + x, lines[line].Baseline);
    }

    /// <summary>The top and bottom of the line that holds a visible character.</summary>
    internal (float Top, float Bottom) LineBox(int character)
    {
        var line = lines[cursors[character].Line];
        return (line.Top, line.Bottom);
    }

    void BreakLines()
    {
        lines.Clear();
        cursors.Clear();
        Width = 0;
        Height = 0;
        foreach (var paragraph in styled.Characters.Split('\n'))
        {
            int start = paragraph.Start.Value;
            int end = paragraph.End.Value;
            do
            {
                int length = Format.WrapWidth > 0
                    ? LineBreaker.Fit(styled.Characters[start..end], shaper.Advances[start..end], Format.WrapWidth)
                    : end - start;
                AddLine(start, start + length, isWrapped: start + length < end);
                start += length;
            }
            while (start < end);
        }
    }

    void AddLine(int start, int end, bool isWrapped)
    {
        float x = 0;
        float inkEnd = 0;
        int size = styled.LookAt(start).Size;
        for (int i = start; i < end; i++)
        {
            cursors.Add((x, lines.Count));
            x += shaper.Advances[i];
            size = Math.Max(size, styled.LookAt(i).Size);
            if (!LineBreaker.IsSpace(styled.Characters[i]))
                inkEnd = x;
        }
        if (!isWrapped)
            cursors.Add((x, lines.Count));

        float width = isWrapped || (Format.WrapWidth > 0 && x > Format.WrapWidth) ? inkEnd : x;
        float height = MathF.Round(Format.Font.LineHeight(size) * Format.LineSpacing);
        float baseline = Height + Format.Font.Baseline(size, height);
        lines.Add(new TextLine(
            styled.SourceIndex(start), styled.SourceIndex(end), 0, Height, width, height, baseline, isWrapped));
        Width = Math.Max(Width, MathF.Ceiling(width));
        Height += height;
    }

    void AlignLines()
    {
        for (int i = 0; i < lines.Count; i++)
            lines[i] = lines[i] with { Left = (Width - lines[i].Width) * Format.Alignment.Fraction() };
    }
}
