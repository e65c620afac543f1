/*
 * Takes content packs through download, pause, resume, unpacking, removal and restart, with a stub
 * storage server behind the real StoreProvider. The constructor writes a small catalogue and a
 * version file into the assets, and each test then acts on packs as a user would and steps the app
 * until a state is reached. Transfers picks out the requests that carry a Range header, so tests
 * can tell how often content itself was fetched. Restart keeps the files on disk, which is how
 * resumed, outdated and lost content is set up.
 */
using Tamu.Service.Media.Tests;
using Tamu.Stub;
using static Tamu.Service.Store.StoreActionButtonState;
using static Tamu.Service.Store.StoreItemState;

namespace Tamu.Service.Store.Tests;

public class ContentPackTests : OnlineMediaTest
{
    /// <summary>
    /// The version file names no version for cover, and its path has -1 where that of pictures has
    /// the number.
    /// </summary>
    const string CoverPath = "/cover/Android/-1/cover.jpg";

    static readonly byte[] Plain = StorageService.Plain;

    public ContentPackTests()
    {
        // The same file list serves cover and twin, which makes them two packs with one download.
        string cover = $$"""[{"filename": "cover.jpg", "filesize": {{Plain.Length}}}]""";
        ShipVersion(1);
        // The bundle "all" has no files of its own and names a child, "unlisted", that has no
        // entry here. A pack must cope with both.
        AtomicFile.Write(Assets["Store/Marovia_Store_android.json"], $$"""
            {"StoreItems": [
              {"inappID": "all", "children": ["cover", "pictures", "unlisted"]},
              {"inappID": "cover", "files": {{cover}}},
              {"inappID": "pictures", "files": [{"filename": "pictures.zip", "filesize": {{StorageService.Archive.Length}}}]},
              {"inappID": "twin", "hidden": "1", "files": {{cover}}}]}
            """);
    }

    static StoreProvider Store => StoreProvider.Instance;

    static StoreEntry Cover => Pack("cover");

    static StoreEntry Pictures => Pack("pictures");

    IEnumerable<StubRequest> Transfers => Server.Requests.Where(request => request.Header("Range") is not null);

    [Fact]
    public void A_bundle_installs_its_packs_keeps_them_over_a_restart_and_removes_them()
    {
        Pack("all").PerformAction(null);
        Await(() => Pack("all").State == Installed);
        Assert.Equal(Plain, File.ReadAllBytes(Cover.GetDataPath(0)));
        // The archive is deleted once it is unpacked, unlike the plain cover file, which is itself
        // the content.
        Assert.False(File.Exists(Pictures.GetDataPath(0)));
        Assert.Contains(Transfers, request => request.Path == "/pictures/Android/1/pictures.zip");

        Restart();
        Assert.Equal((Open, 1f), (Pack("all").ButtonState, Pack("all").Progress));
        string? opened = null;
        Store.OnItemOpen += id => opened = id;
        Pictures.PerformAction(null);
        // Does not raise the open event, so the id noted just before stays.
        Pack("unlisted").PerformAction(null);
        Assert.Equal("pictures", opened);

        Pack("all").Uninstall(forcedRemove: false);
        Assert.All([Pack("all"), Cover, Pictures], entry => Assert.Equal(Stored, entry.State));
        // An unforced removal keeps the downloaded cover file but deletes what was unpacked from
        // the archive.
        Assert.Equal([Cover.GetDataPath(0)], Directory.GetFileSystemEntries(StoreEntry.StorageDir));
        Cover.PerformAction(null);
        // Still two transfers, one for each pack: the cover came back from the file on disk.
        Assert.Equal((Installed, 2), (Cover.State, Transfers.Count()));
    }

    [Theory]
    [InlineData("error", false)]
    [InlineData("range ignored", false)]
    [InlineData("wrong range", false)]
    [InlineData("shifted", false)]
    [InlineData("cut", true)]
    [InlineData("stall", true)]
    public void A_spoiled_transfer_is_never_taken_for_whole_and_the_next_run_resumes_it(string fault, bool keepsHalf)
    {
        // Spoils only partial answers, with status 206, so the request that comes before the
        // transfer goes through.
        Server.Fault = healthy => healthy.Status != 206 ? healthy : fault switch
        {
            "error" => Faults.ServerError(healthy),
            "range ignored" => StubResponse.Bytes(Plain),
            "wrong range" => healthy.WithHeader("Content-Range", $"bytes 1-{Plain.Length}/{Plain.Length + 1}"),
            "shifted" => Faults.Shifted(healthy),
            "cut" => Faults.CutShort(healthy),
            _ => Faults.Stall(healthy),
        };
        // A cut or stalled body leaves its first half on disk to resume from. In the other cases
        // the answer is refused and nothing is kept.
        int kept = keepsHalf ? Plain.Length / 2 : 0;
        Cover.PerformAction(null);
        var ended = Answer<RemoteFile.LoadStatus>(done =>
        {
            bool over = false;
            RemoteFileLoader.Instance.RegisterDelegates("cover", Cover.GetDataPath(0), null, (status, _) =>
            {
                over = true;
                done(status);
            });
            Await(() => Transfers.Any() && Cover.LoadedSize == kept);
            if (keepsHalf)
            {
                // A body cut off fails its read, which ends the attempt no sooner than silence would.
                App.Run(5.5);
                Assert.False(over);
                App.Run(0.6);
            }
        });
        Assert.Equal((RemoteFile.LoadStatus.Interrupted, Pending, Download), (ended, Cover.State, Cover.ButtonState));

        Restart();
        Server.Fault = null;
        Store.InternetConnectionExists();
        Await(() => Cover.State == Installed);
        // The range starts at the first byte that is missing. For a file of 1000 bytes it would be
        // bytes=500-999 after a kept half and bytes=0-999 otherwise.
        Assert.Equal($"bytes={kept}-{Plain.Length - 1}", Transfers.Last().Header("Range"));
        Assert.Equal(Plain, File.ReadAllBytes(Cover.GetDataPath(0)));
    }

    [Fact]
    public void A_pause_during_the_first_request_holds_until_the_user_resumes()
    {
        Cover.PerformAction(null);
        // The second action comes before any step of the app, so it pauses a download whose first
        // request has no answer yet.
        Cover.PerformAction(null);
        Store.InternetConnectionExists();
        Pictures.PerformAction(null);
        // Pictures goes through its whole download meanwhile, which gives the cover time to start
        // if the pause did not hold.
        Await(() => Pictures.State == Installed);
        Assert.Equal((Pending, Pause), (Cover.State, Cover.ButtonState));
        Assert.DoesNotContain(Transfers, request => request.Path == CoverPath);

        // One byte more than the whole file: such a leftover cannot be resumed, and has to be
        // replaced by a fresh copy.
        File.WriteAllBytes(Cover.GetDataPath(0), [.. Plain, 0]);
        Cover.PerformAction(null);
        Await(() => Cover.State == Installed);
        Assert.Equal(Plain, File.ReadAllBytes(Cover.GetDataPath(0)));
    }

    [Fact]
    public void A_storage_server_that_has_gone_leaves_the_pack_waiting_and_says_why()
    {
        Server.Dispose();
        Cover.PerformAction(null);
        Await(() => App.Errors.Contains("Header Async response is null!"));

        // The button offers the download again, where a pack paused by the user would show Pause.
        Assert.Equal((Pending, Download, 0L), (Cover.State, Cover.ButtonState, Cover.LoadedSize));
    }

    [Fact]
    public void Two_packs_share_one_download_which_goes_on_while_either_wants_it()
    {
        Cover.PerformAction(null);
        Pack("twin").PerformAction(null);
        // Withdraws the cover's wish only. The twin still wants the file, so the transfer goes on
        // and installs both.
        Cover.PauseDownloadingContent();
        Await(() => Pack("twin").State == Installed);

        Assert.Equal(Installed, Cover.State);
        Assert.Single(Transfers);
    }

    [Fact]
    public void A_bad_archive_is_fetched_once_more_and_then_waits_for_the_user()
    {
        // Zeros of the right length pass a check of the size and fail when they are unpacked.
        Server.Map("/pictures/Android/1/pictures.zip", StubResponse.Bytes(new byte[StorageService.Archive.Length]));
        Pictures.PerformAction(null);
        Await(() => Pictures.ButtonState == Pause);
        Store.InternetConnectionExists();

        // Two transfers are the first try and the one repeat. The returning connection does not
        // start a third.
        Assert.Equal((Pause, 0f, 2), (Pictures.ButtonState, Pictures.Progress, Transfers.Count()));
    }

    [Fact]
    public void A_pack_that_is_removed_while_it_unpacks_stays_removed()
    {
        Pictures.PerformAction(null);
        Await(() => Pictures.ExtractInProgress);
        Pictures.Uninstall(forcedRemove: true);
        // Waits for the unpacking to end, since files it wrote after the removal would show up in
        // the folder below.
        Await(() => !Pictures.ExtractInProgress);

        Assert.Equal(Stored, Pictures.State);
        Assert.Empty(Directory.GetFileSystemEntries(StoreEntry.StorageDir));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Outdated_or_lost_content_waits_for_the_user_to_fetch_it_again(bool isOutdated)
    {
        Pictures.PerformAction(null);
        Await(() => Pictures.State == Installed);
        // Either the app ships a newer version than the installed one, or the content vanishes
        // from disk. Both must end in the same state after the restart.
        if (isOutdated)
            ShipVersion(2);
        else
            Directory.Delete(StoreEntry.StorageDir, recursive: true);

        Restart();
        Store.InternetConnectionExists();
        // The pack remembers that it was installed, yet the returning connection does not fetch
        // it; the user's action below does.
        Assert.Equal((Pending, Pause, true, false),
            (Pictures.State, Pictures.ButtonState, Pictures.PrevInstalled, Pictures.IsContentAvailable));

        Pictures.PerformAction(null);
        Await(() => Pictures.State == Installed);
        Assert.True(Pictures.IsContentAvailable);
    }

    [Fact]
    public void A_refreshed_presentation_applies_when_a_view_next_opens_and_a_bad_one_never()
    {
        Server.Map("/Store/Marovia_StorePrefs_android.json", StubResponse.Json("""
            {"Tabs": [{"title": "New", "banner": "all", "items": ["twin", "ghost", "cover"]}], "removeEnabled": 0,
             "images": {"cover": "art"}, "interfaceColorShop": [255, 0, 0, 51], "bordersEnabled": ["cover"],
             "bubbles": [{"inappID": "cover", "type": "Star", "text": "Free"}]}
            """));
        Store.LoadStorePrefs();
        Await(() => App.Lines.Contains("JSON downloaded with status Complete"));
        // The download is complete but not in use: the tabs of the running app stay as they were.
        Assert.Equal(0, Store.GetTabCount());

        Restart();
        // From here the server sends rubbish, so the presentation that is applied below must be
        // the one fetched before the restart.
        Spoil("rubbish");
        Store.UpdateStore();
        Await(() => App.Lines.Count(line => line == "JSON downloaded with status Complete") == 2);
        Store.LoadStorePrefs();
        // Of the tab's three items twin is hidden and ghost is not in the catalogue, so the cover
        // moves up to the first place and the second is empty.
        Assert.Equal((Pack("all"), Cover, null),
            (Store.GetStoreItem(0, -1, 0), Store.GetStoreItem(0, 0, 0), Store.GetStoreItem(0, 0, 1)));
        Assert.Equal(("art", true, BubbleType.Star, "Free"),
            (Cover.ImageTag, Cover.BorderEnabled, Cover.bubbleType, Cover.bubbleText));
        // Colour parts are divided by 255, so the last one, 51, becomes 0.2.
        Assert.Equal((false, true, new Color(1, 0, 0, 0.2f)), (Store.RemoveEnabled, Store.AutoResume, Store.interfaceColorShop));
        Assert.Contains("Not found item id = ghost for tab New", App.Errors);
    }

    [Fact]
    public void As_shipped_the_catalogue_is_empty_and_quiet()
    {
        Directory.Delete(Assets["Store"], recursive: true);
        // With neither a catalogue in the assets nor a server to ask, the store has to stay empty
        // without an error or a request.
        AppSettings.Set("staticFileServer", "");
        Store.LoadStorePrefs();
        App.Step(3);

        Assert.Empty(Store.StoreEntries);
        Assert.Empty(Server.Requests);
        Assert.Empty(App.Errors);
    }

    static StoreEntry Pack(string id) => Store.GetStoreEntryByInAppID(id)!;

    /// <summary>
    /// Sets the version of pictures alone. A running store does not have to notice, so a test that
    /// raises it restarts the app afterwards.
    /// </summary>
    void ShipVersion(int version) => AtomicFile.Write(Assets["Store/TuneStore_android.json"],
        $$"""{"ProductName": "Marovia", "versions": {"pictures": {{version}} } }""");
}
