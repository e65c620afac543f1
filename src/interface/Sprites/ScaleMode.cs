namespace Tamu.Interface;

/// <summary>How a picture is fitted into the room it is given.</summary>
public enum ScaleMode
{
    SCALE_FILL,
    ASPECT_FILL,
    ASPECT_FIT,
    ASPECT_FILL_TO_FIT,
    ASPECT_FILL_TO_FIT_CALINFO,
    ASPECT_FILLPIXELPERF,
    ASPECT_FILLPIXELPERF_TO_FIT,
    ASPECT_FILLPIXELPERF_TO_FIT_CALINFO,
    DEFAULT,
}
