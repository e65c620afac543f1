/*
 * Judges each address the log-in page wants to open and picks out the server's answers.
 * IsURLAccepted handles log-out first, then looks for the app's own callback address and reads an
 * error or a token from it. An answer is matched against currentState, which BeginLogIn sets and a
 * matching answer uses up. An error leaves a page in redirectErrorURL, which the next read of
 * AuthorizeURL takes through TakeErrorPage.
 */
using System.Collections.Specialized;
using System.Globalization;

namespace Tamu.Service.Account;

public sealed partial class AccountCenter
{
    string? currentState, redirectErrorURL;
    bool hasJustLoggedOut;

    /// <returns>Whether the page may go on to that address; false also when it was the server's answer to the log-in.</returns>
    public bool IsURLAccepted(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.StartsWith("mailto", StringComparison.Ordinal))
            return false;
        // Refuses the one address that follows a log-out, whatever it is. Empty and mailto
        // addresses return earlier and don't use up the flag.
        if (hasJustLoggedOut)
        {
            hasJustLoggedOut = false;
            return false;
        }

        if (url.StartsWith(LogoutUri, StringComparison.Ordinal))
        {
            ResetUserAndToken();
            hasJustLoggedOut = true;
            return true;
        }

        return ParseAuthorizeURL(url) is not { } callback || !(ParseAuthorizeError(callback) || ParseAuthorizeToken(callback));
    }

    static Token? ReadToken(string accessToken, NameValueCollection callback)
    {
        // Without both members the token gets no refresh token, and IsExpired then stays false
        // whatever the date.
        if (callback["expires_in"] is not { } lifetime || callback["refresh_token"] is not { } refreshToken)
            return new Token(accessToken, null, 0);
        // A lifetime of "3600" gives a token that expires in an hour; "3600.5" gives null.
        return long.TryParse(lifetime, CultureInfo.InvariantCulture, out long seconds)
            ? new Token(accessToken, refreshToken, seconds)
            : null;
    }

    NameValueCollection? ParseAuthorizeURL(string url)
    {
        // The answer's fields follow the # as a query string, so the prefix is cut off before
        // parsing.
        string prefix = $"{Scheme}://authorize#";
        return url.StartsWith(prefix, StringComparison.Ordinal) ? UriHelper.ParseQueryString(url[prefix.Length..]) : null;
    }

    bool ParseAuthorizeError(NameValueCollection callback)
    {
        if (string.IsNullOrEmpty(callback["error"]))
            return false;
        redirectErrorURL = LogoutUri;
        if (AnswersOurRequest(callback))
        {
            currentState = null;
            // The server's own error page replaces the log-out page only when the answer carries
            // our state.
            if (callback["error_uri"] is { } page && IsOnServer(page))
                redirectErrorURL = page;
        }
        return true;
    }

    bool ParseAuthorizeToken(NameValueCollection callback)
    {
        // True here means the answer is dealt with by being dropped: nothing is stored, and
        // currentState stays.
        if (callback["access_token"] is not { Length: > 0 } accessToken || !AnswersOurRequest(callback))
            return true;
        if (ReadToken(accessToken, callback) is not { } token)
        {
            Log.Error("Account.ParseAuthorizeToken: can't parse url: expires_in is not an integer");
            return false;
        }

        currentState = null;
        // Must precede RequestUser, which reads CurrentToken and would clear the user if it were
        // null. The setter also saves the token.
        CurrentToken = token;
        RequestUser();
        return true;
    }

    /// <summary>
    /// Without the null test, an answer lacking a state would match when no log-in is pending,
    /// since null equals null.
    /// </summary>
    bool AnswersOurRequest(NameValueCollection callback) => currentState is not null && callback["state"] == currentState;

    // The address is passed on as it came, so it must lead to the server whether or not it is unescaped on the way.
    bool IsOnServer(string page) =>
        HasServersOrigin(Uri.UnescapeDataString(page)) && (!page.Contains(':') || HasServersOrigin(page));

    /// <summary>
    /// Scheme, host and port must all agree; an address that can't be parsed on either side gives
    /// false.
    /// </summary>
    bool HasServersOrigin(string page) => WebAddress.Parse(page) is { } url && WebAddress.Parse(ServerURL) is { } server
        && url.GetLeftPart(UriPartial.Authority) == server.GetLeftPart(UriPartial.Authority);

    string? TakeErrorPage()
    {
        (string? page, redirectErrorURL) = (redirectErrorURL, null);
        // Dropping the token here makes the following read of AuthorizeURL begin a new log-in.
        // Another error page leaves user and token alone.
        if (page == LogoutUri)
            ResetUserAndToken();
        return page;
    }
}
