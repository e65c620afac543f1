using Tamu.Service.Apps;

namespace Tamu;

public partial class OpenURLManager
{
    /// <summary>Whether the scheme of a link belongs to one of the maker's apps that is installed.</summary>
    public static bool CanOpenURL(string? scheme) =>
        scheme?.Split("://") is [var name, _, ..] && AppIds.Instance.AppByURLScheme(name) is { IsInstalled: true };

    /// <summary>Raised with a link that is allowed but that no program on the computer could open.</summary>
    public event Action<string>? OpenFailed;

    /// <summary>
    /// The kinds of link that may be handed to the desktop. Whatever the desktop runs for a scheme runs on a click, so
    /// the list is fixed here: downloaded data can take the app's own scheme off it, never put a scheme on it.
    /// </summary>
    static readonly string[] HandedOverSchemes = ["http", "https", "mailto", TamuAppIdentifier.appID];

    /// <summary>The one way the app opens a link in another program: http, https, mailto or the app's own scheme.</summary>
    /// <returns>False, with a line in the log, when the link is refused or nothing can open it.</returns>
    public bool OpenURL(string? url)
    {
        if (Openable(url) is not { } link)
        {
            Log.Warning($"OpenURLManager.OpenURL: links of this kind are not opened: {ForLog(url)}");
            return false;
        }

#pragma warning disable RS0030 // The one place that opens links, once their kind is known to be openable.
        if (Host.Find<ISystemOpener>()?.OpenLink(link.AbsoluteUri) == true)
            return true;
#pragma warning restore RS0030
        Log.Warning($"OpenURLManager.OpenURL: no program could open {ForLog(url)}");
        OpenFailed?.Invoke(link.AbsoluteUri);
        return false;
    }

    public bool OpenURLInside(string url) => false;

    public bool CanOpenSettings() => true;

    public bool OpenSettings() => Host.Find<ISystemOpener>()?.OpenSettings() ?? false;

    // The app's own scheme counts only while the catalogue lists it.
    static Uri? Openable(string? url) => Uri.TryCreate(url, UriKind.Absolute, out var link) && !link.IsFile
        && HandedOverSchemes.Contains(link.Scheme, StringComparer.OrdinalIgnoreCase)
        && (link.Scheme is "http" or "https" or "mailto"
            || AppIds.Instance.SupportedSchemes.Contains(link.Scheme, StringComparer.OrdinalIgnoreCase)) ? link : null;
}
