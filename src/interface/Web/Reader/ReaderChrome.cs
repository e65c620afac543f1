/*
 * Surrounds a page with its bar, messages and scroll thumb, all driven by one PageBrowser.
 * Assemble must come first, because the other public members read the browser it stores. Changed
 * only marks the parts stale, and the next Follow brings them up to date together, so several
 * changes between two calls cost one layout. PlaceThumb works apart from that flag, from the
 * lengths it is handed.
 */
namespace Tamu.Interface.Web;

/// <summary>
/// What a reader shows around its page: the way back, the way out to a browser, progress, failure and the scroll thumb.
/// </summary>
sealed class ReaderChrome : Control
{
    const float ThumbWidth = 3;
    const float ShortestThumb = 32;
    /// <summary>
    /// Serves both as the button's width and as the site label's right inset, so that the two don't
    /// overlap.
    /// </summary>
    const float BrowserButtonWidth = 156;

    PageBrowser browser = null!;
    Control bar = null!;
    Button back = null!;
    Button openInBrowser = null!;
    SpriteText site = null!;
    SpriteText message = null!;
    Control busy = null!;
    SpriteBase thumb = null!;
    /// <summary>
    /// Starts true so that the first Follow fills the parts without waiting for a change.
    /// </summary>
    bool isStale = true;

    /// <summary>In points. A shipped page that leads nowhere back has no bar.</summary>
    public float BarHeight => browser.IsRemote || browser.CanGoBack ? Kit.TouchSize : 0;

    public void Assemble(PageBrowser pageBrowser)
    {
        browser = pageBrowser;
        browser.Changed += () => isStale = true;
        this.Fill();
        AssembleBar();
        busy = this.AddBusyIndicator("Busy");
        message = this.AddLabel("Message", role: TextRole.Secondary).FillX(2 * Kit.Margin).Centered().Wrapping();
        thumb = this.AddBox("Thumb", "trackColor").AtRight(ThumbWidth).Wide(ThumbWidth).AtTop();
    }

    /// <summary>Catches up with the browser.</summary>
    public void Follow()
    {
        if (!isStale)
            return;
        isStale = false;
        // IdnHost gives an international name in its ASCII form, so hosts spelled with lookalike
        // letters read differently.
        site.Text = browser.IsRemote ? browser.Address.IdnHost : "";
        site.FillX(browser.CanGoBack ? Kit.TouchSize : Kit.Margin, BrowserButtonWidth);
        // The empty default also wipes the message of an earlier failure once the state moves on.
        message.Text = browser.State switch
        {
            PageState.Failed => Localization.Localize(browser.Failure switch
            {
                RequestFailure.NoAnswer => "WEB_UNREACHABLE",
                RequestFailure.ServerError => "WEB_SERVER_ERROR",
                RequestFailure.TooLarge => "WEB_TOO_LARGE",
                RequestFailure.TooSlow => "WEB_TOO_SLOW",
                _ => "WEB_LOAD_FAILED",
            }),
            PageState.Unreadable => Localization.Localize("WEB_UNREADABLE"),
            _ => "",
        };
        bar.SetActive(BarHeight > 0);
        back.SetActive(browser.CanGoBack);
        openInBrowser.SetActive(browser.IsRemote);
        busy.SetActive(browser.State == PageState.Loading);
        Layout(get_parent());
    }

    /// <summary>Shows which part of the page is in view. All three lengths are pixels.</summary>
    public void PlaceThumb(float scroll, float windowHeight, float pageHeight)
    {
        // This also keeps the divisor below, pageHeight - windowHeight, above zero.
        bool scrolls = pageHeight > windowHeight;
        if (scrolls)
        {
            float track = windowHeight / PixelScale - 2 * ThumbWidth;
            // The thumb takes the window's share of the track. At scale 2, a 1200-pixel window has
            // a 594-point track; a 6000-pixel page gives 118.8 points, and a 60000-pixel one would
            // give 11.9, so it gets 32.
            thumb.DesignSize.y = Math.Max(track * windowHeight / pageHeight, ShortestThumb);
            // Uses the final length, so the thumb ends exactly at the track's end even when
            // lengthened. In the first case above, a scroll of 2400 out of 4800 moves it 237.6
            // points.
            thumb.BorderMax.y = BarHeight + ThumbWidth + (track - thumb.DesignSize.y) * scroll / (pageHeight - windowHeight);
        }
        thumb.SetActive(scrolls);
    }

    void AssembleBar()
    {
        bar = this.AddGroup("Bar").AtTop().High(Kit.TouchSize);
        bar.AddSeparator();
        site = bar.AddLabel("Site", role: TextRole.Caption);

        back = bar.AddIconButton("Back", "chevron-left", ButtonKind.Link).AtLeft();
        back.OnButtonClick += _ => browser.GoBack();

        openInBrowser = bar.Add<Button>("OpenInBrowser").AsPressable(ButtonKind.Link).AtRight().Wide(BrowserButtonWidth).FillY();
        openInBrowser.AddIcon("Icon", "external-link", 16).Tinted("accentColor").AtRight(Kit.Margin);
        // The right inset clears the 16-point icon at the margin and leaves 8 points between them.
        openInBrowser.AddLabel("Text", "%%WEB_OPEN_IN_BROWSER%%", TextRole.Section)
            .Tinted("accentColor").RightAligned().FillX(0, Kit.Margin + 24);
        openInBrowser.OnButtonClick += _ => browser.OpenInBrowser();
    }
}
