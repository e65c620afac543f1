namespace Platform;

/// <summary>Events from a program that embeds the scene.</summary>
public abstract class UIEventsDispatcher
{
    public delegate void DispatcherEvent();

    public delegate void DispatcherEventWithString(string text);

    static UIEventsDispatcher() => Runtime.OnReset(() => applicationDidBecomeActive = null);

    public static event DispatcherEvent? applicationDidBecomeActive;

    /// <summary>For the embedding program to call when it comes to the front.</summary>
    public static void OnApplicationDidBecomeActiveEvent() => applicationDidBecomeActive?.Invoke();

    public static UIEventsDispatcher TmpDispatcher() => new NullUIEventsDispatcher();

    /// <summary>Asks the embedding program for a picture.</summary>
    public abstract void GetRudarerPicture(string picPath, int id);
}

/// <summary>For when nothing embeds the scene.</summary>
public sealed class NullUIEventsDispatcher : UIEventsDispatcher
{
    public override void GetRudarerPicture(string picPath, int id)
    {
    }
}
