using System.Text.Json.Nodes;
using static Tamu.Network.DownloadFile;

namespace Tamu;

/// <summary>Varies the app's texts by a downloaded archive of experiments and string tables. Main thread only.</summary>
/// <remarks>The archive of an earlier run counts at once; a newer one is unpacked aside and then takes its place.</remarks>
public sealed class LocalizationModifier : ILocalizationModifier
{
    readonly Uri? _url;
    readonly string _folder = Path.Combine(Paths.PersistentDataPath, nameof(LocalizationModifier));
    readonly Dictionary<(string Table, string Language), StringList> _allTranslations = [];

    Dictionary<string, Dictionary<string, string>> _tagReplaceMapping = [];

    /// <param name="url">Of the archive; null when there is no server.</param>
    public LocalizationModifier(Uri? url)
    {
        _url = url;

        // Only an unpacking that never ended leaves it.
        DeleteFolderSafe(DraftFolder);
        LoadExperiments();
        DownloadFile();
    }

    public event Action? OnMappingUpdated;

    string ArchivePath => _folder + ".zip";

    string DraftFolder => _folder + "_tmp";

    /// <summary>Unpacks into a folder that is emptied first, and removed again when the unpacking fails. Safe on any thread.</summary>
    public static bool ExtractFiles(string zipPath, string dir)
    {
        try
        {
            DeleteFolder(dir);
            Zip.ExtractFiles(zipPath, dir);
            Directory.CreateDirectory(dir);
            return true;
        }
        catch (Exception fault)
        {
            // A refused archive is no fault of the code, so its line needs no stack.
            string stack = fault is ArchiveTooLargeException ? "" : " " + fault.StackTrace;
            Log.Error($"LocalizationModifier.Extract: error: {zipPath} {fault.Message}{stack}");
            DeleteFolderSafe(dir);
            return false;
        }
    }

    public bool MapTag(string tag, string table, ref string? mappedTag)
    {
        mappedTag = string.IsNullOrEmpty(tag) || string.IsNullOrEmpty(table)
            ? null
            : _tagReplaceMapping.GetValueOrDefault(table)?.GetValueOrDefault(tag);
        return mappedTag is not null;
    }

    public string? Localize(string tag, string table, string language, bool nullIfFail)
    {
        string? fallback = nullIfFail ? null : tag;
        if (string.IsNullOrEmpty(tag) || string.IsNullOrEmpty(table) || string.IsNullOrEmpty(language))
            return fallback;
        if (!_allTranslations.TryGetValue((table, language), out var texts))
            _allTranslations[(table, language)] = texts = LoadStringList(table, language) ?? new StringList();
        return texts.TryGetValue(tag, out string? text) ? text : fallback;
    }

    /// <summary>A downloaded table; null when there is none or it cannot be read.</summary>
    public StringList? LoadStringList(string table, string language)
    {
        if (string.IsNullOrEmpty(table) || string.IsNullOrEmpty(language))
            return null;

        string path = Path.Combine(_folder, SafePath.FileName($"{Localization.LanguagePath(language)}_{table}.strings"));
        try
        {
            return File.Exists(path) ? StringList.Read(Utils.ReadAllText(path, OutsideBytes.Archive)) : null;
        }
        catch (Exception fault) when (fault is FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"LocalizationModifier: the table {path} cannot be read: {fault.Message}");
            return null;
        }
    }

    static void DeleteFolderSafe(string folder)
    {
        try
        {
            DeleteFolder(folder);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"LocalizationModifier: the folder {folder} cannot be deleted: {fault.Message}");
        }
    }

    static void DeleteFolder(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    void LoadExperiments()
    {
        string path = Path.Combine(_folder, "experiments.json");
        if (!File.Exists(path))
            return;
        if (Json.TryParse(Utils.ReadAllTextSafe(path, OutsideBytes.Archive)) is not JsonArray experiments)
        {
            Log.Error("LocalizationModifier: error parsing json file");
            return;
        }

        // The mapping is built aside, so that a failure part of the way leaves the one in use whole.
        var mapping = new Dictionary<string, Dictionary<string, string>>();
        var served = new HashSet<string>();
        try
        {
            foreach (var experiment in experiments.Select(json => LocalizationExperiment.FromJson(json as JsonObject)))
            {
                foreach (var (table, tags) in experiment?.ChooseVariant()?.TagReplaceMapping ?? [])
                    Variant.Merge(mapping, table, tags);
                if (experiment is not null)
                    served.Add(experiment.ChoiceKey);
            }
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
            return;
        }

        ServedChoices.KeepOnly(LocalizationExperiment.Category, served);
        _tagReplaceMapping = mapping;
        OnMappingUpdated?.Invoke();
    }


    void DownloadFile() => LoadWithEtag(_url, ArchivePath, status =>
    {
        if (File.Exists(ArchivePath) && (status == DownloadStatus.Complete || !Directory.Exists(_folder)))
            Dispatcher.Add(Install());
    }, OutsideBytes.Archive);

    IEnumerator<Wait> Install()
    {
        var unpacking = Task.Run(() => ExtractFiles(ArchivePath, DraftFolder));
        yield return Wait.For(unpacking);
        if (!unpacking.Result)
        {
            // Without its entity tag the archive is fetched whole at the next start.
            Utils.DeleteFileSafe(ArchivePath + ".etag");
            Utils.DeleteFileSafe(ArchivePath);
            yield break;
        }

        DeleteFolder(_folder);
        Directory.Move(DraftFolder, _folder);
        _allTranslations.Clear();
        LoadExperiments();
    }
}
