using System.Text;
using Tamu.Service.Apps;

namespace Tamu.Interface.Web;

enum PageState
{
    Shown,
    Loading,
    Failed,

    /// <summary>It arrived, but it is not a page or holds nothing to read.</summary>
    Unreadable,
}

/// <summary>Where a reader is and has been: follows links, asks its owner about each, and loads pages on other threads.</summary>
sealed class PageBrowser
{
    public const string BlankAddress = "about:blank";

    readonly Stack<(Uri Address, Page Page, float Scroll)> history = [];
    WebRequest? request;
    Action? giveUpReading;
    Task<Page?>? loading;

    /// <summary>A new page or state is to be shown.</summary>
    public event Action? Changed;

    /// <summary>A link leads to a block of the page on show.</summary>
    public event Action<int>? Jumped;

    public Predicate<string>? MayOpen { get; set; }

    public Uri Address { get; private set; } = new(BlankAddress);

    public Page Page { get; private set; } = Page.Empty;

    public PageState State { get; private set; }

    /// <summary>Why the page could not be had, while <see cref="State"/> is <see cref="PageState.Failed"/>.</summary>
    public RequestFailure Failure { get; private set; }

    /// <summary>How far the page is scrolled, in points; kept for the way back.</summary>
    public float Scroll { get; set; }

    public bool CanGoBack => history.Count > 0;

    public bool IsRemote => Address.Scheme is "http" or "https";

    public static WebRequest Request(Uri address, long maxBytes = OutsideBytes.Answer) => new(address.AbsoluteUri)
    {
        AllowLocalFiles = address.IsFile,
        Headers = { ["User-Agent"] = "Marovia/1.0" },
        MaxBytes = maxBytes,
    };

    /// <summary>Starts afresh at an address that the owner gives. False when it is none, or is refused.</summary>
    public bool Load(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
        {
            history.Clear();
            Show(new Uri(BlankAddress), Page.Empty, PageState.Failed);
            return false;
        }
        if (!Allows(url))
            return false;
        history.Clear();
        Open(address);
        return true;
    }

    public void LoadHtml(string html)
    {
        history.Clear();
        var address = new Uri(BlankAddress);
        Show(address, new PageParser(address).Parse(Encoding.UTF8.GetBytes(html)), PageState.Shown);
    }

    public void Follow(Uri link)
    {
        if (link.Scheme.Equals(AppIds.Instance.SelfScheme, StringComparison.OrdinalIgnoreCase))
            SendMessage(link);
        else if (link.Fragment != "" && link == Address)
            JumpTo(link);
        else if (Allows(link.AbsoluteUri))
            Leave(link);
    }

    public void GoBack()
    {
        if (history.TryPop(out var last) && Allows(last.Address.AbsoluteUri))
            Show(last.Address, last.Page, PageState.Shown, last.Scroll);
    }

    public void OpenInBrowser() => OpenURLManager.Instance.OpenURL(Address.AbsoluteUri);

    /// <summary>Takes over a page that has arrived.</summary>
    public void Poll()
    {
        if (loading is not { IsCompleted: true } finished)
            return;
        var address = request!.FinalAddress ?? Address;
        if ((request.Error ?? finished.Exception?.GetBaseException().Message) is { } error)
        {
            Log.Warning($"WebView cannot load a page of {Address.Host}: {error}");
            Show(Address, Page.Empty, PageState.Failed, failure: request.Failure);
        }
        else if (address == Address || Allows(address.AbsoluteUri))
            ShowLoaded(address, finished.Result);
        else if (loading == finished)
            Show(Address, Page.Empty, PageState.Failed);
    }

    /// <summary>Gives up the page under way, its parse included.</summary>
    public void Stop()
    {
        request?.Abort();
        giveUpReading?.Invoke();
        (request, giveUpReading, loading) = (null, null, null);
    }

    static async Task<Page?> ReadAsync(WebRequest request, CancellationToken cancel)
    {
        await request.Completion.ConfigureAwait(false);
        bool isPage = !request.ResponseHeaders.TryGetValue("Content-Type", out string? type) || type.Contains("html");
        return request.Error is null && isPage ? new PageParser(request.FinalAddress!).Parse(request.Bytes, cancel) : null;
    }

    bool Allows(string address) => MayOpen?.Invoke(address) ?? true;

    // The app's own links are for the owner alone.
    void SendMessage(Uri link)
    {
        if (link.OriginalString.Split(["://", "?", "#"], StringSplitOptions.None) is [_, { Length: > 0 } path, ..])
            Allows($"{link.Scheme}://{path}");
    }

    void Leave(Uri link)
    {
        if (link.IsFile || Http.IsAllowed(link))
        {
            history.Push((Address, Page, Scroll));
            Open(link);
        }
        else
            OpenURLManager.Instance.OpenURL(link.AbsoluteUri);
    }

    void Open(Uri address)
    {
        bool isBlank = address.OriginalString == BlankAddress;
        Show(address, Page.Empty, isBlank ? PageState.Shown : PageState.Loading);
        if (isBlank)
            return;
        var started = request = Request(address);
        var reading = new CancellationTokenSource();
        giveUpReading = reading.Cancel;
        loading = Task.Run(() => ReadAsync(started, reading.Token), reading.Token);
        // The page is parsed after the request has ended, and the loop may rest between the two.
        Rest.WakeWhenDone(loading);
    }

    void ShowLoaded(Uri address, Page? page)
    {
        var asked = Address;
        Show(address, page ?? Page.Empty, page is { Blocks.Count: > 0 } ? PageState.Shown : PageState.Unreadable);
        JumpTo(asked);
    }

    void JumpTo(Uri link)
    {
        if (link.Fragment is ['#', .. var id] && Page.Anchors.TryGetValue(Uri.UnescapeDataString(id), out int block))
            Jumped?.Invoke(block);
    }

    void Show(Uri address, Page page, PageState state, float scroll = 0, RequestFailure failure = RequestFailure.None)
    {
        Stop();
        (Address, Page, State, Scroll, Failure) = (address, page, state, scroll, failure);
        Changed?.Invoke();
    }
}
