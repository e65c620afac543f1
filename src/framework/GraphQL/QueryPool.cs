/*
 * Posts a request with headers that identify the viewer, the app and its version, and turns the
 * raw answer into one of the statuses a QueryRequest reports. Post hands the work to one shared
 * Query, whose callback ends in Deliver. Deliver sets the request's Failure and then calls Parse,
 * which runs the request's own completion. The outcome is written into the request object, so a
 * request sent twice at the same time holds just the later one.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tamu.Metrics;

namespace Tamu.Service.Core.GraphQL;

/// <summary>The way to the GraphQL API. Main thread only; a request's completion runs there in a later frame.</summary>
public static class QueryPool
{
    static QueryPool() => NativeLog.RegisterTagColor("graphql", new Color(1, 0, 1, 1));

    public static Query GraphQuery { get; } = new();

    public static void Post(QueryRequest request, IBaseServiceStates states) => Post(request, null, states);

    /// <param name="skipCachedRequest">Sends the full text at once, past every cache on the way.</param>
    public static void Post(QueryRequest request, JsonNode? queryVariables, IBaseServiceStates states,
        bool skipCachedRequest = false)
    {
        var header = new Dictionary<string, string>
        {
            ["X-UDTag"] = states.ViewerId,
            ["X-Tamu-App-Id"] = states.ChannelId,
            ["X-Tamu-App-Ver"] = states.AppVersion.ToString(),
        };
        // The request's own headers come second and so replace those above on the same name.
        foreach (var (name, value) in request.Header ?? [])
            header[name] = value;

        GraphQuery.Post(request, queryVariables, states.ServerUrl, header,
            (status, text, failure) => Deliver(request, status, text, failure), skipCachedRequest);
    }

    static void Deliver(QueryRequest request, Query.Status status, string? text, RequestFailure failure)
    {
        // Set before Parse, because the completion runs inside it and may read Failure.
        request.Failure = failure;
        if (status != Query.Status.Complete)
        {
            request.Parse(QueryRequest.Status.ConnectionError, null);
        }
        else if (ParseResponseData(text) is not { } root)
        {
            request.Failure = RequestFailure.ServerError;
            request.Parse(QueryRequest.Status.ParseDataError, null);
            CountFailure(request, "null");
        }
        else if (root.Member("errors") is not null || root.Member("data") is null)
        {
            // The transport succeeded, so Failure was None until here. An answer with both data
            // and errors is refused whole, and the root goes along so that Parse can search the
            // errors' paths for a tag.
            request.Failure = RequestFailure.ServerError;
            request.Parse(QueryRequest.Status.DataError, root);
            foreach (var error in root.Member("errors").Elements().OfType<JsonNode>())
                CountFailure(request, Describe(error));
        }
        else
        {
            request.Parse(QueryRequest.Status.Complete, root.Member("data"));
        }
    }

    static JsonNode? ParseResponseData(string? text)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : Json.Parse(text);
        }
        catch (JsonException fault)
        {
            Log.Info("GraphQL.ParseResponseData.exception: " + fault.Message);
            return null;
        }
    }

    /// <summary>
    /// A code NOT_FOUND with the message No such level gives "NOT_FOUND":"No such level", quotes
    /// included.
    /// </summary>
    static string Describe(JsonNode error) =>
        $"{Json.Write(error.Member("extensions").Member("code"))}:{Json.Write(error.Member("message"))}";

    static void CountFailure(QueryRequest request, string error) =>
        Analytics.LogEvent("RequestParseError", request.QueryName, error, useScreenAsParameter: false);
}
