namespace Tamu.Interface.Web;

/// <summary>Shows pages in the app's own <see cref="PageReader"/>.</summary>
public sealed class EmbeddedWebViewImpl(string id) : IWebView
{
    const string ReaderName = "Reader";

    PageReader? _webView;

    /// <summary>The visibility last set; the reader starts hidden.</summary>
    bool _visible;

    public MessageLoadedHandler? MessageLoaded { get; set; }

    public Rect Frame
    {
        get;
        set
        {
            if (_webView is not null)
                ScreenFrame.MoveTo(_webView, field = value);
        }
    }

    /// <remarks>Shown and hidden at once: without a fade or a slide there is nothing to play out over time.</remarks>
    public bool Visible
    {
        get => _webView is { IsActiveAndEnabled: true };
        set
        {
            if (_webView is null || value == _visible)
                return;
            _visible = value;
            _webView.SetActive(value);
        }
    }

    public float Alpha
    {
        get => _webView?.alpha ?? 0;
        set => _webView?.alpha = value;
    }

    public void Init(SceneObject owner)
    {
        if (_webView is not null)
            return;
        // A clone comes with a lifeless copy of its source's reader.
        owner.Transform.Find(ReaderName)?.SceneObject.DestroyNow();
        _webView = owner.AddChild(ReaderName, active: false).AddComponent<PageReader>();
        _webView.Browser.MayOpen = address => MessageLoaded?.Invoke(id, address) ?? true;
    }

    /// <summary>Stops the loading. The reader goes with its scene object.</summary>
    public void Destroy() => _webView?.Browser.Stop();

    public bool Load(string url) => _webView?.Browser.Load(url) ?? false;

    public bool LoadHTML(string html)
    {
        _webView?.Browser.LoadHtml(html);
        return _webView is not null;
    }
}
