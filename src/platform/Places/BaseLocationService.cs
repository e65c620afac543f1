namespace Tamu.LocationService;

/// <summary>The events, the compass and the last position, which all location services keep alike.</summary>
public abstract class BaseLocationService : ILocationService
{
    /// <summary>The seconds that a search may take.</summary>
    public const float TimeOut = 60;

    readonly HashSet<ICompassObserver> compassObservers = [];
    Location? currentLocation;

    public event Action? OnStarted, OnStopped;

    public event Action<LocationError>? OnError;

    public event Action<Location>? OnLocationUpdated;

    public abstract bool IsLocationServiceAllowed { get; }

    public abstract bool IsLocationServiceEnabledByUser { get; }

    /// <summary>Whether the compass is switched on; a service that has one overrides this.</summary>
    public virtual bool Compass { get; set; }

    /// <summary>A change is announced; losing the position is an error.</summary>
    public virtual Location? CurrentLocation
    {
        get => currentLocation;
        set
        {
            if (value == currentLocation)
                return;
            currentLocation = value;
            if (value is null)
                Error(LocationError.UnableToDetermine);
            else
                OnLocationUpdated?.Invoke(value);
        }
    }

    public void AttachCompassListener(ICompassObserver observer)
    {
        compassObservers.Add(observer);
        Compass = true;
    }

    public void DetachCompassListener(ICompassObserver observer)
    {
        compassObservers.Remove(observer);
        Compass = compassObservers.Count > 0;
    }

    public abstract bool Update();

    public abstract bool RequestLocation(bool userRequest);

    public virtual void Init()
    {
    }

    public virtual void RequestPermission()
    {
    }

    public virtual void Start() => OnStarted?.Invoke();

    public virtual void Stop() => OnStopped?.Invoke();

    public virtual void Error(LocationError error) => OnError?.Invoke(error);
}
