/*
 * Pages through a feed of three items, two to a page, and checks that the older page is appended
 * in order without raising the count of new items.
 */
namespace Tamu.Service.NewsFeed.Tests;

public sealed class NewsPagesTests : NewsRig
{
    [Fact]
    public void A_page_asked_for_beyond_the_first_counts_as_read()
    {
        using var host = new TestHost(home: Home.Path);
        Connect();
        Channel.PageSize = 2;
        Publish("a", "b", "c");
        var paged = NewsFeedProvider.Instance;
        paged.Init(States);
        host.StepUntil(() => paged.IsLoadFinished);

        // The first page holds a and b, so b's cursor asks for c.
        paged.RefreshItems(paged.Items[1].Cursor);
        host.StepUntil(() => paged.FindMoreNews is null);

        Assert.Equal(["a", "b", "c"], paged.Items.Select(item => item.ID));
        Assert.Equal(0, paged.NewItemCount);
    }
}
