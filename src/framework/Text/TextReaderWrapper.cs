/*
 * Reads characters one at a time from a reader and keeps count of the position. ReadNext moves on
 * by one character, and ReadLine is built on it, so calls to the two can be mixed. A line feed
 * belongs to the line that it ends: afterLineFeed puts off the count until the next character is
 * read.
 */
using System.Text;

public class TextReaderWrapper : IStringReader
{
    readonly TextReader reader;
    bool afterLineFeed;

    public TextReaderWrapper(TextReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        this.reader = reader;
        IsEmpty = reader.Peek() < 0;
    }

    public char CurrentChar { get; private set; }

    public bool IsEmpty { get; }

    public bool IsEof { get; private set; }

    public int Line { get; private set; }

    public int LineOffset { get; private set; } = -1;

    protected virtual bool CountsLoneCarriageReturn => true;

    public char ReadNext()
    {
        int next = reader.Read();
        IsEof = next < 0;
        if (IsEof)
            return CurrentChar = '\0';

        if (afterLineFeed)
            BeginLine();
        LineOffset++;
        afterLineFeed = next == '\n';
        return CurrentChar = (char)next;
    }

    public string? ReadLine()
    {
        var line = new StringBuilder();
        while (ReadNext() is not ('\r' or '\n'))
        {
            if (IsEof)
                return line.Length > 0 ? line.ToString() : null;
            line.Append(CurrentChar);
        }

        if (CurrentChar == '\r' && reader.Peek() == '\n')
            ReadNext();
        // Counts the line now and clears afterLineFeed, so that the next ReadNext does not count
        // it again.
        if (afterLineFeed || CountsLoneCarriageReturn)
            BeginLine();
        return line.ToString();
    }

    void BeginLine()
    {
        Line++;
        LineOffset = -1;
        afterLineFeed = false;
    }
}
