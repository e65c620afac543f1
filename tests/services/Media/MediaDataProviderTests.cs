/*
 * Loads the stub server's Mars picture through two media providers and checks what is downloaded,
 * what is shared and when a texture is destroyed. Load asks for one thumbnail and steps the app
 * until its callback has run; the tests about simultaneous callers use LoadTexture directly. A
 * delivered texture is held until it is passed to Unload, and the app is stepped before
 * IsDestroyed is read.
 */
using Tamu.Stub;

namespace Tamu.Service.Media.Tests;

public class MediaDataProviderTests : OnlineMediaTest
{
    /// <summary>
    /// Builds a new item at each use, so two requests pass equal but distinct objects and must be
    /// matched by value.
    /// </summary>
    ImageContent Mars => new MediaItem<ImageContent>(SamplePicture.Find("mars")!.ToMediaItem(Server)).Content!;

    [Fact]
    public void A_picture_is_downloaded_once_and_again_when_its_tag_is_stale()
    {
        var provider = new MediaDataProvider();
        Assert.Null(Load(provider, localOnly: true));
        Assert.Equal(320, Load(provider)!.Width);
        Assert.NotNull(Load(provider));
        Assert.Single(Server.Requests);

        // The tag lies in a file beside the picture; one that differs from the item's own tag
        // makes the copy stale.
        File.WriteAllText(provider.LocalFile(Mars.Thumbnails![0]) + ".etag", "\"old\"");
        Assert.NotNull(Load(provider));
        Assert.Equal(2, Server.Requests.Count);
    }

    [Theory]
    [InlineData("error")]
    [InlineData("rubbish")]
    [InlineData("cut")]
    public void A_spoiled_download_gives_no_texture_and_the_next_request_succeeds(string fault)
    {
        var provider = new CacheMediaDataProvider();
        Spoil(fault);
        Assert.Null(Load(provider));

        Server.Fault = null;
        Assert.NotNull(Load(provider));
    }

    [Fact]
    public void Ten_load_at_once_and_those_who_wait_share_a_texture_that_lives_until_the_last_gives_it_back()
    {
        var provider = new MediaDataProvider();
        List<Texture2D> textures = [];
        int started = 0;
        for (int i = 0; i < 12; i++)
        {
            var caller = new LoadingArgs((_, texture) => textures.Add(texture!), null, _ => started++);
            // Makes 10 + 2 × 2 = 14 calls for 12 callers: the last two repeat their request with
            // the same arguments object, and are still answered once each.
            for (int repeat = i < 10 ? 1 : 2; repeat > 0; repeat--)
                provider.LoadTexture(Mars.Thumbnails![0], Mars.SourceUrl, caller);
        }

        Await(() => textures.Count >= 12);
        Assert.Equal((10, 12, 1), (started, textures.Count, Server.Requests.Count));
        // The first loader and the two who waited hold the same texture, hence the three returns
        // below.
        Assert.Equal([textures[0], textures[0]], textures[1..3]);
        foreach (bool isLast in new[] { false, false, true })
        {
            provider.Unload(textures[0]);
            App.Step();
            Assert.Equal(isLast, textures[0].IsDestroyed);
        }
    }

    [Fact]
    public void The_cache_counts_one_texture_for_a_key_parks_it_and_evicts_it_for_a_newer_one()
    {
        var provider = new CacheMediaDataProvider { CacheSize = 1 };
        List<Texture2D?> textures = [];
        var caller = new LoadingArgs((_, texture) => textures.Add(texture));
        // This caller's condition declines the texture; it shares the other's completion, so an
        // answer to it would show as a third entry.
        provider.LoadTexture(Mars.Thumbnails![0], Mars.SourceUrl, new LoadingArgs(caller.Completion, _ => false));
        provider.LoadTexture(Mars.Thumbnails[0], Mars.SourceUrl, caller);
        provider.LoadTexture(Mars.Thumbnails[0], Mars.SourceUrl, caller);
        Await(() => textures.Count > 0);
        var small = textures[0]!;
        Assert.Equal([small, small], textures);

        // One of two holds is given back. With room for one parked texture, parking the other size
        // would evict this one if it were not still held.
        provider.Unload(small);
        provider.Unload(Load(provider, size: 1));
        App.Step();
        Assert.False(small.IsDestroyed);

        // These make three returns for two deliveries; the surplus one must leave the texture
        // parked.
        provider.Unload(small);
        provider.Unload(small);
        Assert.True(provider.CanFastLoad(Mars.Thumbnails[0], Mars.SourceUrl));
        Assert.False(provider.CanFastLoad(Mars.Thumbnails[1], Mars.SourceUrl));

        provider.Unload(Load(provider, size: 1));
        App.Step();
        Assert.True(small.IsDestroyed);
        Assert.Empty(App.Errors);
    }

    [Fact]
    public void Pictures_that_declare_a_huge_size_load_at_the_size_asked_and_the_cache_parks_no_more_than_its_budget()
    {
        PictureBomb.ServeOn(Server, PictureBomb.Png(4096, 4096));
        var provider = new CacheMediaDataProvider { CacheBytes = 600_000 };

        // The files say 320 x 180 and 640 x 360; the square pictures fit in them.
        var thumbnail = Load(provider, size: 0)!;
        var larger = Load(provider, size: 1)!;
        Assert.Equal((180, 180, 360, 360), (thumbnail.Width, thumbnail.Height, larger.Width, larger.Height));

        // At four bytes a pixel the pictures take 129,600 and 518,400 bytes, 648,000 together, so
        // parking the second pushes out the first.
        provider.Unload(thumbnail);
        provider.Unload(larger);
        App.Step();
        Assert.True(thumbnail.IsDestroyed);
        Assert.False(larger.IsDestroyed);
        Assert.True(provider.CanFastLoad(Mars.Thumbnails![1], Mars.SourceUrl));

        // The thumbnail's 129,600 bytes now exceed the whole budget, so it is not parked at all.
        provider.CacheBytes = 100_000;
        provider.Unload(Load(provider, size: 0));
        App.Step();
        Assert.False(provider.CanFastLoad(Mars.Thumbnails[0], Mars.SourceUrl));
        Assert.Empty(App.Errors);
    }

    [Fact]
    public void Files_stay_inside_the_cache_and_leave_it_after_thirty_days()
    {
        var provider = new MediaDataProvider();
        // Both the item's id and the file name try to climb out; GetFullPath resolves the dots, so
        // an escape would show.
        string path = provider.LocalFile(new MediaFile("../../x", new MediaFile("/../y", "e", 1, 1, 1, "t").ToJson()));
        Assert.Equal(provider.DataFolderPath, Path.GetDirectoryName(Path.GetFullPath(path)));

        File.WriteAllText(path, "");
        // One hour short of thirty days, so the file outlives the first new provider and is gone
        // for the one made 3,600 seconds later.
        File.SetLastAccessTimeUtc(path, Host.UtcNow.AddDays(-30).AddHours(1));
        Assert.Single(Directory.GetFiles(new MediaDataProvider().DataFolderPath));
        App.Clock.Advance(3600);
        Assert.Empty(Directory.GetFiles(new MediaDataProvider().DataFolderPath));
    }

    Texture2D? Load(IMediaDataProvider provider, int size = 0, bool localOnly = false) => Answer<Texture2D?>(done =>
        provider.LoadTexture(Mars.Thumbnails![size], Mars.SourceUrl, localOnly, new LoadingArgs((_, texture) => done(texture))));
}
