/*
 * Unpacks an archive off the main thread and hands the outcome back on it. Extract starts Unpack
 * as a task, then has the shared Runner component run Deliver, which waits for that task and calls
 * onFinish. Unpack turns exceptions into result codes, so the routine has a plain value to pass
 * on.
 */
namespace Tamu;

/// <summary>Unpacks archives, each on a thread of its own.</summary>
public static class ThreadedExtractor
{
    /// <summary>
    /// Extract makes a new one whenever this is null or no longer alive, as after a reset.
    /// </summary>
    static Runner? runner;

    static ThreadedExtractor() => Runtime.OnReset(() => runner = null);

    public enum ExtractMode
    {
        /// <summary>One gzip file, into the destination file.</summary>
        FileMode,

        /// <summary>A zip archive, into the destination folder.</summary>
        FolderMode,
    }

    public enum ExtractResult
    {
        NotReady,
        Extracted,

        /// <summary>Fetching the archive again may help.</summary>
        ErrorBadArchive,
        ErrorUndefined,
    }

    /// <summary>Returns at once; the result arrives on the main thread in a later frame.</summary>
    public static void Extract(string srcPath, string dstPath, ExtractMode mode, Action<ExtractResult>? onFinish)
    {
        if (!runner.IsAlive())
            runner = new SceneObject("Extractor").AddComponent<Runner>();
        var job = Task.Factory.StartNew(() => Unpack(srcPath, dstPath, mode), TaskCreationOptions.LongRunning);
        runner.StartRoutine(Deliver(job, onFinish));
    }

    public static void SetNoBackupFlag(string dstPath) => Utils.SetNoBackupFlag(dstPath);

    static IEnumerator<Wait> Deliver(Task<ExtractResult> job, Action<ExtractResult>? onFinish)
    {
        yield return Wait.For(job);
        onFinish?.Invoke(job.Result);
    }

    static ExtractResult Unpack(string source, string destination, ExtractMode mode)
    {
        try
        {
            if (!File.Exists(source))
                throw new FileNotFoundException($"There is no file {source}");
            if (mode == ExtractMode.FolderMode)
                Zip.ExtractFiles(source, destination);
            else
                Zip.UnzipFile(source, destination);
            return ExtractResult.Extracted;
        }
        catch (Exception failure)
        {
            Report(failure);
            if (failure is ArchiveTooLargeException)
                return ExtractResult.ErrorBadArchive;
            if (failure is OperationCanceledException)
                return ExtractResult.ErrorUndefined;
            // Invalid data means a bad archive in either mode. Other failures count as one only
            // for a zip that also fails its test: a full disk with an intact zip gives
            // ErrorUndefined, and so does a missing source.
            if (failure is not InvalidDataException && !(mode == ExtractMode.FolderMode && FailsItsTest(source)))
                return ExtractResult.ErrorUndefined;
            Log.Error($"TestArchive {source} failed");
            return ExtractResult.ErrorBadArchive;
        }
    }

    /// <summary>
    /// Runs inside Unpack's catch block, so it must catch its own exceptions: one that got out
    /// would fault the task, and reading job.Result in Deliver would throw before onFinish was
    /// called.
    /// </summary>
    static bool FailsItsTest(string archive)
    {
        try
        {
            return File.Exists(archive) && !Zip.TestArchive(archive);
        }
        catch (Exception failure)
        {
            Report(failure);
            return failure is InvalidDataException;
        }
    }

    static void Report(Exception failure) => Log.Error("ThreadedExtractor.ThreadedExtractor exception: " + failure.Message);

    sealed class Runner : Component;
}
