using Tamu;

/// <summary>Asks the host for run-time permissions and brings the user's answers to the main thread.</summary>
public static class AndroidPermissions
{
    const string Prefix = "android.permission.";

    public static readonly string[] CONTACT = [Prefix + "READ_CONTACTS", Prefix + "WRITE_CONTACTS"];
    public static readonly string[] CAMERA = [Prefix + "CAMERA"];
    public static readonly string[] PHONE = [Prefix + "READ_PHONE_STATE"];
    public static readonly string[] LOCATION_COARSE = [Prefix + "ACCESS_COARSE_LOCATION"];
    public static readonly string[] LOCATION_FINE = [Prefix + "ACCESS_FINE_LOCATION"];
    public static readonly string[] READ_STORAGE = [Prefix + "READ_EXTERNAL_STORAGE"];
    public static readonly string[] WRITE_STORAGE = [Prefix + "WRITE_EXTERNAL_STORAGE"];
    public static readonly string[] STORAGE = [.. READ_STORAGE, .. WRITE_STORAGE];
    public static readonly string[] RECORD_AUDIO = [Prefix + "RECORD_AUDIO"];

    static AndroidPermissions() => Runtime.OnReset(() => OnPermissionResult = null);

    public delegate void PermissionResult(RequestCode permissionCode, Result resultCode);

    /// <summary>Every answer, whoever asked; raised on the main thread.</summary>
    public static event PermissionResult? OnPermissionResult;

    public enum RequestCode
    {
        CONTACT = 0,
        CAMERA = 1,
        PHONE = 2,
        LOCATION_COARSE = 5,
        LOCATION_FINE = 6,
        STORAGE = 10,
        RECORD_AUDIO = 11,
    }

    public enum Result
    {
        Granted,
        UserCancelled,
        Denied,
    }

    static IPermissionPlugin? PermissionPlugin => Host.Find<IPermissionPlugin>();

    public static bool HasPermissions(string[] permissionsIDs) => PermissionPlugin?.HasPermissions(permissionsIDs) ?? false;

    /// <summary>Returns at once; the answer comes through <see cref="OnPermissionResult"/>, and none without a plug-in.</summary>
    public static void RequestPermissions(string[] permissionsIDs, RequestCode code) =>
        PermissionPlugin?.RequestPermissions(permissionsIDs, code, Callback);

    /// <summary>Asks, and calls back once with the first answer that bears the code. With no plug-in, it is a denial.</summary>
    public static void Request(string[] permissionsIDs, RequestCode code, Action<Result> answer)
    {
        Dispatcher.Instance.Ensure();
        OnPermissionResult += Take;
        if (PermissionPlugin is null)
            Callback(code, Result.Denied);
        else
            RequestPermissions(permissionsIDs, code);

        void Take(RequestCode answered, Result result)
        {
            if (answered != code)
                return;
            OnPermissionResult -= Take;
            answer(result);
        }
    }

    /// <summary>Like <see cref="Request"/>, but what is held already is granted at once, without asking.</summary>
    public static void Obtain(string[] permissionsIDs, RequestCode code, Action<Result> answer)
    {
        if (HasPermissions(permissionsIDs))
            answer(Result.Granted);
        else
            Request(permissionsIDs, code, answer);
    }

    static void Callback(RequestCode code, Result result) => Dispatcher.Add(() => OnPermissionResult?.Invoke(code, result));
}
