/*
 * Builds a StringList from a character reader with a small state machine. Parse fetches tokens
 * until the end, and Take hands each to a method that checks it against the fields: first a key,
 * then the equals sign, then a value, and at the semicolon the entry is stored and the fields are
 * cleared. A token out of turn throws FormatException, which abandons the whole table. The reader
 * and the table are used up by one run, so each parser serves a single Parse.
 */
using System.Text;

/// <summary>
/// For a string or a comment only the opening has been read when the token is answered; Take has to
/// consume the rest before the next token is fetched.
/// </summary>
public enum StringListToken
{
    Invalid,
    Eof,
    String,
    Semicolon,
    Identity,
    CommentLine,
    CommentMultiline,
}

/// <summary>Reads the entries <c>"key" = "value";</c> of one table, between line and block comments.</summary>
sealed class StringListParser(IStringReader reader)
{
    readonly StringList table = new();
    readonly StringBuilder text = new();
    readonly StringBuilder unicodeDigits = new();
    string? key;
    string? value;
    /// <summary>
    /// assigned implies a key that is not empty, since TakeEqualsSign refuses any other.
    /// </summary>
    bool assigned, keyTooLong;

    /// <summary>
    /// The place of the last character read, with line and column counted from 0.
    /// </summary>
    string Place => $"({reader.Line}:{reader.LineOffset})";

    public StringList Parse()
    {
        for (var token = NextToken(); token != StringListToken.Eof; token = NextToken())
            Take(token);

        // Reached by "a" = and also by "a" = "b" without its semicolon; a key alone fails at the
        // next check instead.
        if (assigned)
            throw new FormatException("Missing value for key at the end of the file");
        if (!string.IsNullOrEmpty(key))
            throw new FormatException("Missing definition for key at the of the file");
        return table;
    }

    StringListToken NextToken()
    {
        if (StringHelper.ReadWhiteChars(reader) == StringHelperStatusCode.UnexpectedEoF)
            return StringListToken.Eof;

        return reader.CurrentChar switch
        {
            '"' => StringListToken.String,
            ';' => StringListToken.Semicolon,
            '=' => StringListToken.Identity,
            '/' => CommentToken(),
            _ => StringListToken.Invalid,
        };
    }

    StringListToken CommentToken()
    {
        // Taken before the next read moves the reader on, so that the message points at the slash.
        string slash = Place;
        return reader.ReadNext() switch
        {
            '*' => StringListToken.CommentMultiline,
            '/' => StringListToken.CommentLine,
            _ => throw new FormatException("Invalid comment token at " + slash),
        };
    }

    void Take(StringListToken token)
    {
        switch (token)
        {
            case StringListToken.String:
                TakeString();
                break;
            case StringListToken.Identity:
                TakeEqualsSign();
                break;
            case StringListToken.Semicolon:
                TakeSemicolon();
                break;
            case StringListToken.CommentLine or StringListToken.CommentMultiline:
                // The status is not needed: if the comment ran to the end of the text, the next
                // token is Eof.
                StringHelper.ReadCommentChars(reader, token == StringListToken.CommentMultiline);
                break;
            default:
                throw new FormatException("Invalid token found at " + Place);
        }
    }

    void TakeString()
    {
        // A value is set only after the equals sign, so this catches a further string before the
        // semicolon.
        if (value is not null)
            throw new FormatException("Invalid definition found at: " + Place);

        // The result may be cut, but text still holds the full string afterwards, and the key's
        // length is measured on that.
        string read = ReadString();
        if (assigned)
            value = read;
        else if (string.IsNullOrEmpty(key))
            (key, keyTooLong) = (read, text.Length > OutsideText.MaxLabelCharacters);
        else
            throw new FormatException("Missing identity operator");
    }

    string ReadString()
    {
        // The call demands these places, but the messages here take theirs from the reader.
        int line = 0, column = 0;
        // The false lets line breaks into a string, so a text may span several lines. Clearing
        // text first drops the previous string.
        return StringHelper.ReadStringChars(reader, text.Clear(), unicodeDigits, false, ref line, ref column) switch
        {
            // A table may come from outside, and one label shows no more than this of a value.
            StringHelperStatusCode.Success => text.Length <= OutsideText.MaxLabelCharacters
                ? text.ToString()
                : OutsideText.Bound(text.ToString(), OutsideText.MaxLabelCharacters),
            StringHelperStatusCode.UnexpectedEoF => throw new FormatException("Unexpected end of file while reading a string: "
                + $"\"{OutsideText.Bound(text.ToString(), OutsideText.MaxLineCharacters)}\""),
            StringHelperStatusCode.UnknownEscapedChar =>
                throw new FormatException($"Unknown escape combination: {reader.CurrentChar} at line {reader.Line + 1}"),
            _ => throw new FormatException($"Invalid escape definition of Unicode character: {reader.CurrentChar}"),
        };
    }

    void TakeEqualsSign()
    {
        if (assigned)
            throw new FormatException("Double identity operator found");
        if (string.IsNullOrEmpty(key))
            throw new FormatException("Empty assignment found");
        assigned = true;
    }

    void TakeSemicolon()
    {
        // A stray semicolon, or one after an empty string, is ignored. There is nothing to reset,
        // since an empty key is replaced by the next string.
        if (string.IsNullOrEmpty(key))
            return;
        if (!assigned)
            throw new FormatException($"Single text without valid assignment found: \"{key}\"");

        // Null means that no string followed the equals sign; an empty value is a valid entry.
        string entry = value ?? throw new FormatException("Incomplete definition at: " + Place);

        // Cut to the bound, two keys that begin alike would become one, and one of their texts be lost.
        if (keyTooLong)
        {
            Log.Warning($"The text before {Place} is left out: its key is longer than {OutsideText.MaxLabelCharacters} " +
                $"characters (\"{OutsideText.Bound(key, OutsideText.MaxLineCharacters)}\")");
        }
        else
        {
            table.Add(key, entry);
        }
        (key, value, assigned, keyTooLong) = (null, null, false, false);
    }
}
