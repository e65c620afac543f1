/// <summary>Carries points that a perspective camera sees into the pixel space of an orthographic one drawn over it.</summary>
public sealed class ConvertWorldToScreen(Camera projectionCamera, Camera orthographicCamera)
{
    Matrix4x4 projection;
    Vector3 eye;
    Quaternion toView = Quaternion.Identity;
    Vector2 halfSize;
    float near, far;

    /// <summary>Takes both cameras as they are now.</summary>
    public void Calculate()
    {
        projection = projectionCamera.ProjectionMatrix;
        (eye, toView) = (projectionCamera.Transform.Position, Quaternion.Inverse(projectionCamera.Transform.Rotation));
        halfSize = new Vector2(orthographicCamera.PixelWidth, orthographicCamera.PixelHeight) / 2;
        (near, far) = (orthographicCamera.NearClip, orthographicCamera.FarClip);
    }

    /// <summary>Pixels from the screen's centre, and the z with the same depth-buffer value; -1 behind the camera.</summary>
    public Vector3 TransformPosition(Vector3 world)
    {
        // The camera's position comes off first; folded into one float matrix it would make nearby markers tremble.
        var view = toView * (world - eye);
        if (view.z == 0)
            return new Vector3(0, 0, -1);
        var clip = projection.MultiplyPoint(view with { z = -view.z });
        float z = view.z < 0 ? -1 : Math.Min((clip.z * (far - near) + far + near) / 2, far - near);
        return new Vector3(clip.x * halfSize.x, clip.y * halfSize.y, z);
    }
}
