/*
 * Downloads an archive of help texts and installs its string tables for localization. PrepareFAQ
 * starts the download, OnDownloaded decides whether the archive needs extracting, ExtractFAQ
 * unpacks it beside itself, and InstallTexts moves the tables into the localization folder. Each
 * step runs only if the one before it succeeded, and failures in extracting or installing are
 * logged.
 */
using Tamu.Network;

namespace Tamu;

public static partial class FAQProvider
{
    const string ArchiveName = "faq.zip";


    static bool initDone;

    public static string ArchivePath => Path.Combine(Paths.PersistentDataPath, ArchiveName);

    /// <summary>Empty when there is no server.</summary>
    public static string ServerUrl => AppSettings.Address("staticFileServer") is { Length: > 0 } server ? server + "/FAQ/" : "";

    /// <summary>Fetches newer questions and answers, at most once in a run.</summary>
    /// <param name="url">A folder below <see cref="ServerUrl"/>, with its closing slash.</param>
    public static void PrepareFAQ(string url)
    {
        Log.Info($"FAQProvider.PrepareFAQ Active Language: {Localization.activeLanguage}, " +
            $"system: {Localization.systemLanguage}, faq: {FAQLang}");
        if (initDone)
            return;
        // Set before the outcome is known, so a failed download also uses up the attempt.
        initDone = true;
        DownloadFile.LoadWithEtag(WebAddress.Join(ServerUrl, url + ArchiveName), ArchivePath, OnDownloaded, OutsideBytes.Archive);
    }

    public static void ExtractFAQ(string localArchivePath)
    {
        // Dropping the extension gives the target folder: faq.zip is unpacked into faq next to it.
        string folder = Path.ChangeExtension(localArchivePath, null);
        ThreadedExtractor.Extract(localArchivePath, folder, ThreadedExtractor.ExtractMode.FolderMode, result =>
        {
            Log.Info($"FAQProvider.ExtractFAQ  result = {result}");
            // A bad archive is deleted so that it is not extracted again later. After any other
            // failure it stays on disk.
            if (result == ThreadedExtractor.ExtractResult.Extracted)
                InstallTexts(folder);
            else if (result == ThreadedExtractor.ExtractResult.ErrorBadArchive)
                Utils.DeleteFileSafe(localArchivePath);
        });
    }

    static void OnDownloaded(DownloadFile.DownloadStatus status)
    {
        // A new archive is always extracted. An unchanged one is extracted again only if files for
        // the current FAQ language are missing, which restores them from the copy on disk.
        if (status == DownloadFile.DownloadStatus.Complete)
        {
            Utils.SetNoBackupFlag(ArchivePath);
            ExtractFAQ(ArchivePath);
        }
        else if (status == DownloadFile.DownloadStatus.NotModified && !RequiredFAQFilesExist(FAQLang))
        {
            ExtractFAQ(ArchivePath);
        }
    }

    static void InstallTexts(string folder)
    {
        // File and permission errors end the installation with a log entry, and tables already
        // moved stay in place. Other exceptions pass through to the caller.
        try
        {
            Utils.SetNoBackupFlag(folder);
            foreach (string table in Directory.GetFiles(folder, "*.strings"))
                Utils.MoveFileSafe(table, Path.Combine(LocalizationDir, Path.GetFileName(table)));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Error("FAQProvider.ExtractFAQ exception: " + fault.Message);
        }
    }
}
