using System.Text.Json.Nodes;

namespace Tamu.Service.Store;

/// <summary>One content pack: files of its own, a bundle of other packs, or both. Main thread only.</summary>
public partial class StoreEntry
{
    const string TextTable = "store";

    public readonly string inappID;
    public string title_tag = "", description_tag = "";
    public string? imageTag, videoTag;

    /// <summary>Relative to <see cref="StorageDir"/>; null when the record names none.</summary>
    public readonly List<string>? files;

    public readonly List<StoreEntry> children = [];

    /// <summary>Places in the catalogue; -1 for none.</summary>
    public int entryIndex, parentIndex = -1, tabIndex = -1;

    public bool enabled, canOpen, bordersEnabled;
    public BubbleType bubbleType;
    public string bubbleText = "";

    /// <summary>When set, a hidden pack stays hidden only while this answers true.</summary>
    public Func<bool>? CustomHiddenHandler;

    readonly List<string> dataPaths = [];
    readonly List<long> loadedSizes = [], targetSizes = [];
    readonly bool hidden;

    /// <summary>A pack that the catalogue names only as another's child. It takes no actions.</summary>
    public StoreEntry(string _inappID)
    {
        inappID = _inappID;
        state = SavedState;
    }

    /// <summary>From a record of the catalogue. Its state is read later, by <see cref="LoadState"/>.</summary>
    /// <exception cref="FormatException">There is no identifier, or a file has no name or size.</exception>
    public StoreEntry(JsonObject record)
    {
        inappID = record["inappID"].AsText() ?? throw new FormatException("A pack has no inappID");
        title_tag = record["title"].AsText() ?? inappID + "_title";
        description_tag = ChooseDescription();
        canOpen = record.Flag("canOpen", absent: false);
        hidden = record.Flag("hidden", absent: false);
        enabled = record.Flag("enabled", absent: true);
        ParentStoreID = record["parentBundle"].AsText();
        if (record["files"] is JsonArray list)
        {
            files = [.. list.Select(file => file.Member("filename").AsText() ?? throw new FormatException("A file has no name"))];
            targetSizes.AddRange(list.Select(file => (long)StoreHelper.ToInteger(file.Member("filesize"))));
            dataPaths.AddRange(files.Select(NewPath));
            loadedSizes.AddRange(dataPaths.Select(RemoteFile.LocalLength));
            RemoteFileLoader.RemoteFileAdded += OnCreatedRemoteFile;
        }

        Progress = CalculateProgress();
        prevInstalled = Saved(UpdateKey) != 0;
        LoadUserPaused();
    }

    /// <summary>The user opened the installed pack of that identifier.</summary>
    public event Action<string>? OnItemOpen;

    public static string StorageDirName => Paths.StorageDirName;

    public static string StorageDir => Paths.StorageDir;

    public string title => Localization.Localize(title_tag, TextTable);

    public string description => Localization.Localize(description_tag, TextTable);

    public string ImageTag => string.IsNullOrEmpty(imageTag) ? inappID : imageTag;

    public string VideoTag => string.IsNullOrEmpty(videoTag) ? inappID : videoTag;

    public bool BorderEnabled => bordersEnabled;

    /// <summary>Kept out of the tabs until it is taken.</summary>
    public bool Hidden => hidden && State == StoreItemState.Stored && (CustomHiddenHandler?.Invoke() ?? true);

    /// <summary>A bundle that the pack belongs to without being one of its children.</summary>
    public string? ParentStoreID { get; }

    public StoreEntry? Parent
    {
        get;
        set
        {
            field = value;
            parentIndex = value?.entryIndex ?? -1;
        }
    }

    public bool HasChildren => children.Count > 0;

    public int Version => TuneStore.GetProductVersion(inappID);

    public string BaseUrl => TuneStore.StorageURL;

    public void AddChild(StoreEntry childEntry)
    {
        children.Add(childEntry);
        Progress = CalculateProgress();
    }

    /// <summary>The user's press on the pack, whose meaning <see cref="ButtonState"/> gives.</summary>
    public void PerformAction(string? buttonName)
    {
        bool onlyExtracts = ButtonState == StoreActionButtonState.Download && LoadedSize >= DataSize;
        if (!enabled || onlyExtracts || ButtonState == StoreActionButtonState.Undefined)
            return;

        Initializer.ServiceInitializer.Instance<IAudio>()?.PlayClick();
        switch (ButtonState)
        {
            case StoreActionButtonState.Get:
                Take();
                Install(manually: true);
                break;
            case StoreActionButtonState.Download:
                PauseDownloadingContent();
                break;
            case StoreActionButtonState.Pause:
                Install(manually: true);
                break;
            case StoreActionButtonState.Open:
                OnItemOpen?.Invoke(inappID);
                break;
        }
    }

    /// <summary>For a pack that leaves the catalogue: it hears of no more downloads.</summary>
    internal void Retire() => RemoteFileLoader.RemoteFileAdded -= OnCreatedRemoteFile;

    void Take()
    {
        if (State == StoreItemState.Stored)
            State = StoreItemState.Pending;
        children.ForEach(child => child.Take());
    }

    string ChooseDescription()
    {
        string full = inappID + "_detail_desc";
        string brief = full + "_short";
        return !StoreHelper.IsTablet && Localization.Localize(brief, TextTable) != brief ? brief : full;
    }
}
