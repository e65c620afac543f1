namespace Tamu.Interface.Web;

/// <summary>Is told each address that a view is about to open; false refuses it.</summary>
public delegate bool MessageLoadedHandler(string id, string message);

/// <summary>What shows the pages of a <see cref="WebView"/>.</summary>
public interface IWebView
{
    MessageLoadedHandler? MessageLoaded { get; set; }

    /// <summary>In pixels from the screen's top left.</summary>
    Rect Frame { get; set; }

    bool Visible { get; set; }

    float Alpha { get; set; }

    void Init(SceneObject owner);

    void Destroy();

    /// <summary>Whether the loading has begun.</summary>
    bool Load(string url);

    bool LoadHTML(string html);
}
