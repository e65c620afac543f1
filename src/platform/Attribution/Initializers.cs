namespace Tamu.Initializer;

/// <summary>A name that start-up groups may list; the service needs no set-up.</summary>
public sealed class AdWordsInitializer;

/// <inheritdoc cref="AdWordsInitializer"/>
public sealed class HuaweiInitializer;

/// <summary>Registers each new version of the app for ad attribution.</summary>
public sealed class SKAdNetworkInitializer
{
    public SKAdNetworkInitializer()
    {
        if (Versions.IsNewVersionLaunch)
            AppTracking.RegisterAppForAdNetworkAttribution();
    }
}
