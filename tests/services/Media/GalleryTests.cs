/*
 * Runs the gallery against a stub server: lists of pictures, documents, textures and what the
 * cache keeps of them. Answer, from the base class, turns a callback into a return value, and
 * PicturesOf and TextureOf build on it. Spoil makes the server misbehave until Fault is set to
 * null, and Restart begins a new run, so that a test can tell what came from the disk.
 */
using Tamu.MathLib;
using Tamu.Service.Gallery;
using Tamu.Stub;

namespace Tamu.Service.Media.Tests;

public class GalleryTests : OnlineMediaTest
{
    static GalleryProvider Gallery => GalleryProvider.Instance;

    [Fact]
    public void A_body_leads_to_its_pictures_which_are_there_in_the_next_run_without_a_server()
    {
        Gallery.RequestGalleryTags(null);
        Assert.Equal(["earth", "earth-night", "moon"], PicturesOf("Earth"));
        Assert.Empty(PicturesOf("Vulcan"));
        Assert.Equal("Bodies%2FEarth", Gallery.getFolderId("Earth"));
        // The request above and the lookups after it share one download of the tags.
        Assert.Single(Server.Requests, request => request.Path == "/-/tags/");
        Assert.Equal(["Bodies", "Earth"], Answer<List<GalleryFolderData>>(Gallery.RequestGalleryFolders)[0].pathComponents);
        Assert.Equal((320, 1280), (TextureOf("moon", isThumb: true)!.Width, TextureOf("moon", isThumb: false)!.Width));

        Restart();
        // With the server failing, what follows can only come from what the first run kept.
        Spoil("error");
        Assert.Equal(3, PicturesOf("Earth").Count);
        Assert.NotNull(TextureOf("moon", isThumb: true));
        Assert.Equal("The near side of the Moon", Gallery.getMedia("moon")!.Name);
    }

    [Fact]
    public void Rubbish_is_not_kept_for_the_next_run()
    {
        Answer<MediaItem?>(done => Gallery.RequestMediaData("moon", null, done));
        Spoil("rubbish");
        Assert.Empty(PicturesOf("Earth"));
        Assert.Null(Answer<MediaItem?>(done => Gallery.RequestMediaData("mars", null, done)));
        Assert.Null(TextureOf("moon", isThumb: true));

        Restart();
        // The server is well again. Had any rubbish been stored, it would turn up here in place of
        // the pictures.
        Server.Fault = null;
        Assert.Equal(3, PicturesOf("Earth").Count);
        Assert.NotNull(TextureOf("mars", isThumb: true));
        Assert.NotNull(TextureOf("moon", isThumb: true));
    }

    [Theory]
    [InlineData("error")]
    [InlineData("cut")]
    public void Callers_of_a_failed_download_are_answered_by_the_next_that_succeeds(string fault)
    {
        MediaItem? early = null;
        Spoil(fault);
        // Ends on the failure callback; the success callback must stay silent for now, but it
        // remains waiting.
        Answer<bool>(done => Gallery.RequestMediaData("mars", null, item => early = item, _ => done(true)));
        Assert.Null(early);

        Server.Fault = null;
        // Arguments are evaluated from left to right, so early is read after the second request
        // has been answered. The check for null below is needed because two nulls would also count
        // as the same.
        Assert.Same(Answer<MediaItem?>(done => Gallery.RequestMediaData("mars", null, done)), early);
        Assert.NotNull(early);
    }

    [Fact]
    public void An_item_with_its_own_source_needs_no_document_and_its_names_stay_inside_the_cache()
    {
        Server.Map("/own/320x180", SamplePicture.All[0].Answer("320x180"));
        // The id and the content type both contain "../", which must not end up in a file's path.
        // The closing braces are spaced because two in a row would not compile in a $$ string.
        var item = new MediaItem(Json.Parse($$"""
            {"cursor": "c", "node": {"id": "../up", "content": {"title": "T", "mediaItem":
              {"sourceUrl": "{{Server.Address}}/own", "thumbnails": ["320x180"], "thumbnailContentType": "image/../../x"} } } }
            """)!);

        Assert.NotNull(TextureOf("../up", isThumb: true, item));
        Gallery.RequestMediaAttachment(item, "9x9", _ => Assert.Fail("There is no such attachment."));
        // Leaves a few frames in which a wrong callback or a second request would show up.
        App.Step(3);
        Assert.Single(Server.Requests);
        Assert.Single(Directory.GetFiles(Gallery.GalleryDir()));
    }

    [Fact]
    public void A_document_gives_texts_links_sizes_and_types()
    {
        var item = new MediaItem((Dictionary<string, object?>)Json.Parse("""
            {"_id": "a", "data": {"name": "One", "auto": true,
               "localization": [{"language": "de", "name": "Erst"}, {"language": "de", "name": "Eins"}],
               "links": [{"href": "x", "rel": "canonical"}, {"href": "no relation"}, {"href": "y", "rel": "Author Canonical"}]},
             "_attachments": {"640x480": {"content_type": "image/png"}, "axb": {"content_type": "text/plain"},
               "1280x960": {"content_type": ""}, "notes": {}}}
            """).ToPlain()!);

        // Of two names for one language the later wins.
        Assert.Equal(("One", "Eins", true), (item.Name, item.Names["de"], item.AutoLocalization["en"]));
        // The link without a relation is dropped, which leaves two. A relation may hold several
        // words in any case, and the later canonical link gives ShareURL.
        Assert.Equal(("y", 2, true), (item.ShareURL, item.Links.Length, item.Links[1].IsAuthor));
        // Names that are not two numbers around an x, such as "axb" and "notes", give no size.
        Assert.Equal([new Vector2I(640, 480), new Vector2I(1280, 960)], item.Sizes);
        Assert.Equal([".png", "", ".jpeg"], item.Types.Keys.Select(item.Extension));
    }

    [NeedsDiskMount]
    public void A_picture_that_the_full_cache_disk_cannot_keep_says_that_the_disk_is_full()
    {
        using var disk = new SmallDisk(Home["cache"]);
        // Filled before the request, so that the picture can be downloaded but not stored; the
        // request must then fail, not deliver the picture.
        disk.Fill();
        var failure = Answer<RequestFailure>(done => new GalleryImageProvider().GetTextureByMediaId("moon", isThumb: true,
            (_, _) => Assert.Fail("A picture came."), failed: (_, why) => done(why)));

        Assert.Equal(RequestFailure.DiskFull, failure);
        Assert.Contains(App.Warnings,
            line => line.Contains("could not be kept, since the disk is full", StringComparison.Ordinal));
    }

    List<string> PicturesOf(string tag) =>
        Answer<List<string>>(done => new GalleryImageProvider().MediaListByObjectTag(tag, done));

    /// <summary>
    /// Gives null when the picture cannot be had. Without an item, the provider has to find the
    /// picture by its id.
    /// </summary>
    Texture2D? TextureOf(string id, bool isThumb, MediaItem? item = null) => Answer<Texture2D?>(done =>
        new GalleryImageProvider().GetTextureByMediaId(id, isThumb, (_, texture) => done(texture), item));
}
