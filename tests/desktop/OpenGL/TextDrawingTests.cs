using SkiaSharp;

namespace Tamu.Desktop.Tests;

public class TextDrawingTests : Stage
{
    const int Size = 20;

    /// <summary>The ink of a capital H and the line spacing, as the font file gives them, in pixels.</summary>
    static (float Left, float Right, float Height, float LineHeight) FromTheFont()
    {
        using var typeface = SKTypeface.FromFile(Application.AssetPath("Fonts/Inter-Regular.ttf"));
        using var font = new SKFont(typeface, Size);
        font.MeasureText("H", out var ink);
        return (ink.Left, ink.Right, -ink.Top, MathF.Round(font.Spacing));
    }

    /// <summary>Columns and rows from the top left that hold more ink than not.</summary>
    static (int Left, int Right, List<(int Top, int Bottom)> Rows) InkOf(Picture picture)
    {
        int left = picture.Width, right = -1;
        List<(int Top, int Bottom)> runs = [];
        for (int row = 0; row < picture.Height; row++)
        {
            bool inked = false;
            for (int x = 0; x < picture.Width; x++)
            {
                if (picture[x, picture.Height - 1 - row].r > 127)
                    (inked, left, right) = (true, Math.Min(left, x), Math.Max(right, x));
            }

            if (inked && runs is [.., var last] && last.Bottom == row)
                runs[^1] = (last.Top, row + 1);
            else if (inked)
                runs.Add((row, row + 1));
        }

        return (left, right + 1, runs);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft)]
    [InlineData(TextAnchor.MiddleCenter)]
    [InlineData(TextAnchor.LowerRight)]
    public void Capitals_stand_in_the_middle_of_their_lines_and_the_anchor_on_the_object(TextAnchor anchor)
    {
        FlatCamera();
        var text = new SceneObject("Text").Add(new TextMesh { Text = "H\nH", FontSize = Size, Anchor = anchor });
        host.Step();
        var font = FromTheFont();
        var (inkLeft, inkRight, rows) = InkOf(host.Screenshot());

        // The object's origin is the corner of pixels (50, 50); the anchor's point of the block lies there.
        var block = text.Layout.Size;
        Assert.Equal(2 * font.LineHeight, block.y);
        var share = anchor.Fraction();
        float left = 50 - MathF.Floor(block.x * share.x), top = 50 - MathF.Floor(block.y * share.y);

        Assert.InRange(inkLeft - left, font.Left - 1, font.Left + 1);
        Assert.InRange(inkRight - left, font.Right - 1, font.Right + 1);
        Assert.Equal(2, rows.Count);
        foreach (var (line, (inkTop, inkBottom)) in rows.Index())
        {
            float lineTop = top + line * font.LineHeight;
            Assert.InRange(inkBottom - inkTop, font.Height - 1, font.Height + 1);
            Assert.InRange(inkTop - lineTop - (lineTop + font.LineHeight - inkBottom), -1, 1);
        }
    }
}
