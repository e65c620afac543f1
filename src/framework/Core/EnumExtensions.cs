namespace Tamu;

public static class EnumExtensions
{
    /// <summary>The next greater declared value; the least one after the greatest or after an undeclared value.</summary>
    public static T Next<T>(this T src) where T : struct, Enum
    {
        T[] values = [.. Enum.GetValues<T>().Distinct().Order()];
        return values[(Array.IndexOf(values, src) + 1) % values.Length];
    }
}
