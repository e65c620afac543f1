namespace Tamu.Interface.Web;

/// <summary>What a reader shows around its page: the way back, the way out to a browser, progress, failure and the scroll thumb.</summary>
sealed class ReaderChrome : Control
{
    const float ThumbWidth = 3;
    const float ShortestThumb = 32;
    const float BrowserButtonWidth = 156;

    PageBrowser browser = null!;
    Control bar = null!;
    Button back = null!;
    Button openInBrowser = null!;
    SpriteText site = null!;
    SpriteText message = null!;
    Control busy = null!;
    SpriteBase thumb = null!;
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
        message = AddText(this, "Message", "bodySize", "secondaryTextColor").Fill(2 * Kit.Margin);
        message.horizontalAlignment = SpriteText.HorizontalAlignment.Center;
        message.multiline = true;
        thumb = this.AddBox("Thumb", "trackColor").AtRight(ThumbWidth).Wide(ThumbWidth).AtTop();
    }

    /// <summary>Catches up with the browser.</summary>
    public void Follow()
    {
        if (!isStale)
            return;
        isStale = false;
        site.Text = browser.IsRemote ? browser.Address.IdnHost : "";
        site.FillX(browser.CanGoBack ? Kit.TouchSize : Kit.Margin, BrowserButtonWidth);
        message.Text = browser.State switch
        {
            PageState.Failed => Localization.Localize("WEB_LOAD_FAILED"),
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
        bool scrolls = pageHeight > windowHeight;
        if (scrolls)
        {
            float track = windowHeight / PixelScale - 2 * ThumbWidth;
            thumb.DesignSize.y = Math.Max(track * windowHeight / pageHeight, ShortestThumb);
            thumb.BorderMax.y = BarHeight + ThumbWidth + (track - thumb.DesignSize.y) * scroll / (pageHeight - windowHeight);
        }
        thumb.SetActive(scrolls);
    }

    static SpriteText AddText(Control parent, string name, string sizeTag, string colorTag)
    {
        var label = parent.Add<SpriteText>(name).Tinted(colorTag);
        label.characterSizeTag = sizeTag;
        label.characterSize = Styles.Instance.FontSizeByKey(sizeTag);
        return label;
    }

    void AssembleBar()
    {
        bar = this.AddGroup("Bar").AtTop().High(Kit.TouchSize);
        bar.AddSeparator();
        site = AddText(bar, "Site", "captionSize", "secondaryTextColor").FillY();

        back = bar.Add<Button>("Back").AtLeft().Wide(Kit.TouchSize).FillY().TakingInput();
        back.AddIcon("Icon", "chevron-left").Tinted("accentColor");
        back.OnButtonClick += _ => browser.GoBack();

        openInBrowser = bar.Add<Button>("OpenInBrowser").AtRight().Wide(BrowserButtonWidth).FillY().TakingInput();
        openInBrowser.AddIcon("Icon", "external-link", 16).Tinted("accentColor").AtRight(Kit.Margin);
        openInBrowser.OnButtonClick += _ => browser.OpenInBrowser();
        var caption = AddText(openInBrowser, "Text", "captionSize", "accentColor").FillX(0, Kit.Margin + 24).FillY();
        caption.horizontalAlignment = SpriteText.HorizontalAlignment.Right;
        caption.Text = "%%WEB_OPEN_IN_BROWSER%%";
    }
}
