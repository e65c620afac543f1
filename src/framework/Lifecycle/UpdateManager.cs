/*
 * Gathers clock, network and pause events as flags and raises the matching update events together,
 * late in the frame. OnPause, OnInternetAvailable and WatchClock only set bits in pending;
 * LateUpdate then has CallMethodsSubscribedToEvents collect the handlers that are due, clear the
 * bits and run them. A handler subscribed to several due events therefore runs once in that pass.
 * lastAbsence, measured on resuming, decides which custom subscriptions are due.
 */
namespace Tamu.Service;

/// <inheritdoc cref="IUpdateManager"/>
/// <remarks>Hours and days are read off the wall clock, so that they also pass while the computer sleeps.</remarks>
public class UpdateManager : Component, IUpdateManager
{
    static readonly TimeSpan NetworkAvailableTimeLimit = TimeSpan.FromMinutes(10);
    static readonly TimeSpan HourPassedDuration = TimeSpan.FromHours(1);

    /// <summary>
    /// Unsubscribing compares both the method and the time span, so it needs the same pair that was
    /// subscribed. It removes one entry, and a pair added twice needs two removals.
    /// </summary>
    readonly List<(RequestUpdateEventHandler Method, TimeSpan DeltaTime)> customSubscriptions = [];
    Occasions pending;
    /// <summary>
    /// Starts at the earliest date, so the first notice passes the ten-minute limit.
    /// </summary>
    DateTime lastNetworkNotice;
    DateTime lastHour = Host.UtcNow;
    DateTime lastDay = Host.LocalNow.Date;
    DateTime lastPause = Host.UtcNow;
    TimeSpan lastAbsence;

    [Flags]
    enum Occasions
    {
        None = 0,
        Network = 1,
        Hour = 2,
        Day = 4,
        Background = 8,
        Foreground = 16,
        LongAbsence = 32,
    }

    public event RequestUpdateEventHandler? NetworkAvailable;

    public event RequestUpdateEventHandler? HourPassed;

    public event RequestUpdateEventHandler? DayPassed;

    public event RequestUpdateEventHandler? BackgroundEntered;

    public event RequestUpdateEventHandler? ForegroundEnteredDefault;

    public event RequestUpdateEventHandler? ForegroundEnteredAfterDefaultDeltaTime;

    public TimeSpan ForegroundEnteredDefaultDeltaTime { get; set; } = TimeSpan.FromMinutes(5);

    public void SubscribeToForegroundEnteredAfterCustomDeltaTime(RequestUpdateEventHandler method, TimeSpan deltaTime) =>
        customSubscriptions.Add((method, deltaTime));

    public void UnsubscribeFromForegroundEnteredAfterCustomDeltaTime(RequestUpdateEventHandler method, TimeSpan deltaTime) =>
        customSubscriptions.Remove((method, deltaTime));

    protected override void OnCreate() => InternetChecker.Instance.InternetAvailableAction += OnInternetAvailable;

    protected override void OnDestroy()
    {
        if (InternetChecker.HasInstance)
            InternetChecker.Instance.InternetAvailableAction -= OnInternetAvailable;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            lastPause = Host.UtcNow;
            pending |= Occasions.Background;
            return;
        }

        // Measured before LateUpdate runs, because DueEvents compares the custom time spans with
        // it. With the default of five minutes, an absence of exactly 5:00 already counts as long.
        lastAbsence = Host.UtcNow - lastPause;
        pending |= Occasions.Foreground;
        if (lastAbsence >= ForegroundEnteredDefaultDeltaTime)
            pending |= Occasions.LongAbsence;
    }

    protected override void LateUpdate()
    {
        // The clock is not watched during a pause, so an hour or day that ends meanwhile is
        // noticed in the first LateUpdate after it. Pending flags are still served while paused,
        // which lets BackgroundEntered go out.
        if (!Application.IsPaused)
            WatchClock();
        if (pending != Occasions.None)
            CallMethodsSubscribedToEvents();
    }

    void OnInternetAvailable()
    {
        if (Host.UtcNow - lastNetworkNotice < NetworkAvailableTimeLimit)
            return;
        lastNetworkNotice = Host.UtcNow;
        pending |= Occasions.Network;
    }

    void WatchClock()
    {
        // The absolute difference also catches a clock that was set back by an hour or more; a
        // signed one would stay negative until the clock had caught up.
        if ((Host.UtcNow - lastHour).Duration() >= HourPassedDuration)
        {
            lastHour = Host.UtcNow;
            pending |= Occasions.Hour;
        }

        var today = Host.LocalNow.Date;
        // Only a later date counts. If the date goes back from the 5th to the 4th, nothing is
        // raised, but lastDay becomes the 4th and the next 5th counts as a new day.
        if (today > lastDay)
            pending |= Occasions.Day;
        lastDay = today;

        // Both are due at known times, for which a resting loop is woken, a moment late rather than a tick early.
        const double Late = 0.001;
        // The nearer deadline wins: with lastHour at 23:10 and both clocks at 23:45, the hour is
        // due in 25 minutes and the day in 15, so the wake-up is set for 15 minutes plus the
        // margin.
        var untilHour = lastHour + HourPassedDuration - Host.UtcNow;
        var untilDay = today.AddDays(1) - Host.LocalNow;
        Rest.WakeBy(Time.Realtime + Math.Max((untilHour < untilDay ? untilHour : untilDay).TotalSeconds, 0) + Late);
    }

    void CallMethodsSubscribedToEvents()
    {
        // Splitting the delegates into single handlers lets Distinct drop repeats and keeps one
        // failing handler from stopping the rest. ToList must come before pending is cleared,
        // since the query reads the flags lazily. Clearing before the calls keeps any flag that a
        // handler sets for a later pass.
        var handlers = DueEvents().SelectMany(due => due?.GetInvocationList() ?? []).Distinct().ToList();
        pending = Occasions.None;
        foreach (var handler in handlers.Cast<RequestUpdateEventHandler>())
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                Log.Error("UpdateManager.CallMethodsSubscribedToEvents(): " +
                    $"\u0441an't invoke delegate {handler.Method}. Exception = {exception}");
            }
        }
    }

    /// <summary>
    /// Custom subscriptions ride on the Foreground flag, so after an absence of 7 minutes one with
    /// a span of 6 minutes is due and one with 10 is not.
    /// </summary>
    IEnumerable<RequestUpdateEventHandler?> DueEvents()
    {
        (Occasions Occasion, RequestUpdateEventHandler? Handlers)[] events =
        [
            (Occasions.Network, NetworkAvailable),
            (Occasions.Hour, HourPassed),
            (Occasions.Day, DayPassed),
            (Occasions.Background, BackgroundEntered),
            (Occasions.Foreground, ForegroundEnteredDefault),
            (Occasions.LongAbsence, ForegroundEnteredAfterDefaultDeltaTime),
            .. customSubscriptions.Where(custom => custom.DeltaTime <= lastAbsence)
                .Select(custom => (Occasions.Foreground, (RequestUpdateEventHandler?)custom.Method)),
        ];
        return events.Where(row => pending.HasFlag(row.Occasion)).Select(row => row.Handlers);
    }
}
