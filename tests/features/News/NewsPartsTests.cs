/*
 * Checks two parts of the news panel apart from the server: how a link is classified from its
 * address and relation, and how a picture handles textures that arrive late or are replaced. The
 * picture's requests are caught by AnsweredByHand, so the test decides when each one is answered
 * and with what.
 */
using Tamu.Interface.Tests;
using Tamu.Service.Gallery;

namespace Tamu.Interface.NewsFeed.Tests;

public sealed class NewsPartsTests : IDisposable
{
    readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("nimbara2free://sky", "related", LinkType.Nimbara2, "See in the sky", true)]
    [InlineData("https://apps.example.org/1", "related", LinkType.Store, "Install", false)]
    [InlineData("https://example.org", "author", LinkType.Copyright, "Source", false)]
    [InlineData("https://example.org", "related", LinkType.External, "Link", true)]
    public void A_link_is_described_by_where_it_leads(string url, string relation, LinkType type, string title, bool visible)
    {
        // The store is recognised by this list of hosts. The last two cases share one address, so
        // there the relation alone makes the difference. The link's own title is replaced in all
        // four.
        AppSettings.Set("iosMarketHosts", Json.Parse("""["apps.example.org"]"""));
        var info = new LinkVisibilityInfo(new MediaLink("Own title", url, [relation]));
        Assert.Equal((type, title, visible), (info.type, info.Title, info.visible));
    }

    [Fact]
    public void A_picture_covers_its_control_and_destroys_the_textures_that_it_no_longer_shows()
    {
        var picture = stage.Show<AnsweredByHand>(control => control.Sized(300, 300).imageSprite = control.AddPicture("Image"));
        Texture2D stale = new(8, 8), thumbnail = new(12, 6), full = new(1200, 600);
        picture.Initialize(new PictureProvider(), "old", null);
        picture.ImageId = "new";
        picture.IsThumb = false;

        // The first request was made for "old", but the picture shows "new" by now, so its texture
        // is destroyed on arrival. The thumbnail is shown until the full texture replaces it, and
        // is destroyed then.
        picture.Requests[0](stale);
        picture.Requests[1](thumbnail);
        picture.Requests[^1](full);
        stage.Host.Step(2);

        var sprite = picture.imageSprite!;
        Assert.Equal((true, true, full), (stale.IsDestroyed, thumbnail.IsDestroyed, sprite.RealTex));
        // Sizes are in units of the control. The 2:1 picture is 2.2 wide and so 1.1 high, a tenth
        // more than needed to cover the square. Centred, it sticks out by (2.2 - 1) / 2 = 0.6 at
        // the left and (1.1 - 1) / 2 = 0.05 at the top.
        Assert.Equal([2.2f, 0.6f, 0.05f], [sprite.uv_size.x, sprite.uv_left, sprite.uv_top], (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    sealed class AnsweredByHand : NewsFeedPicture
    {
        public List<Action<Texture2D>> Requests { get; } = [];

        /// <summary>
        /// The id is captured with the callback, so a late answer still carries the id it was asked
        /// for.
        /// </summary>
        public override void RequestTexture(string id, MediaItem? mediaItem, bool isThumb, Action<string, Texture2D?> callback) =>
            Requests.Add(texture => callback(id, texture));
    }
}
