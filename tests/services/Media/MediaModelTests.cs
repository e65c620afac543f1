/*
 * Checks how media items are parsed, fetched, kept on disk and listed by category, and how a video
 * address is signed. The parsing tests feed JSON straight to the model types and read the
 * complaints from App.Errors. The fetching tests run against the stub server and step the app
 * until a callback or an update arrives, comparing request counts to tell a kept copy from a new
 * fetch.
 */
using System.Text.Json.Nodes;
using Tamu.Initializer;
using Tamu.Service.Core;
using Tamu.Stub;

namespace Tamu.Service.Media.Tests;

public class MediaModelTests : OnlineMediaTest
{
    const string GoodFile = """{"fileName":"a.jpg","etag":"\"1\"","width":4,"height":3,"length":9,"contentType":"image/jpeg"}""";

    /// <summary>
    /// A thumbnail whose width is text is dropped alone, leaving 1 of 2, but an empty list of
    /// thumbnails costs the item its whole content.
    /// </summary>
    [Theory]
    [InlineData("null", -1)]
    [InlineData("{}", -1, "Content: SourceUrl is null")]
    [InlineData("""{"sourceUrl":"s"}""", 0)]
    [InlineData("""{"sourceUrl":"s","thumbnails":[]}""", -1, "Content: No Thumbnail")]
    [InlineData($$"""{"sourceUrl":"s","thumbnails":[{"fileName":"b","etag":"e","width":"4"},{{GoodFile}}]}""",
        1, "Thumbnail: Width is null")]
    public void An_item_stands_whatever_is_wrong_with_its_content(string content, int files, params string[] complaints)
    {
        var node = Json.Parse($$"""{"id":"x","contentLangs":["en",5,"de"],"content":{{content}} }""");
        var item = new MediaItem<ImageContent>(node);

        Assert.Equal(["en", "de"], item.CurrentLangs!);
        // Here -1 stands for no content, and 0 for content that came without a list of thumbnails.
        Assert.Equal(files, item.Content is null ? -1 : item.Content.Thumbnails?.Length ?? 0);
        Assert.Equal(complaints.Select(text => "Can't parse " + text), App.Errors);
    }

    [Fact]
    public void Files_are_equal_across_items_and_survive_being_written()
    {
        var file = new MediaFile("one", Json.Parse(GoodFile));

        Assert.Equal(file, new MediaFile("other", file.ToJson()));
        // Differs from the good file in its tag alone, so the tag must take part in equality,
        // while the item's id above must not.
        Assert.NotEqual(file, new MediaFile("a.jpg", "\"2\"", 4, 3, 9, "image/jpeg"));
        Assert.Equal("Id is null", Assert.Throws<FormatException>(() => new MediaItem<ImageContent>(new JsonObject())).Message);
    }

    [Fact]
    public void An_image_item_is_fetched_once_and_again_when_its_file_is_damaged()
    {
        MediaItemDownload<ImageContent> download = null!;
        var item = Answer<MediaItem<ImageContent>>(done => download = new("mars", new FixedServiceStates(), (_, found) => done(found)));
        Assert.Equal("The red planet", item.Content!.Name);

        int requests = Server.Requests.Count;
        Answer<string>(done => download.LoadMediaItem("mars", (id, _) => done(id)));
        Assert.Equal(requests, Server.Requests.Count);

        File.WriteAllText(Path.Combine(download.DataFolderPath, "mars"), "{");
        // The load that meets the damaged file gives its caller nothing; it is the next request
        // that gets the item.
        download.LoadMediaItem("mars", (_, _) => Assert.Fail("A damaged item was delivered."));
        Assert.Equal("mars", Answer<string>(done => download.LoadMediaItem("mars", (id, _) => done(id))));
        Assert.Throws<ArgumentException>(() => new MediaItemDownload<VideoContent>("mars", new FixedServiceStates(), null));
    }

    [Fact]
    public void A_full_fetch_follows_the_cursor_and_ends_at_an_empty_page()
    {
        var provider = new MediaCategoryProvider(new FixedServiceStates(), "tour");
        List<MediaCategory> updates = [];
        provider.MediaCategoryUpdated += updates.Add;

        provider.RequestMediaCategory(4, null, true, null);
        Await(() => updates.Count == 1);
        Assert.Equal(SamplePicture.All.Select(picture => picture.Id), updates[0].MediaItemsList.Select(item => item.Id));
        Assert.EndsWith("earth.m3u8", updates[0].MediaItemsList[0].Content!.HttpStreamPlaylist);

        // The page claims nine items but holds none. The fetch must end on the empty page, since
        // waiting for the claimed total would never finish.
        Server.GraphQL.Add("mediaCategory",
            _ => JsonNode.Parse("""{"mediaCategory":{"id":"tour","mediaItems":{"totalCount":9,"edges":[]}}}"""));
        provider.FillAllMediaCategory();
        Await(() => updates.Count == 2);
        Assert.Empty(updates[1].MediaItemsList);
    }

    [Fact]
    public void A_video_address_is_signed_only_when_there_is_a_key()
    {
        Assert.Null(Authorization.AuthorizingAccessToVideos("v"));

        // The key must be on disk before the initializer is made, and the check without a key has
        // to come before both.
        AtomicFile.Write(Assets["remote_config.json"], """{"galleryAuthKey": {"variants": [{"variant_value": "k"}]}}""");
        _ = new ConfigInitializer();
        // The stamp is in milliseconds but cut to whole seconds: 1.7 s gives 1000, not 1700.
        App.Clock.UtcNow = DateTime.UnixEpoch.AddSeconds(1.7);
        Assert.Equal("v?timestamp=1000&token=2fc74224c18feacc2469ac3d70461150", Authorization.AuthorizingAccessToVideos("v"));
    }
}
