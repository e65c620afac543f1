/*
 * Shifts points by half the camera's picture, so that 0,0 is its centre instead of a corner.
 * Conversions from world or viewport go through the camera's screen pixels first and are centred
 * last; those back undo the shift first. The shift has no depth, so z passes through it unchanged.
 */
namespace Tamu.Interface;

/// <summary>Conversions to and from pixels measured from the centre of a camera's picture.</summary>
public static class CameraExtensions
{
    /// <summary>
    /// In a picture of 1920 by 1080, the point 0,0 becomes -960,-540.
    /// </summary>
    public static Vector2 ScreenToScreenCenteredPoint(this Camera camera, Vector2 p) => p - HalfSize(camera);

    public static Vector3 ScreenToScreenCenteredPoint(this Camera camera, Vector3 p) => p - (Vector3)HalfSize(camera);

    public static Vector2 ScreenCenteredToScreenPoint(this Camera camera, Vector2 p) => p + HalfSize(camera);

    public static Vector3 ScreenCenteredToScreenPoint(this Camera camera, Vector3 p) => p + (Vector3)HalfSize(camera);

    /// <summary>From coordinates that run from −1 to 1 across the picture.</summary>
    public static Vector3 ScreenCenteredViewPortToScreenPoint(this Camera camera, Vector3 p) =>
        new((p.x + 1) / 2 * camera.PixelWidth, (p.y + 1) / 2 * camera.PixelHeight, p.z);

    public static Vector3 WorldToScreenCenteredPoint(this Camera camera, Vector3 p) =>
        camera.ScreenToScreenCenteredPoint(camera.WorldToScreenPoint(p));

    public static Vector3 ScreenCenteredToWorldPoint(this Camera camera, Vector3 p) =>
        camera.ScreenToWorldPoint(camera.ScreenCenteredToScreenPoint(p));

    public static Vector3 ViewportToScreenCenteredPoint(this Camera camera, Vector3 p) =>
        camera.ScreenToScreenCenteredPoint(camera.ViewportToScreenPoint(p));

    public static Vector3 ScreenCenteredToViewportPoint(this Camera camera, Vector3 p) =>
        camera.ScreenToViewportPoint(camera.ScreenCenteredToScreenPoint(p));

    /// <summary>
    /// Divides as float, so an odd width keeps its half pixel: 1921 gives 960.5.
    /// </summary>
    static Vector2 HalfSize(Camera camera) => new(camera.PixelWidth / 2f, camera.PixelHeight / 2f);
}
