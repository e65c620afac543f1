namespace Tamu.Marovia;

/// <summary>Where the information panel's sheet of content is, or between which two places it moves.</summary>
public enum SliderState
{
    OPENED,

    /// <summary>Out of view, with its section still chosen.</summary>
    CLOSED,

    /// <summary>Out of view, leaving the screen to the body and its facts.</summary>
    HIDDEN,
    OPEN2HIDE,
    OPEN2CLOSE,
    CLOSE2HIDE,
    HIDE2OPEN,
    CLOSE2OPEN,
    HIDE2CLOSE,
}
