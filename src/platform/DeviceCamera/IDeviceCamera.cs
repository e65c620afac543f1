/*
 * Splits asking for camera access from the answer: RequestAuthorization returns nothing, and the
 * outcome reaches the optional handler, at once or later.
 */
namespace Tamu;

public delegate void AuthorizationGrantedCompletionHandler(bool granted);

/// <summary>Access to the device's own camera.</summary>
public interface IDeviceCamera
{
    bool IsAuthorizationGranted { get; }

    void RequestAuthorization(AuthorizationGrantedCompletionHandler? completion);

    /// <returns>In degrees.</returns>
    float FieldOfView(string deviceName);

    void TuneCamera(float duration, float iso, float bias);
}
