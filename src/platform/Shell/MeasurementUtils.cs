namespace Tamu.NimbaraPro;

/// <summary>The units of the user's region. There is no fallback: a host that cannot tell makes a read fail.</summary>
public static class MeasurementUtils
{
    public static bool IsImperial => Host.Get<IUserSettings>().IsImperial;

    public static bool IsFahrenheit => IsImperial;
}
