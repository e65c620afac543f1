using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Tamu.Stub;

/// <summary>The mutation "subscribeToNewsletter". It takes each address once, and remembers it until the server stops.</summary>
public sealed class NewsletterService : IStubService
{
    readonly ConcurrentDictionary<string, bool> subscribers = new(StringComparer.OrdinalIgnoreCase);

    public void AddTo(StubServer server) => server.GraphQL.Add("subscribeToNewsletter", call =>
    {
        string email = (string?)call.Variables?["input"]?["email"] ?? "";
        bool isNew = subscribers.TryAdd(email, true);
        var answer = new JsonObject { ["success"] = isNew, ["message"] = isNew ? null : $"{email} is already on the list." };
        return new JsonObject { ["subscribeToNewsletter"] = answer };
    });
}
