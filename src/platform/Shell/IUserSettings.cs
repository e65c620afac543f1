namespace Tamu;

/// <summary>What the user has chosen for the whole system. Every read asks anew.</summary>
public interface IUserSettings
{
    bool IsImperial { get; }

    /// <summary>The preferred size of text, 1 being normal; null when it cannot be read.</summary>
    float? FontScale { get; }
}
