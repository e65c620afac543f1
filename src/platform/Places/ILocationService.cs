namespace Tamu.LocationService;

public enum LocationError
{
    NotAllowedByUser,
    PermissionDenied,
    UnableToDetermine,
    TimeOut,
}

/// <summary>Marks whoever needs the compass to be on.</summary>
public interface ICompassObserver;

/// <summary>A source of the device's position, driven by <see cref="LocationManager"/>.</summary>
public interface ILocationService
{
    event Action? OnStarted;

    event Action? OnStopped;

    event Action<LocationError>? OnError;

    event Action<Location>? OnLocationUpdated;

    bool IsLocationServiceAllowed { get; }

    bool IsLocationServiceEnabledByUser { get; }

    bool Compass { get; set; }

    Location? CurrentLocation { get; }

    void AttachCompassListener(ICompassObserver observer);

    void DetachCompassListener(ICompassObserver observer);

    void Init();

    void RequestPermission();

    void Start();

    void Stop();

    /// <returns>Whether the service deals with the request by itself.</returns>
    bool RequestLocation(bool userRequest);

    /// <returns>Whether the search has ended.</returns>
    bool Update();
}
