using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tamu.Engine;

/// <summary>The app's one HTTP client: https to anywhere, plain http to this machine only. Safe on any thread.</summary>
/// <remarks>
/// A host may provide its own <see cref="HttpMessageInvoker"/>, which must not follow redirects. The client's own gathers
/// small writes into whole packets (Nagle's algorithm), lets a server refuse a body before it is sent (Expect:
/// 100-continue), and keeps at most <see cref="DefaultConnectionsPerHost"/> connections to a host unless that host's
/// limit is raised.
/// </remarks>
public static class Http
{
    public const int DefaultConnectionsPerHost = 4;

    const int MaxRedirects = 8;

    /// <summary>One client for each limit of connections a host, so that a host's raised limit leaves the others' alone.</summary>
    [ProcessWide("connection pools, one for each limit, shared by every run")]
    static readonly ConcurrentDictionary<int, Lazy<HttpMessageInvoker>> clients = new();
    static readonly ConcurrentDictionary<string, int> hostLimits = new(StringComparer.OrdinalIgnoreCase);

    static Http() => Runtime.OnReset(hostLimits.Clear);

    /// <summary>Lets the app keep more connections to one host at a time; a lower limit than the present one is ignored.</summary>
    public static void RaiseConnectionLimit(string host, int connections) =>
        hostLimits.AddOrUpdate(host, connections, (_, limit) => Math.Max(limit, connections));

    /// <summary>The most connections the app keeps to that host at a time.</summary>
    public static int ConnectionLimit(string host) => hostLimits.GetValueOrDefault(host, DefaultConnectionsPerHost);

#pragma warning disable RS0030 // The one place that makes an HTTP client.
    static HttpMessageInvoker Client(int connections) => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        ConnectTimeout = TimeSpan.FromSeconds(15),
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        MaxConnectionsPerServer = connections,
        ConnectCallback = ConnectAsync,
    });
#pragma warning restore RS0030

    /// <summary>As the client connects by itself, but with Nagle's algorithm left on, which it would switch off.</summary>
    static async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = false };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, cancel).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    public static bool IsAllowed(Uri? address) =>
        address is { IsAbsoluteUri: true }
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    /// <summary>Answers as soon as the headers are in, following redirects; the caller reads and disposes the response.</summary>
    /// <remarks>
    /// A redirect never leads from https to plain http, nor from another computer to this one: a server elsewhere must
    /// not reach, through the app, the services that listen on this machine alone.
    /// </remarks>
    /// <exception cref="HttpRequestException">The address is not allowed, or there is no answer.</exception>
    public static async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        bool hasLeftThisMachine = false;
        for (int redirects = 0; redirects <= MaxRedirects; redirects++)
        {
            if (!IsAllowed(request.RequestUri))
                throw new HttpRequestException("The address is neither https nor on this machine");
            hasLeftThisMachine |= !request.RequestUri!.IsLoopback;
            if (request.Content is not null)
                request.Headers.ExpectContinue = true;
            var invoker = Host.Find<HttpMessageInvoker>()
                ?? clients.GetOrAdd(ConnectionLimit(request.RequestUri!.IdnHost), limit => new(() => Client(limit))).Value;
            var response = await invoker.SendAsync(request, cancel).ConfigureAwait(false);
            if ((int)response.StatusCode is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } target)
                return response;
            var next = new Uri(request.RequestUri!, target);
            if (RefusedRedirect(request.RequestUri!, next, hasLeftThisMachine) is { } refusal)
            {
                response.Dispose();
                string sentence = $"{request.RequestUri!.GetLeftPart(UriPartial.Authority)} redirects {refusal}, which is refused";
                Log.Warning(sentence);
                throw new HttpRequestException(sentence);
            }
            request = Redirect(request, response.StatusCode, next);
            response.Dispose();
        }

        throw new HttpRequestException("Too many redirects");
    }

    /// <summary>Why a redirect from one address to another is not followed; null when it may be.</summary>
    static string? RefusedRedirect(Uri from, Uri to, bool hasLeftThisMachine) =>
        from.Scheme == Uri.UriSchemeHttps && to.Scheme != Uri.UriSchemeHttps ? "from https to plain http"
        : hasLeftThisMachine && to.IsLoopback ? "from another computer to this one"
        : null;

    static HttpRequestMessage Redirect(HttpRequestMessage request, HttpStatusCode status, Uri target)
    {
        bool keepsMethod = (int)status is 307 or 308 || request.Method == HttpMethod.Head;
        var next = new HttpRequestMessage(keepsMethod ? request.Method : HttpMethod.Get, target)
        {
            Content = keepsMethod ? request.Content : null,
        };
        foreach (var (name, values) in request.Headers.NonValidated)
            next.Headers.TryAddWithoutValidation(name, values);
        if (target.GetLeftPart(UriPartial.Authority) != request.RequestUri!.GetLeftPart(UriPartial.Authority))
            next.Headers.Remove("Authorization");
        return next;
    }
}
