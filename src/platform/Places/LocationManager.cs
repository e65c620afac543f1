/*
 * Turns a request for the position into a polled search and passes the service's events on to its
 * own listeners. RequestLocation only sets needUpdate; the next Update starts the service, then
 * polls it while IsUpdating holds. The flag and the timer follow OnStarted and OnStopped, so a
 * service must raise both, as BaseLocationService does in Start and Stop.
 */
namespace Tamu.LocationService;

/// <summary>Drives the host's location service from request to position, starting over whenever a search times out.</summary>
public sealed class LocationManager : Singleton<LocationManager>
{
    readonly ILocationService service = Host.Find<ILocationService>() ?? new EmptyLocationService();
    bool needUpdate;
    float updateTimer;

    public LocationManager()
    {
        service.OnStarted += Started;
        service.OnStopped += Stopped;
        service.OnError += Failed;
        service.OnLocationUpdated += Moved;
    }

    public event Action? OnStarted, OnStopped;

    public event Action<LocationError>? OnError;

    public event Action<Location>? OnLocationUpdated;

    public bool IsUpdating { get; private set; }

    public bool IsLocationServiceAllowed => service.IsLocationServiceAllowed;

    public bool Compass { get => service.Compass; set => service.Compass = value; }

    public Location? CurrentLocation => service.CurrentLocation;

    public void AttachCompassListener(ICompassObserver observer) => service.AttachCompassListener(observer);

    public void DetachCompassListener(ICompassObserver observer) => service.DetachCompassListener(observer);

    /// <param name="userRequest">The user asked for it, so the search may start before it has been allowed.</param>
    public void RequestLocation(bool userRequest)
    {
        // MaySearch runs first, so even during a search a request can reach the service or raise
        // an error.
        if (MaySearch(userRequest) && !IsUpdating)
            needUpdate = true;
    }

    protected override void OnCreate() => service.Init();

    protected override void Update()
    {
        if (needUpdate)
        {
            (needUpdate, IsUpdating) = (false, true);
            // IsUpdating is already true here, so a stop raised inside Start still has the last
            // word.
            service.Start();
        }

        // While the service reports an ended search the clock stands still, but IsUpdating stays
        // true until OnStopped.
        if (!IsUpdating || service.Update())
            return;
        updateTimer -= Time.Delta;
        // From 60 seconds, with frames of 0.5, the 120th unfinished poll reaches 0 and times out.
        if (updateTimer > 0)
            return;
        // Stopping first lets error listeners see IsUpdating as false; the new start refills the
        // timer.
        service.Stop();
        Failed(LocationError.TimeOut);
        service.Start();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            RequestLocation(false);
    }

    protected override void OnDestroy()
    {
        service.OnStarted -= Started;
        service.OnStopped -= Stopped;
        service.OnError -= Failed;
        service.OnLocationUpdated -= Moved;
        base.OnDestroy();
    }

    bool MaySearch(bool userRequest)
    {
        if (service.IsLocationServiceAllowed)
            return true;
        // The permission is read again because the request may have changed it. If the user did
        // not ask and it is still missing, the search is dropped without an error.
        if (service.RequestLocation(userRequest) || (!userRequest && !service.IsLocationServiceAllowed))
            return false;
        if (service.IsLocationServiceEnabledByUser)
            return true;
        Failed(LocationError.NotAllowedByUser);
        return false;
    }

    void Started()
    {
        (IsUpdating, updateTimer) = (true, BaseLocationService.TimeOut);
        OnStarted?.Invoke();
    }

    void Stopped()
    {
        IsUpdating = false;
        OnStopped?.Invoke();
    }

    void Failed(LocationError error) => OnError?.Invoke(error);

    void Moved(Location location) => OnLocationUpdated?.Invoke(location);
}
