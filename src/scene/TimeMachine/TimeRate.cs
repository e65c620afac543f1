using System.Globalization;

namespace Tamu.Marovia;

/// <summary>How fast the date runs, as the time wheel tells it: "10 days a second", in the largest unit that makes one.</summary>
public readonly record struct TimeRate(int Unit, double Count, bool IsFastest)
{
    /// <summary>Each unit's key in the text table, its singular's, and its length in days, from the longest down.</summary>
    static readonly (string Plural, string Singular, double Days)[] Units =
    [
        ("TIME_RATE_YEARS", "TIME_RATE_YEAR", 365.25),
        ("TIME_RATE_DAYS", "TIME_RATE_DAY", 1),
        ("TIME_RATE_HOURS", "TIME_RATE_HOUR", 1 / 24.0),
        ("TIME_RATE_MINUTES", "TIME_RATE_MINUTE", 1 / 1440.0),
        ("TIME_RATE_SECONDS", "TIME_RATE_SECOND", 1 / 86400.0),
    ];

    /// <param name="daysPerSecond">Either sign.</param>
    /// <param name="isFastest">At the selected body's limit.</param>
    public static TimeRate Of(double daysPerSecond, bool isFastest)
    {
        double days = Math.Abs(daysPerSecond);
        int unit = 0;
        while (unit < Units.Length - 1 && Rounded(days / Units[unit].Days) < 1)
            unit++;
        return new TimeRate(unit, Rounded(days / Units[unit].Days), isFastest);
    }

    public override string ToString()
    {
        var (plural, singular, _) = Units[Unit];
        string count = Count.ToString(Count < 10 ? "0.#" : "#,0", Localization.RegionCultureInfo);
        string amount = Localization.Format(CultureInfo.InvariantCulture, Count == 1 ? singular : plural, null, count);
        return Localization.Format(CultureInfo.InvariantCulture, IsFastest ? "TIME_RATE_FASTEST" : "TIME_RATE", null, amount);
    }

    /// <summary>Two figures below ten, whole numbers above.</summary>
    static double Rounded(double count) => count < 9.95 ? Math.Round(count, 1) : Math.Round(count);
}
