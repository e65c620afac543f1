/*
 * Show connects on first use, sends a Notify call and returns the number from the server's reply.
 * Connecting also subscribes to the server's ActionInvoked signal, whose number is passed on
 * through Clicked. Since Show awaits both steps before it calls, the subscription is in place
 * before the first notification can be clicked.
 */
using System.Security;
using Tmds.DBus.Protocol;

namespace Tamu.Desktop;

/// <summary>The desktop's notification server, spoken to over D-Bus as freedesktop.org describes.</summary>
/// <remarks>Connects when the first notification is shown.</remarks>
public sealed class NotificationBus(string address) : IDisposable
{
    const string Name = "org.freedesktop.Notifications", ObjectPath = "/org/freedesktop/Notifications";
    const int ServersOwnTimeout = -1;

    readonly DBusConnection connection = new(address);
    readonly Lock gate = new();
    Task? connecting;

    /// <summary>Gets the server's number of the notification, on any thread.</summary>
    public event Action<uint>? Clicked;

    /// <returns>Null where there is no session bus.</returns>
    public static NotificationBus? OfThisSession() =>
        Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } address ? new(address) : null;

    /// <returns>The server's number for it.</returns>
    public async Task<uint> Show(NotificationRequest notification, string? sound)
    {
        await Connected();
        return await connection.CallMethodAsync(NotifyCall(notification, sound), ReadNumber);
    }

    public void Dispose() => connection.Dispose();

    /// <summary>
    /// Serves both the reply to Notify and the ActionInvoked signal, as each body begins with the
    /// number; the action's key that follows in the signal is left unread.
    /// </summary>
    static uint ReadNumber(Message message, object? state) => message.GetBodyReader().ReadUInt32();

    Task Connected()
    {
        // Calls to Show may overlap; the lock makes them share one task, and so one connection and
        // one subscription.
        lock (gate)
            return connecting ??= Connect();
    }

    async Task Connect()
    {
        await connection.ConnectAsync();
        await connection.WatchSignalAsync(Name, ObjectPath, Name, "ActionInvoked", ReadNumber, (Notification<uint> signal) =>
        {
            if (signal.HasValue)
                Clicked?.Invoke(signal.Value);
        }, ObserverFlags.None, emitOnCapturedContext: false);
    }

    MessageBuffer NotifyCall(NotificationRequest notification, string? sound)
    {
        Dictionary<string, VariantValue> hints = [];
        if (sound is not null)
            hints["sound-name"] = sound;

        using var writer = connection.GetMessageWriter();
        // The writes below must follow this signature in order and type: three strings around a
        // number come first, then the body, actions, hints and timeout.
        writer.WriteMethodCallHeader(Name, ObjectPath, Name, "Notify", "susssasa{sv}i");
        writer.WriteString(ProductNameIdentifier.ProductName);
        // Zero replaces no earlier notification, so each call shows a new one.
        writer.WriteUInt32(0);
        writer.WriteString(notification.LargeIcon);
        writer.WriteString(notification.Title ?? "");

        // Servers read the body as markup.
        writer.WriteString(SecurityElement.Escape(notification.Text ?? ""));
        // Actions come as pairs of key and label; "default" is the one invoked by a click on the
        // notification itself.
        writer.WriteArray((string[])["default", "Open"]);
        writer.WriteDictionary(hints);
        writer.WriteInt32(ServersOwnTimeout);
        return writer.CreateMessage();
    }
}
