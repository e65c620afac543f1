using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Tamu.Engine;

/// <summary>Whole numbers, floats and texts by key, in one JSON file. Safe on any thread.</summary>
/// <remarks>
/// A save writes only what changed over what the file holds then, under a lock that other copies of the app honour, so
/// two copies keep each other's settings and a change lands over what an older copy wrote. Saves run on a pool thread,
/// which waits for another copy that holds the lock, and tries again until it lets go: the main thread never waits for
/// it, except a moment before the process ends. A file that cannot be read is never replaced; a damaged one gives up the
/// entries before the damage and is put aside, under its name with ".damaged" added (and a number after the first),
/// before a new one is written. Nothing is written that would be too large to be read back. A file that is a link, to
/// a folder of dotfiles say, is written at the link's end, so that the link stays; a damaged one is put aside as a link,
/// and what it leads to, which may be anything, is left as it is.
/// </remarks>
public sealed class PreferenceStore
{
    /// <summary>Far more than thousands of settings take; a larger file is damage, and would slow every start.</summary>
    public const long MaxFileBytes = OutsideBytes.Configuration;

    /// <summary>How long a change waits to be written, so that a burst of changes is written once.</summary>
    public const double SecondsBeforeWrite = 1;

    /// <summary>How long changes wait after a write failed, since the next is likely to fail too.</summary>
    const double SecondsAfterFailure = 30;

    /// <summary>How long one save waits for another copy to let go of the lock, before it tries again a moment later.</summary>
    static readonly TimeSpan LockWait = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The damaged copies kept: an earlier one may hold the only trace of settings lost to the damage, but a file damaged
    /// at every start must not fill the disk, so past these the oldest copy goes.
    /// </summary>
    const int MostDamagedCopies = 3;

    /// <summary>What the damaged copies may take together; a damaged file larger than this is no file of settings.</summary>
    const long MostDamagedBytes = MostDamagedCopies * MaxFileBytes;

    readonly Lock gate = new();
    readonly Lock saving = new();
    readonly string path;
    readonly Dictionary<string, object> values;
    readonly HashSet<string> changed = [];
    readonly List<KeyValuePair<string, object?>> batch = [];
    readonly BackgroundSave background;
    readonly Func<bool> isClosed;
    volatile bool unsaved, closed, inFlight, waitingForLock;
    volatile Outcome last = Outcome.Written;
    double writeAt = double.NaN;
    bool troubleTold, heldTold;

    public PreferenceStore(string path)
    {
        this.path = path;
        background = new BackgroundSave(this);
        isClosed = () => closed;
        var (entries, trouble, reason) = ReadFile();
        values = entries;
        if (trouble == Trouble.Unreadable)
            Tell($"cannot be read, so the settings of earlier runs are not used and the file is left as it is: {reason}");
        else if (trouble == Trouble.Damaged)
            PutDamagedAside(reason, initially: true);
    }

    enum Trouble
    {
        None,
        Damaged,
        Unreadable,
    }

    enum Outcome
    {
        Written,
        Failed,

        /// <summary>Another copy of the app kept the lock.</summary>
        Held,
    }

    public string FilePath => path;

    /// <summary>Whether changes wait to be written.</summary>
    public bool HasUnsavedChanges => unsaved || inFlight;

    public bool HasKey(string key) => Get(key) is not null;

    /// <summary>How many keys hold a value.</summary>
    public int Count
    {
        get
        {
            lock (gate)
                return values.Count;
        }
    }

    /// <summary>The keys that begin so, as they are now.</summary>
    public List<string> KeysStartingWith(string prefix)
    {
        lock (gate)
            return [.. values.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))];
    }

    /// <summary>A value of another kind counts as missing.</summary>
    public int GetInt(string key, int fallback = 0) => Get(key) as int? ?? fallback;

    /// <inheritdoc cref="GetInt"/>
    public float GetFloat(string key, float fallback = 0) => Get(key) as float? ?? fallback;

    /// <inheritdoc cref="GetInt"/>
    public string GetString(string key, string fallback = "") => Get(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>A value that is not finite removes the key, since JSON cannot hold it.</summary>
    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : null);

    public void SetString(string key, string? value) => Set(key, value ?? "");

    public void DeleteKey(string key) => Set(key, null);

    public void DeleteAll()
    {
        lock (gate)
        {
            changed.UnionWith(values.Keys);
            values.Clear();
            unsaved = changed.Count > 0;
        }
    }

    /// <summary>
    /// Starts writing the changes now, on a pool thread, and returns at once. A failure is logged once, and the changes
    /// wait for the next save.
    /// </summary>
    public void Save() => background.Request();

    /// <summary>Saves, and waits for the changes to be written, but not for longer than is given.</summary>
    /// <returns>False when changes are still not written, because the file cannot be written or another copy holds it.</returns>
    public bool Flush(TimeSpan within)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!closed)
        {
            background.Request();
            if (!background.WaitUntilIdle(within - waited.Elapsed))
                return false;
            if (!unsaved)
                return true;
            if (last == Outcome.Failed || waited.Elapsed >= within)
                return false;
        }
        return false;
    }

    /// <summary>
    /// Stops a wait for the lock, and waits for a write under way; later saves do nothing, as the engine has stopped.
    /// </summary>
    internal void Close()
    {
        closed = true;
        lock (saving)
        {
        }
    }

    /// <summary>Said when the last save before the process ends could not be made: the changes are lost then.</summary>
    internal void TellUnsaved()
    {
        if (HasUnsavedChanges)
        {
            Log.Error(last == Outcome.Held || waitingForLock
                ? $"The preferences in {path} are held by another copy of the app, so the changes of this run are not saved."
                : $"The preferences in {path} could not be saved, so the changes of this run are lost.");
        }
    }

    /// <summary>Starts writing, on another thread, the changes that have waited long enough. Allocates nothing.</summary>
    /// <param name="now">Seconds on any clock that only goes forwards.</param>
    internal void WriteWhenDue(double now)
    {
        if (!unsaved)
        {
            writeAt = double.NaN;
            return;
        }
        if (double.IsNaN(writeAt))
        {
            writeAt = now + (last == Outcome.Failed ? SecondsAfterFailure : SecondsBeforeWrite);
        }
        else if (now >= writeAt)
        {
            background.Request();
            writeAt = double.NaN;
            return;
        }
        Rest.WakeBy(writeAt);
    }

    object? Get(string key)
    {
        lock (gate)
            return values.GetValueOrDefault(key);
    }

    void Set(string key, object? value)
    {
        lock (gate)
        {
            if (Equals(values.GetValueOrDefault(key), value))
                return;
            Put(values, key, value);
            changed.Add(key);
            unsaved = true;
        }
    }

    static void Put(Dictionary<string, object> entries, string key, object? value)
    {
        if (value is null)
            entries.Remove(key);
        else
            entries[key] = value;
    }

    // The values are copied, so that the file is written without holding up those who read and set them meanwhile.
    bool TakeBatch()
    {
        lock (gate)
        {
            foreach (string key in changed)
                batch.Add(new(key, values.GetValueOrDefault(key)));
            changed.Clear();
            unsaved = false;
        }
        return batch.Count > 0;
    }

    // A key set again meanwhile holds its newer value, which is what the next save should write.
    void ReturnBatch()
    {
        lock (gate)
        {
            foreach (var (key, _) in batch)
                changed.Add(key);
            unsaved = true;
        }
    }

    // On a pool thread, one at a time.
    void WriteChanges()
    {
        lock (saving)
        {
            if (closed || !TakeBatch())
                return;
            inFlight = true;
            var outcome = Outcome.Failed;
            try
            {
                outcome = WriteBatch();
            }
            finally
            {
                if (outcome != Outcome.Written)
                    ReturnBatch();
                batch.Clear();
                last = outcome;
                inFlight = false;
            }
        }
    }

    Outcome WriteBatch()
    {
        FileStream? fileLock;
        try
        {
            waitingForLock = true;
            fileLock = AtomicFile.Lock(path, LockWait, isClosed);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Tell($"cannot be saved: {exception.Message}", saving: true);
            return Outcome.Failed;
        }
        finally
        {
            waitingForLock = false;
        }

        if (fileLock is null)
        {
            TellHeld();
            return Outcome.Held;
        }
        using (fileLock)
            return WriteBatchHeld();
    }

    Outcome WriteBatchHeld()
    {
        var (merged, trouble, reason) = ReadFile();
        if (trouble == Trouble.Unreadable)
            Tell($"cannot be read, so the changes of this run are not written over them: {reason}");
        if (trouble == Trouble.Unreadable || (trouble == Trouble.Damaged && !PutDamagedAside(reason, initially: false)))
            return Outcome.Failed;
        foreach (var (key, value) in batch)
            Put(merged, key, value);
        var json = Serialize(merged);
        if (json.Length > MaxFileBytes)
        {
            Tell($"are not saved, since they would take {json.Length:N0} bytes and no more than {MaxFileBytes:N0} are " +
                "read back; the file is left as it was.");
            return Outcome.Failed;
        }
        try
        {
            AtomicFile.Write(AtomicFile.ThroughLinks(path), json);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Tell($"cannot be saved: {exception.Message}", saving: true);
            return Outcome.Failed;
        }

        if (heldTold)
            Log.Info($"The preferences in {path} are saved, now that the other copy of the app has let go of them.");
        heldTold = false;
        return Outcome.Written;
    }

    void TellHeld()
    {
        if (!heldTold)
        {
            Log.Warning($"The preferences in {path} are held by another copy of the app, so the changes of this run " +
                "wait until it lets go.");
        }
        heldTold = true;
    }

    (Dictionary<string, object> Entries, Trouble Trouble, string Reason) ReadFile()
    {
        var entries = new Dictionary<string, object>();
        try
        {
            Parse(ByteOrderMark.Skipped(RegularFile.ReadAllBytes(path, MaxFileBytes)), entries);
            return (entries, Trouble.None, "");
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return (entries, Trouble.None, "");
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or DamagedFileException)
        {
            return (entries, Trouble.Damaged, $"{entries.Count} were kept: {exception.Message}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return (entries, Trouble.Unreadable, exception.Message);
        }
    }

    /// <summary>Renames the damaged file, so that nothing of it is lost when a new one is written.</summary>
    /// <param name="initially">At start the entries kept from the damaged file are to be written into the new one.</param>
    bool PutDamagedAside(string damage, bool initially)
    {
        try
        {
            Tell(PutAside(path) is { } aside
                ? $"are damaged, and were put aside as {aside}; {damage}"
                : $"are damaged, and were removed, since they took more than the {MostDamagedBytes:N0} bytes kept of " +
                    $"damaged copies; {damage}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Tell($"are damaged, and are left as they are since they cannot be put aside: {exception.Message}; {damage}",
                saving: true);
            return false;
        }

        if (initially)
        {
            lock (gate)
            {
                changed.UnionWith(values.Keys);
                unsaved = changed.Count > 0;
            }
        }
        return true;
    }

    /// <summary>Moves the file to a name of a damaged copy, making room first by removing the oldest copies.</summary>
    /// <returns>The copy's name; null when the file was too large to keep, and was removed.</returns>
    static string? PutAside(string file)
    {
        long size = new FileInfo(file).Length;
        if (size > MostDamagedBytes)
        {
            File.Delete(file);
            return null;
        }

        var copies = DamagedNames(file).Select(name => new FileInfo(name)).Where(copy => copy.Exists)
            .OrderBy(copy => copy.LastWriteTimeUtc).ToList();
        long kept = size + copies.Sum(copy => copy.Length);
        int left = copies.Count;
        foreach (var oldest in copies)
        {
            if (left < MostDamagedCopies && kept <= MostDamagedBytes)
                break;
            kept -= oldest.Length;
            oldest.Delete();
            left--;
        }
        return AtomicFile.MoveToFreeName(file, DamagedNames(file));
    }

    static IEnumerable<string> DamagedNames(string file)
    {
        yield return file + ".damaged";
        for (int copy = 2; copy <= MostDamagedCopies; copy++)
            yield return $"{file}.damaged.{copy}";
    }

    static void Parse(ReadOnlySpan<byte> json, Dictionary<string, object> entries)
    {
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("The file is not a JSON object.");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            reader.Read();
            if (reader.TokenType == JsonTokenType.String)
                entries[key] = reader.GetString()!;
            else if (reader.TokenType != JsonTokenType.Number)
                reader.Skip();
            else if (reader.TryGetInt32(out int whole))
                entries[key] = whole;
            else if (reader.TryGetSingle(out float number) && float.IsFinite(number))
                entries[key] = number;
        }
    }

    static ReadOnlySpan<byte> Serialize(Dictionary<string, object> entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                writer.WritePropertyName(key);
                if (value is int whole)
                    writer.WriteNumberValue(whole);
                else if (value is float number)
                    writer.WriteRawValue(FloatText(number));
                else
                    writer.WriteStringValue((string)value);
            }

            writer.WriteEndObject();
        }

        return buffer.WrittenSpan;
    }

    // The point is what tells a whole float from an integer when the file is read again.
    static string FloatText(float number)
    {
        string text = number.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }

    void Tell(string trouble, bool saving = false)
    {
        if (troubleTold)
            return;
        string message = $"The preferences in {path} {trouble}";
        if (saving)
            WritableFolders.ReportFailure(path, message);
        else
            Log.Error(message);
        troubleTold = true;
    }

    /// <summary>
    /// One save at a time on a pool thread, made once so that starting it allocates nothing. A save asked for while one
    /// runs follows it.
    /// </summary>
    sealed class BackgroundSave(PreferenceStore store) : IThreadPoolWorkItem
    {
        readonly object gate = new();
        bool running, requested;

        public void Request()
        {
            lock (gate)
            {
                requested = true;
                if (running)
                    return;
                running = true;
            }
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        public bool WaitUntilIdle(TimeSpan within)
        {
            var waited = System.Diagnostics.Stopwatch.StartNew();
            lock (gate)
            {
                while (running)
                {
                    var left = within - waited.Elapsed;
                    if (left <= TimeSpan.Zero)
                        return false;
                    Monitor.Wait(gate, left);
                }
                return true;
            }
        }

        public void Execute()
        {
            while (true)
            {
                lock (gate)
                {
                    if (!requested)
                    {
                        Stop();
                        return;
                    }
                    requested = false;
                }

                try
                {
                    store.WriteChanges();
                }
                catch
                {
                    lock (gate)
                        Stop();
                    throw;
                }
            }
        }

        void Stop()
        {
            running = false;
            Monitor.PulseAll(gate);
        }
    }
}
