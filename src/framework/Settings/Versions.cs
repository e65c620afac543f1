using System.Text.Json.Nodes;
using Tamu;

/// <summary>What the shipped versions.json says about this build. Never fails: every value has a default.</summary>
public static class Versions
{
    const string Unknown = "Unknown";
    const string StoredVersionKey = "Version";

    static Build? build;
    static Version? previousVersion;

    static Versions() => Runtime.OnReset(() => (build, previousVersion) = (null, null));

    public static string FilePath => Application.AssetPath("versions.json");

    public static Version Version => Current.Version;

    public static string GitHash => Current.GitHash;

    public static string BundleId => Current.BundleId;

    public static bool IsInited => Current.WasRead;

    /// <summary>The version of the run before this one; 0.0 after a fresh install.</summary>
    public static Version PreviousVersion => previousVersion ??= ExchangeStoredVersion();

    public static bool IsNewVersionLaunch => PreviousVersion != Version;

    static Build Current => build ??= Read();

    /// <summary>Reads the file anew and answers whether it could be read.</summary>
    public static bool Init() => (build = Read()).WasRead;

    static Build Read()
    {
        var file = Json.TryParse(Utils.LoadTextFromReadOnlyAssets(FilePath));
        return new Build(
            Version.TryParse(file.Member("version").AsText(), out var version) ? version : new Version(0, 0, 0),
            file.Member("gitHash").AsText() ?? Unknown,
            file.Member("bundleId").AsText() ?? Unknown,
            file is JsonObject);
    }

    static Version ExchangeStoredVersion()
    {
        string stored = PreferencesEx.GetString(StoredVersionKey);
        PreferencesEx.SetString(StoredVersionKey, Version.ToString());
        PreferencesEx.Save();
        return Version.TryParse(stored, out var version) ? version : new Version(0, 0);
    }

    sealed record Build(Version Version, string GitHash, string BundleId, bool WasRead);
}
