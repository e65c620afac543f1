/*
 * Answers every load with true after writing it to the log, while the properties merely hold what
 * they are given.
 */
namespace Tamu.Interface.Web;

/// <summary>Shows nothing, and logs what it is asked to load.</summary>
public sealed class EditorWebViewImpl : IWebView
{
    public EditorWebViewImpl(string id)
    {
    }

    /// <summary>
    /// Only stored: neither load method calls it, so a handler has no say here.
    /// </summary>
    public MessageLoadedHandler? MessageLoaded { get; set; }

    public Rect Frame { get; set; }

    public bool Visible { get; set; }

    public float Alpha { get; set; }

    public void Init(SceneObject owner) => Log.Info("Init");

    public void Destroy() => Log.Info("Destroy");

    public bool Load(string url) => Accept("Load: " + url);

    public bool LoadHTML(string html) => Accept("LoadHTML: " + html);

    static bool Accept(string request)
    {
        Log.Info(request);
        return true;
    }
}
