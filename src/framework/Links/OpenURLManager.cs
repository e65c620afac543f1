/*
 * Takes in links from the launch, from dynamic links and from outside callers, and offers them to
 * subscribers. Every source goes through OnOpenedByURL, which uses the Dispatcher to store the
 * link in lastURL and check it. CheckLastURL leaves the link there until someone has subscribed,
 * then offers it to all subscribers. A link that none of them handles moves to waitingURLs, from
 * which Subscribe offers it to newcomers.
 */
using Tamu.Initializer;

namespace Tamu;

/// <summary>Hands the links that open the app to whoever wants them, now or later, and opens links outside the app.</summary>
public partial class OpenURLManager : Singleton<OpenURLManager>
{
    readonly List<OpenedByURLEventHandler> subscribers = [];
    readonly List<string> waitingURLs = [];
    string? lastURL;
    /// <summary>
    /// The launch link already passed on, so that returning to the foreground does not deliver the
    /// same one again.
    /// </summary>
    string? seenLaunchLink;
    IAppPlatform? dynamicLinks;

    /// <returns>Whether the subscriber has handled the link.</returns>
    public delegate bool OpenedByURLEventHandler(string url);

    public delegate void OnOpenURL(string? url, string? sourceApplication);

    /// <summary>Changes take effect in the next frame. A new subscriber is offered the links that nobody has handled.</summary>
    public event OpenedByURLEventHandler OpenedByURL
    {
        // Going through the Dispatcher lets a handler subscribe or unsubscribe while CheckLastURL
        // is looping over the list, which would otherwise break the loop.
        add => Dispatcher.Add(() => Subscribe(value));
        remove => Dispatcher.Add(() => subscribers.Remove(value));
    }

    /// <summary>Where every incoming link enters. Safe on any thread.</summary>
    public static void OnOpenedByURL(string? url, string? sourceApplication)
    {
        Log.Info($"OnOpenedByURL: {ForLog(url)} app: {sourceApplication}");
        if (string.IsNullOrEmpty(url))
            return;

        Dispatcher.Add(() =>
        {
            Instance.lastURL = url;
            Instance.CheckLastURL();
        });
    }

    protected override void OnCreate()
    {
        Dispatcher.Instance.Ensure();
        CheckLaunchLink();
    }

    protected override void OnEnable()
    {
        // Subscribing covers a platform that becomes ready later, and the check below covers one
        // that is ready already.
        FirebaseInitializer.Instance.DependenciesResolved += InitDynamicLinks;
        if (FirebaseInitializer.Instance.IsDependenciesResolved)
            InitDynamicLinks();
    }

    protected override void OnDisable()
    {
        if (FirebaseInitializer.HasInstance)
            FirebaseInitializer.Instance.DependenciesResolved -= InitDynamicLinks;
        dynamicLinks?.DynamicLinkReceived -= OnDynamicLink;
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            CheckLaunchLink();
    }

    protected override void Update() => CheckLastURL();

    static void OnDynamicLink(string link)
    {
        Log.Info($"Received dynamic link {ForLog(link)}");
        OnOpenedByURL(link, null);
    }

    /// <summary>
    /// Has its own try because it is called from a catch block, where a second failure would escape
    /// InitDynamicLinks.
    /// </summary>
    static void RememberDynamicLinkFailure(IAppPlatform platform)
    {
        try
        {
            platform.SetUserProperty("dynamic_link_crash", "true");
        }
        catch (Exception failure)
        {
            Log.Error("OpenURLManager.InitDynamicLinks.setProperty: " + failure.Message);
        }
    }

    void CheckLaunchLink()
    {
        if (Application.LaunchLink != seenLaunchLink)
            OnOpenedByURL(seenLaunchLink = Application.LaunchLink, null);
    }

    void InitDynamicLinks()
    {
        var platform = FirebaseInitializer.Instance.App!;
        try
        {
            platform.DynamicLinkReceived += OnDynamicLink;
            // Set only after the subscription has succeeded, so OnDisable detaches only from a
            // platform that was really attached.
            dynamicLinks = platform;
        }
        catch (Exception failure)
        {
            Log.Error("OpenURLManager.InitDynamicLinks.init: " + failure.Message);
            RememberDynamicLinkFailure(platform);
        }
    }

    void Subscribe(OpenedByURLEventHandler subscriber)
    {
        if (!subscribers.Contains(subscriber))
            subscribers.Add(subscriber);
        // Loops over a copy, since handled links are removed from the list on the way.
        foreach (string url in waitingURLs.ToArray())
        {
            if (subscriber(url))
                waitingURLs.Remove(url);
        }
    }

    void CheckLastURL()
    {
        if (lastURL is not { } url || subscribers.Count == 0)
            return;

        // Cleared before the subscribers run, so the next Update does not offer the link again,
        // even if one of them throws.
        lastURL = null;
        Log.Info("CheckLastURL: " + ForLog(url));
        bool handled = false;
        foreach (var subscriber in subscribers)
            handled |= subscriber(url);
        if (!handled && !waitingURLs.Contains(url))
            waitingURLs.Add(url);
    }
}
