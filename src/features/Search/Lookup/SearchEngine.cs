using System.Globalization;
using System.Text;

namespace Tamu.Interface;

/// <summary>The text rules of search: separators, relevance, and how a typed query falls into words.</summary>
public sealed partial class SearchEngine
{
    public const string Separators = "\\().,-\t\r\n\u02BB\u3001\u3000";
    public const string SoftSeparators = Separators + "/";

    /// <summary>Marks that people type as one: the apostrophes and primes of other keyboards and of pasted text.</summary>
    const string Apostrophes = "\u2019\u2018\u201B\u02BC\u2032\u00B4`";

    /// <summary>The small Greek letters in their order, without the final sigma, and their names.</summary>
    const string GreekLetters = "αβγδεζηθικλμνξοπρστυφχψω";

    static readonly string[] GreekLetterNames =
    [
        "alpha", "beta", "gamma", "delta", "epsilon", "zeta", "eta", "theta", "iota", "kappa", "lambda", "mu",
        "nu", "xi", "omicron", "pi", "rho", "sigma", "tau", "upsilon", "phi", "chi", "psi", "omega",
    ];

    static SearchEngine? instance;

    /// <summary>Names of catalogues, which stay in one word with the number that follows them.</summary>
    readonly List<string> specialWords = ["hr", "hd", "hip", "tyc", "norad id", "norad", "cospar id", "cospar", "ngc", "m"];

    readonly Dictionary<string, string> specialWordsFixes = new() { ["norad"] = "norad id", ["cospar"] = "cospar id" };

    static SearchEngine() => Runtime.OnReset(() => instance = null);

    public static SearchEngine Instance => instance ??= new SearchEngine();

    /// <summary>Lower case, with each run of separators and spaces made one space.</summary>
    public static string PrepareString(string str, bool soft)
    {
        string separators = soft ? SoftSeparators : Separators;
        char[] prepared = new char[str.Length];
        int length = 0;
        foreach (char letter in Fold(str.ToLowerInvariant()))
        {
            char kept = separators.Contains(letter) ? ' ' : letter;
            if (kept != ' ' || length == 0 || prepared[length - 1] != ' ')
                prepared[length++] = kept;
        }

        return new string(prepared, 0, length);
    }

    /// <summary>
    /// Lower-case text as search compares it: without accents or other marks, the dotless i as i, every apostrophe as
    /// the typewriter's, and a Greek letter that stands alone, as a star's does, as its name, so that "Júpiter", "ıo",
    /// "halley's" and "α Cen" find what "Jupiter", "io", "Halley’s" and "alpha cen" find.
    /// </summary>
    public static string Fold(string lowered)
    {
        if (Ascii.IsValid(lowered) && !lowered.Contains('`'))
            return lowered;
        var folded = new StringBuilder(lowered.Length);
        string decomposed = lowered.Normalize(NormalizationForm.FormD);
        for (int at = 0; at < decomposed.Length; at++)
        {
            char letter = decomposed[at];
            if (CharUnicodeInfo.GetUnicodeCategory(letter) == UnicodeCategory.NonSpacingMark)
                continue;
            if (GreekLetterName(decomposed, at) is { } name)
                folded.Append(name);
            // The capital dotted i keeps its capital when lowered alone, and parts with its dot only here.
            else
                folded.Append(letter == '\u0131' ? 'i' : Apostrophes.Contains(letter) ? '\'' : char.ToLowerInvariant(letter));
        }

        return folded.ToString().Normalize(NormalizationForm.FormC);
    }

    /// <summary>The name of the Greek letter at that place when no letter stands beside it, as in "α Cen" or "π3".</summary>
    static string? GreekLetterName(string text, int at)
    {
        char letter = char.ToLowerInvariant(text[at]);
        int index = letter == '\u03C2' ? GreekLetters.IndexOf('\u03C3') : GreekLetters.IndexOf(letter);
        if (index < 0 || IsLetterAt(text, Beside(text, at, -1)) || IsLetterAt(text, Beside(text, at, 1)))
            return null;
        return GreekLetterNames[index];
    }

    /// <summary>The place of the character before or after that one, past the marks on letters.</summary>
    static int Beside(string text, int at, int step)
    {
        do
            at += step;
        while (at >= 0 && at < text.Length && CharUnicodeInfo.GetUnicodeCategory(text[at]) == UnicodeCategory.NonSpacingMark);
        return at;
    }

    static bool IsLetterAt(string text, int at) => at >= 0 && at < text.Length && char.IsLetter(text[at]);

    /// <summary>The item's strongest text that begins with the word.</summary>
    public static SearchItem.SearchText? IsRelevant(SearchItem item, string word) =>
        item.searchTexts?.Find(text => Begins(text.text, word));

    /// <summary>The weakest of the words' matches, or null unless every word has one.</summary>
    public static SearchItem.SearchText? IsRelevant(SearchItem item, string[] words)
    {
        SearchItem.SearchText? weakest = null;
        foreach (string word in words)
        {
            if (IsRelevant(item, word) is not { } text)
                return null;
            if (weakest is null || text.orderedPriority > weakest.orderedPriority)
                weakest = text;
        }

        return weakest;
    }

    /// <summary>The value of exactly four digits, else 0.</summary>
    public static int IsYear(string input) => Number(input, digits: 4, most: 9999);

    /// <summary>The value of exactly two digits that name a month, else 0.</summary>
    public static int IsMonth(string input) => Number(input, digits: 2, most: 12);

    /// <summary>The value of exactly two digits that name a day of that month, else 0.</summary>
    public static int IsDay(string input, int year, int month) => Number(input, digits: 2, DateTime.DaysInMonth(year, month));

    /// <summary>Joins a word and the <paramref name="number"/> words after it into one.</summary>
    public static string[] Glue(string[] words, int start, int number) =>
        [.. words[..start], string.Join(' ', words, start, number + 1), .. words[(start + number + 1)..]];

    public void AddSpecialWord(string? word, List<string>? alternatives)
    {
        if (string.IsNullOrWhiteSpace(word))
            return;
        word = word.ToLowerInvariant();
        var spellings = (alternatives ?? []).Where(spelling => !string.IsNullOrWhiteSpace(spelling));
        foreach (string spelling in spellings.Select(spelling => spelling.ToLowerInvariant()).Prepend(word))
        {
            if (!specialWords.Contains(spelling))
                specialWords.Add(spelling);
            if (spelling != word)
                specialWordsFixes[spelling] = word;
        }
    }

    /// <summary>Splits a query at its spaces, but keeps a catalogue designation or its first date in one word.</summary>
    public string[] PrepareSearchWordArray(string filterString)
    {
        string query = PrepareString(filterString, soft: true);
        if (query.EndsWith(' '))
            query = query[..^1];
        if (specialWords.Exists(word => Begins(word, query)))
            return [query];
        return Designation(query, filterString) is { } designation ? [designation] : GlueFirstDate(query.Split(' '));
    }

    string? Designation(string query, string typed)
    {
        foreach (string word in specialWords.Where(word => Begins(query, word)))
        {
            string rest = query[word.Length..];
            bool digitAfter = rest is [var first, ..] && char.IsDigit(first);
            bool spaceThenDigit = rest is [' ', var second, ..] && char.IsDigit(second) && typed[word.Length] != '/';
            if (!digitAfter && !spaceThenDigit)
                continue;
            string designation = Canonical(word) + rest.TrimStart(' ');
            Log.Info($"special:{designation}___{spaceThenDigit},{digitAfter}");
            return designation;
        }

        return null;
    }

    static string[] GlueFirstDate(string[] words)
    {
        for (int i = 0; i < words.Length; i++)
        {
            int year = IsYear(words[i]);
            if (year == 0)
                continue;
            int monthAfter = IsMonth(At(i + 1));
            int monthBefore = IsMonth(At(i - 1));
            if (monthAfter > 0 && IsDay(At(i + 2), year, monthAfter) > 0)
                return Glue(words, i, 2);
            if (monthBefore > 0 && IsDay(At(i - 2), year, monthBefore) > 0)
                return Glue(words, i - 2, 2);
            if (monthAfter > 0 || monthBefore > 0)
                return Glue(words, monthAfter > 0 ? i : i - 1, 1);
        }

        return words;

        string At(int index) => words.ElementAtOrDefault(index) ?? "";
    }

    string Canonical(string word) => specialWordsFixes.GetValueOrDefault(word, word);

    static bool Begins(string text, string start) => text.StartsWith(start, StringComparison.Ordinal);

    static int Number(string input, int digits, int most) =>
        input.Length == digits && int.TryParse(input, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value <= most
            ? value
            : 0;
}
