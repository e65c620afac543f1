namespace Tamu.Engine;

/// <summary>One fetch of an http, https or file address, on other threads. Read its results once it is done.</summary>
/// <remarks>An empty or unusable address fails like any other, without opening a socket.</remarks>
/// <example><c>var request = new WebRequest(url); yield return request.Send();</c></example>
public sealed class WebRequest(string url) : IDisposable
{
    /// <summary>The bound of a request whose caller names none.</summary>
    public const long DefaultMaxBytes = OutsideBytes.Default;

    readonly CancellationTokenSource cancel = new();
    Task? work;
    volatile bool aborted;

    public string Url { get; } = url;

    /// <summary>By default POST with a body and GET without.</summary>
    public HttpMethod? Method { get; init; }

    public byte[]? Body { get; init; }

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>When set, the body of a successful answer goes to this file instead of <see cref="Bytes"/>.</summary>
    public string? DownloadPath { get; init; }

    /// <summary>Off unless asked for, since most addresses come from outside.</summary>
    public bool AllowLocalFiles { get; init; }

    /// <summary>The most that is read of an answer's body; a longer one fails, and is not read further.</summary>
    public long MaxBytes { get; init; } = DefaultMaxBytes;

    /// <summary>
    /// The whole exchange of a request whose caller names none: a document, page or picture of a few megabytes, which the
    /// app shows as soon as it has come, takes well under a minute on a slow connection of a megabit a second.
    /// </summary>
    public static readonly TimeSpan DefaultDeadline = TimeSpan.FromMinutes(1);

    /// <summary>How long the other side may be silent, before its answer or within it.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// How long the whole exchange may take, however steadily the other side keeps sending: an answer that trickles in
    /// byte by byte never falls silent for long, yet never ends.
    /// </summary>
    /// <remarks>Judged by <see cref="Host.Timers"/>, so that a test can move it on.</remarks>
    public TimeSpan Deadline { get; init; } = DefaultDeadline;

    /// <summary>Starts the request if need be. It never faults: failures are told by <see cref="Error"/>.</summary>
    public Task Completion => work ?? Begin();

    public bool IsDone => work is { IsCompleted: true };

    /// <summary>0 without an answer.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Null on success, which is any whole answer with a status below 400.</summary>
    public string? Error { get; private set; }

    /// <summary>No whole answer arrived.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>The answer was longer than <see cref="MaxBytes"/>, which the log has said already.</summary>
    public bool IsTooLarge { get; private set; }

    /// <summary>The answer had not ended by the <see cref="Deadline"/>, which the log has said already.</summary>
    public bool IsTooSlow { get; private set; }

    public bool IsHttpError => StatusCode >= 400;

    /// <summary>The answer could not be written to <see cref="DownloadPath"/>, since the disk is full.</summary>
    public bool IsDiskFull { get; private set; }

    public RequestFailure Failure => Error is null ? RequestFailure.None
        : IsDiskFull ? RequestFailure.DiskFull
        : IsTooLarge ? RequestFailure.TooLarge
        : IsTooSlow ? RequestFailure.TooSlow
        : IsHttpError ? RequestFailure.ServerError
        : RequestFailure.NoAnswer;

    /// <summary>The address that answered, after redirects.</summary>
    public Uri? FinalAddress { get; private set; }

    public Dictionary<string, string> ResponseHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[] Bytes { get; private set; } = [];

    public string Text => TextAsset.Decode(Bytes);

    /// <summary>Starts the request; a routine yields the result to wait for it.</summary>
    public Wait Send() => Wait.For(Completion);

    public void Abort()
    {
        aborted = true;
        cancel.Cancel();
    }

    public void Dispose() => Abort();

    Task Begin()
    {
        work = Task.Run(RunAsync);
        Rest.WakeWhenDone(work);
        return work;
    }

    async Task RunAsync()
    {
        using var overall = new CancellationTokenSource(Deadline, Host.Timers);
        using var giveUp = overall.Token.Register(cancel.Cancel);
        try
        {
            cancel.CancelAfter(Timeout);
            if (!Uri.TryCreate(Url, UriKind.Absolute, out var address))
                throw new HttpRequestException("There is no server address");
            await (address is { IsFile: true, IsUnc: false } && AllowLocalFiles ? ReadFileAsync(address) : FetchAsync(address));
        }
        catch (TooLargeException tooLarge)
        {
            (IsNetworkError, IsTooLarge) = (true, true);
            Error = tooLarge.Message;
            Log.Warning(tooLarge.Message);
        }
        catch (OperationCanceledException) when (!aborted && overall.IsCancellationRequested)
        {
            (IsNetworkError, IsTooSlow) = (true, true);
            Error = $"{ShortAddress(Url)}: the answer had not ended after {Deadline.TotalSeconds:0} s, and was given up";
            Log.Warning(Error);
        }
        catch (IOException full) when (DiskSpace.IsFull(full))
        {
            IsDiskFull = true;
            Error = $"{ShortAddress(Url)}: the answer could not be kept, since the disk is full: {full.Message}";
            Log.Warning(Error);
        }
        catch (Exception exception)
        {
            IsNetworkError = true;
            Error = exception is not OperationCanceledException ? exception.Message
                : aborted ? "Request aborted"
                : "Request timeout";
        }
        finally
        {
            cancel.CancelAfter(System.Threading.Timeout.Infinite);
        }
    }

    /// <summary>An address without its query, which may hold keys.</summary>
    static string ShortAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) ? address.GetLeftPart(UriPartial.Path) : url;

    async Task ReadFileAsync(Uri address)
    {
        // Callers put the scheme before a path without escaping it, and a folder's name may hold "#", "?" or "%".
        string asWritten = Url.Split("://", 2)[^1];
        await using var file = RegularFile.OpenRead(File.Exists(asWritten) ? asWritten : address.LocalPath);
        FinalAddress = address;
        StatusCode = 200;
        await ReceiveAsync(file, file.Length);
    }

    async Task FetchAsync(Uri address)
    {
        using var response = await Http.SendAsync(Compose(address), cancel.Token);
        FinalAddress = response.RequestMessage?.RequestUri ?? address;
        StatusCode = (int)response.StatusCode;
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            ResponseHeaders[name] = values.ToString();
        await ReceiveAsync(await response.Content.ReadAsStreamAsync(cancel.Token), response.Content.Headers.ContentLength);
        if (IsHttpError)
            Error = $"HTTP/{response.Version} {StatusCode} {response.ReasonPhrase}";
    }

    HttpRequestMessage Compose(Uri address)
    {
        var request = new HttpRequestMessage(Method ?? (Body is null ? HttpMethod.Get : HttpMethod.Post), address);
        if (Body is not null)
            request.Content = new ByteArrayContent(Body);
        foreach (var (name, value) in Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new HttpRequestException($"The header {name} holds a line break");

            // The client sends a header such as "Content-Type" only with content, if need be an empty one.
            if (!request.Headers.TryAddWithoutValidation(name, value))
                (request.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    /// <param name="announced">The length that the other side gives, if any; it may lie.</param>
    async Task ReceiveAsync(Stream body, long? announced)
    {
        if (announced > MaxBytes)
            throw new TooLargeException(this);
        if (DownloadPath is not null && StatusCode < 300)
        {
            await AtomicFile.WriteAsync(DownloadPath, target => CopyAsync(body, target));
            return;
        }

        await using var memory = new MemoryStream();
        await CopyAsync(body, memory);
        Bytes = memory.ToArray();
    }

    async Task CopyAsync(Stream body, Stream target)
    {
        byte[] buffer = new byte[1 << 16];
        long total = 0;
        int count;
        while ((count = await body.ReadAsync(buffer, cancel.Token)) > 0)
        {
            cancel.CancelAfter(Timeout);
            if ((total += count) > MaxBytes)
                throw new TooLargeException(this);
            target.Write(buffer, 0, count);
        }
    }

    /// <summary>An answer beyond the request's bound. Its message names the address, without its query, and the bound.</summary>
    sealed class TooLargeException(WebRequest request) : IOException(
        $"{ShortAddress(request.Url)}: the answer is larger than {request.MaxBytes} bytes, and was not read further");
}
