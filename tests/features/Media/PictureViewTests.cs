/*
 * Follows pictures from request to screen: which file is chosen, how sizes fade into each other,
 * how a texture is fitted into its view and when it is given back. MediaPicture tests build a view
 * with Fading, which records the width of each texture shown in shownWidths. ManualProvider lets a
 * test decide when and how a request is answered, while CacheMediaDataProvider and GalleryPicture
 * load from the stub server. Frames pass only when the test steps or runs the host, so the order
 * of deliveries and steps is part of each case.
 */
using Tamu.Service.Gallery;
using Tamu.Service.Media;
using Tamu.Stub;

namespace Tamu.Interface.Media.Tests;

public sealed class PictureViewTests : IDisposable
{
    readonly StubServer server = new StubServer().WithAllServices();
    readonly TestHost host = new(800, 600);
    readonly ManualProvider provider = new();
    readonly List<int> shownWidths = [];
    readonly Control root;

    public PictureViewTests()
    {
        Dispatcher.Instance.Ensure();
        // Points the services at the stub server, and must come before a test makes or loads an
        // item.
        foreach (var (name, value) in server.Settings)
            AppSettings.Set(name, value);
        root = new SceneObject("Root").AddComponent<Root>().Fill().OnLayer(InterfaceLayers.Main);
    }

    public void Dispose()
    {
        // The host goes first, so that its controls are gone before the server they load from.
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_picture_fades_through_its_sizes_and_gives_back_what_is_hidden()
    {
        var (view, picture) = Fading(500, 300);
        picture.Initialize(Item("mars"), provider);
        host.Step();
        // Both sizes arrive before the first fade is over, so the 640 has to wait while the 320
        // fades in.
        provider.Deliver();
        provider.Deliver();
        host.Run(0.125);
        // After an eighth of a second the 320 in front is about half opaque, over a back that
        // stays fully opaque so that nothing shines through.
        Assert.Equal((320, 1f), (view.Front.optionalTexture!.Width, view.Back.alpha));
        Assert.InRange(view.Front.alpha, 0.4f, 0.6f);

        host.Run(1);
        // The first entry is skipped, as it was recorded before either delivered size was shown.
        // The 320 has been returned once hidden, leaving only the 640 on loan.
        Assert.Equal([320, 640], shownWidths[1..]);
        Assert.Equal([640], provider.Lent.Select(texture => texture.Width));
        Assert.False(view.Back.SceneObject.ActiveSelf);

        view.Sized(700, 300);
        host.Step();
        // 640 no longer covers a width of 700, so the next larger file is asked for. Peek leaves
        // the request open for the delivery below.
        Assert.Equal(1280, provider.Requests.Peek().File!.Width);
        // The answer arrives after the view is gone. Both the 640 that was shown and the late 1280
        // must be returned.
        view.SceneObject.DestroyNow();
        provider.Deliver();
        Assert.Empty(provider.Lent);
    }

    [Fact]
    public void The_failure_of_a_superseded_request_is_ignored_and_a_late_texture_goes_back_unseen()
    {
        var (_, picture) = Fading(500, 300);
        picture.Initialize(Item("mars"), provider);
        host.Step();
        picture.Initialize(Item("moon"), provider);
        // Requests are answered oldest first: the failure belongs to mars, which was replaced, and
        // the next delivery to moon.
        provider.Deliver(fails: true);
        provider.Deliver();

        // By now the request for the larger size has waited too long. Its texture is returned
        // without being shown, and only the 320 remains on loan.
        host.Run(4.1);
        provider.Deliver();
        host.Run(1);
        Assert.Equal(320, shownWidths[^1]);
        Assert.Single(provider.Lent);
    }

    [Fact]
    public void A_file_that_is_both_thumbnail_and_full_size_stays_alive_and_is_at_hand_for_the_next_row()
    {
        var cache = new CacheMediaDataProvider { CacheSize = 1 };
        var (view, picture) = Fading(64, 64);
        picture.Initialize(Item("mars"), cache);
        // Loading takes real time, so tiny frames let the host wait without moving its own clock
        // much: a thousand of them make a hundredth of a second.
        host.StepUntil(() => view.Front.optionalTexture?.Width == 320, frameTime: 1e-5);
        host.Run(1);
        var texture = view.Front.optionalTexture!;

        shownWidths.Clear();
        // Clearing the picture gives the texture up, and the one place in the cache must keep it.
        // No frame is stepped before the checks, so the same texture has to appear at once.
        picture.Initialize(null, cache);
        picture.Initialize(Item("mars"), cache);
        Assert.Equal(320, shownWidths[^1]);
        Assert.Same(texture, view.Front.optionalTexture);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Each case puts 2000 × 1000 into 500 × 500. To fill, the texture shrinks to 1000 × 500, twice
    /// the width of the view, hence u = 2; pixel for pixel it is 4 and 2 times as large. Halfway
    /// from fill to fit, u is 1.5 and the height 500 / 1.5. At progress 1 the result equals a plain
    /// fit.
    /// </summary>
    [Theory]
    [InlineData(ScaleMode.SCALE_FILL, 0, 1, 1, 2000, 1000)]
    [InlineData(ScaleMode.ASPECT_FILL, 0, 2, 1, 500, 500)]
    [InlineData(ScaleMode.ASPECT_FIT, 0, 1, 1, 500, 250)]
    [InlineData(ScaleMode.ASPECT_FILLPIXELPERF, 0, 4, 2, 500, 500)]
    [InlineData(ScaleMode.ASPECT_FILL_TO_FIT, 0.5f, 1.5f, 1, 500, 1000f / 3)]
    [InlineData(ScaleMode.ASPECT_FILL_TO_FIT_CALINFO, 0, 2.2f, 1.1f, 500, 500)]
    [InlineData(ScaleMode.ASPECT_FILLPIXELPERF_TO_FIT, 1, 1, 1, 500, 250)]
    public void A_wide_texture_is_placed_in_a_square(ScaleMode mode, float progress, float u, float v, float width, float height)
    {
        var view = root.Build<SimpleAnimator>("View", view => view.Sized(500, 500).AsPlainPicture(mode));
        host.Step();
        view.ModeProgress = progress;
        view.Scale(view.sprite, new Vector2(2000, 1000));

        Assert.Equal((new Vector2(u, v), new Vector2(width, height)), (view.sprite.uv_size, view.sprite.DesignSize));
        // Half of the surplus lies on either side, which centres the texture: u = 2 gives an
        // offset of 0.5, and u = 1 gives none.
        Assert.Equal(((u - 1) / 2, (v - 1) / 2), (view.sprite.uv_left, view.sprite.uv_top));
    }

    /// <summary>
    /// For 500, both 600 × 600 and 800 × 600 are large enough and the smaller wins. Keeping the
    /// shape of the 800 × 600 screen leaves only the 4:3 files, so 800 is taken. For 5000 nothing
    /// is large enough, and the largest candidate has to do.
    /// </summary>
    [Theory]
    [InlineData(250, false, 400)]
    [InlineData(500, false, 600)]
    [InlineData(500, true, 800)]
    [InlineData(5000, false, 3000)]
    [InlineData(5000, true, 800)]
    public void The_smallest_file_that_covers_the_view_is_chosen(float side, bool keepScreenAspect, int width)
    {
        (int, int)[] sizes = [(3000, 3000), (800, 600), (400, 300), (600, 600)];
        MediaFile[] files = [.. sizes.Select(size => new MediaFile("f", "e", size.Item1, size.Item2, 1, "t"))];
        var item = new MediaItem<ImageContent>("x", new ImageContent("en", "s", files));

        Assert.Equal(width, LoaderHelper.GetClosestMediaFile(item, new Vector2(side, side), keepScreenAspect)!.Width);
    }

    [Fact]
    public void A_gallery_picture_ends_on_the_full_size_and_destroys_the_textures_that_it_is_done_with()
    {
        var picture = Thumbnail("mars");
        List<Texture> shown = [];
        // Replaces mars before it has loaded, so the two updates counted below must both belong to
        // moon.
        picture.ImageId = "moon";
        picture.imageUpdated += () => shown.Add(picture.imageSprite!.optionalTexture!);
        Assert.True(picture.isDummy);
        host.StepUntil(() => !picture.isDummy);
        picture.IsThumb = false;
        host.StepUntil(() => shown.Count == 2);
        // One more frame lets the destruction of the replaced 320 take effect.
        host.Step();
        Assert.Equal([(320, true), (640, false)], shown.Select(texture => (texture.Width, texture.IsDestroyed)));

        string? clicked = null;
        picture.OnPictureClick = id => clicked = id;
        host.Click(Screen.Size / 2);
        Assert.Equal(("moon", true), (clicked, picture.HasMedia));

        picture.SceneObject.Destroy();
        host.Step(2);
        Assert.True(shown[1].IsDestroyed);
    }

    [Fact]
    public void Pictures_are_drawn_over_their_panel()
    {
        host.WithGraphics();
        new SceneObject("InterfaceCamera").AddComponent<InterfaceCamera>();
        // The panel is added before the pictures and covers the same area, so a wrong drawing
        // order would hide them.
        root.AddBox("Panel", "fieldColor", 0);
        var (view, picture) = Fading(400, 400);
        view.AtLeft(16);
        picture.Initialize(Item("mars"), new CacheMediaDataProvider());
        var thumbnail = Thumbnail("earth").AtRight(200);
        // An id without a picture must leave no error behind.
        Thumbnail("missing").AtRight(80);
        host.StepUntil(() => view.Front.optionalTexture?.Width == 320 && !thumbnail.isDummy, frameTime: 1e-5);
        // The largest file, 1280 pixels wide, is scaled down to the 800 of the screen.
        host.StepUntil(() => shownWidths.Contains(800), frameTime: 0.01);
        host.Step();

        // The middle of the view: 16 from the left plus half of 400, and half of the screen's
        // height of 600.
        Color mars = host.Pixel(216, 300);
        Assert.True(mars.r > mars.b + 0.1f, $"Mars is {mars}.");
        Assert.Empty(host.Errors);
    }

    MediaItem<ImageContent> Item(string id) => new(SamplePicture.Find(id)!.ToMediaItem(server));

    (SequentialView View, MediaPicture Picture) Fading(float width, float height)
    {
        // The listener is attached before the caller initialises the picture, so the very first
        // texture is recorded too.
        var view = root.Build<SequentialView>("View", view => view.Sized(width, height).AsFadingPicture(radius: 10));
        var picture = view.GetComponent<MediaPicture>()!;
        picture.ImageReady += texture => shownWidths.Add(texture.Width);
        return (view, picture);
    }

    GalleryPicture Thumbnail(string id)
    {
        var picture = root.Add<GalleryPicture>(Template.Get("Templates/Interface/Info/GalleryPicture")).Sized(119, 119);
        picture.Initialize(new GalleryImageProvider(), id, isThumbMasked: false);
        return picture;
    }

    /// <summary>
    /// Stands in for the application's frame loop: without Update no click would reach a control,
    /// and without LateUpdate sizes and positions would not be laid out.
    /// </summary>
    sealed class Root : Control
    {
        protected override void Update() => MouseManager.Update();

        protected override void LateUpdate() => Layout(null);
    }

    /// <summary>Answers each request when the test says so, and knows which textures are still out.</summary>
    sealed class ManualProvider : IMediaDataProvider
    {
        public Queue<(MediaFile? File, LoadingArgs Args)> Requests { get; } = [];

        public List<Texture> Lent { get; } = [];

        public int ExpiredDaysLimit => 0;

        public string DataFolderPath => "";

        public int SimultaneousLoadsCount => 1;

        /// <summary>
        /// Answers the oldest open request, so one must be waiting. A failure is reported as a null
        /// texture.
        /// </summary>
        public void Deliver(bool fails = false)
        {
            var (file, args) = Requests.Dequeue();
            var texture = fails ? null : new Texture2D(file!.Width, file.Height);
            // Noted before Completion runs, because the receiver may return the texture from
            // within that call.
            if (texture is not null)
                Lent.Add(texture);
            args.Completion!(file, texture);
        }

        public void LoadTexture(MediaFile? media, string? sourceUrl, LoadingArgs loadingArgs)
        {
            Requests.Enqueue((media, loadingArgs));
            loadingArgs.LoadingStarted!(media);
        }

        public void LoadTexture(MediaFile? media, string? sourceUrl, bool localOnly, LoadingArgs loadingArgs) =>
            throw new NotSupportedException();

        /// <summary>
        /// Null is accepted, but returning a texture that is not on loan, or returning one twice,
        /// fails the test.
        /// </summary>
        public void Unload(Texture? texture) => Assert.True(texture is null || Lent.Remove(texture));

        /// <summary>
        /// Forces every picture through Requests, where the test controls the timing.
        /// </summary>
        public bool CanFastLoad(MediaFile? media, string? sourceUrl) => false;

        public void ClearOldData() => throw new NotSupportedException();
    }
}
