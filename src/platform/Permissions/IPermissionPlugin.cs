namespace Tamu;

/// <summary>The host's word on what the app may use.</summary>
public interface IPermissionPlugin
{
    /// <returns>Whether every one of the permissions is held.</returns>
    bool HasPermissions(string[] permissions);

    /// <param name="answer">Called once, on any thread, with the same code.</param>
    void RequestPermissions(string[] permissions, AndroidPermissions.RequestCode code,
        AndroidPermissions.PermissionResult answer);
}
