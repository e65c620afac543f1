namespace Tamu;

/// <summary>Addresses that the app may fetch: https, or plain http on this machine. Null stands for offline.</summary>
public static class WebAddress
{
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var url) && Http.IsAllowed(url) ? url : null;

    /// <summary>A path, which may carry a query, under a server's base address; null when the server is not set.</summary>
    public static Uri? Join(string? server, string path) =>
        Parse(server) is null ? null : Parse($"{server!.TrimEnd('/')}/{path.TrimStart('/')}");
}
