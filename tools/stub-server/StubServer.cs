using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tamu.Stub;

/// <summary>
/// A loopback HTTP server that stands in for the app's online services. It listens from construction to disposal.
/// </summary>
/// <remarks>Routes run on pool threads, the newest first. Entity tags, dates, ranges and HEAD work for all of them.</remarks>
public sealed class StubServer : IDisposable
{
    readonly TcpListener listener;
    readonly CancellationTokenSource stopping = new();
    readonly ConcurrentStack<Func<StubRequest, StubResponse?>> routes = [];
    readonly ConcurrentQueue<StubRequest> requests = [];

    /// <param name="port">0 takes any free one.</param>
    public StubServer(int port = 0)
    {
        Route(GraphQL.Answer);
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(AcceptClients);
    }

    /// <summary>Raised on a pool thread just before an answer goes out.</summary>
    public event Action<StubRequest, StubResponse>? Answering;

    /// <summary>The sample files that ship with this tool.</summary>
    public static string FixtureFolder => Path.Combine(AppContext.BaseDirectory, "Fixtures");

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public string Address { get; }

    public string ApiAddress => Address + GraphQLRoute.Path;

    /// <summary>The settings that point the app at this server.</summary>
    public Dictionary<string, string> Settings => new()
    {
        ["apiServer"] = ApiAddress,
        ["staticFileServer"] = Address,
        ["galleryServer"] = Address,
        ["galleryFileServer"] = Address + GalleryService.FilesPath,
        ["satellitesServer"] = Address,
        ["storageServer"] = Address,
    };

    public GraphQLRoute GraphQL { get; } = new();

#pragma warning disable RS0030 // A server dates its answers by its own clock, as the real one does.
    /// <summary>The server's own clock, which dates what it makes up. A test sets it to the app's.</summary>
    public Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;
#pragma warning restore RS0030

    /// <summary>Every request so far, oldest first.</summary>
    public IReadOnlyList<StubRequest> Requests => [.. requests];

    /// <summary>While set, spoils every answer; see <see cref="Faults"/>.</summary>
    public Fault? Fault { get; set; }

    /// <summary>While set, every request whose path starts with it is answered with a server error.</summary>
    public string? FailingPath { get; set; }

    public Uri Url(string path) => new(Address + path);

    /// <summary>Adds a route that answers null to requests that are not its own.</summary>
    public void Route(Func<StubRequest, StubResponse?> route) => routes.Push(route);

    public void Map(string path, Func<StubRequest, StubResponse> answer) =>
        Route(request => request.Path == path ? answer(request) : null);

    public void Map(string path, StubResponse response) => Map(path, _ => response);

    public void ServeFolder(string folder, string prefix = "/") => Route(new FolderRoute(prefix, folder).Answer);

    /// <summary>Serves the fixture folder and adds every <see cref="IStubService"/> of this tool.</summary>
    public StubServer WithAllServices()
    {
        ServeFolder(FixtureFolder);
        foreach (var type in typeof(StubServer).Assembly.GetTypes().Where(IsService).OrderBy(type => type.Name))
            ((IStubService)Activator.CreateInstance(type)!).AddTo(this);
        return this;
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    static bool IsService(Type type) => type.IsClass && type.IsAssignableTo(typeof(IStubService));

    // Ends, unobserved, with the exception that stopping the listener raises.
    async Task AcceptClients()
    {
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync(stopping.Token);
            _ = Task.Run(() => Serve(client));
        }
    }

    // A client that hangs up ends its own task and nothing else.
    async Task Serve(TcpClient client)
    {
        using (client)
        {
            var request = await StubRequest.Read(client.GetStream(), stopping.Token);
            requests.Enqueue(request);
            var response = FailingPath is { } failing && request.Path.StartsWith(failing, StringComparison.Ordinal)
                ? StubResponse.Empty(500)
                : Conditions.Apply(request, Answer(request));
            response = Fault?.Invoke(response) ?? response;
            Answering?.Invoke(request, response);
            await response.Write(client.GetStream(), request.Method == "HEAD", stopping.Token);
        }
    }

    StubResponse Answer(StubRequest request)
    {
        try
        {
            return routes.Select(route => route(request)).FirstOrDefault(answer => answer is not null) ?? StubResponse.Empty(404);
        }
        catch (Exception failure)
        {
            return StubResponse.Text(failure.ToString()) with { Status = 500 };
        }
    }
}
