using System.Text.Json;

namespace Tamu;

/// <summary>The content of one notification, both as plain values and as JSON text.</summary>
public sealed class NotificationEventArgs : EventArgs
{
    /// <summary>Null when the text is not a JSON object.</summary>
    public readonly Dictionary<string, object?>? dict;

    public NotificationEventArgs(string json) =>
        (Json, dict) = (json, Tamu.Json.TryParse(json).ToPlain() as Dictionary<string, object?>);

    public NotificationEventArgs(Dictionary<string, object?>? values) =>
        (Json, dict) = (Tamu.Json.Write(JsonSerializer.SerializeToNode(values)), values);

    public string Json { get; }
}
