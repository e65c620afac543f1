using Tamu;
using Tamu.Metrics;

/// <summary>
/// Every visible text, by key and table. A missing text answers its key; a missing language falls back to English.
/// </summary>
/// <remarks>Meant for the main thread. A lookup in a loaded table allocates nothing.</remarks>
public static partial class Localization
{
    public const string DefaultLanguage = "en";

    const string DefaultTable = "main";

    static readonly Dictionary<(string Table, string Language), StringList> Tables = [];
    static readonly HashSet<string> DamagedTables = [];
    static readonly HashSet<(string Table, string Language, string Key)> UnfitFormats = [];

    static Localization() => Runtime.OnReset(Reset);

    /// <summary>Makes every lookup answer its key.</summary>
    public static bool UseTags { get; set; }

    public static ILocalizationModifier? LocalizationModifier { get; set; }

    public static string Localize(string key, bool useDefault, string? table = null) =>
        Localize(key, table, useDefault ? DefaultLanguage : null);

    /// <param name="table">"main" when empty.</param>
    /// <param name="language">The active one when empty.</param>
    public static string Localize(string key, string? table = null, string? language = null)
    {
        if (UseTags || key is null)
            return key!;

        table = string.IsNullOrEmpty(table) ? DefaultTable : table;
        language = string.IsNullOrEmpty(language) ? activeLanguage : language;
        if (Array.IndexOf(SupportedLanguages, language) < 0)
            return key;

        string? mapped = null;
        if (LocalizationModifier is { } modifier)
        {
            if (!modifier.MapTag(key, table, ref mapped))
                mapped = null;
            if (modifier.Localize(mapped ?? key, table, language, nullIfFail: true) is { } replacement)
                return replacement;
        }

        return Find(GetTranslations(table, language), key, mapped);
    }

    /// <summary>
    /// The text of a key as a format, filled with the arguments. A translation that does not fit them, as a downloaded or
    /// remote one may not, gives way to the English text that the app ships, and the log says so once.
    /// </summary>
    /// <param name="table">"main" when empty.</param>
    public static string Format(IFormatProvider? provider, string key, string? table, params ReadOnlySpan<object?> arguments)
    {
        string format = Localize(key, table);
        try
        {
            string text = string.Format(provider, format, arguments);
            if (!Padded(text, format, provider, arguments))
                return text;
        }
        catch (FormatException)
        {
        }

        table = string.IsNullOrEmpty(table) ? DefaultTable : table;
        bool first;
        lock (UnfitFormats)
            first = UnfitFormats.Add((table, activeLanguage, key));
        if (first)
            Log.Error($"Localization: the text {key} of the table {table} in {activeLanguage}, \"{format}\", does not fit "
                + "its values, so the English one is shown");
        string shipped = Find(GetTranslations(table, DefaultLanguage), key, null);
        try
        {
            return string.Format(provider, shipped, arguments);
        }
        catch (FormatException)
        {
            return shipped;
        }
    }

    /// <summary>
    /// Whether a format made its text longer than its own letters and its values' can make it, as a width of a million
    /// in "{0,999999}" does: a bubble of spaces that hides what it was to say.
    /// </summary>
    static bool Padded(string text, string format, IFormatProvider? provider, ReadOnlySpan<object?> arguments)
    {
        // Room for what a number's own format adds, as its separators and decimals.
        const int RoomForAValue = 32;
        long most = format.Length;
        foreach (object? argument in arguments)
            most += (Convert.ToString(argument, provider)?.Length ?? 0) + RoomForAValue;
        return text.Length > most;
    }

    /// <summary>For a text that need not exist: null when it is missing or empty.</summary>
    public static string? TextOrNull(string key, string table) =>
        Localize(key, table) is { Length: > 0 } text && text != key ? text : null;

    /// <summary>A whole table; null when there is not even an English one.</summary>
    public static StringList? GetTranslations(string table, string? language = null)
    {
        language ??= activeLanguage;
        if (Dispatcher.CurrentThreadId is { } mainThread && mainThread != Environment.CurrentManagedThreadId)
            CrashlyticsHelper.Log($"GetTranslation.InBackgroundThread: {table} {language} stack: {Environment.StackTrace}");

        lock (Tables)
        {
            if (Tables.TryGetValue((table, language), out var texts))
                return texts;

            texts = GetLocalizationStringList(table, language);
            if (texts is null)
            {
                FallBackToEnglish();
                texts = language == DefaultLanguage ? null : GetLocalizationStringList(table, DefaultLanguage);
            }

            if (texts is not null)
                Tables[(table, language)] = texts;
            return texts;
        }
    }

    static string Find(StringList? texts, string key, string? mapped)
    {
        if (mapped is not null)
        {
            if (texts is not null && texts.TryGetValue(mapped, out string? replacement))
                return replacement;
            Log.Error($"Localization.Localize: Mapped tag is found nowhere: {mapped} original tag: {key}");
        }

        return texts is not null && texts.TryGetValue(key, out string? text) ? text : key;
    }

    /// <summary>Looks in the packaged resources, then among the shipped files, then among the downloaded ones.</summary>
    static StringList? GetLocalizationStringList(string table, string language)
    {
        string own = NameOf(table, LanguagePath(language));
        string english = NameOf(table, DefaultLanguage);
        return Parse(own, Packaged(own) ?? Packaged(english))
            ?? Parse(own, Shipped(own) ?? ShippedEnglish(english))
            ?? Parse(own, Downloaded(own) ?? Downloaded(english));
    }

    static string NameOf(string table, string language) => $"Localization/{language}" + (table.Length > 0 ? "_" + table : "");

    static string? Packaged(string name) => Resources.Load<TextAsset>(name)?.Text;

    static string? Shipped(string name) => Utils.LoadTextFromReadOnlyAssets(Application.AssetPath(name + ".strings"));

    static string? ShippedEnglish(string name)
    {
        string? text = Shipped(name);
        if (text is not null)
            FallBackToEnglish();
        return text;
    }

    // Once English is active there is nothing to change, and the loaded tables can stay.
    static void FallBackToEnglish()
    {
        if (chosenLanguage != DefaultLanguage)
            SetDefaultLanguage();
    }

    static string? Downloaded(string name) => Utils.ReadAllTextSafe(Path.Combine(Paths.PersistentDataPath, name + ".strings"), OutsideBytes.Archive);

    static StringList? Parse(string name, string? text)
    {
        try
        {
            return text is null ? null : StringList.Read(text);
        }
        catch (FormatException fault)
        {
            // A table that is missing is looked for again at every lookup; its fault is told once.
            if (DamagedTables.Add(name + fault.Message))
                Log.Error($"Localization: the table {name} cannot be read: {fault.Message}");
            return null;
        }
    }

    static void ForgetTables()
    {
        lock (Tables)
            Tables.Clear();
    }

    static void Reset()
    {
        ForgetTables();
        DamagedTables.Clear();
        lock (UnfitFormats)
            UnfitFormats.Clear();
        UseTags = false;
        LocalizationModifier = null;
        chosenLanguage = region = null;
        regionCulture = null;
    }
}
