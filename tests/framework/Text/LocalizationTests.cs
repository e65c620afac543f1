/*
 * Checks how Localization picks a language, finds its tables, falls back to English and accepts
 * texts from a modifier. The constructor ships a small English table into the assets folder, which
 * is searched before the real files; each test adds tables, a locale or a modifier before the
 * lookup that depends on them. Home and Assets outlive Restart, so a saved choice can be read by a
 * second engine. RemoteText and Experiment are the two modifiers: one supplies a text for any key,
 * the other redirects keys.
 */
using System.Globalization;

namespace Tamu.Tests;

public class LocalizationTests : EngineTest
{
    /// <summary>
    /// The preference key under which the chosen language is saved.
    /// </summary>
    const string Choice = "UserSelectedLanguage";

    public LocalizationTests() => Ship("Localization/en_test.strings", """ "moon" = "Moon"; "luna" = "Luna"; """);

    /// <summary>A language without texts of its own would turn into English at the first lookup: it is English from the start.</summary>
    [Theory]
    [InlineData("pt_BR", "pt", "pt", "pt")]
    [InlineData("zh_HK", "zh", "zh_TW", "zh")]
    [InlineData("zh_", "zh_CN", "zh_CN", "zh_CN")]
    [InlineData("sv_SE", "sv", "en", "en")]
    [InlineData("de_DE", null, "en", "en")]
    [InlineData("ja_JP", "ko", "en", "en")]
    public void The_devices_locale_picks_the_language(string locale, string? shipped, string active, string inFileNames)
    {
        foreach (string table in (string[])(shipped is null ? [] : ["main", "test"]))
            Ship($"Localization/{shipped}_{table}.strings", """ "moon" = "?"; """);
        // The locale must be provided before the active language is first read, as it decides the
        // starting value.
        Host.Provide(new DeviceInfo { Locale = locale });
        // The active language and the one in file names can differ: zh_HK becomes zh_TW, but its
        // files are named zh. Shipping Swedish tables is not enough to make sv active.
        Assert.Equal((active, inFileNames), (Localization.activeLanguage, Localization.ActiveLanguagePath));
        Localization.Localize("moon", "test");
        Assert.Equal(active, Localization.activeLanguage);
    }

    [Fact]
    public void The_users_choice_switches_the_texts_and_lasts()
    {
        // The text starts with a byte order mark, which the reader must skip to find the first
        // key.
        Ship("Localization/fr_test.strings", "\uFEFF\"moon\" = \"Lune\";");
        Ship("Localization/fr_main.strings", "");
        Assert.Equal("Moon", Localization.Localize("moon", "test"));
        Localization.activeLanguage = "fr_CA";
        Assert.Equal("Lune", Localization.Localize("moon", "test"));

        Restart();
        // The exact choice, fr_CA, is what is saved, while the active language is the fr it
        // resolves to.
        Assert.Equal(("fr", "fr_CA"), (Localization.activeLanguage, PreferencesEx.GetString(Choice)));
        Assert.Equal("fr-FR", Localization.RegionCultureInfo.Name);
        // An unknown key comes back as itself. So does a known key when a language without a table
        // is asked for by name: it gives "moon", not the English "Moon".
        Assert.Equal(("sun", "moon"), (Localization.Localize("sun", "test"), Localization.Localize("moon", "test", "pl")));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("\"moon\" = \"Mo", 1)]
    public void A_missing_or_corrupt_table_falls_back_to_english(string? german, int errors)
    {
        if (german is not null)
            Ship("Localization/de_test.strings", german);
        Localization.activeLanguage = "de";
        Assert.Equal("Moon", Localization.Localize("moon", "test"));
        // A missing table falls back silently and an unterminated one leaves one error. In both
        // cases the failed language must not remain as a saved choice.
        Assert.Equal(("en", false, errors), (Localization.activeLanguage, PreferencesEx.HasKey(Choice), App.Errors.Length));
    }

    [Fact]
    public void Packaged_tables_come_first_and_downloaded_ones_last()
    {
        Ship("Resources/Localization/en_test.strings", """ "moon" = "packaged"; """);
        Ship("Localization/en_late.strings", "corrupt");
        AtomicFile.Write(Home["data/Localization/en_late.strings"], """ "moon" = "downloaded"; """);
        // The first lookup has two readable candidates and must take the one under Resources. The
        // second finds the shipped table unreadable and must go on to the downloaded one.
        Assert.Equal(("packaged", "downloaded"), (Localization.Localize("moon", "test"), Localization.Localize("moon", "late")));
    }

    [Theory]
    [InlineData("own", "Selene", 0)]
    [InlineData("luna", "Luna", 0)]
    [InlineData("nowhere", "Moon", 1)]
    public void An_experiment_can_map_a_key_to_another_text(string mapped, string expected, int errors)
    {
        // A mapped key is tried with the modifier's own text, as for "own", then in the shipped
        // table, as for "luna". When neither knows it, the unmapped key's text is shown and one
        // error logged.
        Localization.LocalizationModifier = new Experiment(mapped);
        Assert.Equal((expected, errors), (Localization.Localize("moon", "test"), App.Errors.Length));
    }

    [Theory]
    [InlineData("{0} a second, at most", "3 minutes a second, at most", 0)]
    [InlineData("{1} a second {", "3 minutes a second", 1)]
    [InlineData("a second {", "3 minutes a second", 1)]
    [InlineData("{0,99999999} a second", "3 minutes a second", 1)]
    [InlineData("{0,999999} a second", "3 minutes a second", 1)]
    [InlineData("{0,12} a second", "   3 minutes a second", 0)]
    public void A_remote_format_that_does_not_fit_its_values_gives_way_to_the_shipped_one(string remote, string shown, int errors)
    {
        Ship("Localization/en_test.strings", """ "rate" = "{0} a second"; """);
        Localization.LocalizationModifier = new RemoteText(remote);

        // Three uses of a bad format must log one error, not one each time it is shown.
        for (int click = 0; click < 3; click++)
            Assert.Equal(shown, Localization.Format(CultureInfo.InvariantCulture, "rate", "test", "3 minutes"));
        Assert.Equal(errors, App.Errors.Length);
    }

    [Fact]
    public void A_lookup_allocates_nothing()
    {
        // The first lookup loads the table and compiles the code, both of which allocate. The
        // counter covers this thread only, so work elsewhere cannot disturb it.
        Localization.Localize("moon", "test");
        long before = GC.GetAllocatedBytesForCurrentThread();
        Localization.Localize("moon", "test");
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Designations_and_sizes_are_written_out()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // The final sigma, unlike the ordinary one, is left as it is.
        Assert.Equal("SigmaOmega ς", Utils.LocalizeGreek("σω ς"));
        Assert.Equal("Alpha2 Cen", Utils.LocalizeGreekAndSuperscript("α² Cen"));
        Assert.Equal(("⁻¹²", "⁺³"), (Utils.ConvertToSuperscript(-12), Utils.ConvertToSuperscript(3, usePlusSign: true)));
        // Negative sizes show as zero. The unit changes above 1024, not at it, and 3 << 19 is
        // 1,572,864 bytes, or 1.5 × 1024 × 1024.
        Assert.Equal(["0.0 b", "1024.0 b", "1.0 kb", "1.5 mb"],
            new long[] { -5, 1024, 1025, 3 << 19 }.Select(Utils.GetSizeString));
        // Alpha comes last: 0.5 rounds to 128, written 80, and 0.2 gives 51, written 33.
        Assert.Equal("ff800033", new Color(1, 0.5f, 0, 0.2f).Hex());
    }

    sealed class RemoteText(string text) : ILocalizationModifier
    {
        public event Action? OnMappingUpdated
        {
            add { }
            remove { }
        }

        /// <summary>
        /// Returning false leaves the key unmapped, so the text comes from Localize below.
        /// </summary>
        public bool MapTag(string tag, string table, ref string? mappedTag) => false;

        public string? Localize(string tag, string table, string language, bool nullIfFail) => text;
    }

    sealed class Experiment(string mapped) : ILocalizationModifier
    {
        public event Action? OnMappingUpdated
        {
            add { }
            remove { }
        }

        /// <summary>
        /// Assigns the new key and reports success in one expression; the result is true for any
        /// mapped key that is not null.
        /// </summary>
        public bool MapTag(string tag, string table, ref string? mappedTag) => (mappedTag = mapped) is not null;

        public string? Localize(string tag, string table, string language, bool nullIfFail) => tag == "own" ? "Selene" : null;
    }
}
