using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

public static partial class Utils
{
    const string SuperscriptDigits = "⁰¹²³⁴⁵⁶⁷⁸⁹";
    const string GreekLetters = "αβγδεζηθικλμνξοπρστυφχψω";

    static readonly string[] GreekNames =
    [
        "Alpha", "Beta", "Gamma", "Delta", "Epsilon", "Zeta", "Eta", "Theta", "Iota", "Kappa", "Lambda", "Mu",
        "Nu", "Xi", "Omicron", "Pi", "Rho", "Sigma", "Tau", "Upsilon", "Phi", "Chi", "Psi", "Omega",
    ];

    static readonly string[] SizeNames = ["b", "kb", "mb", "gb", "tb"];

    public static bool IsGreek(char c) => c is >= 'α' and <= 'ω';

    public static bool IsSuperscript(char c) => SuperscriptDigits.Contains(c);

    /// <summary>Spells out every Greek small letter in the user's language.</summary>
    public static string LocalizeGreek(string text) => string.Concat(text.Select(GreekName));

    /// <summary>"α² Cen" becomes "Alpha2 Cen". A text that does not begin with a Greek letter stays as it is.</summary>
    public static string LocalizeGreekAndSuperscript(string text)
    {
        if (string.IsNullOrEmpty(text) || !IsGreek(text[0]))
            return text;
        return text.Length > 1 && IsSuperscript(text[1])
            ? GreekName(text[0]) + SuperscriptDigits.IndexOf(text[1]) + text[2..]
            : GreekName(text[0]) + text[1..];
    }

    public static string ConvertToSuperscript(int value, bool usePlusSign = false)
    {
        var text = new StringBuilder(value < 0 ? "⁻" : usePlusSign ? "⁺" : "");
        foreach (char digit in Math.Abs((long)value).ToString(CultureInfo.InvariantCulture))
            text.Append(SuperscriptDigits[digit - '0']);
        return text.ToString();
    }

    /// <summary>Whether a word of the text begins with <paramref name="search"/>, in either case.</summary>
    public static bool SearchFunction(string text, string search) =>
        Regex.IsMatch(text, @"(\s|^)" + Regex.Escape(search), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    /// <summary>A count of bytes with one decimal, such as "1.5 mb".</summary>
    public static string GetSizeString(long size)
    {
        double shown = size = Math.Max(size, 0);
        int unit = 0;
        for (; unit < SizeNames.Length - 1 && size > 1024; unit++, size >>= 10)
            shown = size / 1024.0;
        return $"{shown:0.0} {SizeNames[unit]}";
    }

    static string GreekName(char letter) =>
        GreekLetters.IndexOf(letter) is >= 0 and var index ? Localization.Localize(GreekNames[index], "name") : letter.ToString();
}
