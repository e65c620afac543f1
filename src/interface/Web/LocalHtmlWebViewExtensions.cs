namespace Tamu.Interface;

/// <summary>
/// The shipped pages, which "html.txt" lists. They are read from a copy in the cache, renewed once in each run.
/// </summary>
public static class LocalHtmlWebViewExtensions
{
    const string FolderName = "HTML";
    const string ListName = "html.txt";

    static bool isRenewed;

    static LocalHtmlWebViewExtensions() => Runtime.OnReset(() => isRenewed = false);

    static string Folder => Path.Join(Application.CachePath, FolderName);

    public static void PrepareLocalHtmlData(bool force)
    {
        if (!force && isRenewed && Directory.Exists(Folder))
            return;
        isRenewed = true;
        string list = Utils.LoadTextFromReadOnlyAssets(Application.AssetPath(ListName)) ?? "";
        try
        {
            Directory.CreateDirectory(Folder);
            foreach (string name in list.Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
                CopyToCache(name);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The shipped pages cannot be copied to {Folder}: {exception.Message}");
        }
    }

    public static string LocalHtmlPath(this WebView webView)
    {
        PrepareLocalHtmlData(force: false);
        return Folder;
    }

    /// <summary>The folder's file address, without a slash at its end.</summary>
    public static string LocalHtmlUrl(this WebView webView) => new Uri(webView.LocalHtmlPath()).AbsoluteUri;

    public static bool LoadLocalURL(this WebView webView, string url)
    {
        PrepareLocalHtmlData(force: false);
        return webView.LoadURL(url);
    }

    /// <summary>Shows a text as a page that lies among the shipped ones, and so can refer to them by relative paths.</summary>
    public static bool LoadHtmlStringWithLocalHtmlResources(this WebView webView, string htmlString)
    {
        string path = Path.Join(webView.LocalHtmlPath(), Path.ChangeExtension(Path.GetRandomFileName(), "html"));
        return Utils.WriteAllTextSafe(path, htmlString) && webView.LoadTemporaryPage(path);
    }

    /// <summary>Null when the file cannot be read.</summary>
    public static string? ReadTextLocalHtmlResource(this WebView webView, string path) =>
        Utils.ReadAllTextSafe(Path.Combine(webView.LocalHtmlPath(), path), OutsideBytes.Answer);

    static void CopyToCache(string name)
    {
        string source = Application.AssetPath($"{FolderName}/{name}");
        if (!SafePath.TryCombine(Folder, name, out string? copy) || Utils.LoadBinaryFromReadOnlyAssets(source) is not { } bytes)
        {
            Log.Error($"{ListName} names \"{name}\", which is not among the shipped pages");
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        Utils.WriteAllBytes(copy, bytes);
    }
}
