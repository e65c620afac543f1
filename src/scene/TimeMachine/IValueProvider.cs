/// <summary>Owns the value that a wheel turns.</summary>
public interface IValueProvider
{
    double GetValue();

    /// <summary>In the value's units per second; -1 for no limit.</summary>
    float GetMaxSpeed();

    /// <returns>Whether the value had to be held at a limit.</returns>
    bool UpdateValue(double newValue);
}
