/// <summary>Reads characters and knows where the last one stood.</summary>
public interface IStringReader
{
    /// <summary>Advances by one character and answers it; character 0 at the end.</summary>
    char ReadNext();

    /// <summary>The rest of the line without its break; null when nothing is left.</summary>
    string? ReadLine();

    char CurrentChar { get; }

    bool IsEmpty { get; }

    bool IsEof { get; }

    /// <summary>Counted from 0. A line feed belongs to the line it ends.</summary>
    int Line { get; }

    /// <summary>The column, counted from 0; -1 before the first character of a line.</summary>
    int LineOffset { get; }
}
