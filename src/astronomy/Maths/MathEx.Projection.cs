namespace Tamu.MathLib;

// Projections of a camera at the origin that looks along its local +z. cameraTan is the tangent of half its vertical field
// of view. Square coordinates reach ±1 at that angle; screen coordinates are pixels from the lower left corner; centred
// ones are pixels from the middle. A point at or behind the camera's plane projects to (0, 0, −1).
public static partial class MathEx
{
    static Vector3D BehindCamera => Vector3D.back;
    static double Aspect => (double)Screen.Width / Screen.Height;

    /// <summary>Square coordinates: ±1 at the edge of the vertical field of view, z 1 in front of the camera.</summary>
    public static Vector3D WorldToSquarePoint(Vector3D world, QuaternionD cameraRotation, double cameraTan)
    {
        Vector3D local = QuaternionD.Conjugate(cameraRotation) * world;
        if (local.z <= 0)
            return BehindCamera;

        double scale = 1 / cameraTan / local.z;
        return new(local.x * scale, local.y * scale, 1);
    }

    /// <summary>The viewing direction, not normalized.</summary>
    public static Vector3D SquareToWorldPoint(Vector3D square, QuaternionD cameraRotation, double cameraTan) =>
        cameraRotation * new Vector3D(square.x * cameraTan, square.y * cameraTan, 1);

    /// <summary>
    /// Viewport coordinates: 0 to 1 across the screen from its lower left corner, z 1 in front of the camera.
    /// </summary>
    public static Vector3D WorldToViewportPoint(Vector3D world, QuaternionD cameraRotation, double cameraTan)
    {
        Vector3D square = WorldToSquarePoint(world, cameraRotation, cameraTan);
        return square.z < 0 ? BehindCamera : new((square.x / Aspect + 1) * 0.5, (square.y + 1) * 0.5, 1);
    }

    /// <summary>The viewing direction through a viewport point, not normalized.</summary>
    public static Vector3D ViewportToWorldPoint(Vector3D viewport, QuaternionD cameraRotation, double cameraTan) =>
        SquareToWorldPoint(new((2 * viewport.x - 1) * Aspect, 2 * viewport.y - 1, 1), cameraRotation, cameraTan);

    /// <summary>Pixels from the screen's lower left corner, z 1 in front of the camera.</summary>
    public static Vector3D WorldToScreenPoint(Vector3D world, QuaternionD cameraRotation, double cameraTan)
    {
        Vector3D centred = WorldToScreenCenteredPoint(world, cameraRotation, cameraTan);
        return centred.z < 0 ? BehindCamera : centred + ScreenCentre;
    }

    /// <summary>The viewing direction through a screen pixel, not normalized.</summary>
    public static Vector3D ScreenToWorldPoint(Vector3D screen, QuaternionD cameraRotation, double cameraTan) =>
        ScreenCenteredToWorldPoint(screen - ScreenCentre, cameraRotation, cameraTan);

    /// <summary>Pixels from the screen's centre, z 1 in front of the camera.</summary>
    public static Vector3D WorldToScreenCenteredPoint(Vector3D world, QuaternionD cameraRotation, double cameraTan) =>
        WorldToScreenCenteredPoint(world, cameraRotation, cameraTan, Screen.Height);

    /// <summary>Pixels from the centre of a screen of this height in pixels, z 1 in front of the camera.</summary>
    public static Vector3D WorldToScreenCenteredPoint(
        Vector3D world, QuaternionD cameraRotation, double cameraTan, double screenHeight)
    {
        Vector3D square = WorldToSquarePoint(world, cameraRotation, cameraTan);
        return square.z < 0 ? BehindCamera : new(square.x * screenHeight * 0.5, square.y * screenHeight * 0.5, 1);
    }

    /// <summary>The viewing direction through a point in pixels from the screen's centre, not normalized.</summary>
    public static Vector3D ScreenCenteredToWorldPoint(Vector3D sc, QuaternionD cameraRotation, double cameraTan) =>
        SquareToWorldPoint(sc / ScreenCentre.y, cameraRotation, cameraTan);

    /// <summary>How far a point lies outside the screen, in half heights: negative inside, huge behind the camera.</summary>
    public static double DistanceFromScreenBorders(Vector3D screenCenteredPos)
    {
        if (screenCenteredPos.z <= 0)
            return float.MaxValue;

        Vector3D half = ScreenCentre;
        return Math.Max(Math.Abs(screenCenteredPos.x) - half.x, Math.Abs(screenCenteredPos.y) - half.y) / half.y;
    }

    /// <summary>Whether a point in centred coordinates lies inside the screen.</summary>
    public static bool CheckIsOnScreen(Vector3 screenPos) =>
        MathF.Abs(screenPos.x) < Screen.Width * 0.5f && MathF.Abs(screenPos.y) < Screen.Height * 0.5f;

    /// <summary>How far, in radians, the forward axis of one rotation is lifted over the horizon of another.</summary>
    public static double RotationLiftOverHorizont(QuaternionD rot, QuaternionD navigatorRot)
    {
        QuaternionD relative = QuaternionD.Conjugate(navigatorRot) * rot;
        return toPI(Math.Atan2((relative * Vector3D.forward).y, (relative * Vector3D.up).y));
    }

    static Vector3D ScreenCentre => new(Screen.Width * 0.5, Screen.Height * 0.5, 0);
}
