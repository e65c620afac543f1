/*
 * Serves zip archives of text experiments from a stub server and checks which texts Localization
 * then shows and what stays on disk. Start builds a host on the shared home folder, maps the
 * archive, and creates the initializer that sets the download going; StepUntil then runs frames
 * until the effect shows. Because home and server outlive a single host, calling Start again plays
 * the next run of the application with the files of the last one.
 */
using Tamu.Metrics;
using Tamu.Stub;

namespace Tamu.Tests;

public sealed class TextExperimentTests : IDisposable
{
    /// <summary>
    /// The keys that a variant's tags point to: a tag mapped to "A" shows "Alpha".
    /// </summary>
    const string Table = """ "A" = "Alpha"; "B" = "Beta"; """;

    /// <summary>
    /// First and Second map the same tag, and the later one must win, since LOST is in no table.
    /// The experiment without a name must leave no stored choice, and the number given for
    /// COMMON_URL must leave that text as it was.
    /// </summary>
    const string Experiments = """
        [
          { "experiment": "First", "variants": [{ "tables": [{ "table": "common", "tags": { "COMMON_NEWSFEED": "LOST" } }] }] },
          { "experiment": "", "variants": [{}] },
          { "experiment": "Second", "variants": [
            { "identifier": "a", "tables": [{ "table": "common", "tags": { "COMMON_NEWSFEED": "A" } }] },
            { "identifier": "b", "tables": [{ "table": "common", "tags": { "COMMON_NEWSFEED": "B", "COMMON_URL": 1 } }] }
          ] }
        ]
        """;

    readonly StubServer server = new();
    readonly TempFolder home = new();

    /// <summary>
    /// Set by Start or by the test itself, which has to happen before Dispose runs.
    /// </summary>
    TestHost host = null!;

    static string Title => Localization.Localize("COMMON_NEWSFEED", "common");

    public void Dispose()
    {
        // The host goes first, since it works with the server and the folder.
        host.Dispose();
        server.Dispose();
        home.Dispose();
    }

    [Fact]
    public void A_downloaded_variant_shows_at_once_and_stays_chosen_offline()
    {
        // Second has variants 0 and 1, so a stored 3 is out of range and a new choice is made.
        // Either may come up, hence the lookup below.
        Start(Archive("en_common.strings"), chosenBefore: 3);
        Assert.Equal("News", Title);
        host.StepUntil(() => Title != "News");
        Assert.Equal(ServedChoices.Get("TextExperimentSecond", -1) == 0 ? "Alpha" : "Beta", Title);

        // The server now fails, so "Beta" can only come from the archive kept by the first run,
        // together with the stored choice 1. No frame is stepped before the check.
        Start(StubResponse.Empty(500), chosenBefore: 1);
        Assert.Equal(("Beta", "Link"), (Title, Localization.Localize("COMMON_URL", "common")));
    }

    [Theory]
    [InlineData("../escaped.strings", 1)]
    [InlineData("de_common.strings", 64 << 20)]
    public void An_archive_that_reaches_out_of_its_folder_or_unpacks_to_too_much_is_thrown_away_and_the_old_texts_stay(
        string tableName, int tableSize)
    {
        Start(Archive("en_common.strings"), chosenBefore: 0);
        host.StepUntil(() => Title == "Alpha");

        Start(Archive(tableName, new string('\0', tableSize)), chosenBefore: 0);
        // The rejected download must be gone from the folder. The checks after it make sure that
        // there is one error and no folder besides the one in use.
        host.StepUntil(() => Directory.GetFiles(Paths.PersistentDataPath).Length == 0);
        Assert.StartsWith("LocalizationModifier.Extract: error: ", Assert.Single(host.Errors));
        Assert.Equal("Alpha", Title);
        Assert.Equal([Path.Combine(Paths.PersistentDataPath, "LocalizationModifier")],
            Directory.GetDirectories(Paths.PersistentDataPath));
    }

    [Fact]
    public void A_new_archive_whose_experiments_fail_to_load_keeps_the_mapping_in_use()
    {
        Start(Archive("en_common.strings"), chosenBefore: 0);
        host.StepUntil(() => Title == "Alpha");
        host.Dispose();

        var renamed = Archives.Zip(("experiments.json", Experiments), ("en_common.strings", """ "A" = "Alpha, renamed"; """));
        Start(StubResponse.Bytes(renamed, "application/zip").WithEntityTag(), chosenBefore: 0);
        Assert.Equal("Alpha", Title);
        Analytics.Instance.AddAnalytics(new DebugAnalyticsComponent());
        // Added after Start and before the first step, so the exception strikes while the new
        // archive is being loaded.
        Analytics.Instance.AddFilter(new BrokenFilter());
        host.StepUntil(() => Title != "Alpha");

        // The new table is in use while the tag still leads to "A". Had the mapping been lost, the
        // title would be "News" again.
        Assert.Equal("Alpha, renamed", Title);
        Assert.Contains(host.Errors, error => error.Contains("a filter that fails", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pack_of_thousands_of_names_longer_than_a_line_leaves_the_users_settings_whole_start_after_start()
    {
        var pack = StubResponse.Bytes(HostileNews.ExperimentsPack(), "application/zip").WithEntityTag();
        for (int start = 1; start <= 3; start++)
        {
            Start(pack);
            // Written in the first run only; the later runs must carry the values along.
            if (start == 1)
            {
                PreferencesEx.SetInt("Sound", 0);
                PreferencesEx.SetInt("DisplayMode", 1);
            }
            host.StepUntil(() => Directory.Exists(Path.Combine(Paths.PersistentDataPath, "LocalizationModifier")));
            host.Step();
            host.Dispose();
        }

        // A host without the initializer, so the settings are read back as the three runs left
        // them. The default of 1 for Sound differs from the stored 0, so a loss would show.
        host = new TestHost(home: home.Path);
        Assert.Equal((0, 1), (PreferencesEx.GetInt("Sound", 1), PreferencesEx.GetInt("DisplayMode")));
        Assert.InRange(new FileInfo(Preferences.Default.FilePath).Length, 1, 4096);
        Assert.DoesNotContain(Directory.GetFiles(Application.ConfigPath), name => name.Contains(".damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void Choices_are_kept_apart_from_the_settings_a_thousand_at_most_and_forgotten_once_no_longer_served()
    {
        // Where earlier versions kept them.
        host = new TestHost(home: home.Path);
        PreferencesEx.SetInt("TextExperimentSecond", 1);
        PreferencesEx.SetInt("TextExperimentGone", 0);
        PreferencesEx.SetInt("Sound", 0);
        host.Dispose();

        var many = Enumerable.Range(0, ServedChoices.MaxKeys)
            .Select(i => $$"""{ "experiment": "Many {{i}}", "variants": [{ "identifier": "only" }] }""");
        // Cuts off the closing bracket of the array to append the others. With First and Second
        // there are MaxKeys + 2 named experiments, two more than can be stored, which causes the
        // warning checked below.
        string experiments = Experiments.TrimEnd()[..^1] + ", " + string.Join(", ", many) + "]";
        Start(StubResponse.Bytes(Archives.Zip(("experiments.json", experiments), ("en_common.strings", Table)), "application/zip")
            .WithEntityTag());
        host.StepUntil(() => Title != "News");

        Assert.Equal("Beta", Title);
        var served = Served;
        // The old choice 1 has moved to the new store, while the one for an experiment that is not
        // served is dropped.
        Assert.Equal((ServedChoices.MaxKeys, 1, false),
            (served.Count, served.GetInt("TextExperimentSecond"), served.HasKey("TextExperimentGone")));
        Assert.Equal([], Preferences.Default.KeysStartingWith(LocalizationExperiment.Category));
        Assert.Equal(0, PreferencesEx.GetInt("Sound", 1));
        Assert.Contains("kept for this run only", Assert.Single(host.Warnings));

        Start(Archive("en_common.strings"));
        // The smaller archive has to be loaded before the choices that it no longer names
        // disappear.
        host.StepUntil(() => Served.Count < ServedChoices.MaxKeys);
        Assert.Equal(["TextExperimentFirst", "TextExperimentSecond"], Served.KeysStartingWith("").Order());
    }

    static PreferenceStore Served => Preferences.Named(ServedChoices.StoreName);

    static StubResponse Archive(string tableName, string table = Table) => StubResponse.Bytes(
        Archives.Zip(("experiments.json", Experiments), (tableName, table)), "application/zip").WithEntityTag();

    /// <summary>
    /// The order matters: the host comes first, and the server's address and any earlier choice are
    /// in place before the initializer is created, which needs no further call.
    /// </summary>
    void Start(StubResponse archive, int? chosenBefore = null)
    {
        host = new TestHost(home: home.Path);
        server.Map($"/localizations/{AppIdentifier.ApplicationIdentifier}.zip", archive);
        AppSettings.Set("staticFileServer", server.Address);
        if (chosenBefore is { } chosen)
            ServedChoices.Set("TextExperimentSecond", chosen);
        Dispatcher.Instance.Ensure();
        _ = new LocalizationModifierInitializer();
    }

    /// <summary>
    /// Throws as soon as it is asked about an event, which makes reporting an event fail for the
    /// code that does it.
    /// </summary>
    sealed class BrokenFilter : IAnalyticsFilter
    {
        public bool ShouldSkipEvent(AnalyticsComponentType componentType, string eventCategory, string eventAction) =>
            throw new InvalidOperationException("a filter that fails");

        public void TuneParameters(AnalyticsComponentType componentType, string eventCategory, string eventAction,
            string? eventLabel, ref string newEventCategory, ref Dictionary<string, string>? parameters)
        {
        }

        public void Destroy()
        {
        }
    }
}
