using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;
using Tamu.Metrics;

namespace Tamu.Service.Core.GraphQL;

/// <summary>The stored answer to one query with one set of variables: a body and its entity tag, in two files.</summary>
public sealed class QueryCache(QueryRequest request, JsonNode? variables)
{
    [ProcessWide("a memo of the hashes of constant texts")]
    static readonly ConcurrentDictionary<string, string> Hashes = [];
    static readonly string[] BansOnStoring = ["max-age=0", "no-cache", "no-store"];

    readonly string bodyPath = Path.Combine(Paths.TemporaryCachePath, "RequestsCache",
        Hash(request.Scheme) + (variables is null ? "" : "." + Hash(Json.Write(variables))));

    string TagPath => bodyPath + ".etag";

    /// <summary>What names the query to a server that may already know its text.</summary>
    public static JsonObject Extensions(QueryRequest request) => new()
    {
        ["persistedQuery"] = new JsonObject { ["version"] = 1, ["sha256Hash"] = Hash(request.Scheme) },
    };

    /// <summary>Null without a stored answer, and for one larger than an answer may be, which is not read.</summary>
    public string? LoadResponse() => Utils.ReadAllTextSafe(bodyPath, OutsideBytes.Answer);

    /// <summary>Null without a stored answer. A damaged one is dropped, or the server would confirm it for ever.</summary>
    public string? LoadEtag()
    {
        if (Utils.ReadAllTextSafe(TagPath, OutsideBytes.Record) is not { Length: > 0 } tag || !File.Exists(bodyPath))
            return null;
        if (LoadResponse() is { } body && Json.TryParse(body) is not null)
            return tag;

        Log.Error($"QueryCache: the stored answer to {request.QueryName} is damaged or too large and is dropped");
        Utils.DeleteFileSafe(TagPath);
        Utils.DeleteFileSafe(bodyPath);
        return null;
    }

    /// <summary>Stores an answer if it is JSON and its headers allow it.</summary>
    public void SaveResponse(string body, string? etag, string? cacheControl)
    {
        if (string.IsNullOrEmpty(etag) || string.IsNullOrEmpty(cacheControl) || BansOnStoring.Any(cacheControl.Contains)
            || !Json.IsWellFormed(body))
            return;

        if (etag.StartsWith("\0\0", StringComparison.Ordinal))
            ReportBadTag(etag);
        if (Utils.DeleteFileSafe(TagPath) && Utils.WriteAllTextSafe(bodyPath, body))
            Utils.WriteAllTextSafe(TagPath, etag);
    }

    static string Hash(string text) => Hashes.GetOrAdd(text, StringExtensions.Sha256Hash);

    static void ReportBadTag(string etag)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(etag);
        CrashlyticsHelper.Log("QueryCache.SaveResponse: bad etag: " +
            $"valueBytes({bytes.Length}):{BitConverter.ToString(bytes)} value({etag.Length}):{etag}");
        CrashlyticsHelper.LogException(new InvalidOperationException("The entity tag begins with NUL characters"));
    }
}
