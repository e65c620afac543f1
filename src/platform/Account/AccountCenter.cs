using System.Globalization;
using System.Text;
using Tamu.Network;

namespace Tamu.Service.Account;

/// <summary>Logs the user in by OAuth 2.0's implicit grant (RFC 6749, 4.2), and remembers who is logged in.</summary>
/// <remarks>
/// Its owner shows <see cref="AuthorizeURL"/> in a web view and asks <see cref="IsURLAccepted"/> about each navigation.
/// Main thread only. No address, header or reply is logged.
/// </remarks>
public sealed partial class AccountCenter
{
    public const string AuthorizationEndpointURLTemplate =
        "{0}/dialog/authorize?response_type=token&client_id={1}&state={2}&device_id={3}&device_os={4}&device_model={5}";

    public const string ProfileURLTemplate = "{0}/me?access_token={1}";
    public const string RedirectURLTemplate = "Redirect.html?{0}";
    public const string UserRequestTemplate = "{0}/api/user";

    const string DeviceKey = "Account.UUID";
    const string EscapedCharacters = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    /// <param name="scheme">The app's own, without "://".</param>
    public AccountCenter(string appIdentifier, string serverURL, string scheme)
    {
        Dispatcher.Instance.Ensure();
        (ApplicationIdentifier, ServerURL, Scheme) = (appIdentifier, serverURL, scheme);

        // Storing them back deletes a broken record.
        CurrentUser = User.Load();
        CurrentToken = Token.Load();
        if (CurrentToken is not null)
            RequestUser();
    }

    public string ApplicationIdentifier { get; }

    public string ServerURL { get; }

    public string Scheme { get; }

    public User? CurrentUser { get; set => User.Save(field = value); }

    public Token? CurrentToken { get; set => Token.Save(field = value); }

    public string LogoutUri => $"{ServerURL}/logout";

    /// <summary>Names this installation to the server.</summary>
    public string UUID => field ??= LoadOrMakeDeviceId();

    /// <summary>A new one at each read.</summary>
    public static string RandomState => Guid.NewGuid().ToString();

    /// <summary>The page to show now: a pending error, the user's account, or a new log-in, which voids the one before.</summary>
    public string AuthorizeURL => string.Format(CultureInfo.InvariantCulture, RedirectURLTemplate, TakeErrorPage() ?? Escape(
        CurrentToken is { } token
            ? string.Format(CultureInfo.InvariantCulture, ProfileURLTemplate, ServerURL, token.CurrentToken)
            : BeginLogIn()));

    public void ResetUserAndToken()
    {
        CurrentToken = null;
        CurrentUser = null;
    }

    /// <summary>Asks the server whose the token is. A refusal logs the user out; any other failure changes nothing.</summary>
    public void RequestUser()
    {
        if (CurrentToken is not { } token)
        {
            CurrentUser = null;
            return;
        }

        var headers = new Dictionary<string, string>
        {
            ["Authorization"] = "Bearer " + token.CurrentToken,
            ["Content-Type"] = "application/x-www-form-urlencoded",
        };
        string url = string.Format(CultureInfo.InvariantCulture, UserRequestTemplate, ServerURL);
        Dispatcher.Add(BaseConnectionPool.SendRequest(url, headers, "",
            (status, details) =>
            {
                if (status == BaseConnectionPool.RequestStatus.Failed)
                    Dispatcher.Add(() => OnUserRequestFailed(token, details?.GetValueOrDefault("error") as string));
            },
            (body, _) => OnUserReceived(token, body)));
    }

    static string Escape(string text) => string.Concat(Encoding.UTF8.GetBytes(text).Select(code => code switch
    {
        (byte)' ' => "+",
        _ when code is < 32 or > 126 || EscapedCharacters.Contains((char)code) => $"%{code:x2}",
        _ => ((char)code).ToString(),
    }));

    static string LoadOrMakeDeviceId()
    {
        if (PreferencesEx.GetString(DeviceKey) == "")
        {
            PreferencesEx.SetString(DeviceKey, Guid.NewGuid().ToString());
            PreferencesEx.Save();
        }
        return PreferencesEx.GetString(DeviceKey);
    }

    string BeginLogIn()
    {
        currentState = Escape(RandomState);
        return string.Format(CultureInfo.InvariantCulture, AuthorizationEndpointURLTemplate,
            ServerURL, ApplicationIdentifier, currentState, UUID, Device.PlatformName, Escape(Device.Model));
    }

    // Either answer may outlive the log-in that it is about.
    void OnUserRequestFailed(Token asked, string? error)
    {
        if (asked == CurrentToken && error?.StartsWith("401", StringComparison.Ordinal) == true)
            ResetUserAndToken();
    }

    void OnUserReceived(Token asked, string body)
    {
        try
        {
            if (asked == CurrentToken)
                CurrentUser = new User(body);
        }
        catch (FormatException failure)
        {
            Log.Error("Account.RequestUser.error: can't parse json: " + failure.Message);
        }
    }
}
