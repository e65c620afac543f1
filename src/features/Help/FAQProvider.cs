/*
 * Builds the help section by reading question and answer keys from JSON and looking each one up in
 * the "faq" text table of the active language. CreateFAQ calls ReadEntries, which gets the JSON
 * from LoadFAQ and passes its entries through Translate. When the language has no table, LoadFAQ
 * has the shipped English one copied to its path and flagged in useDefaultLocalization.
 * ReadEntries deletes that copy once the texts are read.
 */
using System.Text.Json.Nodes;
using Tamu.Interface.Menu;

namespace Tamu;

/// <summary>Makes the list of questions and answers, from the downloaded files or else the shipped ones.</summary>
public static partial class FAQProvider
{
    public const string ListName = "HELP_FAQ";

    const string Table = "faq", FileName = "faq.json";
    const int UsualItemCount = 8;

    /// <summary>The shipped English texts lie among the downloaded ones, to be removed once they are read.</summary>
    static bool useDefaultLocalization;

    static FAQProvider() =>
        Runtime.OnReset(() => (FAQItemsCount, useDefaultLocalization, initDone) = (UsualItemCount, false, false));

    /// <summary>An estimate until the list has been built.</summary>
    public static int FAQItemsCount { get; private set; } = UsualItemCount;

    public static string FAQLang => Localization.activeLanguage;

    public static string FAQDir => UserFolder("faq");

    public static string LocalizationDir => UserFolder("Localization");

    /// <summary>All the questions, each leading to its answer, and then each again with the answer.</summary>
    public static List<SectionDescription> CreateFAQ(IMenuController controller, IMenuBuilder builder, Transform parent)
    {
        // Without readable JSON the section is empty and FAQItemsCount keeps its former value.
        if (ReadEntries() is not { } entries)
            return [];
        int count = FAQItemsCount = entries.Count;
        // Answers follow all the questions, so question i leads to row count + i: with 8 entries,
        // q3 (i = 2) leads to row 10, which is a3. Each answer leads back to row 0.
        var questions = entries.Select((entry, i) => new FAQMenuItem($"q{i + 1}", entry.Question, "", targetRow: count + i));
        var answers = entries.Select((entry, i) => new FAQMenuItem($"a{i + 1}", entry.Question, entry.Answer, targetRow: 0));
        return questions.Concat(answers).BuildSection(controller, builder, parent);
    }

    public static JsonObject? LoadFAQ()
    {
        if (RequiredFAQFilesExist(FAQLang)
            && Json.TryParse(Utils.ReadAllTextSafe(Path.Combine(FAQDir, FileName), OutsideBytes.Archive)) is JsonObject faq)
            return faq;
        // Reached also when the downloaded JSON does not parse. A table that exists is kept and
        // then serves the shipped questions too.
        if (!File.Exists(TablePath(FAQLang)))
            LendEnglishTexts();

        string path = Application.AssetPath($"faq/{FileName}");
        if (Utils.LoadTextFromReadOnlyAssets(path) is not { Length: > 0 } text)
            return null;
        Log.Info("FAQProvider.Loaded FAQ json from localJSONpath " + path);
        return Json.TryParse(text) as JsonObject;
    }

    public static bool RequiredFAQFilesExist(string language) =>
        File.Exists(Path.Combine(FAQDir, FileName)) && File.Exists(TablePath(language));

    static string UserFolder(string name) => Directory.CreateDirectory(Path.Combine(Paths.PersistentDataPath, name)).FullName;

    static string TablePath(string language) =>
        Path.Combine(LocalizationDir, $"{Localization.LanguagePath(language)}_{Table}.strings");

    static void LendEnglishTexts()
    {
        string source = Application.AssetPath($"faq/en_{Table}.strings"), target = TablePath(FAQLang);
        Log.Info($"FAQProvider.Load copy EN localization from {source} to {target}");
        // True only if both the read and the write succeeded, so a failed copy leads to no
        // deletion in ReadEntries.
        useDefaultLocalization = Utils.LoadBinaryFromReadOnlyAssets(source) is { } texts
            && Utils.WriteAllBytesSafe(target, texts);
    }

    static List<(string Question, string Answer)>? ReadEntries()
    {
        string table = TablePath(FAQLang);
        try
        {
            // The spread runs the lazy Translate to its end here, before the finally block takes
            // the lent table away.
            return LoadFAQ() is { } faq ? [.. Translate(faq["FAQ"].Elements())] : null;
        }
        finally
        {
            // Left in place, the English table would pass in RequiredFAQFilesExist for a
            // downloaded one of this language.
            if (useDefaultLocalization)
                Utils.DeleteFileSafe(table);
            useDefaultLocalization = false;
        }
    }

    static IEnumerable<(string Question, string Answer)> Translate(IEnumerable<JsonNode?> entries)
    {
        // Incomplete entries are dropped before CreateFAQ counts them, so the row numbers stay
        // without gaps.
        foreach (JsonNode? entry in entries)
        {
            if (entry.Member("question").AsText() is { } question && entry.Member("answer").AsText() is { } answer)
                yield return (Localization.Localize(question, Table), Localization.Localize(answer, Table));
            else
                Log.Warning($"FAQProvider: {Json.Write(entry)} is not a question with its answer");
        }
    }
}
