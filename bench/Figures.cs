using System.Diagnostics;

namespace Tamu.Marovia.Bench;

/// <summary>Taking times, and printing what comes of them. All times are on the wall clock.</summary>
static class Figures
{
    public static void Print(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));

    public static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The milliseconds of each of so many calls.</summary>
    public static double[] Sample(int count, Action work) => [.. Enumerable.Range(0, count).Select(_ => Milliseconds(work))];

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(int)Math.Ceiling(sorted.Length * percent / 100.0) - 1];
    }
}
