/// <summary>Raises an event that may have no listeners.</summary>
public static class Extensions
{
    public static void Raise(this Action? handlers) => handlers?.Invoke();

    public static void Raise<T>(this Action<T>? handlers, T param) => handlers?.Invoke(param);

    public static void Raise<T, Q>(this Action<T, Q>? handlers, T param1, Q param2) => handlers?.Invoke(param1, param2);
}
