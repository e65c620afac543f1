using System.Text.Json.Nodes;
using Tamu.Service.Configs;

namespace Tamu.Testing;

/// <summary>A server's configuration that arrives when the test says.</summary>
public sealed class ScriptedConfig : IConfigDataProvider
{
    readonly JsonObject blocks = [];

    public event Action<string>? DataFetchCompleted;

    public JsonNode? Data(string tag) => blocks[tag];

    public void Deliver(string tag, string json)
    {
        blocks[tag] = JsonNode.Parse(json);
        DataFetchCompleted?.Invoke(tag);
    }

    /// <summary>Delivers a remote configuration that holds this one value.</summary>
    public void DeliverValue(string key, string json) =>
        Deliver(ConfigQueryDetails.ConfigTag, $$"""{ "{{key}}": { "variants": [{ "variant_value": {{json}} }] } }""");
}
