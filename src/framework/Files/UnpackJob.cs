using System.Diagnostics;
using System.Text;

namespace Tamu;

/// <summary>
/// One call that unpacks: it stops when the engine stops, and it lists its unfinished files in a journal that a later
/// start reads when the process was killed. Safe on any thread.
/// </summary>
/// <remarks>A journal stays locked while its job runs, so a second copy of the app leaves it alone.</remarks>
sealed class UnpackJob : IDisposable
{
    const string JournalFolderName = "Unpacking";
    const string JournalExtension = ".list";

    /// <summary>A draft's full path for each file of the largest archive, each at most as long as the system allows.</summary>
    const long MostJournalBytes = Zip.MaxEntries * 4097L;

    // Long enough for a job to delete its unfinished file, short enough that quitting stays quick.
    static readonly TimeSpan StopWait = TimeSpan.FromSeconds(3);
    static readonly object gate = new();
    static CancellationTokenSource stopping = new();
    [ProcessWide("counts jobs on pool threads, which end by themselves; the stop waits for them")]
    static int running;

    readonly CancellationToken token;
    readonly string archive;
    readonly FileStream? journal;

    static UnpackJob() => Runtime.OnReset(StopAll);

    public UnpackJob(string archive)
    {
        this.archive = archive;
        lock (gate)
        {
            running++;
            token = stopping.Token;
        }
        journal = OpenJournal();
    }

    /// <summary>Cancelled when the engine stops.</summary>
    internal static CancellationToken Stopping
    {
        get
        {
            lock (gate)
                return stopping.Token;
        }
    }

    static string? JournalFolder => Runtime.IsRunning ? Path.Combine(Paths.TemporaryCachePath, JournalFolderName) : null;

    /// <summary>Throws once the engine is stopping.</summary>
    public void GoOn()
    {
        if (token.IsCancellationRequested)
            throw new OperationCanceledException($"The unpacking of {archive} stopped as the app quits", token);
    }

    /// <summary>The name under which a file is written until it is whole, listed before the file exists.</summary>
    public string Draft(string path)
    {
        string draft = AtomicFile.DraftPath(path);
        if (journal is not null)
        {
            byte[] line = Encoding.UTF8.GetBytes(Path.GetFullPath(draft) + "\n");
            journal.Write(line);
            journal.Flush();
        }
        return draft;
    }

    public void Dispose()
    {
        if (journal is not null)
        {
            journal.Dispose();
            Utils.DeleteFileSafe(journal.Name);
        }

        lock (gate)
        {
            running--;
            Monitor.PulseAll(gate);
        }
    }

    public static void RemoveLeftovers()
    {
        if (JournalFolder is not { } folder || !Directory.Exists(folder))
            return;

        foreach (string path in Directory.EnumerateFiles(folder, "*" + JournalExtension))
        {
            try
            {
                // A pipe or a device in a journal's place would hold the start at its opening, or never end.
                string[] drafts;
                using (var stale = RegularFile.OpenUnheld(path))
                    drafts = Encoding.UTF8.GetString(RegularFile.ReadAll(stale, path, MostJournalBytes)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
                foreach (string draft in drafts.Where(IsDraftName))
                    File.Delete(draft);
                File.Delete(path);
                Log.Info($"Zip: the unfinished files of an unpacking that did not end ({drafts.Length}) are deleted");
            }
            catch (DamagedFileException damage)
            {
                Log.Warning($"Zip: {damage.Message} It is removed.");
                Utils.DeleteFileSafe(path);
            }
            catch (IOException)
            {
                // Still locked: another copy of the app is unpacking.
            }
            catch (UnauthorizedAccessException failure)
            {
                Log.Warning($"Zip: the journal {path} cannot be read: {failure.Message}");
            }
        }
    }

    // Only names that a job made; a damaged journal names no other file.
    static bool IsDraftName(string path) => Path.IsPathFullyQualified(path) && path.EndsWith(".tmp", StringComparison.Ordinal);

    static void StopAll()
    {
        lock (gate)
        {
            stopping.Cancel();
            stopping = new CancellationTokenSource();
            var waited = Stopwatch.StartNew();
            while (running > 0 && StopWait - waited.Elapsed is { Ticks: > 0 } left)
                Monitor.Wait(gate, left);
        }
    }

    static FileStream? OpenJournal()
    {
        if (JournalFolder is not { } folder)
            return null;
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, Guid.NewGuid().ToString("N") + JournalExtension);
            return AtomicFile.CreateHeld(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Without a journal only a kill leaves the unfinished file behind.
            return null;
        }
    }
}
