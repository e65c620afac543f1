/*
 * Checks how a JSON table of styles turns keys into colours and font sizes, and how it behaves
 * with bad input. Styles reports problems as engine errors instead of throwing, so the tests read
 * them, in order, from the host through Problems. Most tests parse a small table of their own, and
 * one uses the shared Styles.Instance.
 */
namespace Tamu.Interface.Tests;

public sealed class StylesTests : IDisposable
{
    /// <summary>
    /// Covers each form of value: a tag with opacity as a number or a tag, four channels, a plain
    /// tag, and a size as a number or a tag. The entries broken, lost and odd are meant to fail.
    /// </summary>
    const string Table = """
        {
          "colors": { "white": [255, 255, 255, 255], "broken": [1, 2] },
          "alpha": { "half": 50 },
          "fontSizes": { "big": 30 },
          "modes": {
            "normal": { "a": ["white", 50], "b": ["white", "half"], "c": [255, 0, 0, 255], "d": "white", "e": 24, "f": "big" },
            "anaglyph": { "parent": "normal", "c": "white", "own": 9, "lost": "nowhere", "odd": true }
          }
        }
        """;

    static readonly Color Yellow = new(1, 235 / 255f, 4 / 255f);

    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Values_are_tints_colours_sizes_or_tags_and_bad_ones_are_told_and_skipped()
    {
        var styles = new Styles(Table);

        // Opacity in the table is a percentage, so 50 becomes 0.5, whether written out or reached
        // through "half".
        Color half = Color.White.WithAlpha(0.5f);
        Assert.Equal([half, half, Color.Red, Color.White], "abcd".Select(key => styles.ColorByKey($"{key}")));
        Assert.Equal((24, 30), (styles.FontSizeByKey("e"), styles.FontSizeByKey("f")));
        Assert.Equal(["tag broken isn't color", "there isn't tag nowhere", "color tag odd isn't tag or color"], Problems());
    }

    [Fact]
    public void A_mode_falls_back_on_its_parent_and_then_on_yellow()
    {
        var styles = new Styles(Table);
        int changes = 0;
        styles.OnModeChanged += () => changes++;
        foreach (string mode in new[] { "anaglyph", "anaglyph", "unknown" })
            styles.CurrentModeTag = mode;

        // One change is counted: setting the same mode again or an unknown one raises nothing and
        // leaves anaglyph in force. Its own "c" hides the parent's red, while "e" comes from the
        // parent.
        Assert.Equal((1, Color.White, 24), (changes, styles.ColorByKey("c"), styles.FontSizeByKey("e")));
        Assert.Equal(Color.White, styles.ColorByKey("x", "d"));
        Assert.Equal((Yellow, 100), (styles.ColorByKey("x"), styles.FontSizeByKey("x")));
        styles.CompareModes("normal", "anaglyph");
        // The first three problems come from parsing the table and are skipped.
        Assert.Equal(
            [
                "mode unknown not loaded", "color tag x not exist", "font tag x not exist",
                "font size own does not exist in normal",
            ],
            Problems()[3..]);
    }

    [Theory]
    [InlineData("", "can't load")]
    [InlineData("[1", "can't parse")]
    [InlineData("{}", "can't load color tags")]
    [InlineData("""{ "colors": {} }""", "can't load fontSize tags")]
    [InlineData("""{ "colors": {}, "fontSizes": {}, "modes": 1 }""", "can't load modes")]
    [InlineData("""{ "colors": {}, "fontSizes": {}, "modes": { "normal": { "parent": "b" }, "b": { "parent": "normal" } } }""",
        "parent normal makes b its own ancestor")]
    public void A_broken_table_is_told_and_answers_the_fallback(string table, string problem)
    {
        // A table that fails to load must still give a usable object that answers yellow.
        Assert.Equal(Yellow, new Styles(table).ColorByKey("a"));
        Assert.Equal(problem, Problems()[0]);
    }

    [Fact]
    public void The_shipped_modes_agree_and_restyling_reaches_hidden_controls()
    {
        Styles.Instance.CompareModes("normal", "anaglyph");
        var root = new SceneObject().AddComponent<Control>();
        SpriteText label = root.AddLabel("Label").Tinted("accentColor").Hidden();
        Styles.Instance.CurrentModeTag = "anaglyph";
        // The modifier doubles each size, so the 30 expected below stands for 15 in the table.
        Styles.Instance.FontSizeModifier = (_, size) => 2 * size;
        root.Restyle();

        Assert.Equal((label.color.r, 30), (label.color.b, label.BaseCharacterSize));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The colour opens after the "&gt;" of a link and closes before "&lt;/a&gt;". An unfinished
    /// "&lt;a" is left alone, while a stray "&lt;/a&gt;" still gets its closing tag.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a <a href=\"u\">b</a> c", "a <a href=\"u\"><color=#ff7f00ff>b</color></a> c")]
    [InlineData("a</a> <a open", "a</color></a> <a open")]
    public void Links_are_coloured_inside_their_tags(string text, string expected) =>
        Assert.Equal(expected, UIUtils.ColorizeHrefs(text, _ => new Color(1, 0.5f, 0)));

    string[] Problems() => Array.ConvertAll(host.Errors, error => error.Replace("Styles Error: ", ""));
}
