using System.Text.Json.Nodes;

namespace Tamu.Stub;

/// <summary>An account server with one user, who agrees to every log-in at once.</summary>
public sealed class AccountService : IStubService
{
    const string Callback = "marovialite://authorize";

    volatile string? token;

    public void AddTo(StubServer server)
    {
        server.Map("/dialog/authorize", LogIn);
        server.Map("/api/user", request => ForHolder(request.Header("Authorization")?.Replace("Bearer ", ""),
            StubResponse.Json(new JsonObject { ["name"] = "Ada Stargazer", ["username"] = "ada" })));
        server.Map("/me", request => ForHolder(request.Query["access_token"],
            Page("<h1>Ada Stargazer</h1><p><a href=\"/logout\">Log out</a></p>")));
        server.Map("/logout", LogOut);
    }

    static StubResponse Page(string html) => StubResponse.Text(html, "text/html; charset=utf-8");

    StubResponse ForHolder(string? offered, StubResponse answer) =>
        token is not null && offered == token ? answer : StubResponse.Empty(401);

    StubResponse LogIn(StubRequest request)
    {
        token = Guid.NewGuid().ToString("N");
        string state = Uri.EscapeDataString(request.Query["state"] ?? "");
        return StubResponse.Empty(302).WithHeader("Location",
            $"{Callback}#access_token={token}&refresh_token={Guid.NewGuid():N}&expires_in=3600&state={state}");
    }

    StubResponse LogOut(StubRequest request)
    {
        token = null;
        return Page("<p>You are logged out.</p>");
    }
}
