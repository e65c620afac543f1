using Tamu.Metrics;
using System.Globalization;

namespace Tamu.Network;

/// <summary>Fetches a file when the server has something newer than the copy on disk. Callable from any thread.</summary>
/// <remarks>
/// The completion runs once, on the main thread, never inside the call. The old file stays until a whole new one replaces it.
/// A null address means offline, and ends as a loading error.
/// </remarks>
public static class DownloadFile
{
    const string TagExtension = ".etag";

    public static readonly BackgroundWorkQueue DownloadQueue = new();

    static DownloadFile() => Runtime.OnReset(DownloadQueue.Clear);

    public delegate void CompleteDelegate(DownloadStatus status);

    public enum DownloadStatus
    {
        Complete,
        NotModified,
        LoadingError,
        WriteError,
    }

    public struct Params
    {
        /// <summary>An existing file is taken as it is, without a request.</summary>
        public bool ExistCheck;

        public bool EtagCheck;

        public bool DateCheck;

        /// <summary>The media type that the answer must have, where "*" stands for anything; empty for any.</summary>
        public string? ContentType;

        public Dictionary<string, string>? Header;

        /// <summary>The most that the file may have, in bytes; 0 for <see cref="WebRequest.DefaultMaxBytes"/>.</summary>
        public long MaxBytes;
    }

    public static void Load(Uri? url, string path, Params parameters, CompleteDelegate? complete) =>
        Load(url, path, parameters, (status, _) => complete?.Invoke(status));

    /// <summary>As the other, and tells why a load failed, as far as a person is told.</summary>
    public static void Load(Uri? url, string path, Params parameters, Action<DownloadStatus, RequestFailure> complete)
    {
        if (parameters.ExistCheck && File.Exists(path))
        {
            Dispatcher.Add(() => complete(DownloadStatus.NotModified, RequestFailure.None));
            return;
        }

        long bound = parameters.MaxBytes > 0 ? parameters.MaxBytes : WebRequest.DefaultMaxBytes;
        Dispatcher.Add(new Download(url, path, HeadersFor(path, parameters), parameters.ContentType, bound).Run(complete));
    }

    public static void Load(Uri? url, string path, CompleteDelegate? complete) => Load(url, path, default, complete);

    /// <param name="maxBytes">The most that the file may have; 0 for <see cref="WebRequest.DefaultMaxBytes"/>.</param>
    public static void LoadWithCheck(Uri? url, string path, CompleteDelegate? complete, long maxBytes = 0) =>
        Load(url, path, new Params { ExistCheck = true, MaxBytes = maxBytes }, complete);

    /// <inheritdoc cref="LoadWithCheck"/>
    public static void LoadWithEtag(Uri? url, string path, CompleteDelegate? complete, long maxBytes = 0) =>
        Load(url, path, new Params { EtagCheck = true, MaxBytes = maxBytes }, complete);

    public static void LoadWithDate(Uri? url, string path, CompleteDelegate? complete,
        Dictionary<string, string>? extraHeaders = null) =>
        Load(url, path, new Params { DateCheck = true, Header = extraHeaders }, complete);

    public static BackgroundWork EnqueueLoad(Uri? url, string path, CompleteDelegate? complete) =>
        DownloadQueue.EnqueueWork(() => Load(url, path, complete));

    public static BackgroundWork EnqueueLoadWithEtag(Uri? url, string path, CompleteDelegate? complete) =>
        DownloadQueue.EnqueueWork(() => LoadWithEtag(url, path, complete));

    /// <inheritdoc cref="LoadWithCheck"/>
    public static BackgroundWork EnqueueLoadWithCheck(Uri? url, string path, CompleteDelegate? complete, long maxBytes = 0) =>
        DownloadQueue.EnqueueWork(() => LoadWithCheck(url, path, complete, maxBytes));

    public static BackgroundWork EnqueueLoadWithDate(Uri? url, string path, CompleteDelegate? complete) =>
        DownloadQueue.EnqueueWork(() => LoadWithDate(url, path, complete));

    /// <summary>The entity tag kept beside a file; null when the file is missing or the text there is no tag.</summary>
    public static string? LoadEtagFromFile(string path) => File.Exists(path)
        && Utils.ReadAllTextSafe(path + TagExtension, OutsideBytes.Record) is (['"', ..] or ['W', '/', '"', ..]) and var tag ? tag : null;

    public static void SaveEtagToFile(string path, string? etag)
    {
        if (!string.IsNullOrEmpty(etag) && Utils.WriteAllTextSafe(path + TagExtension, etag))
            Utils.SetNoBackupFlag(path + TagExtension);
    }

    /// <summary>Counts a failed request. Being offline by choice is no failure worth counting.</summary>
    internal static void CountFailure(WebRequest request)
    {
        if (WebAddress.Parse(request.Url) is { } url)
        {
            Analytics.LogEvent("RequestError", url.Authority, request.StatusCode.ToString(CultureInfo.InvariantCulture),
                useScreenAsParameter: false);
        }
    }

    internal static void ReplaceEtag(string path, string? etag)
    {
        Utils.DeleteFileSafe(path + TagExtension);
        SaveEtagToFile(path, etag);
    }

    static Dictionary<string, string> HeadersFor(string path, Params parameters)
    {
        var headers = new Dictionary<string, string>(parameters.Header ?? []) { ["Accept-Encoding"] = "gzip, identity" };
        if (parameters.DateCheck)
            headers["If-Modified-Since"] = File.GetLastWriteTimeUtc(path).ToString("R");
        if (parameters.EtagCheck && LoadEtagFromFile(path) is { } tag)
            headers["If-None-Match"] = tag;
        return headers;
    }
}
