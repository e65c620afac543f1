/// <summary>Where the root of the user interface announces itself to the scene.</summary>
public static class InterfaceRoot
{
    static InterfaceRoot() => Runtime.OnReset(() => Current = null);

    /// <summary>Set by the root when it is created; null without one, or once it has been destroyed.</summary>
    public static IInterfaceRoot? Current
    {
        get => field is EngineObject { IsDestroyed: true } ? null : field;
        set;
    }
}
