using System.Text.Json.Nodes;

namespace Tamu.Stub;

/// <summary>
/// One GraphQL operation to answer; <paramref name="Query"/> is its full text, also when only its hash was sent.
/// </summary>
public sealed record GraphQLCall(string Name, string Query, JsonNode? Variables, StubRequest Request);
