using System.Diagnostics.CodeAnalysis;
using System.Text;

/// <summary>Replaces Arabic letters by the presentation forms that join them. The text stays in logical order.</summary>
public static class Arabic
{
    public const char LAM_CHAR = '\u0644';

    const char FirstLetter = '\u0621';
    const char LastLetter = '\u064A';
    const char FirstForm = '\uFE80';
    const char LastForm = '\uFEF4';
    const char FirstLigature = '\uFEF5';
    const char LastLigature = '\uFEFC';
    const char AlefMaksura = '\u0649';
    const char AlefMaksuraInitial = '\uFBE8';

    /// <summary>The alefs in the order of their ligatures with lam, each of which has an isolated and a final form.</summary>
    const string Alefs = "\u0622\u0623\u0625\u0627";

    /// <summary>
    /// The isolated form of each letter; its final, initial and medial forms, as far as it has them, follow it.
    /// </summary>
    const string LINK_MAP =
        "\uFE80\uFE81\uFE83\uFE85\uFE87\uFE89\uFE8D\uFE8F\uFE93\uFE95\uFE99\uFE9D\uFEA1\uFEA5" +
        "\uFEA9\uFEAB\uFEAD\uFEAF\uFEB1\uFEB5\uFEB9\uFEBD\uFEC1\uFEC5\uFEC9\uFECD\u063B\u063C" +
        "\u063D\u063E\u063F\u0640\uFED1\uFED5\uFED9\uFEDD\uFEE1\uFEE5\uFEE9\uFEED\uFEEF\uFEF1";

    /// <summary>The sides on which a letter joins.</summary>
    public enum Position
    {
        NONE,
        BEFORE,
        DUAL,

        /// <summary>The tatweel, which joins on both sides and has one form.</summary>
        CAUSING,
    }

    public enum ArType
    {
        ISOLATED,
        FINAL,
        INITIAL,
        MEDIAL,
    }

    [return: NotNullIfNotNull(nameof(s))]
    public static string? process(string? s) => linkText(s);

    [return: NotNullIfNotNull(nameof(s))]
    public static string? linkText(string? s)
    {
        if (string.IsNullOrEmpty(s))
            return s;
        var text = new StringBuilder(s);
        int merged = internalLinkText(ref text);
        return text.ToString(0, s.Length - merged);
    }

    /// <summary>Shapes in place, and answers how many characters at the end ligatures have left over.</summary>
    public static int internalLinkText(ref StringBuilder text)
    {
        int written = 0;
        bool joined = false;
        for (int read = 0; read < text.Length; read++)
        {
            char letter = text[read];
            if (isTransparentChar(letter))
            {
                text[written++] = letter;
                continue;
            }

            int next = SkipMarks(text, read + 1);
            char following = next < text.Length ? text[next] : ' ';
            var form = joined ? ArType.FINAL : ArType.ISOLATED;
            if (isLamChar(letter) && isAlefChar(following))
            {
                text[written++] = linkLamAlef(following, form);
                read = next;
                joined = false;
                continue;
            }

            joined = isLinkableAfter(letter) && isLinkableBefore(following);
            text[written++] = linkChar(letter, joined ? form | ArType.INITIAL : form);
        }
        return text.Length - written;
    }

    public static bool isAlefChar(char ch) => Alefs.Contains(ch);

    public static bool isLamChar(char ch) => ch == LAM_CHAR;

    public static bool isLamAlefChar(char ch) => ch is >= FirstLigature and <= LastLigature;

    /// <summary>Whether a character is a vowel mark, which letters join across.</summary>
    public static bool isTransparentChar(char ch) => ch is >= '\u064B' and <= '\u065E';

    public static bool inLinkRange(char ch) => ch is >= FirstLetter and <= LastLetter;

    public static bool inUnlinkRange(char ch) => ch is >= FirstForm and <= LastLigature;

    public static Position getCharLinkType(char ch) => ch switch
    {
        <= FirstLetter or > LastLetter or (>= '\u063B' and <= '\u063F') => Position.NONE,
        <= '\u0625' or '\u0627' or '\u0629' or (>= '\u062F' and <= '\u0632') or '\u0648' => Position.BEFORE,
        '\u0640' => Position.CAUSING,
        _ => Position.DUAL,
    };

    public static bool isLinkableBefore(char ch) => getCharLinkType(ch) != Position.NONE;

    public static bool isLinkableAfter(char ch) => getCharLinkType(ch) is Position.DUAL or Position.CAUSING;

    public static char linkChar(char ch, ArType form)
    {
        if (!inLinkRange(ch))
            return ch;
        // Unicode keeps the two forward-joining forms of this one letter in another block.
        if (ch == AlefMaksura && form >= ArType.INITIAL)
            return (char)(AlefMaksuraInitial + (int)form % 2);

        int offset = getCharLinkType(ch) switch
        {
            Position.DUAL => (int)form,
            Position.BEFORE => (int)form % 2,
            _ => 0,
        };
        return (char)(LINK_MAP[ch - FirstLetter] + offset);
    }

    /// <summary>The ligature of lam with an alef.</summary>
    public static char linkLamAlef(char ch, ArType form) =>
        isAlefChar(ch) ? (char)(FirstLigature + 2 * Alefs.IndexOf(ch) + (int)form % 2) : ch;

    /// <summary>The letter of which a character is a presentation form.</summary>
    public static char unlinkChar(char ch)
    {
        if (ch is AlefMaksuraInitial or (char)(AlefMaksuraInitial + 1))
            return AlefMaksura;
        return ch is >= FirstForm and <= LastForm
            ? (char)(FirstLetter + LINK_MAP.AsSpan().LastIndexOfAnyInRange(FirstForm, ch))
            : ch;
    }

    /// <summary>The alef of a ligature.</summary>
    public static char unlinkLamAlef(char ch) => isLamAlefChar(ch) ? Alefs[(ch - FirstLigature) / 2] : ch;

    static int SkipMarks(StringBuilder text, int index)
    {
        while (index < text.Length && isTransparentChar(text[index]))
            index++;
        return index;
    }
}
