using System.Text.Json.Nodes;

namespace Tamu.Stub;

/// <summary>The query "app": the remote configuration and the catalogue of apps.</summary>
public sealed class ConfigService : IStubService
{
    public void AddTo(StubServer server) => server.GraphQL.Add("app",
        _ => JsonNode.Parse(File.ReadAllText(Path.Combine(StubServer.FixtureFolder, "config", "app.json"))));
}
