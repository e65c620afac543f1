namespace Tamu.Desktop;

/// <summary>The user's files need no asking; the app has no way to a camera, a microphone, a position or contacts.</summary>
public sealed class DesktopPermissions : IPermissionPlugin
{
    public bool HasPermissions(string[] permissions) => permissions.All(AndroidPermissions.STORAGE.Contains);

    public void RequestPermissions(string[] permissions, AndroidPermissions.RequestCode code,
        AndroidPermissions.PermissionResult answer) =>
        answer(code, HasPermissions(permissions) ? AndroidPermissions.Result.Granted : AndroidPermissions.Result.Denied);
}
