using System.Text.Json.Nodes;

namespace Tamu.Interface.Menu;

/// <summary>The menu's lists as a shipped file describes them; docs/menu.md gives the format.</summary>
public sealed class JsonMenuDescription(string path) : IMenuDescription
{
    public JsonObject? DJson { get; } = Json.TryParse(Utils.LoadTextFromReadOnlyAssets(path)) as JsonObject;
}
