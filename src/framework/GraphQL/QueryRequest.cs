using System.Text.Json.Nodes;

namespace Tamu.Service.Core.GraphQL;

public delegate void ParseQueryDelegate(string tag, QueryRequest.Status status, JsonNode? json);

/// <summary>One GraphQL operation, and who wants which parts of its answer.</summary>
public class QueryRequest(
    string queryName, string scheme, Dictionary<string, string>? customHeader, ParseQueryDelegate? completion)
{
    public QueryRequest(string queryName, string scheme, ParseQueryDelegate? completion = null)
        : this(queryName, scheme, null, completion)
    {
    }

    public enum Status
    {
        Complete,
        ConnectionError,
        ParseDataError,
        DataError,
    }

    public string QueryName { get; } = queryName;

    /// <summary>The query's text. Its hash names the query on the server, so every byte of it counts.</summary>
    public string Scheme { get; } = scheme;

    public Dictionary<string, string>? Header { get; set; } = customHeader;

    /// <summary>The fields of "data" that are wanted.</summary>
    public string[] Tags { get; set; } = [queryName];

    /// <summary>Called once for each tag after a success, and once in all after a failure.</summary>
    public ParseQueryDelegate? Completion { get; set; } = completion;

    /// <summary>Why the last answer could not be used; <see cref="RequestFailure.None"/> until one came, and after a success.</summary>
    public RequestFailure Failure { get; set; }

    public bool IsMutation => Scheme.Contains("mutation ", StringComparison.Ordinal);

    /// <param name="json">The "data" of a complete answer; the whole of one with errors.</param>
    public void Parse(Status status, JsonNode? json)
    {
        switch (status)
        {
            case Status.Complete:
                foreach (string tag in Tags)
                    Completion?.Invoke(tag, json.Member(tag) is null ? Status.DataError : Status.Complete, json.Member(tag));
                break;
            case Status.DataError:
                var (culprit, error) = FirstErrorAboutATag(json);
                Completion?.Invoke(culprit, status, error);
                break;
            default:
                Completion?.Invoke(QueryName, status, json);
                break;
        }
    }

    (string Tag, JsonNode? Error) FirstErrorAboutATag(JsonNode? root)
    {
        foreach (var error in root.Member("errors").Elements())
        {
            if (error.Member("path").Elements().Select(Json.AsText).FirstOrDefault(step => Tags.Contains(step)) is { } tag)
                return (tag, error);
        }

        return (QueryName, null);
    }
}
