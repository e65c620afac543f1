namespace Tamu.Engine;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Stops, on its last values.</summary>
    Once,

    /// <summary>Starts again.</summary>
    Loop,

    /// <summary>Holds its last values and counts as playing until it is stopped.</summary>
    ClampForever,
}
