/*
 * Checks what is kept between runs: typed states, preferences and their containers, the user's
 * settings over the shipped ones, and facts about the build. States write through PreferencesEx,
 * whose file is saved in the background, so the tests step the app until the text appears on disk.
 * Restart then begins a new run on the same home folder, which shows what was really kept.
 */
using Tamu.States;

namespace Tamu.Tests;

public class SettingsTests : EngineTest
{
    [Fact]
    public void States_written_before_any_read_are_there_after_a_restart_and_a_text_only_once_saved()
    {
        var date = new DateTime(2024, 2, 29, 13, 5, 0);
        int announced = 0;
        var name = new StringState("", "Name", "Test.");
        name.ValueChanged += () => announced++;
        name.Value = "Io";
        new BoolState(false, "Flag", null).Value = true;
        new DateTimeState(default, "Date", "").Value = date;
        // The date is set last, so once it is in the file the name has had its chance too. Its
        // absence then means that it is held back until Save, not merely late.
        App.StepUntil(() => Utils.ReadAllTextSafe(Home["config/preferences.json"], OutsideBytes.Document) is { } text
            && text.Contains("\"Date\"", StringComparison.Ordinal));
        Assert.DoesNotContain("Test.Name", File.ReadAllText(Home["config/preferences.json"]));
        name.Save();
        App.StepUntil(() => File.ReadAllText(Home["config/preferences.json"]).Contains("Test.Name", StringComparison.Ordinal));
        name.Value = "Europa";
        // Two changes and one Save have raised a single announcement so far, though the preference
        // already reads Europa.
        Assert.Equal((1, "Europa"), (announced, PreferencesEx.GetString("Test.Name")));

        Restart();
        // Europa was never saved by hand, yet it has to survive the restart.
        Assert.Equal("Europa", new StringState("", "Name", "Test.").Value);
        Assert.Equal(1, PreferencesEx.GetInt("Flag"));
        Assert.Equal(date, new DateTimeState(default, "Date", "").Value);
    }

    [Fact]
    public void Only_a_real_change_is_saved_and_announced()
    {
        int changes = 0;
        var state = new FloatState(0, "Zoom", "");
        state.ValueChanged += () => changes++;
        state.Value = 1;
        state.Value = 1.000005f;
        // A step of 0.000005 is too small to count as a change. The state takes the new value, but
        // nothing is announced and the preference stays at 1.
        Assert.Equal((1, 1.000005f, 1), (changes, state.Value, PreferencesEx.GetFloat("Zoom")));
    }

    /// <summary>
    /// These are a text that is no number, a negative number and the largest long, which lies
    /// beyond the last date a DateTime can hold.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("-5")]
    [InlineData("9223372036854775807")]
    public void A_corrupt_date_gives_the_default(string stored)
    {
        PreferencesEx.SetString("Date", stored);
        Assert.Equal(DateTime.UnixEpoch, new DateTimeState(DateTime.UnixEpoch, "Date", "").Value);
        Assert.Single(App.Errors);
    }

    // A kill can only stop a save at some point; what the file holds at every point is what a reader sees.
    [Fact]
    public void The_preferences_file_is_whole_at_every_moment_of_a_save()
    {
        string path = Home["config/preferences.json"];
        var saving = Task.Run(() =>
        {
            for (int round = 0; round < 100; round++)
            {
                PreferencesEx.SetString("Notes", new string('x', 50_000) + round);
                PreferencesEx.Save();
            }
        });

        int reads = 0;
        // The second condition forces at least one good read even if the saving is over before the
        // loop begins.
        while (!saving.IsCompleted || reads == 0)
        {
            // A null means that there was nothing to read at that moment, and does not count as a
            // torn file.
            if (Utils.ReadAllTextSafe(path, OutsideBytes.Document) is { } text)
            {
                Assert.True(Json.TryParse(text) is System.Text.Json.Nodes.JsonObject { Count: > 0 }, "a save left a torn file");
                reads++;
            }
        }

        Assert.True(saving.IsCompletedSuccessfully);
        Restart();
        Assert.EndsWith("99", PreferencesEx.GetString("Notes"));
    }

    [Fact]
    public void A_container_is_a_file_of_its_own_whose_writing_starts_at_once()
    {
        PreferencesEx.SetInt("Count", 2);
        // The name of this container looks like a path to the main file. It must still get a file
        // of its own, or the 7 would overwrite the 2.
        PreferencesEx.SetInt("Count", 7, "../preferences");
        App.StepUntil(() => Directory.GetFiles(Home["config"], "*container-*.json").Length > 0);
        string container = Assert.Single(Directory.GetFiles(Home["config"], "*container-*.json"));
        Assert.Contains("\"Count\": 7", File.ReadAllText(container), StringComparison.Ordinal);
        Assert.Equal((2, 7), (PreferencesEx.GetInt("Count"), PreferencesEx.GetInt("Count", 0, "../preferences")));
        // The stored 2 reads as false; the default of true applies to a missing key, not to this
        // one.
        Assert.False(PreferencesEx.GetBool("Count", true));
    }

    /// <summary>
    /// The words "2 MB" and "pipe" are not file contents: the body turns them into an oversized
    /// file and a named pipe. The last column is a part of the one error expected, or empty for
    /// none.
    /// </summary>
    [Theory]
    [InlineData("""{"apiServer": "https://mine.example/"}""", "https://mine.example", "")]
    [InlineData("""{"apiServer": "https://mi""", "https://shipped.example", "not a JSON object")]
    [InlineData("""{"apiServer": 5}""", "https://shipped.example", "apiServer in")]
    [InlineData("2 MB", "https://shipped.example", "more than the 1048576 bytes")]
    [InlineData("pipe", "https://shipped.example", "a named pipe")]
    public void The_users_settings_overlay_the_shipped_ones_unless_they_are_corrupt(string user, string server, string said)
    {
        Ship("settings.json", """{"apiServer": "https://shipped.example", "supportEmail": "help@example.org"}""");
        string path = Home["config/settings.json"];
        if (user == "pipe")
            OddFiles.Put(path, user);
        else
            File.WriteAllText(path, user == "2 MB" ? $$"""{"apiServer": "{{new string('a', 2 << 20)}}"}""" : user);

        // The shipped support address stays in each case, so the user's file replaces single keys
        // and not the whole document. The slash at the end of the server address is cut off.
        Assert.Equal((server, "help@example.org"), (AppSettings.ApiServer, AppSettings.SupportEmail));
        if (said == "")
            Assert.Empty(App.Errors);
        else
            Assert.Contains(said, Assert.Single(App.Errors));
    }

    [Fact]
    public void No_address_and_no_key_ships() =>
        Assert.DoesNotContain(Json.Parse(File.ReadAllText(Application.AssetPath("settings.json")))!.AsObject(),
            setting => setting.Value.AsText() is { Length: > 0 });

    /// <summary>
    /// The expected text is bundle id, version and hash. A version that cannot be parsed becomes
    /// 0.0.0 and still counts as inited, while broken JSON does not.
    /// </summary>
    [Theory]
    [InlineData("""{"version": "2.5", "bundleId": "a.b"}""", "a.b 2.5 Unknown", true)]
    [InlineData("""{"version": "new", "gitHash": "f00"}""", "Unknown 0.0.0 f00", true)]
    [InlineData("[1", "Unknown 0.0.0 Unknown", false)]
    public void Every_fact_about_the_build_has_a_default(string file, string expected, bool inited)
    {
        Ship("versions.json", file);
        Assert.Equal((expected, inited), (Device.GetVersionString(), Versions.IsInited));
    }

    [Fact]
    public void The_product_name_is_filled_in_unbreakable()
    {
        // The space inside the product name is a no-break one, so a line cannot wrap in the middle
        // of the name.
        Assert.Equal("Rate Marovia\u00A0Lite now", ProductNameIdentifier.ReplaceAppName("Rate %{RT_APP_NAME} now"));
        Assert.Equal("defaultOneSignalAppId", OneSignalIdentifier.AppID);
    }
}
