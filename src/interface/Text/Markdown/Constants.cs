namespace Tamu.Markdown;

public static class Constants
{
    public const int TabWidth = 4;

    /// <summary>How deep brackets may nest inside a link.</summary>
    public const int NestDepth = 6;

    public const string MarkerUL = "[*+-]";
    public const string MarkerOL = @"\d+[.]";

    /// <summary>
    /// The patterns take time linear in the text, so no article comes near this; it guards only against a pattern that does
    /// not, and it is far enough off that a busy machine renders an article as an idle one does.
    /// </summary>
    internal const int PatternTimeoutMilliseconds = 1000;
}
