/*
 * Turns a link's address and relations into a type, an icon, two captions and a visibility, all in
 * the constructor; Title then chooses between the captions on each read.
 */
using Tamu.Service.Apps;
using Tamu.Service.Gallery;
using Tamu.Service.NewsFeed;

namespace Tamu.Interface.NewsFeed;

/// <summary>How a link of a news item is shown in a list of links.</summary>
public class LinkVisibilityInfo
{
    public string localizedTitle, iconName;
    public string? secondaryTitle;
    public LinkType type;
    public bool visible, useSecondaryTitle;

    /// <summary>
    /// The first test that fits decides the type, so a store address whose relations include
    /// "author" is still a Store link.
    /// </summary>
    public LinkVisibilityInfo(MediaLink link)
    {
        string url = link.Url ?? "";
        // Empty entries are skipped because every address contains the empty string.
        bool isOtherStore = AppSettings.List("iosMarketHosts").Any(host => host.Length > 0 && url.Contains(host));
        (type, iconName, string key) =
            NewsFeedFormatter.IsMV2Scheme(url) ? (LinkType.Nimbara2, "Nimbara2", "COMMON_IN_SKY")
            : NewsFeedFormatter.IsMRN2Scheme(url) ? (LinkType.Marovia2, "Marovia2", "COMMON_IN_SPACE")
            : isOtherStore || AppIds.Instance.IsMarketURL(url) ? (LinkType.Store, "GooglePlay", "COMMON_INSTALL")
            : link.Relations.Contains("author") ? (LinkType.Copyright, "Web", "COMMON_SOURCE")
            : (LinkType.External, "Web", "COMMON_URL");

        localizedTitle = Localization.Localize(key, "common");
        string? objectName = type is LinkType.Nimbara2 or LinkType.Marovia2
            ? NewsFeedFormatter.GetObjectNameByURL?.Invoke(url)
            : null;
        secondaryTitle = string.IsNullOrEmpty(objectName) ? link.Title : objectName;
        // A link to one of the listed hosts gets the Store type but stays hidden.
        visible = link.IsRelated && !isOtherStore;
    }

    public string Title => useSecondaryTitle && !string.IsNullOrEmpty(secondaryTitle) ? secondaryTitle : localizedTitle;
}
