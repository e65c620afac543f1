/*
 * Drives a WebView on a test stage with pages from a stub server and from a shipped folder, and
 * reads back what is drawn. The class stands in for the system's link opener and records what is
 * sent outside, while the OnUrlLoading handler records each address it is asked about and refuses
 * those that contain "refused". Most tests load a page through Open, which ends in Settle, and
 * then look at Shown or at the named parts of the view.
 */
using Tamu.Stub;

namespace Tamu.Interface.Tests;

public sealed class WebViewTests : TextStage, ISystemOpener
{
    readonly TempFolder assets;
    readonly StubServer server = new();
    readonly List<string> asked = [];
    readonly List<string> openedOutside = [];
    readonly WebView view;

    public WebViewTests() : this(new TempFolder())
    {
    }

    /// <summary>
    /// The folder has to exist before the base constructor gets its path, and the field must hold
    /// the same folder for Dispose. The public constructor makes it and passes it through here.
    /// </summary>
    WebViewTests(TempFolder assets) : base(assets.Path)
    {
        this.assets = assets;
        Ship("html.txt", "help/a.html\r\nhelp/b.html\r\n");
        Ship("HTML/help/a.html", "<a href='b.html'>Second page</a>");
        Ship("HTML/help/b.html", "Arrived");
        // Provided before the view is used, so a link that leaves the app ends up in openedOutside
        // and opens no real program.
        Engine.Host.Provide<ISystemOpener>(this);
        view = Show<WebView>(control => control.Sized(400, 300).OnUrlLoading = (_, url) =>
        {
            asked.Add(url);
            return !url.Contains("refused");
        });
        view.SetVisibility(true);
    }

    /// <summary>The blocks and markers that are drawn.</summary>
    string[] Shown => [.. Part<Control>("Page").GetComponentsInChildren<TextMesh>().Select(text => text.Text)];

    bool ISystemOpener.OpenLink(string url)
    {
        openedOutside.Add(url);
        return true;
    }

    bool ISystemOpener.OpenSettings() => false;

    /// <summary>
    /// The folder goes last, after the stage that was given its path.
    /// </summary>
    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
        assets.Dispose();
    }

    [Fact]
    public void A_page_is_reduced_to_what_can_be_read()
    {
        // Each line of the page tries one reduction: dropped parts, a heading, spaces and
        // superscripts, a numbered list that starts at 3, and a table row.
        Open("""
            <nav>Menu</nav><script>document.write('run')</script><p hidden>Secret</p>
            <h2>Mass</h2>
            <p> 6×10<sup>24</sup>
               kg,<b> <i>about</i></b>. &lt;b&gt;<br>Next</p>
            <ol start=3><li><p>Third</p></ol>
            <table><tr><th>Day<td>24 h</table>
            """);
        // The escaped "<b>" of the page is text, not a style, so a word joiner (U+2060) follows
        // its "<" to keep it from being read as one of the style tags beside it. The list's marker
        // is drawn after its text, so "3." follows "Third".
        Assert.Equal(["Mass", "6×10²⁴ kg, <i><b>about</b></i>. <\u2060b>\nNext", "Third", "3.", "<b>Day</b>  ·  24 h"], Shown);
    }

    [Fact]
    public void Shipped_pages_link_to_each_other_and_the_way_back_is_kept()
    {
        view.LoadLocalURL(view.LocalHtmlUrl() + "/help/a.html");
        Settle();
        // This click lands on the link's line but to the right of its words. The single entry in
        // asked is the load above, so the miss asked for nothing.
        Host.Click(PointOn(view, 200, 28));
        Assert.Single(asked);

        Host.Click(PointOn(view, 30, 28));
        Settle();
        Assert.Equal(["Arrived"], Shown);

        Host.Click(Stage.At(Part<Button>("Back")));
        Settle();
        Assert.Contains("Second page", Shown[0]);
    }

    [Fact]
    public void A_refused_link_or_redirect_is_not_followed()
    {
        Open("<a href='/refused'>A link</a>");
        ClickFirstLine();
        // The handler gets the full address, although the page gave a relative one. The server's
        // single request is for the page itself.
        Assert.Equal(server.Address + "/refused", asked[^1]);
        Assert.Single(server.Requests);

        server.Map("/moved", StubResponse.Empty(302).WithHeader("Location", "/refused"));
        // The target does have a page, so an empty view shows that the redirect was stopped and
        // not that nothing was there.
        server.Map("/refused", StubResponse.Text("Arrived", "text/html"));
        view.LoadURL(server.Address + "/moved");
        Settle();
        Assert.Empty(Shown);
    }

    [Fact]
    public void A_remote_page_reaches_no_local_file()
    {
        // The file really exists, so a missing picture cannot be explained by a wrong path. The
        // server has one of the same name, which must be the only one shown.
        File.WriteAllBytes(Path.Join(assets.Path, "p.png"), Texture2D.Solid(Color.White).EncodeToPng());
        server.Map("/p.png", StubResponse.Bytes(Texture2D.Solid(Color.White).EncodeToPng()));
        Open($"<a href='{view.LocalHtmlUrl()}/help/b.html'>A link</a><img src='file://{assets.Path}/p.png'><img src=p.png>");
        // Waits for the permitted picture first; a count taken earlier could be zero for want of
        // time.
        Host.StepUntil(() => Pictures() > 0);
        ClickFirstLine();

        Assert.Equal(["A link"], Shown);
        Assert.Equal(1, Pictures());

        int Pictures() => view.GetComponentsInChildren<MeshRenderer>().Count(renderer => renderer.Name == "Picture");
    }

    // The loop rests between frames until something wakes it. A request wakes it as it ends, but the page is read and its
    // picture decoded only after theirs, on other threads, and each of those must wake it again, or the page and the
    // picture wait for the loop's next look, a second later.
    [Fact]
    public void A_page_read_and_a_picture_decoded_on_other_threads_wake_the_resting_loop_when_they_end()
    {
        var waker = new CountingWaker();
        // Provided after the view is up, so wakes during the set-up are not counted.
        Engine.Host.Provide<IFrameWaker>(waker);
        server.Map("/p.png", StubResponse.Bytes(Texture2D.Solid(Color.White).EncodeToPng()));
        Open("<p>Words</p><img src=p.png>");
        Host.StepUntil(() => view.GetComponentsInChildren<MeshRenderer>().Any(renderer => renderer.Name == "Picture"));

        Assert.True(waker.Wakes >= 4, $"Woken {waker.Wakes} times for two requests, a page read and a picture decoded.");
    }

    [Fact]
    public void A_failure_is_told_in_a_sentence_and_the_browser_is_offered()
    {
        // Nothing is mapped at this address, so the server answers with an error.
        view.LoadURL(server.Address + "/missing");
        Settle();
        Assert.Equal("This page could not be loaded: its site answered with an error.", Part<SpriteText>("Message").Text);
        Host.Click(Stage.At(Part<Button>("OpenInBrowser")));

        Open("<a href='mailto:a@example.org'>A link</a>");
        ClickFirstLine();
        // The failed page and the mail link both went to the system's opener, in the order of the
        // clicks.
        Assert.Equal([server.Address + "/missing", "mailto:a@example.org"], openedOutside);
        Assert.False(view.LoadURL(""));
    }

    [Theory]
    [InlineData("unreachable", "This page could not be reached: no answer came from its site. Check that this computer is connected to the internet.")]
    [InlineData("large", "This page is larger than the app shows. Open it in your browser.")]
    public void The_sentence_says_why_a_page_could_not_be_had(string trouble, string said)
    {
        string address = server.Address + "/page";
        if (trouble == "unreachable")
        {
            // Starting a server and closing it at the end of this block gives an address where
            // nothing listens by the time it is loaded.
            using var closed = new StubServer();
            address = closed.Address + "/page";
        }
        else
        {
            // The body has ten characters, but 9 << 20, or 9,437,184 bytes, are announced. The
            // view has to refuse by the announced length.
            server.Map("/page", StubResponse.Text("<p>Big</p>", "text/html").Trickle(TimeSpan.FromSeconds(1), announced: 9 << 20));
        }

        view.LoadURL(address);
        Settle();
        Assert.Equal(said, Part<SpriteText>("Message").Text);
    }

    [Fact]
    public void A_long_page_scrolls_by_wheel_drag_and_anchor_and_draws_only_inside_the_view()
    {
        TurnOnGraphics();
        Open("<a href='#n150'>A link</a>" + string.Concat(Enumerable.Range(0, 200).Select(i => $"<p id=n{i}>{i}")));
        ClickFirstLine();
        Assert.Equal("149", Shown[0]);
        // Of more than 200 blocks, only those near the view may have a mesh.
        Assert.InRange(Shown.Length, 7, 9);

        // Doubling the scale changes the height of the whole page, yet the same block must stay on
        // top.
        view.ForcedScaleRecursive = 2;
        Host.Step(2);
        Assert.Equal("149", Shown[0]);
        view.ForcedScaleRecursive = 0;

        for (int turn = 0; turn < 5; turn++)
            Host.TurnWheel(Stage.At(view), -5);
        Host.Run(1);
        Assert.Equal("199", Shown[^1]);

        // Dragging down brings back earlier blocks. Max compares strings, which works here because
        // the numbers near the end all have three digits.
        Host.Drag(Stage.At(view), Stage.At(view) - new Vector2(0, 100));
        Assert.Equal("197", Shown.Max());
        // The 300 between 150 and 450 is the height of the view, so nothing may be drawn above or
        // below it.
        Assert.True(InkBox() is { YMin: >= 150, YMax: <= 450 });
    }

    [Fact]
    public void Only_the_temporary_page_is_ever_deleted()
    {
        string folder = view.LocalHtmlPath();
        view.LoadHtmlStringWithLocalHtmlResources("<p>Made up");
        Settle();
        Assert.Equal(["Made up"], Shown);
        view.LoadURL("about:blank");
        // The shipped pages lie in a subfolder, which this listing leaves out, so the one file is
        // the temporary page. Loading about:blank must not delete it.
        Assert.Single(Directory.GetFiles(folder));

        view.LoadURL(view.LocalHtmlUrl() + "/help/a.html");
        // There is no Settle before this check: the temporary page must be gone when LoadURL
        // returns.
        Assert.Empty(Directory.GetFiles(folder));
        view.LoadURL(view.LocalHtmlUrl() + "/help/b.html");
        // Loaded while a shipped page is the current one, which must not be deleted in its place.
        // Destroying the view then has to remove the temporary page.
        view.LoadHtmlStringWithLocalHtmlResources("<p>Again");
        view.SceneObject.DestroyNow();
        string[] files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
        Assert.Equal(["a.html", "b.html"], files.Select(Path.GetFileName).Order());
    }

    void Ship(string name, string text)
    {
        string path = Path.Join(assets.Path, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Maps the same address anew, so a second call in a test replaces the page of the first.
    /// </summary>
    void Open(string html)
    {
        server.Map("/page", StubResponse.Text(html, "text/html"));
        view.LoadURL(server.Address + "/page");
        Settle();
    }

    void ClickFirstLine()
    {
        Host.Click(PointOn(view, 30, Kit.TouchSize + 28));
        Settle();
    }

    /// <summary>
    /// The first step gives the Busy sign a frame to appear, or the wait could end before the load
    /// has begun. The last lets the finished page be laid out.
    /// </summary>
    void Settle()
    {
        Host.Step();
        Host.StepUntil(() => !Part<Control>("Busy").IsActiveAndEnabled);
        Host.Step();
    }

    T Part<T>(string name) where T : Control => view.GetChildRecursively<T>(name)!;
}
