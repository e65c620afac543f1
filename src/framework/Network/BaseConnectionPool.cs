using System.Globalization;
using System.Text;
using HttpStatusCode = System.Net.HttpStatusCode;

namespace Tamu.Network;

/// <summary>One request as a routine for the caller to start: a POST when it has a body, else a GET.</summary>
public static class BaseConnectionPool
{

    /// <param name="dictionary">For a failure, its text under "error".</param>
    public delegate void CompleteDelegate(RequestStatus status, Dictionary<string, object?>? dictionary);

    /// <summary>Digests the body, and itself reports that it is parsed or has failed.</summary>
    public delegate void ParseDelegate(string message, CompleteDelegate complete);

    public enum RequestStatus
    {
        Sended,
        Failed,
        Received,
        Parsed,
    }

    public static IEnumerator<Wait> SendRequest(string serverURL, string? message, CompleteDelegate complete, ParseDelegate parse)
    {
        var headers = new Dictionary<string, string>
        {
            ["Accept"] = "*/*",
            ["Content-Type"] = "application/octet-stream",
            ["Pragma"] = "no-cache",
        };
        return SendRequest(serverURL, headers, message, complete, parse);
    }

    public static IEnumerator<Wait> SendRequest(string serverURL, Dictionary<string, string> headers, string? message,
        CompleteDelegate complete, ParseDelegate parse)
    {
        byte[]? data = string.IsNullOrEmpty(message) ? null : Encoding.UTF8.GetBytes(message);
        if (data is not null)
            headers["Content-Length"] = data.Length.ToString(CultureInfo.InvariantCulture);
        return SendRequest(serverURL, headers, data, complete, parse);
    }

    public static IEnumerator<Wait> SendRequest(string serverURL, Dictionary<string, string> headers, byte[]? data,
        CompleteDelegate complete, ParseDelegate parse)
    {
        complete(RequestStatus.Sended, null);
        using var request = new WebRequest(serverURL) { Body = data, MaxBytes = OutsideBytes.Document };
        foreach (var (name, value) in headers)
            request.Headers[name] = value;

        // A type would bring a "Content-Length" with it.
        if (data is null)
            request.Headers.Remove("Content-Type");
        yield return request.Send();

        if (request.Error is null)
        {
            complete(RequestStatus.Received, null);
            parse(request.Text, complete);
            yield break;
        }

        // Callers tell an expired log-in from other failures by the status code at the start of the text.
        string error = request.IsHttpError ? $"{request.StatusCode} {(HttpStatusCode)request.StatusCode}" : request.Error;
        Log.Info("SendRequest error: " + error);
        complete(RequestStatus.Failed, new() { ["error"] = error });
    }
}
