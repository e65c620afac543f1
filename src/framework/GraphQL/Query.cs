/*
 * Sends a GraphQL operation over the network and hands its outcome to a callback. Post picks the
 * route: an empty address ends in an error, a mutation or a forced request goes as a POST of the
 * text, and the rest go as a GET by hash, which falls back to the POST when the server does not
 * know the hash. Both routes run through Send, a coroutine on the Dispatcher, and end in
 * WebClientCompletion. One QueryCache serves a whole Post, giving the entity tag to send and the
 * stored answer to recall.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tamu.Metrics;
using Tamu.Network;

namespace Tamu.Service.Core.GraphQL;

/// <summary>
/// Persisted queries over HTTP: a GET that names the query by its hash, and a POST of its text when that will not do.
/// </summary>
public sealed class Query
{
    const string JsonType = "application/json";
    const int NotModifiedCode = 304;

    /// <param name="failure">Why a status other than <see cref="Status.Complete"/> came.</param>
    public delegate void QueryCompletion(Status status, string? text, RequestFailure failure);

    public enum Status
    {
        Complete,
        Error,
        /// <summary>
        /// AsksForText compares the server's error messages with this very name, so renaming it
        /// would end the fallback to POST.
        /// </summary>
        PersistedQueryNotFound,
    }

    public static string CreateCachedUrl(QueryRequest request, JsonNode? queryVariables, string url)
    {
        string address = $"{url}/?operationName={Uri.EscapeDataString(request.QueryName)}"
            + $"&extensions={Uri.EscapeDataString(Json.Write(QueryCache.Extensions(request)))}";
        return queryVariables is null ? address : $"{address}&variables={Uri.EscapeDataString(Json.Write(queryVariables))}";
    }

    /// <summary>Undoes the escapes of tabs, line feeds and quotes in a query copied out of JSON.</summary>
    public static string CleanupRequestQuery(string query) =>
        query.Replace("\\t", "\t").Replace("\\n", "\n").Replace("\\\"", "\"");

    /// <summary>What a finished request comes to, whoever sent it; stores or recalls the answer as its headers say.</summary>
    public static (Status Status, string? Text) WebClientCompletion(WebRequest web, QueryCache cache)
    {
        // A 304 brings no body and need not name a content type, so it is settled before the
        // checks below, which could refuse it; without a readable stored body it is an error.
        if (web.StatusCode == NotModifiedCode)
            return cache.LoadResponse() is { } stored ? (Status.Complete, stored) : (Status.Error, null);

        var headers = web.ResponseHeaders;
        // Contains lets a type with parameters pass, such as application/json; charset=utf-8,
        // while an HTML page becomes an error.
        if (web.Error is not null || !headers.GetValueOrDefault("Content-Type", "").Contains(JsonType))
            return (Status.Error, null);

        string text = web.Text;
        cache.SaveResponse(text, headers.GetValueOrDefault("Etag"), headers.GetValueOrDefault("Cache-Control"));
        return (Status.Complete, text);
    }

    public void Post(QueryRequest request, JsonNode? queryVariables, string url, Dictionary<string, string> header,
        QueryCompletion completion, bool skipCachedRequest = false)
    {
        // The caller is free to change its variables once this has returned.
        var variables = queryVariables?.DeepClone();
        var cache = new QueryCache(request, variables);
        Dispatcher.Instance.Ensure();
        // Even this error goes through the Dispatcher, so the completion does not run inside Post.
        if (url.Length == 0)
            Dispatcher.Add(() => completion(Status.Error, null, RequestFailure.NoAnswer));
        else if (request.IsMutation || skipCachedRequest)
            SendText();
        else
            SendHash(CreateCachedUrl(request, variables, url));

        void SendText() => Dispatcher.Add(
            Send(new WebRequest(url) { Body = Body(request, variables), MaxBytes = OutsideBytes.Answer }, header, cache, completion));

        void SendHash(string address)
        {
            var web = new WebRequest(address) { MaxBytes = OutsideBytes.Answer };
            Dispatcher.Add(Send(web, header, cache, (status, text, failure) =>
            {
                // An unknown hash comes back as a complete answer with an error inside; the caller
                // hears nothing of it and gets the outcome of the POST alone.
                if (status == Status.Complete && AsksForText(address, text!))
                    SendText();
                else
                    completion(status, text, failure);
            }));
        }
    }

    /// <summary>
    /// A JSON node can have only one parent, so the variables fit into a single body: Post's clone
    /// starts without a parent, and SendText runs at most once per Post.
    /// </summary>
    static byte[] Body(QueryRequest request, JsonNode? variables) => Encoding.UTF8.GetBytes(Json.Write(new JsonObject
    {
        ["operationName"] = request.QueryName,
        ["query"] = request.Scheme,
        ["variables"] = variables,
        ["extensions"] = QueryCache.Extensions(request),
    }));

    /// <summary>
    /// As an iterator it does nothing until the Dispatcher steps it. The results are read after the
    /// request is disposed, so they must outlive it.
    /// </summary>
    static IEnumerator<Wait> Send(WebRequest web, Dictionary<string, string> header, QueryCache cache, QueryCompletion completion)
    {
        using (web)
        {
            AddHeader(web, "Content-Type", JsonType);
            // LoadEtag gives a tag only with an intact body beside it, so a 304 has something to
            // recall.
            if (cache.LoadEtag() is { } tag)
                AddHeader(web, "If-None-Match", tag);
            foreach (var (name, value) in header)
                AddHeader(web, name, value);
            yield return web.Send();
        }

        if (web.Error is not null)
        {
            if (!web.IsTooLarge && !web.IsTooSlow)
                Log.Error("GraphQL.WaitForRequest: There was an error sending request: " + web.Error);
            DownloadFile.CountFailure(web);
        }

        var (status, text) = WebClientCompletion(web, cache);
        // An answer that arrived but could not be used, such as HTML with status 200, has no
        // failure of its own and counts as ServerError.
        var failure = status == Status.Complete ? RequestFailure.None
            : web.Failure is RequestFailure.None ? RequestFailure.ServerError
            : web.Failure;
        completion(status, text, failure);
    }

    static void AddHeader(WebRequest web, string name, string? value)
    {
        if (web.TrySetHeader(name, value, out var failure))
            return;

        // Lengths are reported in place of the value, with -1 for null: "é" gives valueBytes(2)
        // and value(1).
        int byteCount = value is null ? -1 : Encoding.UTF8.GetByteCount(value);
        string shown = value is null ? "NULL" : Headers.Withheld;
        string report = $"Query.AddHeader: bad header: key:{name} valueBytes({byteCount}):{shown} "
            + $"value({value?.Length ?? -1}):{shown}| {failure.Message}";
        Log.Error(report);
        CrashlyticsHelper.Log(report);
        CrashlyticsHelper.LogException(failure);
    }

    static bool AsksForText(string address, string answer)
    {
        try
        {
            return Json.Parse(answer).Member("errors").Elements()
                .Any(error => error.Member("message").AsText() == nameof(Status.PersistedQueryNotFound));
        }
        catch (JsonException fault)
        {
            Log.Error($"Query.PostCached: url: {address} exception: {fault.Message}");
            return false;
        }
    }
}
