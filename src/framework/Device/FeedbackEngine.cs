namespace Tamu;

/// <summary>Provided by a host that can vibrate.</summary>
public interface IVibrator
{
    void Vibrate();
}

/// <summary>A short touchable answer to the user, on devices that can give one.</summary>
public static class FeedbackEngine
{
    public static bool HapticAvailable() =>
        Device.ModelStartsWith("iPhone9", "iPhone10", "iPhone11", "iPhone12", "iPhone13", "iPhone14");

    public static void Prepare() => HapticAvailable();

    public static void Feedback()
    {
        if (HapticAvailable())
            Haptic();
        else
            Vibrate();
    }

    public static void Vibrate() => Host.Find<IVibrator>()?.Vibrate();

    /// <summary>No host of this app has a haptic engine.</summary>
    public static void Haptic()
    {
    }
}
