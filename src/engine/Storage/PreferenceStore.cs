using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Tamu.Engine;

/// <summary>Whole numbers, floats and texts by key, in one JSON file. Safe on any thread.</summary>
/// <remarks>
/// A save writes only what changed over what the file holds then, so two copies of the app keep each other's settings.
/// A damaged file gives up the entries before the damage.
/// </remarks>
public sealed class PreferenceStore
{
    readonly Lock gate = new();
    readonly string path;
    readonly Dictionary<string, object> values;
    readonly HashSet<string> changed = [];
    bool troubleTold;

    public PreferenceStore(string path)
    {
        this.path = path;
        values = ReadFile();
    }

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
        }
    }

    /// <summary>A failure is logged once, and the changes wait for the next save.</summary>
    public void Save()
    {
        lock (gate)
        {
            if (changed.Count == 0)
                return;
            var merged = ReadFile();
            foreach (string key in changed)
                Put(merged, key, values.GetValueOrDefault(key));
            try
            {
                AtomicFile.Write(path, Serialize(merged));
                changed.Clear();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Tell($"cannot be saved: {exception.Message}", saving: true);
            }
        }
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
        }
    }

    static void Put(Dictionary<string, object> entries, string key, object? value)
    {
        if (value is null)
            entries.Remove(key);
        else
            entries[key] = value;
    }

    Dictionary<string, object> ReadFile()
    {
        var entries = new Dictionary<string, object>();
        try
        {
            if (File.Exists(path))
                Parse(File.ReadAllBytes(path), entries);
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Tell($"are damaged or unreadable; {entries.Count} were kept: {exception.Message}", saving: false);
        }

        return entries;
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

    void Tell(string trouble, bool saving)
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
}
