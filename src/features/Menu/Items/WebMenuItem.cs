namespace Tamu.Interface.Menu;

/// <summary>A web page, loaded anew whenever its list is shown.</summary>
/// <param name="isLocal">The address is the name of a shipped page.</param>
/// <param name="needRequest">The controller gives the address, as the value <paramref name="name"/>, and judges links.</param>
public class WebMenuItem(string? url, string? name, bool isLocal, bool needRequest) : MenuItem
{
    WebView _webView = null!;
    bool isOpen, isLoadingOwnPage;

    public override string Name => "Web";

    /// <summary>A page that is made invisible is hidden at once.</summary>
    public override bool IsVisible
    {
        get => base.IsVisible;
        set
        {
            base.IsVisible = value;
            if (!value && _webView is not null)
                _webView.SetVisibility(false);
        }
    }

    public override float Space
    {
        get
        {
            _control.UpdateHeight(0);
            return _control.GetHeight();
        }
    }

    // A web view hides itself when its row is put away, as happens whenever the row scrolls out of sight.
    public override void Update(IMenuController controller, Transform parent) => _webView.SetVisibility(isOpen && IsVisible);

    public override void Open()
    {
        isOpen = true;
        _webView.SetVisibility(IsVisible);
        if (IsVisible)
            OpenUrl();
    }

    public override void Close()
    {
        isOpen = false;
        _webView.SetVisibility(false);
    }

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        _control = builder.Row("WebView", parent);
        _webView = _control.Find<WebView>();
        _webView.Init();
        _webView.SetVisibility(false);
        _webView.OnUrlLoading = OnUrlLoading;
        _webView.MouseControl = true;
    }

    void OpenUrl()
    {
        string? address = needRequest ? _controller.GetValue<string>(name) : url;
        isLoadingOwnPage = true;
        try
        {
            if (isLocal)
                _webView.LoadLocalURL($"{_webView.LocalHtmlUrl()}/{address}");
            else
                _webView.LoadURL(new Uri(address ?? "").AbsoluteUri);
        }
        catch (UriFormatException fault)
        {
            Log.Error("WebMenuItem: Can't parse url: " + fault.Message);
        }
        finally
        {
            isLoadingOwnPage = false;
        }
    }

    bool OnUrlLoading(WebView view, string address)
    {
        // The page that the controller gave is not put to it again: a refusal would reload it without end.
        if (!needRequest || isLoadingOwnPage || MayFollow(address))
            return true;
        Dispatcher.Add(OpenUrl);
        return false;
    }

    bool MayFollow(string address)
    {
        try
        {
            return _controller.PerformResultAction(name, address);
        }
        catch (Exception)
        {
            Log.Error("MenuItem.OnUrlLoading: can't PerformResultAction: " + address);
            return true;
        }
    }
}
