namespace Tamu.Initializer;

/// <summary>
/// Tells when the host's <see cref="IAppPlatform"/> may be called. On a host without one that time never comes.
/// </summary>
public class FirebaseInitializer : Singleton<FirebaseInitializer>
{
    /// <summary>Raised at most once, on the main thread, and always through the dispatcher.</summary>
    public event Action? DependenciesResolved;

    public bool IsDependenciesResolved => App is not null;

    /// <summary>The platform, once it is ready.</summary>
    public IAppPlatform? App { get; private set; }

    protected override void OnCreate()
    {
        if (Host.Find<IAppPlatform>() is not { } platform)
            return;

        Dispatcher.Instance.Ensure();
        platform.CheckAndFixDependencies(status =>
        {
            if (status == DependencyStatus.Available)
                Dispatcher.Add(() => BecomeReady(platform));
            else
                Log.Error($"Could not resolve all Firebase dependencies: {status}");
        });
    }

    void BecomeReady(IAppPlatform platform)
    {
        App = platform;
        DependenciesResolved?.Invoke();
        platform.SetAnalyticsCollectionEnabled(true);
    }
}
