/*
 * Runs the news panel against a stub server and checks failures, opening articles, their layout,
 * links, sharing and the picture. A test publishes items or sets a fault, then calls Open, which
 * builds the stage, connects, starts the services and opens the view in that order. OpenArticle
 * goes on to press the first row. The stage, view and news fields are filled by Open, so nothing
 * that reads them may come before it.
 */
using System.Text.Json.Nodes;
using Tamu.Initializer;
using Tamu.Network;
using Tamu.Interface.Media;
using Tamu.Interface.Tests;
using Tamu.Service.Media;
using Tamu.Service.NewsFeed;
using Tamu.Service.NewsFeed.Tests;
using Tamu.Stub;

namespace Tamu.Interface.NewsFeed.Tests;

public sealed class NewsPanelTests : NewsRig
{
    Stage stage = null!;
    NewsFeedView view = null!;
    NewsProvider news = null!;

    NewsFeedDetailInfo Article => view.detail.infoControl;

    /// <summary>
    /// Inactive blocks are included, so one that was only hidden and not removed is found as well.
    /// Shown looks at active components only.
    /// </summary>
    IEnumerable<InfoBlock> AllBlocks => view.SceneObject.GetComponentsInChildren<InfoBlock>(includeInactive: true);

    [Theory]
    [InlineData("error", "the news server answered with an error")]
    [InlineData("cut", "Check your connection")]
    [InlineData("large", "the news server sent more than the app takes at once")]
    [InlineData("trickle", "the news server’s answer did not end in time")]
    public void The_busy_sign_gives_way_to_a_sentence_that_says_why_the_sync_failed(string fault, string said)
    {
        var timers = new ManualTimers();
        // "large" announces 9 << 20 = 9,437,184 bytes and is turned down for its size. "trickle"
        // announces only 1 << 20 = 1,048,576 bytes, but sends them so slowly that it fails by
        // time.
        Server.Fault = fault switch
        {
            "error" => Faults.ServerError,
            "cut" => Faults.CutShort,
            "large" => healthy => healthy.Trickle(TimeSpan.FromSeconds(1), announced: 9 << 20),
            _ => healthy => healthy.Trickle(TimeSpan.FromMilliseconds(20), announced: 1 << 20),
        };
        // The timers have to be replaced before the services start. Open does not wait for news
        // here, so the busy sign can still be seen.
        Open(synced: false, beforeServices: () => Host.Timers = timers);
        Assert.Equal((true, false), (view._wheel.IsActiveAndEnabled, view._errorMessage.IsActiveAndEnabled));

        if (fault == "trickle")
        {
            // The clock is moved only once the request has reached the server, so that the minute
            // counts against a request under way. Nobody has to wait a real minute.
            stage.Host.StepUntil(() => Server.Requests.Count > 0);
            timers.Advance(TimeSpan.FromMinutes(1));
        }

        stage.Host.StepUntil(() => !view._wheel.IsActiveAndEnabled);
        Assert.True(view._errorMessage.IsActiveAndEnabled);
        Assert.Contains(said, view._errorMessage.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void News_that_failed_comes_back_when_the_panel_opens_again_or_the_internet_answers(bool byInternet)
    {
        Publish("a");
        Server.Fault = Faults.ServerError;
        // The ping address and a network that answers pings are in place before the services
        // start, which is what the case by internet relies on.
        Open(synced: false, beforeServices: () =>
        {
            AppSettings.Set("pingAddress", "192.0.2.1");
            Host.Provide<INetworkStatus>(new AnsweringNetwork());
        });
        stage.Host.StepUntil(() => view._errorMessage.IsActiveAndEnabled);
        // Five seconds on, the sentence still stands, so the recovery below comes from the step
        // each case takes and not from an immediate retry.
        stage.Host.Run(5);
        Assert.True(view._errorMessage.IsActiveAndEnabled);

        Server.Fault = null;
        if (byInternet)
        {
            // Nothing touches the view in this case. Just over a minute of running is enough for
            // the news to be fetched again.
            stage.Host.Run(61);
        }
        else
        {
            view.Close();
            // The panel gets a second to finish closing before it is opened again.
            stage.Host.Run(1);
            view.Open();
        }

        stage.Host.StepUntil(() => view.list.VisibleItems.Count == 1);
        Assert.Equal((false, false), (view._errorMessage.IsActiveAndEnabled, view._wheel.IsActiveAndEnabled));
    }

    [Fact]
    public void A_row_slides_to_its_article_and_back_and_a_press_on_the_way_does_nothing()
    {
        Publish("a", "b");
        Open();
        stage.Click(view.list.GetItem(0, 0)!);
        // This press comes while the first row's slide is still under way. The title checked below
        // stays "Title a", so the press was dropped.
        stage.Click(view.list.GetItem(0, 1)!);
        stage.Host.Run(0.5);
        // Shift is 1 when the article is fully in and 0 when the list is. The covered list is
        // switched off.
        Assert.Equal((1, "Title a", false), (view.Shift, Article.titleControl.Text, view.list.IsActiveAndEnabled));
        Assert.Equal(0, Article.EndPoint);
        Assert.Empty(Shown<Button>("ShareButton"));

        view.OnBackButtonPressed();
        stage.Host.Run(0.5);
        Assert.Equal((false, true), (view.IsItemOpened, view.IsOpened));
        Assert.Empty(AllBlocks);
        Assert.Empty(stage.Host.Errors);
    }

    [Fact]
    public void An_item_that_is_asked_for_replaces_the_one_on_show_and_an_unknown_one_stays_pending()
    {
        Publish("news_en_1", "news_en_2");
        Open();
        // The short id "1" finds the item "news_en_1". Asking for it twice must leave it open, and
        // "2" must replace it without a return to the list. Each request is cleared to null once
        // it is met.
        foreach (string id in (string[])["1", "1", "2"])
        {
            view.ItemIdToOpen = id;
            stage.Host.Run(1);
            Assert.Equal((1, $"Title news_en_{id}", null), (view.Shift, Article.titleControl.Text, view.ItemIdToOpen));
        }

        view.ItemIdToOpen = "3";
        stage.Host.Run(1);
        // The unknown id closes the open article, and the request is kept. A whole second of
        // frames has passed with only one error, so it is not reported again on each frame.
        Assert.Equal((0, "3"), (view.Shift, view.ItemIdToOpen));
        Assert.Equal(["NewsFeedView: Item not found [3]"], stage.Host.Errors);
    }

    [Fact]
    public void Blocks_are_spaced_by_their_neighbours_and_never_overlap()
    {
        OpenArticle(NewsChannel.Item("a", "Title", text: "## Head\n\nText\n\n12. One\n13. Two\n\n###### Small\n\nEnd"));
        var blocks = Shown<InfoBlock>();

        // Each number is the space above one block's text, in the order Head, Text, 12., 13.,
        // Small, End. It depends on the pair: a paragraph has 6 under either heading, while a list
        // has 14 above its first entry and 8 between entries.
        Assert.Equal([22, 6, 14, 8, 16, 6], blocks.Select(block => block.text.BorderMax.y));
        // Numbers are shown as written, so a list may begin at 12.
        Assert.Equal(["12.", "13."], blocks.OfType<OrderedListBlock>().Select(block => block.number.Text));
        foreach (var (upper, lower) in blocks.Zip(blocks[1..], (first, second) => (first.text, second.text)))
            Assert.True(upper.position.y - lower.position.y > (upper.size.y + lower.size.y) / 2);
    }

    [Fact]
    public void Buttons_and_links_open_even_one_that_says_translate()
    {
        // The word is only part of this address. A link whose whole target is "translate" switches
        // the language instead, so the title must still be the same at the end.
        var item = NewsChannel.Item("a", "Title", text: "[In French](https://translate.example.org/)");
        item["actions"] = JsonNode.Parse("""[{"id": "1", "title": "Go", "iconName": "Video", "url": "https://example.org/v"}]""");
        OpenArticle(item);

        stage.Click(Assert.Single(Article.buttons, button => button.IsActiveAndEnabled));
        stage.Click(Shown<HrefButton>()[0]);
        Assert.Equal(["https://example.org/v", "https://translate.example.org/"], Opener.Links);
        Assert.Equal("Title", Article.titleControl.Text);
    }

    [Fact]
    public void A_date_that_cannot_be_read_is_left_out()
    {
        OpenArticle(NewsChannel.Item("a", "Title", date: "the other day"));
        Assert.Equal(("Title", ""), (Article.titleControl.Text, Article.dateControl.Text));
        // The unreadable date is reported, but it costs the article only its date line.
        Assert.Contains("Error parse date for news a", stage.Host.Errors);
    }

    [Fact]
    public void Sharing_sends_the_tags_and_the_link()
    {
        var item = NewsChannel.Item("a", "Title");
        (item["tags"], item["shareUrl"]) = (new JsonArray("moon", "eclipse"), "https://example.org/a");
        OpenArticle(item);
        var sheet = new ShareSheet();
        // The sheet is provided after the article has opened and still receives the text.
        Host.Provide<ISharePlugin>(sheet);

        stage.Click(Shown<Button>("ShareButton")[0]);
        Assert.EndsWith(": #moon #eclipse https://example.org/a", sheet.Text);
    }

    [Fact]
    public void An_item_with_an_original_switches_to_it_and_leaves_no_blocks_behind()
    {
        OpenArticle(NewsChannel.Item("a", "Titel", text: "[Original](translate)"));
        // The English texts are put straight on the loaded item, and the link then has a language
        // to switch to.
        var item = news.NewsFeedItem("a")!;
        (item.Names, item.Descriptions) = (new() { ["en"] = "Title" }, new() { ["en"] = "English" });
        stage.Click(Shown<HrefButton>()[0]);
        stage.Host.Step();

        Assert.Equal("Title", Article.titleControl.Text);
        // AllBlocks counts hidden blocks too, so a single one means that the German text's blocks
        // are gone and not merely switched off.
        Assert.Equal("English", Assert.Single(AllBlocks).text.Text);
    }

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(960, 1700, 2)]
    [InlineData(700, 360, 1)]
    public void The_picture_shows_until_the_text_has_scrolled_over_it(int width, int height, float scale)
    {
        NewsService.Samples(Server).ForEach(Channel.Publish);
        Open(width, height, scale, graphics: true);
        view.ItemIdToOpen = "rings-edge-on";
        // The article has to be fully in and its picture loaded before pixels are read. The five
        // frames of 0.2 seconds after it add a second for the picture to come to rest.
        stage.Host.StepUntil(() => view.Shift == 1 && !view.detail.mediaPicture.IsLoading);
        stage.Host.Step(5, frameTime: 0.2);
        var saturn = Stage.At(view.detail.pictureControl, 0, 20 * scale);
        float Brightness() => stage.Host.Pixel((int)saturn.x, (int)saturn.y).r;
        float clear = Brightness();
        // FakeOffset is 0 while the text is at its start and 1 once it has been scrolled over the
        // picture.
        Assert.Equal((0, true), (Article.FakeOffset, clear > 128));

        Article.ScrollToPos(1000, animated: false, discrete: false);
        stage.Host.Step(2);
        // The text is made transparent so that the pixel shows the picture behind it and not a
        // letter.
        Article.alpha = 0;
        stage.Host.Step();
        Assert.Equal(1, Article.FakeOffset);
        // The picture is dimmed to a third or less but does not turn black. From a clear value of
        // 180, for example, 10 to 60 would pass.
        Assert.InRange(Brightness(), 10, clear / 3);
        Assert.Empty(stage.Host.Errors);
    }

    T[] Shown<T>(string? name = null) where T : Component =>
        [.. view.SceneObject.GetComponentsInChildren<T>().Where(each => name is null || each.Name == name)];

    /// <summary>
    /// The stage comes first because everything later runs on it, and beforeServices is the last
    /// chance to replace what the services pick up at their start. With synced false it returns at
    /// once, for tests in which no news arrives.
    /// </summary>
    void Open(int width = 1280, int height = 720, float scale = 1, bool graphics = false, bool synced = true,
        Action? beforeServices = null)
    {
        stage = new Stage(width, height, scale, graphics);
        Connect();
        beforeServices?.Invoke();
        ServiceInitializer.RegisterInstance<IMediaDataProvider>(new CacheMediaDataProvider());
        news = StartServices();
        view = stage.Root.Add<NewsFeedView>(Template.Get("Templates/Interface/" + NewsFeedView.Path)).Hidden();
        view.Open();
        if (synced)
            stage.Host.StepUntil(() => view.IsOpened && view.list.VisibleItems.Count > 0);
    }

    void OpenArticle(JsonObject item)
    {
        Channel.Publish(item);
        Open();
        stage.Click(view.list.GetItem(0, 0)!);
        // Half a second is enough for the slide to the article to end.
        stage.Host.Run(0.5);
    }

    /// <summary>A network whose echo requests are answered.</summary>
    sealed class AnsweringNetwork : INetworkStatus
    {
        public NetworkReachability Reachability => NetworkReachability.ReachableViaLocalNetwork;

        public Task<bool> Ping(string address, TimeSpan timeout) => Task.FromResult(true);
    }

    sealed class ShareSheet : ISharePlugin
    {
        public string? Text { get; private set; }

        /// <summary>
        /// The text is kept for the test, and reply is left uncalled.
        /// </summary>
        public void OpenSharePanel(string? subject, string text, string? path, string? type, Action<ShareReply> reply) =>
            Text = text;

        public bool ShareEmail(string subject, string message, string addressee, string? path) => false;

        public bool OpenSpecificSharePanel(string target, string? message, string? path, string? type) => false;

        public void SaveToGallery(string? title, string? about, string? album, string path, Action<ShareReply> reply) { }
    }
}
