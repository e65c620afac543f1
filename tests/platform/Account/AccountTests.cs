/*
 * Takes AccountCenter through log in, log out, failures and restarts against a stub server that
 * plays the account site. The centre is driven as a web view would drive it: AuthorizeURL gives
 * the page to show, and IsURLAccepted is asked about each address visited and takes the token out
 * of a callback. NewCenter makes a further centre over the same stored records, which stands for a
 * restart of the app.
 */
using System.Web;
using Tamu.Service.Account;
using Tamu.Stub;

namespace Tamu.Tests;

public sealed class AccountTests : IDisposable
{
    readonly TestHost app = new();
    readonly StubServer server = new();
    readonly AccountCenter account;

    public AccountTests()
    {
        new AccountService().AddTo(server);
        account = NewCenter();
    }

    public void Dispose()
    {
        app.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_log_in_brings_the_user_and_a_token_that_only_its_owner_can_read()
    {
        LogIn();
        var token = account.CurrentToken!;
        Assert.Equal(("Ada Stargazer", "ada"), (account.CurrentUser!.Name, account.CurrentUser.Username));
        // Once logged in, the page to show is the user's own and carries the token.
        Assert.Equal($"{server.Address}/me?access_token={token.CurrentToken}", Page());
        // A new centre has only the stored file to go by, so equal JSON shows that the token was
        // saved in full.
        Assert.Equal(token.ToJson(), NewCenter().CurrentToken!.ToJson());

        var files = Directory.GetFiles(Path.GetDirectoryName(Application.ConfigPath)!, "*", SearchOption.AllDirectories);
        // Saves in the background write drafts that come and go while the folders are listed.
        Assert.Equal([Token.FilePath], files.Where(file => Utils.ReadAllTextSafe(file, OutsideBytes.Document)?.Contains(token.CurrentToken!) == true));
        Assert.DoesNotContain(app.Lines, line => line.Contains(token.CurrentToken!));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Token.FilePath));

        Assert.False(token.IsExpired);
        // The clock is moved by hand, one second past an hour, so the expiry needs no waiting.
        app.Clock.Advance(3601);
        Assert.True(token.IsExpired);
    }

    [Fact]
    public void After_a_log_out_one_address_is_refused_and_the_old_callback_is_void()
    {
        string callback = LogIn();
        string[] visits = [account.LogoutUri, server.Address, server.Address, "mailto:a@b.test", callback];
        // The answers depend on the visits before them, so the order matters: after the log-out
        // page, the server's address is refused once and then accepted. The old callback comes
        // last and must not bring the token back.
        Assert.Equal([true, false, true, false, false], Array.ConvertAll(visits, account.IsURLAccepted));
        Assert.Null(account.CurrentToken);
        Assert.Null(NewCenter().CurrentUser);
    }

    [Theory]
    [InlineData("access_token=t", false)]
    [InlineData("access_token=t&state=other", false)]
    [InlineData("state=STATE", false)]
    [InlineData("access_token=t&state=STATE&refresh_token=r&expires_in=soon", true)]
    public void A_bad_callback_gives_no_token(string fragment, bool accepted)
    {
        // The answer alone does not tell a good callback from a bad one, as LogIn gets false for a
        // good one too. The token is what counts.
        Assert.Equal(accepted, account.IsURLAccepted(Callback(fragment)));
        Assert.Null(account.CurrentToken);
    }

    [Theory]
    [InlineData("state=STATE&error_uri=SERVER/why", "/why")]
    [InlineData("state=other&error_uri=SERVER/why", "/logout")]
    [InlineData("state=STATE", "/logout")]
    [InlineData("state=STATE&error_uri=https%3A%2F%2Fevil.test", "/logout")]
    [InlineData("state=STATE&error_uri=SERVER%2f@evil.test", "/logout")]
    [InlineData("state=STATE&error_uri=javascript:steal()", "/logout")]
    public void An_error_leads_only_to_a_page_of_the_server(string fragment, string page)
    {
        // STATE and SERVER are filled in by Callback. An error page is followed only with the
        // right state and an address on the server; one that merely begins with the server's
        // address, or hides another site behind escapes, falls back to the log-out page.
        Assert.False(account.IsURLAccepted(Callback("error=denied&" + fragment)));
        Assert.Equal($"Redirect.html?{server.Address}{page}", account.AuthorizeURL);
    }

    [Theory]
    [InlineData(401, "", false)]
    [InlineData(500, "", true)]
    [InlineData(200, """{"name":"only"}""", true)]
    public void Only_a_refusal_of_the_token_logs_the_user_out(int status, string body, bool staysIn)
    {
        LogIn();
        // Mapped after the log in, so the first request for the user succeeds and this answer
        // meets a user who is already known.
        server.Map("/api/user", StubResponse.Text(body) with { Status = status });
        account.RequestUser();
        // The log line shows that the answer was handled, and the two steps leave time for a
        // log-out that might follow it.
        app.StepUntil(() => app.Lines.Any(line => line.Contains("error")));
        app.Step(2);
        Assert.Equal((staysIn, staysIn), (File.Exists(Token.FilePath), account.CurrentUser?.Username == "ada"));
    }

    [Fact]
    public void A_user_who_arrives_after_the_log_out_is_not_kept()
    {
        account.IsURLAccepted(Callback("access_token=t&state=STATE"));
        // The accepted callback has already asked for the user, and the log out comes before the
        // answer is handled.
        account.ResetUserAndToken();
        server.Map("/api/user", StubResponse.Json("""{"name":"A","username":"a"}"""));
        app.StepUntil(() => server.Requests.Count > 0);

        // That a user is not kept cannot be waited for directly. The witness asks the same address
        // later, so once its answer is in, the first one has had its turn.
        var witness = NewCenter();
        witness.CurrentToken = new Token("t", null, 0);
        witness.RequestUser();
        app.StepUntil(() => witness.CurrentUser is not null);
        Assert.Null(account.CurrentUser);
    }

    [Fact]
    public void Broken_records_are_deleted_at_the_start()
    {
        // The user lacks a username and the token file is broken JSON. The centre made in the
        // constructor ran before either existed, so a new one has to read them.
        PreferencesEx.SetString("Account.User", """{"name":"A"}""");
        AtomicFile.Write(Token.FilePath, "{");
        NewCenter();
        Assert.False(PreferencesEx.HasKey("Account.User") || File.Exists(Token.FilePath));
        Assert.Equal(["Account.LoadLocalUser: can't load local user", "Account.LoadLocalToken: can't load local token"],
            app.Errors);
    }

    [Fact]
    public void The_model_is_escaped_twice()
    {
        Host.Provide(new DeviceInfo { Model = "A é/(1)" });
        // The model sits in a query inside an address that is itself a query. The first escape
        // gives "A+%c3%a9%2f(1)", and the second turns + into %2b and each % into %25.
        Assert.EndsWith("device_model%3dA%2b%25c3%25a9%252f(1)", account.AuthorizeURL);
    }

    // The host's clock reads 2025-06-21 12:00 UTC, Julian date 2460848.0.
    [Theory]
    [InlineData(0, 2460848.0)]
    [InlineData(3600, 2460848.0 + 1.0 / 24)]
    [InlineData(86400 * 10, 2460858.0)]
    public void A_token_expires_its_lifetime_after_the_clock_s_present(long expiresIn, double jd)
    {
        var token = new Token("token", "refresh", expiresIn);
        // 3,600 seconds are 1/24 of a day. The tolerance of 1e-9 day is less than a tenth of a
        // millisecond.
        Assert.Equal(jd, token.ExpireJD, 1e-9);
        app.Clock.Advance(expiresIn + 1);
        Assert.True(token.IsExpired);
    }

    AccountCenter NewCenter() => new("app", server.Address, "marovialite");

    /// <summary>
    /// Takes off the local redirect page and one layer of escaping, which leaves the address that a
    /// browser would visit.
    /// </summary>
    string Page() => HttpUtility.UrlDecode(account.AuthorizeURL["Redirect.html?".Length..]);

    /// <summary>
    /// Reads the state from the page of the moment, so it must be called while the centre is logged
    /// out and that page still carries one.
    /// </summary>
    string Callback(string fragment) => "marovialite://authorize#"
        + fragment.Replace("STATE", UriHelper.ParseQueryString(Page())["state"]).Replace("SERVER", server.Address);

    string LogIn()
    {
#pragma warning disable RS0030 // This is the user's browser, not the app: it must see the redirect to the app's own scheme.
        using var browser = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false });
        string callback = browser.Send(new(HttpMethod.Get, Page())).Headers.Location!.OriginalString;
#pragma warning restore RS0030
        // False keeps the view from following the app's own scheme. The token is taken during this
        // call, while the user arrives in later frames.
        Assert.False(account.IsURLAccepted(callback));
        app.StepUntil(() => account.CurrentUser is not null);
        return callback;
    }
}
