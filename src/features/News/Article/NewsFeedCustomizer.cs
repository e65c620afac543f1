using Tamu.Service.NewsFeed;

namespace Tamu.Interface.NewsFeed;

/// <summary>Lets an app fill the button row of items that have no actions, and word the copyright line.</summary>
public interface NewsFeedCustomizer
{
    void SetLinks(NewsFeedItem news, Button[] buttons, Template?[] iconTemplates);

    string? FormatCopyright(NewsFeedItem news);
}
