/*
 * Passes activations from the host to subscribers, with one event for each kind. Subscribe
 * registers a static handler with the host's ISource when the event for that kind has no
 * subscriber yet, then adds the action. When the host calls that handler, it forwards the text to
 * the living instance, whose accepting method raises the event. Shortcut text is parsed as JSON
 * first, while the other two kinds pass their text on unchanged.
 */
using System.Text.Json.Nodes;

namespace Tamu;

/// <summary>Raises the activations that the system hands to the app: shortcuts, search results, continued activities.</summary>
/// <remarks>A host that has them provides <see cref="ISource"/>; a desktop has none.</remarks>
public class ExternalActivity : Singleton<ExternalActivity>
{
    public enum Type
    {
        Shortcut,
        Spotlight,
        UserActivity,
    }

    public delegate void OnActivityApplicationHandler(string userInfo);

    public interface ISource
    {
        void Register(Type type, OnActivityApplicationHandler handler);
    }

    public event Action<string>? OnShortcut;

    public event Action<string>? OnSpotlight;

    public event Action<string>? OnUserActivity;

    public static void OnShortcutHandler(string userInfo) => Existing?.ShortcutCallAccepted(userInfo);

    public static void OnSpotlightHandler(string userInfo) => Existing?.SpotlightCallAccepted(userInfo);

    public static void OnUserActivityHandler(string userInfo) => Existing?.UserActivityCallAccepted(userInfo);

    /// <summary>
    /// Checking HasInstance first means that a host call arriving while there is no instance is
    /// dropped.
    /// </summary>
    static ExternalActivity? Existing => HasInstance ? Instance : null;

    public void Subscribe(Type type, Action<string> action)
    {
        switch (type)
        {
            case Type.Shortcut:
                // Registration has to come before the action is added, because RegisterIfFirst
                // recognises the first subscriber by the event still being null. The other two
                // cases keep the same order.
                RegisterIfFirst(OnShortcut, type, OnShortcutHandler);
                OnShortcut += action;
                break;
            case Type.Spotlight:
                RegisterIfFirst(OnSpotlight, type, OnSpotlightHandler);
                OnSpotlight += action;
                break;
            case Type.UserActivity:
                RegisterIfFirst(OnUserActivity, type, OnUserActivityHandler);
                OnUserActivity += action;
                break;
        }
    }

    public void Unsubscribe(Type type, Action<string> action)
    {
        if (type == Type.Shortcut)
            OnShortcut -= action;
        else if (type == Type.Spotlight)
            OnSpotlight -= action;
        else if (type == Type.UserActivity)
            OnUserActivity -= action;
    }

    /// <summary>
    /// The text {"type":"news"} raises OnShortcut with "news". Text that is not a JSON object, or
    /// an empty type, is logged and raises nothing. A missing "type" throws, and the catch below
    /// turns that into a log line too. The same catch covers exceptions from OnShortcut
    /// subscribers, so they do not reach the host.
    /// </summary>
    public void ShortcutCallAccepted(string userInfo)
    {
        const string Prefix = "ExternalActivity.ShortcutCallAccepted: ";
        NativeLog.Log(Prefix + userInfo);
        try
        {
            if (Json.TryParse(userInfo) is not JsonObject info)
                Log.Error(Prefix + "can't parse userInfo");
            else if (!info.ContainsKey("type"))
                throw new KeyNotFoundException("There is no member \"type\"");
            else if (info["type"].AsText() is { Length: > 0 } type)
                OnShortcut?.Invoke(type);
            else
                Log.Error(Prefix + "can't parse type");
        }
        catch (Exception exception)
        {
            Log.Error(Prefix + "exeption: " + exception.Message);
        }
    }

    public void SpotlightCallAccepted(string userInfo) => OnSpotlight?.Invoke(userInfo);

    public void UserActivityCallAccepted(string userInfo) => OnUserActivity?.Invoke(userInfo);

    /// <summary>
    /// An event is null again once its last subscriber has left, so the next Subscribe registers
    /// the handler anew. Without an ISource nothing is registered, but the subscription itself is
    /// still kept.
    /// </summary>
    static void RegisterIfFirst(Delegate? subscribers, Type type, OnActivityApplicationHandler entry)
    {
        if (subscribers is null)
            Host.Find<ISource>()?.Register(type, entry);
    }
}
