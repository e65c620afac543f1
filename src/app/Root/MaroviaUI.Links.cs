using System.Globalization;
using Tamu;
using Tamu.Interface.NewsFeed;
using Tamu.Service.NewsFeed;

// The links that open the app at one of its own pages.
public sealed partial class MaroviaUI
{
    const string NewsCommand = "news";
    const int MaxShownLink = 80;

    /// <summary>Says so when a link found no program to open it, since otherwise nothing at all would happen.</summary>
    /// <remarks>Shown at the next frame, as the click that asked for the link may be closing a panel.</remarks>
    void TellLinkFailed(string url) => showAlertDelayed = () =>
        alertManager.ShowAlertOk("LinkError", null, Localization.Format(CultureInfo.InvariantCulture, "LINK_NOT_OPENED", "alerts", Shown(url)), null);

    /// <summary>The address up to its query, whose values may be private, and no longer than a line or two.</summary>
    static string Shown(string url)
    {
        string head = url.Split('?', 2)[0];
        return head.Length <= MaxShownLink ? head : head[..(MaxShownLink - 1)] + "…";
    }

    /// <summary>A link to a news article opens the news panel at that article.</summary>
    bool OpenLink(string url)
    {
        var (command, argument) = OpenURLManager.ParseURL(OpenURLManager.ExtractFromParameter(url).Url);
        if (command != NewsCommand || NewsFeedItem.ShortIdOf(argument) is not { } id)
            return false;

        Log.Info($"MaroviaUI.OpenLink: news {id}");
        panelManager.CloseAll();
        var view = panelManager.GetPanel<NewsFeedView>();
        view.ItemIdToOpen = id;
        if (!view.IsOpened)
            view.Open();
        return true;
    }
}
