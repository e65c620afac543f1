/*
 * Scans white space, comments, numbers, keywords and quoted texts one character at a time from an
 * IStringReader, and writes texts back with escapes. The read methods begin with the character
 * after the current one and stop once they have consumed the one that ends the run, so callers
 * find that character in CurrentChar. GetSecureString and ReadStringChars are counterparts that
 * translate the short escapes through the same two strings, matched by position. The position
 * lives in the reader and the results go to the caller's builders, so nothing is kept between
 * calls.
 */
using System.Buffers;
using System.Globalization;
using System.Text;

public enum StringHelperStatusCode
{
    Success,
    UnexpectedEoF,
    UnexpectedNewLine,
    UnknownEscapedChar,
    TooShortEscapedChar,
    TooLongEscapedChar,
}

/// <summary>Tokens and backslash escapes of quoted texts.</summary>
public static class StringHelper
{
    /// <summary>
    /// Positions pair with EscapeLetters in both directions, so the two strings must change
    /// together: the line feed at 5 belongs to the 'n' at 5.
    /// </summary>
    public const string UnsecureChars = "\"\\\b\t\r\n\f";

    static readonly SearchValues<char> Unsecure = SearchValues.Create(UnsecureChars);

    // The letter that follows the backslash for each of the characters above.
    const string EscapeLetters = "\"\\btrnf";
    /// <summary>
    /// Four digits make one UTF-16 code unit, so a character beyond U+FFFF takes two escapes in a
    /// row.
    /// </summary>
    const int UnicodeDigits = 4;

    public static IStringReader CreateReader(string? text) => new StringReaderWrapper(text);

    public static IStringReader CreateReader(TextReader reader) => new TextReaderWrapper(reader);

    /// <summary>The text as it is written between quotes.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(value))]
    public static string? GetSecureString(string? value)
    {
        // Without a character to escape, the same instance comes back and no builder is allocated.
        if (value is null || !value.AsSpan().ContainsAny(Unsecure))
            return value;

        var escaped = new StringBuilder();
        foreach (char c in value)
        {
            int index = UnsecureChars.IndexOf(c);
            if (index < 0)
                escaped.Append(c);
            else
                escaped.Append('\\').Append(EscapeLetters[index]);
        }
        return escaped.ToString();
    }

    public static StringHelperStatusCode ReadWhiteChars(IStringReader reader) => ReadWhiteChars(reader, out _);

    /// <summary>Reads up to and including the first character that is not white space.</summary>
    public static StringHelperStatusCode ReadWhiteChars(IStringReader reader, out int count)
    {
        count = 0;
        // The end of the text reads as character 0, which is not white space, so the loop stops
        // there too.
        while (char.IsWhiteSpace(reader.ReadNext()))
            count++;
        return EndStatus(reader);
    }

    /// <summary>Decodes a quoted text from after its opening quote to its closing one.</summary>
    /// <remarks>
    /// <paramref name="lastLine"/> and <paramref name="lastOffset"/> end as the place before the last character.
    /// </remarks>
    public static StringHelperStatusCode ReadStringChars(IStringReader reader, StringBuilder output,
        StringBuilder escapedUnicodeNumberBuffer, bool errorOnNewLine, ref int lastLine, ref int lastOffset)
    {
        // At most one of the two flags is set: a backslash sets the first, and the letter after it
        // clears that and may set the second.
        bool afterBackslash = false;
        bool inUnicodeEscape = false;
        escapedUnicodeNumberBuffer.Clear();
        while (true)
        {
            (lastLine, lastOffset) = (reader.Line, reader.LineOffset);
            char c = reader.ReadNext();
            // Asked of the reader rather than told from character 0, which a text may itself
            // contain.
            if (reader.IsEof)
                return StringHelperStatusCode.UnexpectedEoF;
            if (errorOnNewLine && c is '\r' or '\n')
                return StringHelperStatusCode.UnexpectedNewLine;

            if (inUnicodeEscape)
            {
                if (!char.IsAsciiHexDigit(c))
                    return StringHelperStatusCode.TooShortEscapedChar;
                inUnicodeEscape = !TryCompleteCodeUnit(escapedUnicodeNumberBuffer.Append(c), output);
            }
            else if (afterBackslash)
            {
                afterBackslash = false;
                inUnicodeEscape = c is 'u' or 'U';
                if (!inUnicodeEscape && !TryUnescape(c, output))
                    return StringHelperStatusCode.UnknownEscapedChar;
            }
            else if (c == '\\')
                afterBackslash = true;
            else if (c == '"')
                return StringHelperStatusCode.Success;
            else
                output.Append(c);
        }
    }

    /// <summary>Skips a comment whose opening has been read.</summary>
    public static StringHelperStatusCode ReadCommentChars(IStringReader reader, bool multiline)
    {
        char previous = '\0';
        while (true)
        {
            char c = reader.ReadNext();
            // A line comment ends at the carriage return of a CR LF pair; the line feed is left
            // for the next skipping of white space.
            if (reader.IsEof || (multiline ? previous == '*' && c == '/' : c is '\r' or '\n'))
                return EndStatus(reader);
            previous = c;
        }
    }

    public static StringHelperStatusCode ReadDecimalNumberChars(IStringReader reader, StringBuilder output) =>
        ReadRun(reader, output, c => char.IsDigit(c) || c is '+' or '-' or '.' or 'E' or 'e');

    public static StringHelperStatusCode ReadIntegerNumberChars(IStringReader reader, StringBuilder output) =>
        ReadRun(reader, output, c => char.IsDigit(c) || c is '+' or '-');

    public static StringHelperStatusCode ReadKeywordChars(IStringReader reader, StringBuilder output) =>
        ReadRun(reader, output, char.IsLetter);

    public static void Trim(StringBuilder text)
    {
        string trimmed = text.ToString().Trim();
        text.Clear().Append(trimmed);
    }

    /// <summary>
    /// Appends to what the builder holds and answers Success even for an empty run; the character
    /// that was current before the call is not included.
    /// </summary>
    static StringHelperStatusCode ReadRun(IStringReader reader, StringBuilder output, Func<char, bool> belongs)
    {
        while (belongs(reader.ReadNext()))
            output.Append(reader.CurrentChar);
        return StringHelperStatusCode.Success;
    }

    static StringHelperStatusCode EndStatus(IStringReader reader) =>
        reader.IsEof ? StringHelperStatusCode.UnexpectedEoF : StringHelperStatusCode.Success;

    static bool TryUnescape(char letter, StringBuilder output)
    {
        int index = EscapeLetters.IndexOf(letter);
        // An escaped apostrophe or slash stands for itself; both are accepted in reading though
        // GetSecureString never writes them.
        if (index < 0 && letter is not ('\'' or '/'))
            return false;
        output.Append(index < 0 ? letter : UnsecureChars[index]);
        return true;
    }

    static bool TryCompleteCodeUnit(StringBuilder digits, StringBuilder output)
    {
        if (digits.Length < UnicodeDigits)
            return false;
        // Parsing cannot fail or overflow, since the caller admits only hexadecimal digits and
        // four of them reach at most FFFF: "0041" gives 'A'.
        output.Append((char)int.Parse(digits.ToString(), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        // The next escape in the same text counts its digits from zero again.
        digits.Clear();
        return true;
    }
}
