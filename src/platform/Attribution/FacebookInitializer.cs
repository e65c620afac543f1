/*
 * Activates the social platform directly once it is initialized, and otherwise initializes it
 * first and activates from the callback. Hosts without the platform are passed over.
 */
namespace Tamu.Initializer;

/// <summary>Reports the start, and every return to the foreground, to the social platform.</summary>
public sealed class FacebookInitializer : Component
{
    public void ActivateApp()
    {
        if (Host.Find<ISocialSdk>() is not { } sdk)
            return;
        if (sdk.IsInitialized)
        {
            sdk.ActivateApp();
            return;
        }

        sdk.Initialize(() =>
        {
            sdk.ActivateApp();
            // Sends false at present, because AppTracking.Status is always NotDetermined.
            sdk.SetAdvertiserTrackingEnabled(AppTracking.Status == AppTracking.AuthorizationStatus.Authorized);
        });
    }

    protected override void OnCreate() => ActivateApp();

    protected override void OnPause(bool paused)
    {
        if (!paused)
            ActivateApp();
    }
}
