/*
 * Reads every notification fixture once, when the service is added, and maps each under its file
 * name without the extension, beside one shared list of their ids.
 */
using System.Text.Json.Nodes;

namespace Tamu.Stub;

/// <summary>Messages for the app, under "/notifications". All in that folder of the fixtures are active.</summary>
public sealed class NotificationsService : IStubService
{
    const string Prefix = "/notifications/";

    public void AddTo(StubServer server)
    {
        var messages = Directory.GetFiles(Path.Combine(StubServer.FixtureFolder, "notifications")).Order()
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), File.ReadAllText);
        foreach (var (id, json) in messages)
            server.Map(Prefix + id, StubResponse.Json(json).WithEntityTag());

        var ids = new JsonArray([.. messages.Keys.Select(id => (JsonNode)id)]);
        var active = StubResponse.Json(new JsonObject { ["current_ids"] = ids }).WithEntityTag();
        // Whatever follows the prefix is ignored, so every such path gets the same list. Added
        // last, this route is tried before the messages' own.
        server.Route(request => request.Path.StartsWith(Prefix + "active-message-", StringComparison.Ordinal) ? active : null);
    }
}
