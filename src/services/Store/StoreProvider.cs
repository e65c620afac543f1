using System.Text.Json.Nodes;

namespace Tamu.Service.Store;

/// <summary>The catalogue of content packs. It resumes their downloads whenever the internet answers. Main thread only.</summary>
public partial class StoreProvider
{
    const string VersionKey = "_v";

    static StoreProvider? instance;

    readonly Dictionary<int, List<int>> indexPathToChildrenIndeces = [];

    static StoreProvider() => Runtime.OnReset(() => (instance, ShareFromStoreAction) = (null, null));

    /// <summary>The user opened the pack of that identifier.</summary>
    public event Action<string>? OnItemOpen;

    public static StoreProvider Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new StoreProvider();
                InternetChecker.Instance.InternetAvailableAction += instance.InternetConnectionExists;
                instance.Init();
            }
            return instance;
        }
    }

    /// <summary>Shares the pack of that identifier; for a sharing feature to set.</summary>
    public static Action<string>? ShareFromStoreAction { get; set; }

    /// <summary>In catalogue order: a pack's place is its <see cref="StoreEntry.entryIndex"/>.</summary>
    public List<StoreEntry> StoreEntries { get; } = [];

    public void Init()
    {
        ParseJSONStore(StoreHelper.ShippedPath(TuneStore.StoreFileName));
        UpdateStore();
        CheckContentVersion();
    }

    /// <summary>Makes the packs of a shipped catalogue, links them and restores their states.</summary>
    /// <exception cref="FormatException">A record is malformed.</exception>
    public void ParseJSONStore(string path)
    {
        if (Json.TryParse(Utils.LoadTextFromReadOnlyAssets(path)).Member("StoreItems") is not JsonArray records)
            return;

        foreach (var record in records)
            AddStoreEntry(record as JsonObject ?? throw new FormatException($"A record of {path} is not an object"), -1);
        LinkBundles();
        StoreEntries.ForEach(entry => entry.LoadState());
        InternetChecker.Instance.ForceCheck();
    }

    /// <summary>A record takes the place of an earlier pack of its identifier. Children it names get a place at once.</summary>
    /// <param name="tabIndex">-1 for none.</param>
    public StoreEntry AddStoreEntry(JsonObject record, int tabIndex)
    {
        var entry = new StoreEntry(record) { tabIndex = tabIndex };
        entry.OnItemOpen += HandleOnItemOpen;
        if (GetStoreEntryByInAppID(entry.inappID) is { } earlier)
            Replace(earlier, entry);
        else
            Append(entry);
        if (tabIndex != -1)
            tabs[tabIndex].Items.Add(entry.entryIndex);

        var childIndices = record.Texts("children").Select(id => Adopt(entry, id)).ToList();
        if (indexPathToChildrenIndeces.ContainsKey(entry.entryIndex))
            Log.Error("Something WRONG happened in store!");
        indexPathToChildrenIndeces[entry.entryIndex] = childIndices;
        return entry;
    }

    /// <summary>Appends a bare pack, which takes no actions.</summary>
    public StoreEntry AddStoreEntry(string inappID) => Append(new StoreEntry(inappID));

    /// <summary>
    /// Removes content that is older than the tune file's version. Such a pack waits for the user to resume it.
    /// </summary>
    public void CheckContentVersion()
    {
        foreach (var entry in StoreEntries)
        {
            int lastSeen = Preferences.Default.GetInt(entry.inappID + VersionKey, 1);
            if (entry.ShouldMoveFiles)
                entry.UninstallOlderFiles();
            if (lastSeen < entry.Version && entry.LoadedSize > 0)
            {
                entry.Uninstall(forcedRemove: true);
                entry.PrevInstalled = true;
                entry.IsUserPaused = 1;
                entry.State = StoreItemState.Pending;
            }

            Preferences.Default.SetInt(entry.inappID + VersionKey, entry.Version);
        }
    }

    public void InternetConnectionExists()
    {
        foreach (var entry in StoreEntries.Where(entry => entry.State == StoreItemState.Pending))
            entry.Install(manually: false);
    }

    public StoreEntry? GetStoreEntryByIndex(int index) => StoreEntries.ElementAtOrDefault(index);

    /// <summary>-1 for none.</summary>
    public int GetEntryIndexByInAppID(string? inappID) => StoreEntries.FindIndex(entry => entry.inappID == inappID);

    public StoreEntry? GetStoreEntryByInAppID(string? inappID) => GetStoreEntryByIndex(GetEntryIndexByInAppID(inappID));

    /// <summary>The places of a pack's children; null for a pack that has no record.</summary>
    public List<int>? GetEntryChildren(StoreEntry se) => indexPathToChildrenIndeces.GetValueOrDefault(se.entryIndex);

    /// <summary>Also true for what is no pack, and so needs no installing.</summary>
    public bool ItemInstalled(string inappID) => GetStoreEntryByInAppID(inappID) is null or { State: StoreItemState.Installed };

    /// <summary>Every pack runs on every device.</summary>
    public bool UnsupportedByDevice(string identificator) => false;

    public void ShareFromStore(string inappID)
    {
        Log.Info("ShareFromStore " + inappID);
        ShareFromStoreAction?.Invoke(inappID);
    }

    public void Clear()
    {
        StoreEntries.ForEach(Detach);
        StoreEntries.Clear();
        indexPathToChildrenIndeces.Clear();
    }

    void HandleOnItemOpen(string inappID) => OnItemOpen?.Invoke(inappID);

    void Detach(StoreEntry entry)
    {
        entry.OnItemOpen -= HandleOnItemOpen;
        entry.Retire();
    }

    StoreEntry Append(StoreEntry entry)
    {
        entry.entryIndex = StoreEntries.Count;
        StoreEntries.Add(entry);
        return entry;
    }

    void Replace(StoreEntry earlier, StoreEntry entry)
    {
        Detach(earlier);
        (entry.entryIndex, entry.parentIndex) = (earlier.entryIndex, earlier.parentIndex);
        StoreEntries[entry.entryIndex] = entry;
        if (GetStoreEntryByIndex(entry.parentIndex) is { State: not StoreItemState.Stored })
            entry.State = StoreItemState.Pending;
    }

    int Adopt(StoreEntry bundle, string childID)
    {
        var child = GetStoreEntryByInAppID(childID) ?? AddStoreEntry(childID);
        (child.parentIndex, child.tabIndex) = (bundle.entryIndex, bundle.tabIndex);
        return child.entryIndex;
    }

    void LinkBundles()
    {
        foreach (var (bundleIndex, childIndices) in indexPathToChildrenIndeces)
        {
            foreach (var child in childIndices.Select(index => StoreEntries[index]))
            {
                StoreEntries[bundleIndex].AddChild(child);
                child.Parent = StoreEntries[bundleIndex];
            }
        }

        foreach (var entry in StoreEntries.Where(entry => !string.IsNullOrEmpty(entry.ParentStoreID)))
            entry.Parent = GetStoreEntryByInAppID(entry.ParentStoreID);
    }
}
