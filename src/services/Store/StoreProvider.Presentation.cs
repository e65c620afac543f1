using System.Text.Json.Nodes;
using Tamu.Network;

namespace Tamu.Service.Store;

// The presentation file: tabs, pictures, badges and options for views of the catalogue.
public partial class StoreProvider
{
    /// <summary>The section that stands for a tab's banner.</summary>
    public const int BannerSection = -1;

    public Color? interfaceColorShop;

    readonly List<Tab> tabs = [];

    bool updateStorePrefs = true;

    // Every refresh downloads into the same file, so one waits for the other: an answer that lands while an earlier one is
    // still being judged would replace the file between its check and its copy, and a rejected file would reach views.
    bool refreshing;

    bool refreshAgain;

    /// <summary>Holds the working copy of the presentation file. Made when it is missing.</summary>
    public static string StoreDir => Directory.CreateDirectory(Path.Combine(Paths.TemporaryCachePath, "Store")).FullName;

    /// <summary>Views may offer to remove packs.</summary>
    public bool RemoveEnabled { get; set; }

    /// <summary>For views to read; the catalogue resumes downloads either way.</summary>
    public bool AutoResume { get; set; }

    /// <summary>Views show the action and the combined progress of a bundle.</summary>
    public bool PackProgressEnabled { get; set; }

    static string WorkingCopy => Path.Combine(StoreDir, TuneStore.StorePrefsName);

    /// <summary>Refreshes the presentation file, for the next view that opens.</summary>
    public void UpdateStore()
    {
        Dispatcher.Instance.Ensure();
        if (TuneStore.StoreServerURL.Length == 0 || TuneStore.StorePrefsName.Length == 0)
            return;

        if (refreshing)
        {
            refreshAgain = true;
            return;
        }

        refreshing = true;
        string target = WorkingCopy + "_t";
        DownloadFile.LoadWithEtag(WebAddress.Parse(TuneStore.StoreServerURL + TuneStore.StorePrefsName), target, status =>
        {
            Log.Info($"JSON downloaded with status {status}");
            if (status == DownloadFile.DownloadStatus.Complete)
                Promote(target);

            refreshing = false;
            if (refreshAgain)
            {
                refreshAgain = false;
                UpdateStore();
            }
        }, OutsideBytes.Document);
    }

    /// <summary>Makes a downloaded presentation file the working copy, unless it has no list of tabs.</summary>
    void Promote(string target)
    {
        Log.Info("StorePrefs loaded to " + target);
        CheckStorePrefs(target);
        if (File.Exists(target) && Utils.ReadAllBytesSafe(target, OutsideBytes.Document) is { } bytes)
            updateStorePrefs |= Utils.WriteAllBytesSafe(WorkingCopy, bytes);
    }

    /// <summary>Deletes a presentation file that has no list of tabs.</summary>
    public void CheckStorePrefs(string prefsPath)
    {
        if (ReadPresentation(prefsPath) is null)
            Utils.DeleteFileSafe(prefsPath);
    }

    /// <summary>A view calls this when it opens. It applies the presentation file unless that is done already.</summary>
    public void LoadStorePrefs()
    {
        Log.Info("Load Store Prefs");
        if (!updateStorePrefs)
        {
            Log.Info("Load Store Prefs returned with no update");
            return;
        }

        CheckStorePrefs(WorkingCopy);
        if (!File.Exists(WorkingCopy))
            StoreHelper.CopyFileFromReadOnlyAssets(StoreHelper.ShippedPath(TuneStore.StorePrefsName), WorkingCopy);

        updateStorePrefs = false;
        tabs.Clear();
        StoreEntries.ForEach(entry => entry.tabIndex = -1);
        ParseJSONStorePrefs(WorkingCopy);
    }

    public void ParseJSONStorePrefs(string path)
    {
        if (ReadPresentation(path) is not { } prefs)
            return;

        foreach (var tab in prefs["Tabs"].Elements())
            ReadTab(tab);
        ReadKeys(prefs["images"], (entry, key) => entry.imageTag = key);
        ReadKeys(prefs["videos"], (entry, key) => entry.videoTag = key);
        RemoveEnabled = prefs.Flag("removeEnabled", absent: true);
        AutoResume = prefs.Flag("autoResume", absent: true);
        PackProgressEnabled = prefs.Flag("packProgressEnabled", absent: true);
        ReadBordersAndBadges(prefs);
        interfaceColorShop = prefs["interfaceColorShop"] is { } color ? StoreHelper.ToColor(color) : null;
    }

    /// <summary>Answers the index of the new, empty tab.</summary>
    public int AddTab(string title)
    {
        tabs.Add(new Tab(title));
        return tabs.Count - 1;
    }

    /// <summary>Appends that many empty tabs without titles.</summary>
    public void SetTabCount(int tabCount) => tabs.AddRange(Enumerable.Range(0, tabCount).Select(_ => new Tab("")));

    public int GetTabCount() => tabs.Count;

    public string GetTabTitle(int i) => tabs[i].Title;

    public int GetSectionsCount(int tabIndex) => 1;

    public int GetItemsCount(int tabIndex, int section) => tabs.ElementAtOrDefault(tabIndex)?.Items.Count ?? 0;

    public StoreEntry? GetStoreItem(int tabIndex, int section, int index) =>
        GetStoreEntryByIndex(GetStoreEntryIndex(tabIndex, section, index));

    /// <summary>The place in the catalogue; -1 for none.</summary>
    public int GetStoreEntryIndex(int tabIndex, int section, int index) =>
        section == BannerSection ? GetBannerStoreEntryIndex(tabIndex, index)
        : index >= 0 && index < GetItemsCount(tabIndex, section) ? tabs[tabIndex].Items[index]
        : -1;

    /// <inheritdoc cref="GetStoreEntryIndex"/>
    public int GetBannerStoreEntryIndex(int tabIndex, int index) =>
        index <= 0 ? tabs.ElementAtOrDefault(tabIndex)?.Banner ?? -1 : -1;

    static JsonObject? ReadPresentation(string path) => File.Exists(path)
        && Json.TryParse(Utils.ReadAllTextSafe(path, OutsideBytes.Document)) is JsonObject prefs && prefs["Tabs"] is JsonArray ? prefs : null;

    void ReadTab(JsonNode? node)
    {
        int index = AddTab(node.Member("title").AsText() ?? "");
        var tab = tabs[index];
        if (node.Member("banner").AsText() is { } bannerID && Find("banner", bannerID) is { } banner)
            (tab.Banner, banner.tabIndex) = (banner.entryIndex, index);

        foreach (string id in node.Texts("items"))
        {
            if (Find("item", id) is not { Hidden: false } entry)
                continue;
            tab.Items.Add(entry.entryIndex);
            entry.tabIndex = index;
        }

        StoreEntry? Find(string role, string id)
        {
            var found = GetStoreEntryByInAppID(id);
            if (found is null)
                Log.Error($"Not found {role} id = {id} for tab {tab.Title}");
            return found;
        }
    }

    void ReadKeys(JsonNode? keysByPack, Action<StoreEntry, string?> set)
    {
        foreach (var entry in StoreEntries)
        {
            if (keysByPack.Member(entry.inappID) is { } key)
                set(entry, key.AsText());
        }
    }

    void ReadBordersAndBadges(JsonObject prefs)
    {
        foreach (var entry in StoreEntries)
            (entry.bordersEnabled, entry.bubbleType) = (prefs.Texts("bordersEnabled").Contains(entry.inappID), BubbleType.None);

        foreach (var bubble in prefs["bubbles"].Elements())
        {
            if (GetStoreEntryByInAppID(bubble.Member("inappID").AsText()) is not { } entry)
                continue;
            entry.bubbleText = bubble.Member("text").AsText() ?? "";
            entry.bubbleType = bubble.Member("type").AsText() == "Star" ? BubbleType.Star : BubbleType.Band;
        }
    }

    /// <summary>Packs are named by their place in the catalogue.</summary>
    sealed record Tab(string Title)
    {
        public List<int> Items { get; } = [];

        public int Banner { get; set; } = -1;
    }
}
