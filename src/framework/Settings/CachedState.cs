using System.Globalization;

namespace Tamu.States;

/// <summary>
/// Reads the store at most once. A write that comes before the first read counts as a change, unless
/// <see cref="SavesFirstWrite"/> says otherwise.
/// </summary>
public abstract class CachedState<T>(T defaultValue, string? key, string? prefix) : State<T>(key, prefix)
{
    T cached = defaultValue;
    bool isCached;

    public override T Value
    {
        get
        {
            if (!isCached)
                (cached, isCached) = (Read(cached), true);
            return cached;
        }
        set
        {
            bool changed = isCached ? Differ(cached, value) : SavesFirstWrite;
            (cached, isCached) = (value, true);
            if (changed)
                UpdateValue();
        }
    }

    public override void Save()
    {
        if (!isCached)
            return;
        Write(cached);
        PreferencesEx.Save();
    }

    /// <summary>Whether a write before the first read is saved and announced.</summary>
    protected virtual bool SavesFirstWrite => true;

    protected abstract T Read(T fallback);

    protected abstract void Write(T value);

    protected virtual bool Differ(T old, T value) => !EqualityComparer<T>.Default.Equals(old, value);
}

public class BoolState(bool defaultValue, string key, string? prefix) : CachedState<bool>(defaultValue, key, prefix)
{
    protected override bool Read(bool fallback) => PreferencesEx.GetBool(PrefsKey, fallback);

    protected override void Write(bool value) => PreferencesEx.SetBool(PrefsKey, value);
}

public class IntState(int defaultValue, string key, string? prefix) : CachedState<int>(defaultValue, key, prefix)
{
    protected override int Read(int fallback) => PreferencesEx.GetInt(PrefsKey, fallback);

    protected override void Write(int value) => PreferencesEx.SetInt(PrefsKey, value);
}

/// <summary>Steps of 1e-5 or less are kept in memory only.</summary>
public class FloatState(float defaultValue, string key, string? prefix) : CachedState<float>(defaultValue, key, prefix)
{
    protected override float Read(float fallback) => PreferencesEx.GetFloat(PrefsKey, fallback);

    protected override void Write(float value) => PreferencesEx.SetFloat(PrefsKey, value);

    protected override bool Differ(float old, float value) => Math.Abs((double)old - value) > 1e-5;
}

/// <summary>A text written before the first read is only kept in memory; it reaches the store with <see cref="Save"/>.</summary>
public class StringState(string defaultValue, string key, string? prefix) : CachedState<string>(defaultValue, key, prefix)
{
    protected override bool SavesFirstWrite => false;

    protected override string Read(string fallback) => PreferencesEx.GetString(PrefsKey, fallback);

    protected override void Write(string value) => PreferencesEx.SetString(PrefsKey, value);
}

/// <summary>Stored as the decimal text of its ticks; the kind of time zone is not kept.</summary>
public class DateTimeState(DateTime defaultValue, string key, string? prefix) : CachedState<DateTime>(defaultValue, key, prefix)
{
    protected override DateTime Read(DateTime fallback)
    {
        string text = PreferencesEx.GetString(PrefsKey, TextOf(fallback));
        if (long.TryParse(text, CultureInfo.InvariantCulture, out long ticks) && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks)
            return new DateTime(ticks);

        Log.Error($"DateTimeState: the stored value of {PrefsKey} is not a date");
        return fallback;
    }

    protected override void Write(DateTime value) => PreferencesEx.SetString(PrefsKey, TextOf(value));

    static string TextOf(DateTime value) => value.Ticks.ToString(CultureInfo.InvariantCulture);
}
