/*
 * Takes a pack from its first request to the installed state, one file at a time. Install calls
 * DownloadContent, which starts the first file that is not whole; the download's callbacks bring
 * sizes to StoreEntryProgress and the end of an attempt to StoreEntryComplete, and GoOnAfter then
 * starts the next file or ExtractAndInstall. An archive passes through OnExtracted before the pack
 * counts as installed. Comparing loadedSizes with targetSizes picks the next file, while
 * IsUserPaused and ButtonState decide whether the chain goes on by itself.
 */
using static Tamu.ThreadedExtractor;

namespace Tamu.Service.Store;

// From the first byte to the unpacked folder.
public partial class StoreEntry
{
    bool archiveWasBad, removedWhileExtracting;

    public bool ExtractInProgress { get; private set; }

    /// <param name="manually">The user asks. Nothing else undoes a pause.</param>
    public void Install(bool manually)
    {
        if (!manually && IsUserPaused == 1)
            return;
        if (manually)
            IsUserPaused = 0;

        PrevInstalled = false;
        DownloadContent();
        foreach (var child in children.Where(child => child.State != StoreItemState.Installed))
            child.Install(manually);
    }

    /// <summary>Fetches the first file that is not whole. A bundle's children fetch their own.</summary>
    public void DownloadContent()
    {
        if (ContentDownloaded)
        {
            ButtonState = StoreActionButtonState.Open;
        }
        else if (!HasFiles)
        {
            ButtonState = StoreActionButtonState.Download;
        }
        else if (!AllFilesLoaded)
        {
            // With loaded sizes 10, 4, 0 and targets 10, 8, 5, FileToLoad is 1, so the second file
            // is fetched.
            string path = GetDataPath(FileToLoad);
            // Must come before StartFileProcessing, which looks the path up and throws if it is
            // unknown.
            RemoteFileLoader.Instance.CreateRemoteFile(GetDataURL(FileToLoad), path);
            ButtonState = StoreActionButtonState.Download;
            RemoteFileLoader.Instance.StartFileProcessing(path, inappID);
        }
        else
        {
            ExtractAndInstall();
        }
    }

    /// <summary>The last step, once every file is whole.</summary>
    public void ExtractAndInstall()
    {
        Progress = 1;
        if (ExtractInProgress)
            return;
        if (!NeedsExtract)
        {
            State = StoreItemState.Installed;
            return;
        }

        // A mark left from lost content would make a half-filled folder pass for whole after a kill.
        IsExtracted = false;
        // Set before the call, because OnExtracted clears it and later calls rely on it to avoid a
        // second extraction into the same folder.
        ExtractInProgress = true;
        Extract(GetDataPath(0), FolderIn(StorageDir), ExtractMode.FolderMode, OnExtracted);
    }

    public void PauseDownloadingContent()
    {
        if (State == StoreItemState.Installed)
            return;

        Log.Info("StoreEntry.PauseDownloadingContent " + inappID);
        // Set before the downloads stop: stopping one calls StoreEntryComplete at once, and
        // GoOnAfter would otherwise start the next file.
        IsUserPaused = 1;
        foreach (string path in dataPaths)
            RemoteFileLoader.Instance.StopFileProcessing(path, inappID);
        children.ForEach(child => child.PauseDownloadingContent());

        // The last byte may have arrived since the frame before.
        if (State != StoreItemState.Installed)
            ButtonState = StoreActionButtonState.Pause;
    }

    public void OnCreatedRemoteFile(string filepath)
    {
        if (IndexOf(filepath) >= 0)
            RemoteFileLoader.Instance.RegisterDelegates(inappID, filepath, StoreEntryProgress, StoreEntryComplete);
    }

    /// <summary>
    /// The progress is the whole length of the local file, not an increment. It arrives every
    /// frame, so an unchanged value is ignored.
    /// </summary>
    public void StoreEntryProgress(long progress, string datapath)
    {
        int index = IndexOf(datapath);
        if (index < 0)
        {
            Log.Error($"StoreEntryProgress {inappID} progress = {progress}, datapath = {datapath} returns with FileNotFound");
        }
        else if (loadedSizes[index] != progress)
        {
            loadedSizes[index] = progress;
            Progress = CalculateProgress();
        }
    }

    public void StoreEntryComplete(RemoteFile.LoadStatus status, string datapath)
    {
        if (status == RemoteFile.LoadStatus.Complete)
            GoOnAfter(datapath);
        else if (State == StoreItemState.Pending && !RemoteFileLoader.Instance.IsLoadingAnyFile(inappID))
            ButtonState = StoreActionButtonState.Pause;
    }

    int IndexOf(string path) => dataPaths.IndexOf(path);

    /// <summary>
    /// Measures the file on disk again, since a download is complete by the server's length, not
    /// the pack's. If the server has 120 bytes where the pack expects 100, the pack pauses. A pause
    /// holds back the next file, but not the extraction once all files are whole.
    /// </summary>
    void GoOnAfter(string path)
    {
        if (IndexOf(path) is >= 0 and var index && (loadedSizes[index] = RemoteFile.LocalLength(path)) != targetSizes[index])
            ButtonState = StoreActionButtonState.Pause;
        else if (AllFilesLoaded)
            ExtractAndInstall();
        else if (ButtonState == StoreActionButtonState.Download && IsUserPaused == 0)
            DownloadContent();
    }

    void OnExtracted(ExtractResult result)
    {
        // Cleared first, because the branches below may lead back to ExtractAndInstall, which
        // returns early while this is set.
        ExtractInProgress = false;
        if (removedWhileExtracting)
        {
            DiscardExtraction();
        }
        else if (result == ExtractResult.Extracted)
        {
            (IsExtracted, archiveWasBad) = (true, false);
            State = StoreItemState.Installed;
            // The archive can go now, as ContentDownloaded relies on IsExtracted and the unpacked
            // folder from here on.
            Utils.DeleteFileSafe(GetDataPath(0));
        }
        else if (result == ExtractResult.ErrorBadArchive)
        {
            ReplaceBadArchive();
        }
        else
        {
            // The archive stays, so resuming leads straight to another extraction without a
            // transfer.
            ButtonState = StoreActionButtonState.Pause;
        }
    }

    void DiscardExtraction()
    {
        removedWhileExtracting = false;
        DeleteExtracted(StorageDir);
        // Uninstall left the state at Stored, so Pending means that it has been set again since.
        if (State == StoreItemState.Pending)
            Install(manually: false);
    }

    /// <summary>Fetches the archive once more. When that one is bad too the fault is the server's, and the pack waits.</summary>
    void ReplaceBadArchive()
    {
        Utils.DeleteFileSafe(GetDataPath(0));
        // Sets the loaded size to 0, without which DownloadContent would take the deleted archive
        // for whole and try to extract it.
        StoreEntryProgress(0, GetDataPath(0));
        // The first bad archive turns this true and is fetched again; a second in a row turns it
        // false and pauses, which leaves the next try its own second chance.
        archiveWasBad = !archiveWasBad;
        if (archiveWasBad)
            Install(manually: true);
        else
            PauseDownloadingContent();
    }
}
