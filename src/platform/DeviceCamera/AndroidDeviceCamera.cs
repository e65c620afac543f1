namespace Tamu;

/// <summary>Always asks for access, and gives each caller the user's answer. It cannot be tuned.</summary>
public sealed class AndroidDeviceCamera : IDeviceCamera
{
    public bool IsAuthorizationGranted => AndroidPermissions.HasPermissions(AndroidPermissions.CAMERA);

    public void RequestAuthorization(AuthorizationGrantedCompletionHandler? completion) =>
        AndroidPermissions.Request(AndroidPermissions.CAMERA, AndroidPermissions.RequestCode.CAMERA,
            answer => completion?.Invoke(answer == AndroidPermissions.Result.Granted));

    /// <exception cref="InvalidOperationException">The host has no camera.</exception>
    public float FieldOfView(string deviceName) => Host.Get<ICameraPlugin>().FieldOfView(deviceName);

    public void TuneCamera(float duration, float iso, float bias)
    {
    }
}
