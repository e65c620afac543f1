using System.Globalization;
using Tamu;
using Tamu.Metrics;

public static partial class Localization
{
    const string UserSelectedLanguageKey = "UserSelectedLanguage";

    static string? chosenLanguage;
    static string? region;
    static CultureInfo? regionCulture;

    /// <summary>Codes such as "de" and "zh_CN".</summary>
    public static string[] SupportedLanguages { get; } =
        [.. global::SupportedLanguages.supportedLanguages.Select(code => FixLanguage(code.Replace('-', '_')))];

    /// <summary>The device's language and country, such as "pt_BR".</summary>
    public static string systemLanguage
    {
        get
        {
            string code = FixLanguage(DeviceInfo.Current.Locale);
            CrashlyticsHelper.SetCustomKey("systemLanguage", code);
            return code;
        }
    }

    /// <summary>The supported language nearest to the user's choice, or else to the device's language.</summary>
    public static string activeLanguage
    {
        get => chosenLanguage ?? ChooseLanguage();
        set
        {
            if (value == chosenLanguage)
                return;
            chosenLanguage = SupportedFor(value);
            PreferencesEx.SetString(UserSelectedLanguageKey, value);
            ForgetTables();
        }
    }

    public static string ActiveLanguagePath => LanguagePath(null);

    /// <summary>The language that was active when this was first asked.</summary>
    public static string activeRegion => region ??= activeLanguage;

    /// <summary>How dates and numbers are written for the user; fixed for the run.</summary>
    public static CultureInfo RegionCultureInfo => regionCulture ??= ChooseCulture(activeRegion);

    [field: ProcessWide("the system's culture as the process began")]
    public static CultureInfo SystemCultureInfo { get; set; } = CultureInfo.CurrentCulture;

    public static string shortDateFormat => "dd.mm.yyyy";

    public static string mediumDateFormat => shortDateFormat;

    /// <summary>A language's code as it stands in file names; the active one's when none is given.</summary>
    public static string LanguagePath(string? language) =>
        (string.IsNullOrEmpty(language) ? activeLanguage : language).Replace("zh_TW", "zh");

    /// <summary>A language's code as servers expect it.</summary>
    public static string FormatLanguage(string language) => language.Replace('_', '-');

    /// <summary>Sorts every kind of Chinese into traditional and simplified.</summary>
    public static string FixLanguage(string language) => language switch
    {
        "zh" or "zh_HK" or "zh_MO" or "zh_TW" => "zh_TW",
        ['z', 'h', '_', ..] => "zh_CN",
        _ => language,
    };

    /// <summary>Forgets the user's choice and switches to English.</summary>
    public static void SetDefaultLanguage()
    {
        ResetActiveLanguages();
        chosenLanguage = DefaultLanguage;
    }

    /// <summary>Forgets the user's choice, so that the device's language counts again.</summary>
    public static void ResetActiveLanguages()
    {
        PreferencesEx.DeleteKey(UserSelectedLanguageKey);
        chosenLanguage = null;
        ForgetTables();
    }

    static string? SupportedFor(string code) =>
        Array.Find(SupportedLanguages, supported => FixLanguage(code).StartsWith(supported, StringComparison.Ordinal));

    /// <summary>
    /// The supported language nearest to the code, but English where that language has no texts of its own and English has:
    /// the first lookup would switch to English anyway, and what else follows the language, such as the news, has to agree
    /// with the texts on screen from the start.
    /// </summary>
    static string? SpokenFor(string code)
    {
        string? language = SupportedFor(code);
        bool lent = language is not (null or DefaultLanguage) && !HasMainTable(language) && HasMainTable(DefaultLanguage);
        return lent ? DefaultLanguage : language;
    }

    /// <summary>Whether any of the places that <see cref="GetLocalizationStringList"/> looks in holds the main table.</summary>
    static bool HasMainTable(string language)
    {
        string name = NameOf(DefaultTable, LanguagePath(language));
        return Resources.Load<TextAsset>(name) is not null
            || File.Exists(Application.AssetPath(name + ".strings"))
            || File.Exists(Path.Combine(Paths.PersistentDataPath, name + ".strings"));
    }

    static string ChooseLanguage()
    {
        chosenLanguage = SpokenFor(PreferencesEx.GetString(UserSelectedLanguageKey, systemLanguage));
        if (chosenLanguage is null)
            SetDefaultLanguage();
        CrashlyticsHelper.SetCustomKey("activeLanguage", chosenLanguage!);
        return chosenLanguage!;
    }

    static CultureInfo ChooseCulture(string code)
    {
        var culture = WorkingCulture(FormatLanguage(code))
            ?? WorkingCulture(code.Replace('-', '_'))
            ?? (code is [.., '-' or '_', _, _] ? WorkingCulture(code[^2..]) : null)
            ?? CultureInfo.GetCultureInfo(DefaultLanguage);
        CrashlyticsHelper.SetCustomKey("regionCulture", culture.Name);
        return culture;
    }

    // Some cultures have a calendar that ends before 2100.
    static CultureInfo? WorkingCulture(string name)
    {
        try
        {
            var culture = CultureInfo.CreateSpecificCulture(name);
            Log.Info("Localization.CultureTimeIs " + Host.LocalNow.ToString("MMM d, yyyy", culture));
            Log.Info("Localization.CultureFutureTime " + new DateTime(2100, 1, 1).ToString(culture));
            return culture;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
