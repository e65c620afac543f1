/*
 * Registers itself as the permission plug-in when constructed and holds back the reply to a
 * request. A test triggers the request, then calls Answer to deliver the result.
 */
namespace Tamu.Tests;

/// <summary>A user who has granted nothing yet, and answers when the test says so.</summary>
sealed class ScriptedPermissions : IPermissionPlugin
{
    AndroidPermissions.PermissionResult? answer;

    public ScriptedPermissions() => Host.Provide<IPermissionPlugin>(this);

    public bool HoldsAll { get; set; }

    public List<AndroidPermissions.RequestCode> Asked { get; } = [];

    /// <summary>
    /// Needs an earlier RequestPermissions call, otherwise the null callback throws. A second
    /// request replaces the first one's callback.
    /// </summary>
    public void Answer(AndroidPermissions.RequestCode code, AndroidPermissions.Result result) => answer!(code, result);

    public bool HasPermissions(string[] permissions) => HoldsAll;

    public void RequestPermissions(string[] permissions, AndroidPermissions.RequestCode code,
        AndroidPermissions.PermissionResult answer)
    {
        Asked.Add(code);
        this.answer = answer;
    }
}
