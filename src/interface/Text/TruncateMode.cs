namespace Tamu.Interface;

/// <summary>What a label does about a text that is not its own size.</summary>
public enum TruncateMode
{
    /// <summary>Wraps, shrinks and cuts the text.</summary>
    Truncate,

    /// <summary>Takes the size of the text.</summary>
    Resize,

    DoNothing,
}
