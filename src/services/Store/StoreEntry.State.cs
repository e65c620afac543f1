namespace Tamu.Service.Store;

public partial class StoreEntry
{
    // Preferences are kept under the identifier with these endings.
    const string StateKey = "", ExtractedKey = "_extracted", PausedKey = "_userPaused", UpdateKey = "_upd";

    StoreItemState state;
    StoreActionButtonState buttonState;
    bool prevInstalled;
    int isUserPaused;

    /// <summary>The state or the action has changed.</summary>
    public event Action<StoreEntry>? StateChanged;

    /// <summary>The progress, the state or <see cref="PrevInstalled"/> has changed.</summary>
    public event Action<StoreEntry, float>? ProgressChanged;

    /// <summary>A pack that is set pending while its content is whole becomes installed instead.</summary>
    public StoreItemState State
    {
        get => state;
        set
        {
            state = value;
            if (value == StoreItemState.Pending && ContentDownloaded)
                state = StoreItemState.Installed;
            buttonState = state switch
            {
                StoreItemState.Stored => StoreActionButtonState.Get,
                StoreItemState.Installed => StoreActionButtonState.Open,
                _ => StoreActionButtonState.Pause,
            };
            Preferences.Default.SetInt(inappID + StateKey, (int)state);
            ProgressChanged?.Invoke(this, Progress);
            ButtonState = buttonState;
        }
    }

    public StoreActionButtonState ButtonState
    {
        get => buttonState;
        set
        {
            buttonState = value;
            ForceStateChanged();
            Parent?.ChildStateChanged();
        }
    }

    /// <summary>The share of the bytes that are here, from 0 to 1.</summary>
    public float Progress
    {
        get;
        set
        {
            field = value;
            ProgressChanged?.Invoke(this, value);
            Parent?.ChildProgressChanged();
        }
    }

    /// <summary>The pack was installed once and has to be fetched again.</summary>
    public bool PrevInstalled
    {
        get => prevInstalled;
        set
        {
            bool changes = prevInstalled != value;
            prevInstalled = value;
            if (changes)
                ProgressChanged?.Invoke(this, Progress);
            Save(UpdateKey, value ? 1 : 0);
        }
    }

    /// <summary>1 while the pack must not resume by itself.</summary>
    public int IsUserPaused
    {
        get => isUserPaused;
        set => Save(PausedKey, isUserPaused = value);
    }

    StoreItemState SavedState => (StoreItemState)Saved(StateKey);

    bool IsExtracted
    {
        get => Saved(ExtractedKey) != 0;
        set => Save(ExtractedKey, value ? 1 : 0);
    }

    public void LoadUserPaused() => isUserPaused = Saved(PausedKey);

    /// <summary>Restores the state of the last run. Content that has gone missing waits for the user to fetch it again.</summary>
    public void LoadState()
    {
        var saved = SavedState;
        if (saved == StoreItemState.Pending && !HasFiles && !HasChildren)
            saved = StoreItemState.Installed;
        else if (saved == StoreItemState.Installed && !ContentDownloaded)
            saved = AwaitUpdate();

        foreach (var child in children.Where(child => saved != StoreItemState.Stored && child.State == StoreItemState.Stored))
            child.State = StoreItemState.Pending;
        State = saved;

        // An installed archive counts as whole, though its bytes are gone.
        Progress = CalculateProgress();
    }

    public float CalculateProgress() => DataSize == 0 ? 0 : (float)LoadedSize / DataSize;

    public void ForceStateChanged() => StateChanged?.Invoke(this);

    public void ChildProgressChanged() => Progress = CalculateProgress();

    /// <summary>Lets a bundle that has been taken follow its children.</summary>
    public void ChildStateChanged()
    {
        Progress = CalculateProgress();
        if (State == StoreItemState.Stored)
            return;

        if (children.TrueForAll(child => child.State == StoreItemState.Installed) && (!HasFiles || ContentDownloaded))
            State = StoreItemState.Installed;
        else if (State == StoreItemState.Installed)
            State = StoreItemState.Pending;

        if (State == StoreItemState.Pending && AnyChildShows(StoreActionButtonState.Download))
            ButtonState = StoreActionButtonState.Download;
        else if (State == StoreItemState.Pending && AnyChildShows(StoreActionButtonState.Pause))
            ButtonState = StoreActionButtonState.Pause;
    }

    bool AnyChildShows(StoreActionButtonState action) => children.Exists(child => child.ButtonState == action);

    StoreItemState AwaitUpdate()
    {
        IsUserPaused = 1;
        PrevInstalled = true;
        foreach (var child in children.Where(child => child.State == StoreItemState.Stored))
            child.IsUserPaused = 1;
        return StoreItemState.Pending;
    }

    int Saved(string key) => Preferences.Default.GetInt(inappID + key);

    void Save(string key, int value)
    {
        Preferences.Default.SetInt(inappID + key, value);
        Preferences.Save();
    }
}
