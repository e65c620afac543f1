/*
 * Hands each call to a single AndroidDeviceCamera, so the completion gets the user's own answer,
 * FieldOfView throws when the host has no camera, and TuneCamera has no effect.
 */
namespace Tamu;

/// <inheritdoc/>
public sealed class DeviceCamera : IDeviceCamera
{
    readonly IDeviceCamera _impl = new AndroidDeviceCamera();

    public bool IsAuthorizationGranted => _impl.IsAuthorizationGranted;

    public void RequestAuthorization(AuthorizationGrantedCompletionHandler? completion) => _impl.RequestAuthorization(completion);

    public float FieldOfView(string deviceName) => _impl.FieldOfView(deviceName);

    public void TuneCamera(float duration, float iso, float bias) => _impl.TuneCamera(duration, iso, bias);
}
