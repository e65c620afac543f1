using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Tamu.Engine;

/// <summary>Whole numbers, floats and texts by key, in one JSON file. Safe on any thread.</summary>
/// <remarks>
/// A save writes only what changed over what the file holds then, under a lock that other copies of the app honour, so
/// two copies keep each other's settings. A file that cannot be read is never replaced; a damaged one gives up the
/// entries before the damage and is put aside, under its name with ".damaged" added, before a new one is written.
/// </remarks>
public sealed class PreferenceStore
{
    /// <summary>Far more than thousands of settings take; a larger file is damage, and would slow every start.</summary>
    public const long MaxFileBytes = 4 << 20;

    /// <summary>How long a change waits to be written, so that a burst of changes is written once.</summary>
    public const double SecondsBeforeWrite = 1;

    /// <summary>How long changes wait after a write failed, since the next is likely to fail too.</summary>
    const double SecondsAfterFailure = 30;

    readonly Lock gate = new();
    readonly Lock saving = new();
    readonly string path;
    readonly Dictionary<string, object> values;
    readonly HashSet<string> changed = [];
    readonly List<KeyValuePair<string, object?>> batch = [];
    readonly BackgroundSave background;
    volatile bool unsaved, failed;
    double writeAt = double.NaN;
    bool troubleTold, closed;

    public PreferenceStore(string path)
    {
        this.path = path;
        background = new BackgroundSave(this);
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

    public string FilePath => path;

    /// <summary>Whether changes wait to be written.</summary>
    public bool HasUnsavedChanges => unsaved;

    public bool HasKey(string key) => Get(key) is not null;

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

    /// <summary>Writes the changes now. A failure is logged once, and the changes wait for the next save.</summary>
    public void Save()
    {
        lock (saving)
        {
            if (closed || !TakeBatch())
                return;
            bool written = false;
            try
            {
                written = WriteBatch();
            }
            finally
            {
                if (!written)
                    ReturnBatch();
                batch.Clear();
                failed = !written;
            }
        }
    }

    /// <summary>Waits for a save under way; later saves do nothing, as the engine has stopped.</summary>
    internal void Close()
    {
        lock (saving)
            closed = true;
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
            writeAt = now + (failed ? SecondsAfterFailure : SecondsBeforeWrite);
        else if (now >= writeAt && background.TryStart())
            writeAt = double.NaN;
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

    bool WriteBatch()
    {
        using var fileLock = AtomicFile.Lock(path);
        var (merged, trouble, reason) = ReadFile();
        if (trouble == Trouble.Unreadable)
            Tell($"cannot be read, so the changes of this run are not written over them: {reason}");
        if (trouble == Trouble.Unreadable || (trouble == Trouble.Damaged && !PutDamagedAside(reason, initially: false)))
            return false;
        foreach (var (key, value) in batch)
            Put(merged, key, value);
        try
        {
            AtomicFile.Write(path, Serialize(merged));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Tell($"cannot be saved: {exception.Message}", saving: true);
            return false;
        }
    }

    (Dictionary<string, object> Entries, Trouble Trouble, string Reason) ReadFile()
    {
        var entries = new Dictionary<string, object>();
        try
        {
            using var file = File.OpenRead(path);
            if (file.Length > MaxFileBytes)
                throw new JsonException($"The file holds {file.Length} bytes, more than the {MaxFileBytes} allowed.");
            byte[] bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            Parse(bytes, entries);
            return (entries, Trouble.None, "");
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return (entries, Trouble.None, "");
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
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
        string aside = path + ".damaged";
        try
        {
            AtomicFile.Move(path, aside);
            Tell($"are damaged, and were put aside as {aside}; {damage}");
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

    /// <summary>One save at a time on a pool thread, made once so that starting it allocates nothing.</summary>
    sealed class BackgroundSave(PreferenceStore store) : IThreadPoolWorkItem
    {
        int running;

        public bool TryStart()
        {
            if (Interlocked.CompareExchange(ref running, 1, 0) != 0)
                return false;
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            return true;
        }

        public void Execute()
        {
            try
            {
                store.Save();
            }
            finally
            {
                Volatile.Write(ref running, 0);
            }
        }
    }
}
