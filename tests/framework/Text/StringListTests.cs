/*
 * Checks the reader and writer of key and value tables, together with the string, digest and JSON
 * helpers. Valid input is compared as joined pairs and invalid input by its exact message, so
 * changing a message in the reader breaks these tests. No engine runs by default; the test that
 * inspects warnings starts its own host to collect them.
 */
namespace Tamu.Tests;

public class StringListTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData(";; // note\n /*/ still a note */ /* open", "")]
    [InlineData("""  "a" = "x"; "b"="1"; "a" = ""; """, "a=x b=1")]
    [InlineData("""  "a" = "x"; "a" /**/ = "y" ; """, "a=y")]
    [InlineData("""  "a" = "\u00e9\U00C9f\'\/"; """, "a=éÉf'/")]
    [InlineData("\"a\" = \"two\nlines\";", "a=two\nlines")]
    [InlineData("// lines that end in a carriage return alone\r\"a\" = \"x\"; // a note\r\"b\" = \"y\";", "a=x b=y")]
    public void Entries_are_read_between_comments(string text, string expected) =>
        Assert.Equal(expected, string.Join(' ', StringList.Read(text).Select(entry => $"{entry.Key}={entry.Value}")));

    /// <summary>
    /// Positions are line and column, both counted from zero: in "a"=; the semicolon is the fifth
    /// character, hence (0:4).
    /// </summary>
    [Theory]
    [InlineData("a", "Invalid token found at (0:0)")]
    [InlineData("\n  /x", "Invalid comment token at (1:2)")]
    [InlineData("\"a\"=\"b\"", "Missing value for key at the end of the file")]
    [InlineData("\"a\"", "Missing definition for key at the of the file")]
    [InlineData("\"\"=", "Empty assignment found")]
    [InlineData("\"a\"==", "Double identity operator found")]
    [InlineData("\"a\" \"b\"", "Missing identity operator")]
    [InlineData("\"a\"=\"b\"\n\"c\"", "Invalid definition found at: (1:0)")]
    [InlineData("\"a\"=;", "Incomplete definition at: (0:4)")]
    [InlineData("\"a\";", "Single text without valid assignment found: \"a\"")]
    [InlineData("\"ab", "Unexpected end of file while reading a string: \"ab\"")]
    [InlineData("\"\\q\"", "Unknown escape combination: q at line 1")]
    [InlineData("\"\\u00e\"", "Invalid escape definition of Unicode character: \"")]
    public void A_syntax_fault_says_what_and_where(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => StringList.Read(text)).Message);

    [Fact]
    public void A_value_beyond_the_bound_of_a_label_is_cut_there()
    {
        // The value has 1,048,576 characters. The reader must cut it yet still consume the rest,
        // or the entry after it would be lost.
        var table = StringList.Read($"\"long\" = \"{new string('x', 1 << 20)}\"; \"next\" = \"y\";");
        Assert.Equal((OutsideText.MaxLabelCharacters, "y"), (table["long"].Length, table["next"]));
    }

    [Fact]
    public void A_key_beyond_the_bound_of_a_label_is_refused_with_a_line_and_no_two_long_keys_merge()
    {
        using var host = new TestHost();
        // Both longer keys share this start, so cutting them like values would turn them into one
        // key. They are dropped with a warning each, while a key exactly at the bound is kept.
        string start = new('k', OutsideText.MaxLabelCharacters);
        var table = StringList.Read($"\"{start}1\" = \"one\"; \"{start}2\" = \"two\"; \"{start}\" = \"at the bound\";");

        Assert.Equal([start], table.Select(entry => entry.Key));
        Assert.Equal(2, host.Warnings.Count(line => line.Contains("its key is longer than 4000", StringComparison.Ordinal)));
    }

    [Fact]
    public void What_is_written_reads_back()
    {
        var table = new StringList { { "k\"", "\"\\\b\t\r\n\f é'/" } };
        // Quotes, backslashes and control characters are escaped; é, the apostrophe and the slash
        // are not. Each entry ends with a carriage return and line feed, which the raw literal
        // cannot show.
        Assert.Equal("""
            "k\"" = "\"\\\b\t\r\n\f é'/";
            """ + "\r\n", table.ToString());

        var writer = new StringWriter();
        table.Write(writer);
        Assert.Equal(table, StringList.Read(new StringReader(writer.ToString())));
    }

    // Only the reader over a text reader counts a line that a lone carriage return ends.
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void Lines_end_at_any_kind_of_break(bool overTextReader, int lastLine)
    {
        const string Text = "a\r\nb\rc\nd";
        var reader = overTextReader ? StringHelper.CreateReader(new StringReader(Text)) : StringHelper.CreateReader(Text);
        // Both readers split the text alike and give null after the last line; only their line
        // counts differ, three breaks against two.
        Assert.Equal(["a", "b", "c", "d", null], Enumerable.Range(0, 5).Select(_ => reader.ReadLine()));
        Assert.Equal(lastLine, reader.Line);
    }

    [Fact]
    public void Numbers_and_first_letters_are_told_apart()
    {
        // Surrounding spaces are allowed and null counts as numeric, but a decimal point does not.
        Assert.Equal([true, true, false, false], new[] { " 42 ", null, "4.2", "x" }.Select(StringExtensions.IsNumeric));
        Assert.Equal("Io", "io".FirstLetterToUpper());
        Assert.Equal("There is no first letter", Assert.Throws<ArgumentException>(() => "".FirstLetterToUpper()).Message);
    }

    [Fact]
    public void The_digest_is_the_published_one() =>
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", "abc".Sha256Hash());

    /// <summary>
    /// The last of two equal keys wins, and a byte order mark and trailing comma are tolerated.
    /// Numbers keep their written form, 1.50. Half a surrogate pair or cut-off text gives null for
    /// the whole document.
    /// </summary>
    [Theory]
    [InlineData("""{"a": 1, "a": "é"}""", """{"a":"é"}""")]
    [InlineData("\uFEFF[1.50, null,]", "[1.50,null]")]
    [InlineData("""["\ud800"]""", "null")]
    [InlineData("{", "null")]
    public void Odd_json_is_either_usable_or_nothing(string text, string expected) =>
        Assert.Equal(expected, Json.Write(Json.TryParse(text)));
}
