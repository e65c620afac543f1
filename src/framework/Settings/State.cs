namespace Tamu.States;

public delegate void ValueChangedEventHandler();

/// <summary>A persisted value that is read on first use, saved when it changes, and announces the change.</summary>
public abstract class State<T>(string? key, string? prefix)
{
    public event ValueChangedEventHandler? ValueChanged;

    public string? Key { get; } = key;

    public string? Prefix { get; } = prefix;

    public abstract T Value { get; set; }

    public virtual string PrefsKey => Prefix + Key;

    public abstract void Save();

    public void UpdateValue()
    {
        Save();
        ValueChanged?.Invoke();
    }
}
