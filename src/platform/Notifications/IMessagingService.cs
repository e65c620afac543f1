namespace Tamu;

/// <param name="Data">In the order in which it was sent; "JSON" and "custom" hold JSON objects.</param>
public sealed record PushMessage(string? Id, IEnumerable<KeyValuePair<string, string>> Data,
    string? Title = null, string? Body = null, string? Badge = null);

/// <summary>The app platform's messaging by topic. Its events come on any thread. A desktop has none.</summary>
public interface IMessagingService
{
    event EventHandler<string>? TokenReceived;

    event EventHandler<PushMessage>? MessageReceived;

    /// <summary>Returns at once.</summary>
    void Subscribe(string topic);

    /// <summary>Returns at once.</summary>
    void Unsubscribe(string topic);
}
