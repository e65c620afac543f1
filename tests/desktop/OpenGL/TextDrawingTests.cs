using SkiaSharp;

namespace Tamu.Desktop.Tests;

public class TextDrawingTests : Stage
{
    const int Size = 20;

    /// <summary>
    /// A thumb of a medium skin tone, the flag of France, and a heart that asks to be an emoji (the app's font has a plain
    /// one): each two characters that the emoji font draws as one.
    /// </summary>
    const string Thumb = "\U0001F44D\U0001F3FD", Flag = "\U0001F1EB\U0001F1F7", Heart = "\u2764\uFE0F";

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

    [Fact]
    public void Marks_piled_on_a_letter_stay_inside_its_line()
    {
        FlatCamera();
        string marks = string.Concat(Enumerable.Repeat("\u0301", 30));
        new SceneObject("Text").Add(new TextMesh { Text = "H\nH" + marks, FontSize = Size, Anchor = TextAnchor.UpperLeft });
        host.Step();
        var font = FromTheFont();
        var (_, _, rows) = InkOf(host.Screenshot());

        // The first line holds its capital alone; the column of acute accents ends at the second line's top.
        var (inkTop, inkBottom) = rows[0];
        Assert.InRange(inkTop, 50 + (font.LineHeight - font.Height) / 2 - 1, 50 + font.LineHeight);
        Assert.InRange(inkBottom - inkTop, font.Height - 1, font.Height + 1);
        Assert.All(rows, row => Assert.InRange(row.Bottom, 51, 50 + 2 * font.LineHeight + 1));
    }

    [NeedsColorEmojiFont]
    public void An_emoji_is_drawn_in_its_own_colours_at_the_size_of_the_text_and_faded_with_it()
    {
        FlatCamera();
        var text = new SceneObject("Text").Add(new TextMesh
        {
            Text = $"H{Thumb}{Flag}{Heart}",
            FontSize = Size,
            Anchor = TextAnchor.MiddleCenter,
            Color = Color.Green,
        });
        host.Step();

        // Each emoji is one step of the cursor, a little more than an em wide, as the emoji font draws its pictures.
        var layout = text.Layout;
        int flag = 1 + Thumb.Length, heart = flag + Flag.Length;
        foreach (var (start, length) in new[] { (1, Thumb.Length), (flag, Flag.Length), (heart, Heart.Length) })
            Assert.InRange(layout.CursorPosition(start + length).x - layout.CursorPosition(start).x, 1.1f * Size, 1.4f * Size);

        // Green text has no red of its own: the red is the thumb's, the flag's and the heart's.
        var (pixels, height, red) = RedOf(host.Screenshot());
        Assert.True(pixels > Size * Size / 4, $"{pixels} pixels are more red than green.");
        Assert.InRange(height, 0.6f * Size, 1.4f * Size);

        text.Color = Color.Green.WithAlpha(0.5f);
        host.Step();
        Assert.InRange(RedOf(host.Screenshot()).Red / red, 0.4f, 0.6f);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Without_a_colour_emoji_font_an_emoji_is_a_box_in_the_colour_of_the_text()
    {
        Host.Provide<IGlyphSource>(new SkiaGlyphSource(fontFolders: []));
        FlatCamera();
        new SceneObject("Text").Add(new TextMesh { Text = Thumb, FontSize = Size, Anchor = TextAnchor.MiddleCenter, Color = Color.Green });
        host.Step();

        var box = host.Screenshot();
        Assert.Equal(0, RedOf(box).Pixels);
        int green = 0;
        for (int y = 0; y < box.Height; y++)
        {
            for (int x = 0; x < box.Width; x++)
                green += box[x, y].g > 127 ? 1 : 0;
        }
        Assert.True(green > Size, $"{green} pixels are green.");
    }

    [NeedsSystemFont("木星")]
    public void Text_in_a_script_that_the_apps_fonts_lack_is_drawn_with_a_font_of_the_systems()
    {
        const string Tree = "木", Star = "星";
        FlatCamera();
        var text = new SceneObject("Text").Add(new TextMesh { Text = Tree, FontSize = Size, Anchor = TextAnchor.MiddleCenter });
        host.Step();
        var tree = host.Screenshot();
        text.Text = Star;
        host.Step();
        var star = host.Screenshot();

        // A box for a missing glyph is the same for both; the glyphs themselves differ, and each fills about an em.
        int inked = 0, differing = 0;
        for (int y = 0; y < tree.Height; y++)
        {
            for (int x = 0; x < tree.Width; x++)
            {
                bool inTree = tree[x, y].r > 127, inStar = star[x, y].r > 127;
                inked += inTree ? 1 : 0;
                differing += inTree != inStar ? 1 : 0;
            }
        }
        Assert.True(inked > Size, $"{inked} pixels are inked.");
        Assert.True(differing > Size, $"{differing} pixels differ.");
        Assert.InRange(text.Layout.Size.x, 0.8f * Size, 1.2f * Size);
    }

    /// <summary>How many pixels are clearly more red than green, the rows they span, and the red of all pixels.</summary>
    static (int Pixels, int Height, float Red) RedOf(Picture picture)
    {
        int pixels = 0, top = picture.Height, bottom = -1;
        float red = 0;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                var pixel = picture[x, y];
                red += pixel.r;
                if (pixel.r > pixel.g + 30)
                    (pixels, top, bottom) = (pixels + 1, Math.Min(top, y), Math.Max(bottom, y));
            }
        }
        return (pixels, bottom - top + 1, red);
    }
}
