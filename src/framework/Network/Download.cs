using System.Text.RegularExpressions;
using Tamu.Metrics;
using static Tamu.Network.DownloadFile;

namespace Tamu.Network;

/// <summary>One transfer: into a temporary file, and from there into its place.</summary>
/// <param name="maxBytes">The most that the file may have; a longer answer fails, and is not read further.</param>
sealed class Download(Uri? url, string path, Dictionary<string, string> headers, string? contentType, long maxBytes)
{
    const int NotModifiedCode = 304;

    /// <summary>
    /// How long a transfer ended early, by its owner or the engine's stop, waits for the store under way: a local move or
    /// unpacking, which takes moments, and which would fail if its file were taken away.
    /// </summary>
    static readonly TimeSpan StoreWait = TimeSpan.FromSeconds(1);

    readonly string temporary = Leftovers.DraftPath(Path.Combine(Paths.TemporaryCachePath, "download"));

    /// <summary>Why the load failed, as far as a person is told.</summary>
    RequestFailure failure;

    public IEnumerator<Wait> Run(Action<DownloadStatus, RequestFailure> complete)
    {
        // Without an address the app is offline: the answer is a failed load, and no file is touched.
        if (url is not { IsAbsoluteUri: true })
        {
            Dispatcher.Add(() => complete(DownloadStatus.LoadingError, RequestFailure.NoAnswer));
            yield break;
        }

        var status = DownloadStatus.WriteError;
        Task<DownloadStatus>? storing = null;
        using var request = new WebRequest(url.AbsoluteUri) { DownloadPath = temporary, MaxBytes = maxBytes };
        try
        {
            if (CreateTemporaryFile())
            {
                SetHeaders(request);
                yield return request.Send();

                // Unpacking and a move between volumes take as long as the file is large.
                storing = Judge(request) is { } verdict ? Task.FromResult(verdict) : Task.Run(() => Store(request));
                yield return Wait.For(storing);
                status = storing.Result;
            }
        }
        finally
        {
            storing?.Wait(StoreWait);
            Utils.DeleteFileSafe(temporary);
        }

        var why = status == DownloadStatus.LoadingError || failure == RequestFailure.DiskFull ? failure : RequestFailure.None;
        Dispatcher.Add(() => complete(status, why));
    }

    bool CreateTemporaryFile()
    {
        try
        {
            Directory.CreateDirectory(Paths.TemporaryCachePath);
            AtomicFile.Write(temporary, []);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            WritableFolders.ReportFailure(temporary, "DownloadFile.LoadRoutine: " + failure.Message);
            if (DiskSpace.IsFull(failure))
                this.failure = RequestFailure.DiskFull;
            return false;
        }
    }

    void SetHeaders(WebRequest request)
    {
        foreach (var (key, value) in headers.Where(header => header.Key.Length > 0))
        {
            if (!request.TrySetHeader(key, value, out var failure))
            {
                CrashlyticsHelper.Log($"DownloadHeader: key: {key}, value: {Headers.Withheld}, url: {url}");
                CrashlyticsHelper.LogException(failure);
            }
        }
    }

    /// <summary>Null when the answer brought a body worth keeping.</summary>
    DownloadStatus? Judge(WebRequest request)
    {
        if (request.StatusCode == NotModifiedCode)
            return DownloadStatus.NotModified;

        if (request.Error is not null || request.StatusCode >= 300)
        {
            CountFailure(request);
            failure = request.Failure is RequestFailure.None ? RequestFailure.ServerError : request.Failure;
            return DownloadStatus.LoadingError;
        }

        failure = RequestFailure.ServerError;
        return HasExpectedType(request.ResponseHeaders.GetValueOrDefault("Content-Type")) ? null : DownloadStatus.LoadingError;
    }

    bool HasExpectedType(string? received)
    {
        if (string.IsNullOrEmpty(contentType))
            return true;

        // The type may come from a server, and one such as "image/svg+xml" is no pattern.
        string pattern = $"^{Regex.Escape(contentType).Replace(@"\*", ".*")}$";
        if (received is not null && Regex.IsMatch(received, pattern, RegexOptions.NonBacktracking))
            return true;

        Log.Info($"DownloadFile.CheckParams: {pattern} {received}");
        return false;
    }

    DownloadStatus Store(WebRequest request)
    {
        try
        {
            // What is unpacked is held to the bound of the answer itself.
            if (request.ResponseHeaders.GetValueOrDefault("Content-Encoding") is "gzip" or "x-gzip")
                Zip.UnzipFile(temporary, path, maxBytes);
            else
                AtomicFile.Move(temporary, path);

            ReplaceEtag(path, request.ResponseHeaders.GetValueOrDefault("Etag"));
            return DownloadStatus.Complete;
        }
        catch (ArchiveTooLargeException)
        {
            Log.Warning($"{url!.GetLeftPart(UriPartial.Path)}: the answer is too large: unpacked, it is larger than the {maxBytes} bytes allowed, and was not read further");
            failure = RequestFailure.TooLarge;
            return DownloadStatus.LoadingError;
        }
        catch (Exception failure)
        {
            Log.Error($"DownloadFile: {path} could not be stored: {failure.Message}");
            if (DiskSpace.IsFull(failure))
                this.failure = RequestFailure.DiskFull;
            return failure is InvalidDataException ? DownloadStatus.LoadingError : DownloadStatus.WriteError;
        }
    }
}
