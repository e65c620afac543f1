using System.Globalization;
using System.Text.Json.Nodes;
using Tamu.Metrics;
using Tamu.Service.Configs;

namespace Tamu.Service;

/// <summary>
/// Values that the server can tune. The last good set, or else the shipped one, is in force from the first frame.
/// </summary>
/// <remarks>Each value is one of weighted variants, drawn once for the installation. Main thread only.</remarks>
public partial class RemoteConfig : Singleton<RemoteConfig>
{
    const string ConfigFileName = "remote_config.json";


    JsonObject? entries;
    IConfigDataProvider? provider;

    /// <summary>Raised whenever values may have changed.</summary>
    public event Action? OnFetchComplete;

    public bool IsLoaded => entries is not null;

    static string StoredPath => Path.Combine(Paths.PersistentDataPath, ConfigFileName);

    public void Init(IConfigDataProvider configDataProvider)
    {
        provider = configDataProvider;
        provider.DataFetchCompleted += ConfigFetchCompleted;
        Dispatcher.Instance.Ensure();
        Log.Info("RemoteConfig: create remote config");
        LoadConfig();
        if (provider.Data(ConfigQueryDetails.ConfigTag) is not null)
            ParseConfig();
    }

    /// <summary>A key's value, or the type's default.</summary>
    /// <typeparam name="T">Text, a number, a flag, a <see cref="JsonNode"/>, or a list or dictionary of objects.</typeparam>
    public T? GetValue<T>(string key)
    {
        if (!IsLoaded || (Forced<T>(key) ?? GetOption(key)) is not { } value)
            return default;

        try
        {
            return value.DeepClone() is T node && typeof(T) != typeof(object) ? node : ConvertTo<T>(value.ToPlain());
        }
        catch (Exception fault) when (fault is FormatException or InvalidCastException or OverflowException)
        {
            // The runtime's message would quote the value.
            Log.Error($"RemoteConfig.GetValue: the value of {key} is not a {typeof(T).Name}");
            return default;
        }
    }

    protected override void OnCreate()
    {
        Analytics.Instance.AddFilter(new RemoteConfigAnalyticsFilter());
        OpenURLManager.Instance.OpenedByURL += OpenURLManagerOpenedByURL;
    }

    protected override void OnDestroy()
    {
        if (OpenURLManager.HasInstance)
            OpenURLManager.Instance.OpenedByURL -= OpenURLManagerOpenedByURL;
        provider?.DataFetchCompleted -= ConfigFetchCompleted;
        base.OnDestroy();
    }

    /// <summary>What a link forced on a key, read as the server's value would be.</summary>
    /// <remarks>A link carries only text, so a value that callers take as structure arrives as its JSON text.</remarks>
    JsonNode? Forced<T>(string key)
    {
        var forced = GetOptionForUrl(key);
        bool structured = typeof(T).IsAssignableTo(typeof(JsonNode))
            || (typeof(T) != typeof(string) && typeof(T).IsAssignableTo(typeof(System.Collections.IEnumerable)));
        return structured && forced.AsText() is { } text && Json.TryParse(text) is { } parsed ? parsed : forced;
    }

    static T? ConvertTo<T>(object? value) => value is T same
        ? same
        : (T?)Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), CultureInfo.InvariantCulture);

    /// <param name="shipped">A damaged shipped file is a fault of the app; the user's copy only costs the server's values.</param>
    static JsonObject? Read(string path, bool shipped)
    {
        if (!Path.Exists(path))
            return null;

        string? text = Utils.ReadAllTextSafe(path, OutsideBytes.Configuration);
        var read = Json.TryParse(text) as JsonObject;
        string trouble = $"RemoteConfig.LoadConfig: Can't {(string.IsNullOrEmpty(text) ? "load" : "parse")} file {path}";
        if (read is null && shipped)
            Log.Error(trouble);
        else if (read is null)
            Log.Warning(trouble + "; the shipped values are used until the server sends new ones.");
        return read;
    }

    static JsonObject? ReadShipped()
    {
        string path = Application.AssetPath(ConfigFileName);
        if (!File.Exists(path))
            Log.Info("RemoteConfig: local file not found");
        return Read(path, shipped: true);
    }

    void LoadConfig()
    {
        if ((Read(StoredPath, shipped: false) ?? ReadShipped()) is { } read)
            Adopt(read);
        else
            Log.Info("RemoteConfig: no file found");
    }

    void ConfigFetchCompleted(string tag)
    {
        if (tag == ConfigQueryDetails.ConfigTag)
            ParseConfig();
    }

    void ParseConfig()
    {
        var block = provider?.Data(ConfigQueryDetails.ConfigTag);
        if (block is not JsonObject fetched)
        {
            Log.Error("RemoteConfig.ParseConfig(): json is " + (block is null ? "NULL" : "not an object"));
            return;
        }

        try
        {
            Store(Json.Write(fetched));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("RemoteConfig.ParseConfig(): config file not saved: " + failure.Message);
        }

        Adopt(fetched);
        ForgetChoicesNotIn(fetched);
    }

    /// <summary>Keeps the values for the next start, unless they are more than that start would read.</summary>
    static void Store(string text)
    {
        if (!Utils.WriteAllTextWithin(StoredPath, text, OutsideBytes.Configuration))
        {
            Log.Error($"RemoteConfig.ParseConfig(): config file not saved: it takes more than the {OutsideBytes.Configuration} " +
                "bytes that are read at start, so the next start uses the last values saved.");
        }
    }

    void Adopt(JsonObject configuration)
    {
        entries = configuration;
        OnFetchComplete?.Invoke();
    }
}
