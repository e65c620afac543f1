namespace Tamu.Astronomy;

/// <summary>A time zone of the system's database.</summary>
public class AstronomyTimeZoneInfo(TimeZoneInfo zone)
{
    [ProcessWide("checked against the host's zone at each use")]
    static AstronomyTimeZoneInfo? local;

    /// <summary>The zone with this identifier, such as "Asia/Kolkata"; UTC when the system knows none.</summary>
    public AstronomyTimeZoneInfo(string id)
        : this(TimeZoneInfo.TryFindSystemTimeZoneById(id, out TimeZoneInfo? found) ? found : TimeZoneInfo.Utc) => Id = id;

    /// <summary>Universal time.</summary>
    public static AstronomyTimeZoneInfo Utc { get; } = new(TimeZoneInfo.Utc);

    /// <summary>The device's zone, as the host's clock tells it.</summary>
    public static AstronomyTimeZoneInfo Local =>
        local is { } known && known.Wraps(Host.TimeZone) ? known : local = new(Host.TimeZone);

    /// <summary>The identifier it was made from, such as "Asia/Kolkata".</summary>
    public string Id { get; } = zone.Id;

    /// <summary>The offset from UTC outside summer time.</summary>
    public TimeSpan BaseUtcOffset => zone.BaseUtcOffset;

    /// <summary>The zone with this identifier; UTC when the system knows none.</summary>
    public static AstronomyTimeZoneInfo FindSystemTimeZoneById(string id) => new(id);

    /// <summary>An offset in milliseconds as a span of whole seconds.</summary>
    public static TimeSpan ConvertOffset(int offset) => TimeSpan.FromSeconds(offset / 1000);

    /// <summary>The zone's offset from UTC at a moment.</summary>
    public TimeSpan GetUtcOffset(DateTime date) => zone.GetUtcOffset(date);

    /// <summary>The UTC moment of a reading of this zone's clock. A skipped reading counts as standard time.</summary>
    internal DateTime ToUniversalTime(DateTime reading) =>
        reading.Kind == DateTimeKind.Utc
            ? reading
            : Shift(DateTime.SpecifyKind(reading, DateTimeKind.Utc), -GetUtcOffset(reading));

    /// <summary>Adds an offset, stopping at the ends of the calendar.</summary>
    internal static DateTime Shift(DateTime moment, TimeSpan offset) =>
        new(Math.Clamp(moment.Ticks + offset.Ticks, 0, DateTime.MaxValue.Ticks), moment.Kind);

    bool Wraps(TimeZoneInfo other) => ReferenceEquals(zone, other);
}
