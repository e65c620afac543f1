using System.Globalization;
using System.Runtime.CompilerServices;
using Tamu.Interface.Web;

namespace Tamu.Interface;

/// <summary>Shows remote and shipped pages in its rectangle. It starts hidden, and hides whenever it is disabled.</summary>
public class WebView : Control
{
    /// <summary>Is told each address before it is opened; false refuses it.</summary>
    public Func<WebView, string, bool>? OnUrlLoading;

    IWebView? _impl;
    string? _loadedUrl;

    /// <summary>The file written for the page on show, if there is one. Nothing else is ever deleted.</summary>
    string? temporaryPage;

    public static IWebView CreateImpl(string id) => new EmbeddedWebViewImpl(id);

    public void Init()
    {
        if (_impl is not null)
            return;
        string id = RuntimeHelpers.GetHashCode(this).ToString(CultureInfo.InvariantCulture);
        Log.Info("WebView init " + id);
        _impl = CreateImpl(id);
        _impl.Init(SceneObject);
        _impl.MessageLoaded = OnMessageLoaded;
    }

    /// <summary>Whether the loading has begun. A failure after that is told in the view.</summary>
    public bool LoadURL(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Info("WebView loadURL url is empty or null");
            return false;
        }
        if (url != PageBrowser.BlankAddress && url != _loadedUrl)
        {
            DeleteTemporaryPage();
            _loadedUrl = url;
        }
        return _impl?.Load(url) ?? false;
    }

    /// <summary>In pixels from the screen's top left, until the next layout.</summary>
    public void SetRect(int left, int top, int width, int height) => _impl?.Frame = new Rect(left, top, width, height);

    public void SetVisibility(bool visible)
    {
        FollowLayout();
        _impl?.Visible = visible;
    }

    public void SetAlpha(float opacity) => _impl?.Alpha = opacity;

    public bool OnMessageLoaded(string id, string message) => OnUrlLoading?.Invoke(this, message) ?? true;

    public override bool IsScrollable() => true;

    public override void OnLayout() => FollowLayout();

    /// <summary>Loads a file that is deleted when another address is loaded or the view is destroyed.</summary>
    internal bool LoadTemporaryPage(string path)
    {
        bool begun = LoadURL(new Uri(path).AbsoluteUri);
        temporaryPage = path;
        return begun;
    }

    protected override void Start() => Init();

    protected override void OnDisable()
    {
        base.OnDisable();
        _impl?.Visible = false;
    }

    protected override void OnDestroy()
    {
        _impl?.Destroy();
        _impl = null;
        DeleteTemporaryPage();
    }

    void FollowLayout() =>
        _impl?.Frame = ScreenFrame.Of(this) with { width = Math.Max(1, (int)size.x), height = Math.Max(1, (int)size.y) };

    void DeleteTemporaryPage()
    {
        if (temporaryPage is not null)
            Utils.DeleteFileSafe(temporaryPage);
        temporaryPage = null;
    }
}
