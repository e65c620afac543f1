/*
 * Tells MediaPicture which copy of an image to load next.
 */
namespace Tamu.Interface.Media;

public enum PictureType
{
    Dummy,
    Thumbnail,
    FullSize,
}
