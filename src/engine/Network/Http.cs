using System.Net;

namespace Tamu.Engine;

/// <summary>The app's one HTTP client: https to anywhere, plain http to this machine only. Safe on any thread.</summary>
/// <remarks>A host may provide its own <see cref="HttpMessageInvoker"/>, which must not follow redirects.</remarks>
public static class Http
{
    const int MaxRedirects = 8;

#pragma warning disable RS0030 // The one place that makes an HTTP client.
    static readonly Lazy<HttpMessageInvoker> system = new(() => new HttpMessageInvoker(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        ConnectTimeout = TimeSpan.FromSeconds(15),
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    }));
#pragma warning restore RS0030

    public static bool IsAllowed(Uri? address) =>
        address is { IsAbsoluteUri: true }
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    /// <summary>Answers as soon as the headers are in, following redirects; the caller reads and disposes the response.</summary>
    /// <exception cref="HttpRequestException">The address is not allowed, or there is no answer.</exception>
    public static async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        for (int redirects = 0; redirects <= MaxRedirects; redirects++)
        {
            if (!IsAllowed(request.RequestUri))
                throw new HttpRequestException("The address is neither https nor on this machine");
            var invoker = Host.Find<HttpMessageInvoker>() ?? system.Value;
            var response = await invoker.SendAsync(request, cancel).ConfigureAwait(false);
            if ((int)response.StatusCode is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } target)
                return response;
            request = Redirect(request, response.StatusCode, new Uri(request.RequestUri!, target));
            response.Dispose();
        }

        throw new HttpRequestException("Too many redirects");
    }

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
