/*
 * Runs a small state machine from Update: a timer adds up frame time, starts a probe once past the
 * limit, and starts over when the probe ends. A null probe means that none is under way, so two
 * never overlap.
 */
using Tamu;
using Tamu.Network;

/// <summary>Pings the host named by the setting "pingAddress" about once a minute. Without one it sends nothing.</summary>
public class InternetChecker : Singleton<InternetChecker>
{
    const float TimeLimit = 60;
    const float WaitingTime = 2;

    /// <summary>
    /// Starts at the limit, so the first frame with a positive delta probes.
    /// </summary>
    float lastTimeCheck = TimeLimit;
    Task<bool>? probe;
    double pingStartTime;

    /// <summary>Raised on the main thread at each answered probe.</summary>
    public event Action? InternetAvailableAction;

    public bool InternetAvailable => Reachability.NetworkReachability != NetworkReachability.NotReachable;

    /// <summary>Makes the next frame probe.</summary>
    public void ForceCheck() => lastTimeCheck = TimeLimit;

    protected override void OnPause(bool paused)
    {
        if (!paused)
            ForceCheck();
    }

    protected override void Update()
    {
        lastTimeCheck += Time.Delta;
        if (probe is null && lastTimeCheck > TimeLimit)
            StartProbe();
        // The clock ends the wait as well, so a ping task that has not completed after 2 seconds
        // counts as unanswered.
        if (probe is not null && (probe.IsCompleted || Time.Realtime - pingStartTime >= WaitingTime))
            EndProbe(answered: probe is { IsCompletedSuccessfully: true, Result: true });
        // The extra millisecond carries the timer past the strict comparison above: from 0, the
        // wake comes after 60.001 seconds.
        if (probe is null)
            Rest.WakeBy(Time.Realtime + TimeLimit - lastTimeCheck + 0.001);
    }

    void StartProbe()
    {
        string address = AppSettings.Text("pingAddress");
        if (address.Length == 0 || Host.Find<INetworkStatus>() is not { } network)
        {
            // Restarts the timer, so the settings are looked up again only after another minute.
            EndProbe(answered: false);
        }
        else if (InternetAvailable)
        {
            pingStartTime = Time.Realtime;
            probe = network.Ping(address, TimeSpan.FromSeconds(WaitingTime));
            Rest.WakeWhenDone(probe);
        }
    }

    void EndProbe(bool answered)
    {
        // State is reset before the event, so a handler's ForceCheck is not overwritten.
        probe = null;
        lastTimeCheck = 0;
        if (answered)
            InternetAvailableAction?.Invoke();
    }
}
