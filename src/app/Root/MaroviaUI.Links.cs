using Tamu;
using Tamu.Interface.NewsFeed;
using Tamu.Service.NewsFeed;

// The links that open the app at one of its own pages.
public sealed partial class MaroviaUI
{
    const string NewsCommand = "news";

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
