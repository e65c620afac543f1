namespace Tamu.Initializer;

/// <summary>The social platform's counter of app activations. A desktop has none.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    void Initialize(Action ready);

    void ActivateApp();

    void SetAdvertiserTrackingEnabled(bool enabled);
}
