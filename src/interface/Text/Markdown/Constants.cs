namespace Tamu.Markdown;

public static class Constants
{
    public const int TabWidth = 4;

    /// <summary>How deep brackets may nest inside a link.</summary>
    public const int NestDepth = 6;

    public const string MarkerUL = "[*+-]";
    public const string MarkerOL = @"\d+[.]";

    /// <summary>Texts come from a server, and some make a pattern backtrack for very long.</summary>
    internal const int PatternTimeoutMilliseconds = 50;
}
