using System.Collections.Concurrent;

namespace Tamu.Engine;

/// <summary>The one door to the outside: the clock, chance, and whatever services the platform or a test provides.</summary>
/// <remarks>Safe on any thread. Everything provided is forgotten when the engine stops.</remarks>
public static class Host
{
    static readonly ConcurrentDictionary<Type, object> services = new();
    static int randomsMade;

    public static IClock Clock { get; set; } = new SystemClock();

    /// <summary>
    /// The timers of deadlines that other threads keep, such as a request's. A test provides its own, which it moves on
    /// by hand: the stepped <see cref="Clock"/> runs ahead of those threads whenever frames are stepped quickly.
    /// </summary>
    public static TimeProvider Timers { get; set; } = SystemClock.Timers;

    public static DateTime UtcNow => Clock.UtcNow;

    public static TimeZoneInfo TimeZone => Clock.TimeZone;

    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, TimeZone);

    /// <summary>When set, <see cref="NewRandom"/> gives the same generators in every run.</summary>
    public static int? RandomSeed { get; set; }

#pragma warning disable RS0030 // The one place that makes an unseeded generator.
    public static Random NewRandom() =>
        RandomSeed is { } seed ? new Random(seed + Interlocked.Increment(ref randomsMade)) : new Random();
#pragma warning restore RS0030

    /// <summary>Replaces an earlier service of that type; null withdraws it.</summary>
    public static void Provide<T>(T? service) where T : class
    {
        if (service is null)
            services.TryRemove(typeof(T), out _);
        else
            services[typeof(T)] = service;
    }

    public static T? Find<T>() where T : class => services.TryGetValue(typeof(T), out object? service) ? (T)service : null;

    /// <summary>For a service that every host provides.</summary>
    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    internal static void Reset()
    {
        services.Clear();
        Clock = new SystemClock();
        Timers = SystemClock.Timers;
        RandomSeed = null;
        randomsMade = 0;
    }
}
