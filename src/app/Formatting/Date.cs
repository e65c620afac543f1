/// <summary>Julian dates and calendar dates, after Meeus, Astronomical Algorithms, chapter 7. The year 0 is 1 BC.</summary>
/// <remarks>Either calendar runs through all of time; the caller says which one is meant.</remarks>
public static class Date
{
    public record struct DateStruct(int year, int month, int day, int hour, int minute, double second);

    /// <summary>The whole part; of a negative number, one less. So -2 gives -3, which is not the floor.</summary>
    public static int INT(double value) => (int)(value >= 0 ? value : value - 1);

    public static DateStruct JDToDate(double JD, bool gregorian)
    {
        int z = Floor(JD + 0.5);
        int centuries = Floor((z - 1867216.25) / 36524.25);
        int b = z + 1524 + (gregorian ? 1 + centuries - Floor(centuries / 4.0) : 0);
        int c = Floor((b - 122.1) / 365.25);
        int days = b - Floor(c * 365.25);
        int e = Floor(days / 30.6001);
        int month = e < 14 ? e - 1 : e - 13;

        double seconds = (JD + 0.5 - z) * 86400;
        int minutes = INT(seconds / 60);
        return new DateStruct(
            c - (month <= 2 ? 4715 : 4716), month, days - Floor(e * 30.6001), minutes / 60, minutes % 60, seconds - 60 * minutes);
    }

    public static double DateToJD(DateStruct date, bool gregorian)
    {
        var (year, month) = date.month <= 2 ? (date.year - 1, date.month + 12) : (date.year, date.month);
        int centuries = Floor(year / 100.0);
        int droppedDays = gregorian ? centuries - Floor(centuries / 4.0) - 2 : 0;
        int days = Floor((year + 4716) * 365.25) + Floor((month + 1) * 30.6001) + date.day - droppedDays;
        return days - 1524.5 + (date.hour * 3600 + date.minute * 60 + date.second) / 86400;
    }

    static int Floor(double value) => (int)Math.Floor(value);
}
