namespace Tamu.Initializer;

public enum DependencyStatus
{
    Available,
    Disabled,
    Missing,
}

/// <summary>The host's bundle of crash reports, analytics and dynamic links, usable once it has checked what it needs.</summary>
public interface IAppPlatform
{
    /// <summary>Raised, on any thread, with the text of a link that leads into the app.</summary>
    event Action<string>? DynamicLinkReceived;

    /// <summary>Reports once, on any thread.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> report);

    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetUserProperty(string name, string value);
}
