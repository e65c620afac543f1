namespace Tamu;

/// <summary>Asks for access but answers at once, with how things stand. It knows no lens and cannot be tuned.</summary>
public sealed class DefaultDeviceCameraImpl : IDeviceCamera
{
    public bool IsAuthorizationGranted => AndroidPermissions.HasPermissions(AndroidPermissions.CAMERA);

    public void RequestAuthorization(AuthorizationGrantedCompletionHandler? completion)
    {
        AndroidPermissions.RequestPermissions(AndroidPermissions.CAMERA, AndroidPermissions.RequestCode.CAMERA);
        completion?.Invoke(IsAuthorizationGranted);
    }

    public float FieldOfView(string deviceName) => 0;

    public void TuneCamera(float duration, float iso, float bias)
    {
    }
}
