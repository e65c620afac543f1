using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Tamu.Stub;

/// <summary>
/// Persisted queries: a GET names a query by its hash, which the server knows once a POST has brought the text.
/// </summary>
public sealed class GraphQLRoute
{
    public const string Path = "/graphql";

    readonly ConcurrentDictionary<string, string> queriesByHash = [];
    readonly ConcurrentDictionary<string, Func<GraphQLCall, StubResponse>> operations = [];

    /// <summary>The reply <c>{"data": ...}</c>, with an entity tag and leave to cache it.</summary>
    public static StubResponse Data(JsonNode? data) => StubResponse.Json(new JsonObject { ["data"] = data?.DeepClone() })
        .WithEntityTag()
        .WithHeader("Cache-Control", "max-age=300");

    public static StubResponse Error(string message, string code) => StubResponse.Json(new JsonObject
    {
        ["errors"] = new JsonArray(new JsonObject { ["message"] = message, ["extensions"] = new JsonObject { ["code"] = code } }),
    });

    /// <summary>Answers the operation of that name with the "data" object that the function makes.</summary>
    public void Add(string operationName, Func<GraphQLCall, JsonNode?> data) => AddReply(operationName, call => Data(data(call)));

    /// <summary>Answers the operation of that name with a reply of the caller's own making.</summary>
    public void AddReply(string operationName, Func<GraphQLCall, StubResponse> reply) => operations[operationName] = reply;

    internal StubResponse? Answer(StubRequest request)
    {
        if (request.Path.TrimEnd('/') != Path)
            return null;

        var fields = request.Method == "POST" ? JsonNode.Parse(request.Text) : FieldsOfAddress(request);
        string name = (string?)fields?["operationName"] ?? "";
        string hash = (string?)fields?["extensions"]?["persistedQuery"]?["sha256Hash"] ?? "";
        if ((string?)fields?["query"] is { } text)
        {
            if (hash != Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text))))
                return Error("The hash does not match the query", "BAD_REQUEST");
            queriesByHash[hash] = text;
        }

        if (!queriesByHash.TryGetValue(hash, out string? query))
            return Error("PersistedQueryNotFound", "PERSISTED_QUERY_NOT_FOUND");
        return operations.TryGetValue(name, out var reply)
            ? reply(new GraphQLCall(name, query, fields?["variables"], request))
            : Error($"Unknown operation {name}", "BAD_REQUEST");
    }

    static JsonObject FieldsOfAddress(StubRequest request) => new()
    {
        ["operationName"] = request.Query["operationName"],
        ["extensions"] = JsonNode.Parse(request.Query["extensions"] ?? "null"),
        ["variables"] = JsonNode.Parse(request.Query["variables"] ?? "null"),
    };
}
