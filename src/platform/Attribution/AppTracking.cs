namespace Tamu;

/// <summary>The system's question whether the app may track the user. No host asks it, so it stays undetermined.</summary>
public static class AppTracking
{
    public delegate void AuthorizationCompletionHandler(AuthorizationStatus status);

    public enum AuthorizationStatus
    {
        NotDetermined,
        Restricted,
        Denied,
        Authorized,
    }

    public static AuthorizationStatus Status => AuthorizationStatus.NotDetermined;

    public static bool IsAvailable => false;

    /// <summary>Answers once, in a later frame.</summary>
    public static void RequestStatus(AuthorizationCompletionHandler? completion) =>
        Dispatcher.Add(() => completion?.Invoke(Status));

    /// <summary>Does nothing: no host attributes installations to ads.</summary>
    public static void RegisterAppForAdNetworkAttribution()
    {
    }

    /// <inheritdoc cref="RegisterAppForAdNetworkAttribution"/>
    public static void UpdateConversionValue(int value)
    {
    }
}
