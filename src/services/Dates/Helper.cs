using System.Text.RegularExpressions;

namespace Tamu.Formatters;

/// <summary>Edits date patterns.</summary>
public static class Helper
{
    /// <summary>Looks ahead for an even number of single quotes, which means that the place is outside any literal.</summary>
    public const string SafeReplacePattern = "(?=(?:(?:[^']*'){2})*[^']*$)";

    static readonly string[] _delimiters = [".", "-", "/", " "];

    static readonly string[] DaysOfWeek = ["dddd, ", ", dddd", " dddd", "dddd ", "dddd", "ddd, ", ", ddd", " ddd", "ddd ", "ddd"];

    public static string RemoveDayOfWeek(string pattern) => DaysOfWeek.Aggregate(pattern, (text, day) => text.Replace(day, ""));

    /// <summary>Replaces a regular expression, except between single quotes.</summary>
    public static string SafeReplace(string text, string old, string replacement) =>
        Regex.Replace(text, old + SafeReplacePattern, replacement);

    /// <summary>Turns a Unicode (ICU) pattern into a .NET one.</summary>
    public static string ReplaceAll(string pattern) => ReplaceYear(ReplaceAMPM(ReplaceK(ReplaceMonth(pattern))));

    public static string ReplaceMonth(string pattern) => SafeReplace(pattern, "L", "M");

    public static string ReplaceK(string pattern) => SafeReplace(SafeReplace(pattern, "K", "h"), "k", "H");

    public static string ReplaceAMPM(string pattern) => SafeReplace(pattern, "a", "tt");

    /// <summary>Gives every year field four digits.</summary>
    public static string ReplaceYear(string pattern) => SafeReplace(pattern, "(?:y{1,4}|Y{1,4})", "yyyy");

    /// <summary>Tidies the delimiters that are left over when a field has been cut out of a pattern.</summary>
    public static string ClearPattern(string pattern) =>
        ReplaceFirstDelimiter(ReplaceLastDelimiter(RemoveDoubleDelimiters(ReplaceAll(pattern))));

    public static string RemoveDoubleDelimiters(string pattern) =>
        _delimiters.Aggregate(pattern, (text, mark) => text.Replace(mark + mark, mark));

    public static string ReplaceLastDelimiter(string pattern) =>
        _delimiters.Aggregate(pattern, (text, mark) => text.EndsWith(mark[0]) ? text[..^1] : text);

    public static string ReplaceFirstDelimiter(string pattern) =>
        _delimiters.Aggregate(pattern, (text, mark) => text.StartsWith(mark[0]) ? text[1..] : text);
}
