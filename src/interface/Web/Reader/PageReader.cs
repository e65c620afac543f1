/*
 * Scrolls and draws the page of a PageBrowser, which keeps the scroll position in points while
 * this code reckons in pixels. Update polls the browser and refreshes the bar. LateUpdate then
 * builds the column if there is none, arranges it, makes a pending jump, glides, draws and places
 * the thumb, in that order. Drags move Scroll at once; flings and the wheel leave a glide for
 * LateUpdate to spend.
 */
namespace Tamu.Interface.Web;

/// <summary>Shows a browser's page in the app's own type, scrolls it and lets its links be clicked.</summary>
sealed class PageReader : Control
{
    const float PointsPerNotch = 90;
    const float WheelEasingPerSecond = 16;
    const float FlingDecayPerSecond = 4;

    ReaderChrome chrome = null!;
    ClippedCanvas canvas = null!;
    PageColumn? column;
    int? blockToReach;
    bool stoppedFling;

    /// <summary>Pixels still to scroll, and the share of them that goes in a second.</summary>
    (float Distance, float Rate) glide;

    public PageReader()
    {
        mouseControl = true;
        roundPixel = true;
        Browser.Changed += ForgetPage;
        Browser.Jumped += block => blockToReach = block;
    }

    public PageBrowser Browser { get; } = new();

    public override bool HasVerticalRespond => true;

    public override int UpdateOrder => ClippedCanvas.AfterLayout;

    /// <summary>In pixels.</summary>
    float Scroll
    {
        get => Browser.Scroll * PixelScale;
        // With no column, or a page shorter than the window, the upper bound is 0.
        set => Browser.Scroll = Math.Clamp(value, 0, Math.Max((column?.Height ?? 0) - Window.height, 0)) / PixelScale;
    }

    /// <summary>The part of the control below its bar.</summary>
    Rect Window => Rect.MinMax(0, MathF.Round(chrome.BarHeight * PixelScale), size.x, size.y);

    public override bool IsScrollable() => true;

    public override void OnBegin(Vector2 position)
    {
        // The rate tells a fling from a wheel glide. A touch that halts a fling with more than the
        // click limit to go must not also open a link.
        stoppedFling = glide.Rate == FlingDecayPerSecond && Math.Abs(glide.Distance) > ClickLimit();
        glide = default;
    }

    public override void OnMove(Vector2 position, Vector2 deltaPos) => Scroll += deltaPos.y;

    public override void OnSlide(Vector2 position, Vector2 deltaPos, float deltaTime)
    {
        // Speed divided by decay is the whole distance of an exponential slowdown: 20 pixels in
        // 0.01 s is 2000 a second, so 500 pixels remain.
        if (deltaTime > 0)
            glide = (deltaPos.y / deltaTime / FlingDecayPerSecond, FlingDecayPerSecond);
    }

    public override void OnWheel(float wheel) =>
        glide = (glide.Distance - wheel * PointsPerNotch * PixelScale, WheelEasingPerSecond);

    public override void OnClick(Vector2 position)
    {
        var point = canvas.PlaceOf(position);
        if (!stoppedFling && Window.Contains(point) && column?.LinkAt(point + new Vector2(0, Scroll - Window.y)) is { } link)
            Browser.Follow(link);
    }

    protected override void OnCreate()
    {
        canvas = new ClippedCanvas(this.AddGroup("Page"));
        chrome = this.Build<ReaderChrome>("Chrome", part => part.Assemble(Browser));
    }

    protected override void Update()
    {
        Browser.Poll();
        chrome.Follow();
    }

    protected override void LateUpdate()
    {
        if (size.x <= 1 || finalAlpha == 0)
        {
            canvas.Clip(default);
            return;
        }
        column ??= new PageColumn(Browser.Page, canvas);
        Scroll = column.Arrange(size.x, PixelScale, Scroll);
        // A jump waits for an arranged column to give the block's top. Clearing the glide keeps
        // leftover motion from carrying the page past it.
        if (blockToReach is { } block)
            (Scroll, blockToReach, glide) = (column.TopOf(block) - PageColumn.Margin * PixelScale, null, default);
        Glide();
        // Only the drawing is rounded; Scroll keeps its fraction, so that small steps add up.
        column.Draw(Window, MathF.Round(Scroll));
        canvas.Clip(Window, finalAlpha);
        chrome.PlaceThumb(Scroll, Window.height, column.Height);
    }

    protected override void OnDestroy() => column?.Dispose();

    /// <summary>
    /// Runs at each Changed. A pending block belongs to the old page, so a jump survives only if
    /// raised afterwards.
    /// </summary>
    void ForgetPage()
    {
        column?.Dispose();
        (column, blockToReach, glide) = (null, null, default);
    }

    void Glide()
    {
        // The exponential makes the pace independent of the frame rate: at rate 16 and 1/60 s,
        // about 23% of the distance goes.
        float step = glide.Distance * (1 - MathF.Exp(-glide.Rate * Time.Delta));
        float wanted = Scroll + step;
        Scroll = wanted;
        // The setter clamps, so a different value read back means an end was reached; 0.1 allows
        // for rounding in the unit conversion.
        bool hitsEnd = Math.Abs(Scroll - wanted) > 0.1f;
        glide.Distance = hitsEnd || Math.Abs(glide.Distance) < 0.5f ? 0 : glide.Distance - step;
    }
}
