using System.Globalization;

namespace Tamu.Baker;

/// <summary>Reads the numbers of an article, and writes numbers as a reader expects them.</summary>
static class Quantity
{
    public const double KilometresPerAu = 149_597_870.7;
    public const double KilometresPerLightYear = 9.4607304725808e12;
    public const double KilometresPerMile = 1.609344;
    public const double SecondsPerDay = 86_400;
    public const double SecondsPerYear = 365.25 * SecondsPerDay;

    /// <summary>A number with an optional unit, in kilometres or seconds where it has one.</summary>
    public static double Parse(string text)
    {
        string[] words = text.Split(' ');
        return double.Parse(words[0], CultureInfo.InvariantCulture) * words[1..] switch
        {
            [] => 1,
            ["m"] => 0.001,
            ["au"] => KilometresPerAu,
            ["ly"] => KilometresPerLightYear,
            ["min"] => 60,
            ["h"] => 3600,
            ["d"] => SecondsPerDay,
            ["y"] => SecondsPerYear,
            _ => throw new FormatException($"\"{text}\" has an unknown unit."),
        };
    }

    /// <summary>At most that many significant digits; millions in words, and a power of ten beyond the billions.</summary>
    public static string Write(double value, int digits = 3) => Math.Abs(value) switch
    {
        0 => "0",
        < 1e-4 or >= 1e12 => WithPowerOfTen(value, digits),
        >= 1e9 => $"{Significant(value / 1e9, digits)} billion",
        >= 1e7 => $"{Significant(value / 1e6, digits)} million",
        _ => double.Parse(Scientific(value, digits), CultureInfo.InvariantCulture)
            .ToString("#,0.########", CultureInfo.InvariantCulture).Replace('-', '−'),
    };

    /// <summary>As <see cref="Write"/>, but with its trailing zeros, for a figure that stands beside others of its kind.</summary>
    public static string WriteAlike(double value, int digits = 3)
    {
        double rounded = double.Parse(Scientific(value, digits), CultureInfo.InvariantCulture);
        if (rounded == 0 || Math.Abs(rounded) is < 1e-4 or >= 1e7)
            return Write(value, digits);
        int whole = (int)Math.Floor(Math.Log10(Math.Abs(rounded))) + 1;
        int decimals = Math.Max(0, digits - whole);
        return rounded.ToString(decimals > 0 ? "#,0." + new string('0', decimals) : "#,0", CultureInfo.InvariantCulture)
            .Replace('-', '−');
    }

    /// <summary>
    /// How many significant digits a reader sees in a written figure: "19,600" shows three, "4.4" two, "14.0" three;
    /// never fewer than two, since a round "600" is seldom meant to a single digit. A figure's other units are written
    /// to that many, so that neither form claims more than the other.
    /// </summary>
    public static int DigitsShown(string written)
    {
        string number = written.Split(' ')[0].Replace(",", "").TrimStart('−', '-');
        string digits = number.Replace(".", "").TrimStart('0');
        if (!number.Contains('.'))
            digits = digits.TrimEnd('0');
        return Math.Max(2, digits.Length);
    }

    // Keeps its trailing zeros, so that a figure in kilometres and the same in miles show the same precision.
    static string Significant(double value, int digits)
    {
        int whole = (int)Math.Floor(Math.Log10(Math.Abs(value))) + 1;
        return value.ToString($"F{Math.Max(0, digits - whole)}", CultureInfo.InvariantCulture).Replace('-', '−');
    }

    public static string Duration(double seconds) => seconds switch
    {
        < 2 * 3600 => $"{Write(seconds / 60, 4)} minutes",
        < 1.3 * SecondsPerDay => $"{(int)(seconds + 30) / 3600} h {(int)(seconds + 30) / 60 % 60} min",
        < 700 * SecondsPerDay => $"{Write(seconds / SecondsPerDay, 5)} days",
        _ => $"{Write(seconds / SecondsPerYear, 4)} years",
    };

    static string Scientific(double value, int digits) => value.ToString($"E{digits - 1}", CultureInfo.InvariantCulture);

    static string WithPowerOfTen(double value, int digits)
    {
        string[] parts = Scientific(value, digits).Split('E');
        var power = int.Parse(parts[1], CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)
            .Select(letter => letter == '-' ? '⁻' : "⁰¹²³⁴⁵⁶⁷⁸⁹"[letter - '0']);
        return $"{WriteAlike(Parse(parts[0]), digits)} × 10{string.Concat(power)}";
    }
}
