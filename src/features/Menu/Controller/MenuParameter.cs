namespace Tamu.Interface.Menu;

/// <summary>The way to a value that lives elsewhere. Without a setter it is read-only.</summary>
public sealed record MenuParameter<T>(Func<T> Getter, Action<T>? Setter = null);
