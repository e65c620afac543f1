using System.Net;
using System.Net.Http.Headers;
using Tamu.Metrics;

namespace Tamu.Service.Store;

/// <summary>A file on the storage server and its local copy, which grows in place until it has the remote length.</summary>
/// <remarks>
/// Main thread only, callbacks included. The body is written on pool threads, under a lock that a stop takes too.
/// Disposing it stops the attempt that runs.
/// </remarks>
public class RemoteFile(string remoteFile, string localFile) : IDisposable
{
    const int BufferSize = 1_024_000;

    const double HeaderTimeout = 100, RequestTimeout = 30, StreamTimeout = 6;

    /// <summary>
    /// The storage server's host may have this many connections open at once, where other hosts have
    /// <see cref="Http.DefaultConnectionsPerHost"/>: a pack's files come from it side by side.
    /// </summary>
    const int StorageConnections = 20;

    /// <summary>
    /// The longest an attempt reads, in seconds, however steadily the bytes come: a pack of some hundred megabytes takes
    /// a quarter of an hour at a few megabits a second, and what has come is kept for the next attempt.
    /// </summary>
    const double AttemptDeadline = 30 * 60;

    readonly Lock writing = new();

    /// <summary>Null while no attempt runs.</summary>
    CancellationTokenSource? attempt;

    ProgressDelegate? progressDelegate;
    CompleteDelegate? completeDelegate;
    HttpStatusCode statusCode;
    long remoteFileSize, totalLength;

    public delegate void ProgressDelegate(long loadedBytesCount, string datapath);

    public delegate void CompleteDelegate(LoadStatus status, string datapath);

    public enum LoadStatus
    {
        Complete,
        Interrupted,
    }

    /// <summary>The packs that want the file.</summary>
    public List<string> loaderIDs { get; } = [];

    /// <summary>The bytes in the local file, those of earlier attempts included.</summary>
    public long CurrentFileSize => Interlocked.Read(ref totalLength);

    /// <summary>Whether the server has told the file's length.</summary>
    public bool StatusCodeOK => statusCode == HttpStatusCode.OK;

    /// <summary>Without a server no request goes out, and its lack of an answer is no error.</summary>
    bool HasServer => WebAddress.Parse(remoteFile) is not null;

    public void RegisterDelegates(ProgressDelegate? progress, CompleteDelegate? complete)
    {
        progressDelegate += progress;
        completeDelegate += complete;
    }

    /// <summary>
    /// One attempt at the missing bytes; does nothing while another runs. An unanswered HEAD calls nobody back.
    /// </summary>
    public IEnumerator<Wait> Download()
    {
        if (attempt is not null)
            yield break;
        var cancel = (attempt = new CancellationTokenSource()).Token;

        if (!StatusCodeOK)
            yield return Wait.For(RequestInfo(cancel));
        if (cancel.IsCancellationRequested)
            yield break;
        if (!StatusCodeOK)
        {
            EndAttempt();
            yield break;
        }

        if (PrepareLocalFile() && totalLength < remoteFileSize)
            yield return Wait.For(RequestRest(cancel));
        if (!cancel.IsCancellationRequested)
            ReadingFinished();
    }

    /// <summary>Asks the server for the file's length.</summary>
    public IEnumerator<Wait> RequestInfo(CancellationToken cancel = default)
    {
        if (WebAddress.Parse(remoteFile) is { } address)
            Http.RaiseConnectionLimit(address.IdnHost, StorageConnections);
        var sending = Send(HttpMethod.Head, null, cancel);
        yield return Within(HeaderTimeout, sending);
        using var answer = AnswerOf(sending, "Header Async response is null!", cancel);
        if (cancel.IsCancellationRequested)
            yield break;

        long? length = answer?.Content.Headers.ContentLength;
        statusCode = answer?.StatusCode ?? HttpStatusCode.BadRequest;
        if (StatusCodeOK && length is null)
            statusCode = HttpStatusCode.BadRequest;
        if (StatusCodeOK && length > OutsideBytes.ContentPack)
        {
            Log.Warning($"{remoteFile}: the file is larger than {OutsideBytes.ContentPack} bytes, and is not fetched");
            statusCode = HttpStatusCode.RequestEntityTooLarge;
        }
        remoteFileSize = StatusCodeOK ? length.GetValueOrDefault() : 0;
        Analytics.LogEvent("RemoteFileHeader", remoteFile, statusCode.ToString());
    }

    public void StopLoading() => ReadingFinished();

    /// <summary>Ends the attempt, if one runs, and reports what the local file holds.</summary>
    public void ReadingFinished()
    {
        EndAttempt();
        long length = totalLength = LocalLength(localFile);
        bool isWhole = StatusCodeOK && length == remoteFileSize && File.Exists(localFile);
        progressDelegate?.Invoke(length, localFile);
        completeDelegate?.Invoke(isWhole ? LoadStatus.Complete : LoadStatus.Interrupted, localFile);
    }

    internal static long LocalLength(string path) => new FileInfo(path) is { Exists: true } file ? file.Length : 0;

    static Wait Within(double seconds, Task task)
    {
        Rest.WakeWhenDone(task);
        double deadline = Time.Realtime + seconds;
        return Wait.Until(() => task.IsCompleted || Time.Realtime >= deadline);
    }

    /// <param name="noAnswer">Logged when a request that went out had no answer in its time, unless it was stopped.</param>
    HttpResponseMessage? AnswerOf(Task<HttpResponseMessage?> sending, string noAnswer, CancellationToken cancel)
    {
        var answer = sending.IsCompletedSuccessfully ? sending.Result : null;
        if (answer is null && HasServer && !cancel.IsCancellationRequested)
            Log.Error(noAnswer);
        return answer;
    }

    public void Dispose()
    {
        EndAttempt();
        GC.SuppressFinalize(this);
    }

    void EndAttempt()
    {
        lock (writing)
            attempt?.Cancel();
        attempt?.Dispose();
        attempt = null;
    }

    /// <summary>Null when there is no server, or no answer from it.</summary>
    async Task<HttpResponseMessage?> Send(HttpMethod method, RangeHeaderValue? range, CancellationToken cancel)
    {
        if (WebAddress.Parse(remoteFile) is not { } url)
            return null;
        try
        {
            using var request = new HttpRequestMessage(method, url) { Headers = { Range = range } };
            return await Http.SendAsync(request, cancel).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            return null;
        }
    }

    /// <summary>Leaves a file that can be the beginning of the remote one; false when that cannot be done.</summary>
    bool PrepareLocalFile()
    {
        bool startsOver = !File.Exists(localFile) || LocalLength(localFile) > remoteFileSize;
        if (startsOver && !Utils.WriteAllBytesSafe(localFile, []))
            return false;
        totalLength = LocalLength(localFile);
        return true;
    }

    IEnumerator<Wait> RequestRest(CancellationToken cancel)
    {
        long start = totalLength;
        var sending = Send(HttpMethod.Get, new RangeHeaderValue(start, remoteFileSize - 1), cancel);
        yield return Within(RequestTimeout, sending);
        using var answer = AnswerOf(sending, "Async response is null!", cancel);
        if (cancel.IsCancellationRequested)
            yield break;

        Analytics.LogEvent("RemoteFile", remoteFile, (answer?.StatusCode ?? HttpStatusCode.BadRequest).ToString());
        if (answer is not { StatusCode: HttpStatusCode.PartialContent })
            yield break;

        // Bytes from another place, or of another file, would spoil what is here already.
        var range = answer.Content.Headers.ContentRange;
        if (range is not null && (range.From != start || (range.Length ?? remoteFileSize) != remoteFileSize))
            statusCode = default;
        else
            yield return Wait.For(Watch(Task.Run(() => ReadBody(answer.Content, cancel), cancel), cancel));
    }

    /// <summary>
    /// Reports the progress once a frame, until the body ends, stalls or passes the deadline. A read that failed ends
    /// nothing by itself: the bytes stop, and the stall ends the attempt.
    /// </summary>
    /// <param name="reading">True when the body was read to its end or to the file's length.</param>
    IEnumerator<Wait> Watch(Task<bool> reading, CancellationToken cancel)
    {
        Rest.WakeWhenDone(reading);
        double startedAt = Time.Realtime;
        var (seen, seenAt) = (CurrentFileSize, startedAt);
        while (reading is not { IsCompletedSuccessfully: true, Result: true } && !cancel.IsCancellationRequested)
        {
            if (CurrentFileSize != seen)
                (seen, seenAt) = (CurrentFileSize, Time.Realtime);
            progressDelegate?.Invoke(seen, localFile);
            if (Time.Realtime - seenAt >= StreamTimeout)
            {
                Analytics.LogEvent("RemoteFile", remoteFile, "StreamTimeout");
                yield break;
            }
            if (Time.Realtime - startedAt >= AttemptDeadline)
            {
                Log.Warning($"{remoteFile}: the attempt had not ended after {AttemptDeadline:0} s, and goes on next time");
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    /// <returns>False when a read failed.</returns>
    async Task<bool> ReadBody(HttpContent content, CancellationToken cancel)
    {
        try
        {
            var info = new MyAsyncInfo(new byte[BufferSize], await content.ReadAsStreamAsync(cancel));
#pragma warning disable RS0030 // A resumed download adds what arrives to the file it has begun, so it cannot be written whole.
            using var output = File.OpenHandle(localFile, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
#pragma warning restore RS0030
            while (CurrentFileSize < remoteFileSize
                && await info.Read(remoteFileSize - CurrentFileSize, cancel) is { IsEmpty: false } bytes)
            {
                lock (writing)
                {
                    cancel.ThrowIfCancellationRequested();
                    RandomAccess.Write(output, bytes.Span, totalLength);
                    Interlocked.Add(ref totalLength, bytes.Length);
                }
            }
            return true;
        }
        catch (Exception failure) when (!cancel.IsCancellationRequested)
        {
            Log.Error("RemoteFile.ReadAsyncCallback.Error: " + failure.Message);
            return false;
        }
    }
}
