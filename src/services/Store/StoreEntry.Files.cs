namespace Tamu.Service.Store;

// What the pack has on disk, and its removal.
public partial class StoreEntry
{
    public int FilesCount => files?.Count ?? 0;

    public bool HasFiles => FilesCount > 0;

    public string? FirstFile => files?.FirstOrDefault();

    /// <summary>The first file is an archive, to be unpacked into a folder named after the pack.</summary>
    public bool NeedsExtract => IsArchive(FirstFile);

    /// <summary>The index of the first file that is not whole; the number of files when all are.</summary>
    public int FileToLoad => loadedSizes.Zip(targetSizes).TakeWhile(file => file.First == file.Second).Count();

    public bool AllFilesLoaded => FileToLoad == FilesCount;

    /// <summary>In bytes. A bundle counts its children only.</summary>
    public long DataSize => HasChildren ? children.Sum(child => child.DataSize) : targetSizes.Sum();

    /// <inheritdoc cref="DataSize"/>
    public long LoadedSize => HasChildren ? children.Sum(child => child.LoadedSize)
        : State == StoreItemState.Installed ? DataSize
        : loadedSizes.Sum();

    /// <summary>Whether everything is here and ready for use.</summary>
    public bool ContentDownloaded
    {
        get
        {
            if (!HasFiles)
                return children.TrueForAll(child => child.ContentDownloaded);

            bool allLoaded = LoadedSize == DataSize && (!HasChildren || AllFilesLoaded);
            bool result = IsExtracted || (allLoaded && !NeedsExtract);
            bool isAvailable = IsContentAvailable;
            Log.Info($"ContentDownloaded for {inappID} AllLoaded = {allLoaded}, NeedsExtract = {NeedsExtract}, " +
                $"Extracted = {IsExtracted}, result = {result}, IsContentAvailable = {isAvailable}");
            return result && isAvailable;
        }
    }

    /// <summary>Whether every file is on disk; for an archive, whether an asset archive came out of it.</summary>
    public bool IsContentAvailable
    {
        get
        {
            try
            {
                return dataPaths.All(path => IsArchive(path) ? HoldsAssets(FolderIn(StorageDir)) : File.Exists(path));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Error($"StoreEntry.IsContentAvailable: {inappID} {failure.Message}");
                return false;
            }
        }
    }

    /// <summary>Whether content of the pack lies in the folder that the app used before.</summary>
    public bool ShouldMoveFiles
    {
        get
        {
            bool isThere = files is not null && Utils.otherPersistentDataPath != Paths.PersistentDataPath
                && ((NeedsExtract && IsExtracted && Directory.Exists(FolderIn(OldStorageDir)))
                    || files.Exists(name => !File.Exists(NewPath(name)) && File.Exists(OldPath(name))));
            if (isThere)
                Log.Info("ShouldMoveFiles " + inappID);
            return isThere;
        }
    }

    static string OldStorageDir => Path.Combine(Utils.otherPersistentDataPath, StorageDirName);

    public string GetDataPath(int fileIndex) => dataPaths[fileIndex];

    public string GetDataURL(int fileIndex) =>
        FormattableString.Invariant($"{BaseUrl}/{inappID}/{Device.PlatformName}/{Version}/{files![fileIndex]}");

    /// <summary>Removes the pack and all below it.</summary>
    /// <param name="forcedRemove">Plain files go too. Otherwise they stay, and taking the pack again costs no transfer.</param>
    public void Uninstall(bool forcedRemove)
    {
        PauseDownloadingContent();
        removedWhileExtracting = ExtractInProgress;
        DeleteExtracted(StorageDir);
        foreach (var (index, path) in dataPaths.Index().Where(file => forcedRemove || IsArchive(file.Item)))
        {
            Utils.DeleteFileSafe(path);
            loadedSizes[index] = 0;
        }

        children.ForEach(child => child.Uninstall(forcedRemove));
        IsExtracted = false;
        State = StoreItemState.Stored;
        Progress = CalculateProgress();
    }

    /// <summary>Deletes what lies in the folder that the app used before, and lets the pack be fetched again.</summary>
    public void UninstallOlderFiles()
    {
        DeleteExtracted(OldStorageDir);
        foreach (var (index, name) in (files ?? []).Index())
        {
            Utils.DeleteFileSafe(OldPath(name));
            loadedSizes[index] = 0;
        }

        PrevInstalled = true;
        IsExtracted = false;
        State = StoreItemState.Pending;
    }

    static bool IsArchive(string? name) => name?.EndsWith(".zip", StringComparison.Ordinal) ?? false;

    static bool HoldsAssets(string folder) => Directory.Exists(folder)
        && Directory.EnumerateFiles(folder, "*" + Utils.AssetArchiveExtension, SearchOption.AllDirectories).Any();

    static string NewPath(string name) => SafePath.Combine(StorageDir, name);

    static string OldPath(string name) => SafePath.Combine(OldStorageDir, name);

    string FolderIn(string storage) => SafePath.Combine(storage, inappID);

    void DeleteExtracted(string storage)
    {
        string folder = FolderIn(storage);
        try
        {
            if (NeedsExtract && Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"StoreEntry.Uninstall failed {folder} exception: {failure.Message}");
        }
    }
}
