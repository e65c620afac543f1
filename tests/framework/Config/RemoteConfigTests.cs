/*
 * Exercises RemoteConfig from start to later refresh: shipped values, the server's answer, the
 * stored copy, the draw among variants and overrides from a link. Creating a ConfigInitializer
 * loads the values and asks the server, so files, settings, server answers and launch links must
 * be in place before it. Begin does this for tests that need no server; the others step the app
 * until an answer takes effect. A refresh is brought about by staying away for a day with an
 * UpdateManager registered.
 */
using System.Text.Json.Nodes;
using Tamu.Initializer;
using Tamu.Service;

namespace Tamu.Tests;

public class RemoteConfigTests : ServerTest
{
    static RemoteConfig Config => RemoteConfig.Instance;

    [Fact]
    public void The_servers_answer_replaces_the_shipped_values_and_is_in_force_at_the_next_start()
    {
        Ship("remote_config.json", Plain("ads_panel_show_time", "1"));
        AppSettings.Set("apiServer", Server.WithAllServices().ApiAddress);
        _ = new ConfigInitializer();
        Assert.Equal(1, Config.GetValue<int>("ads_panel_show_time"));
        // The shipped 1 holds until the answer arrives some frames later, so the test has to wait
        // for the 5.
        App.StepUntil(() => Config.GetValue<int>("ads_panel_show_time") == 5);

        string query = Json.Parse(Server.Requests[1].Text).Member("query").AsText()!;
        Assert.StartsWith("query app ($filter: AppFilterInput!) { app { id config rateConfig timeOfferConfig timeOfferLayouts  } "
            + "\n\t\t\tapps(filter: $filter) {\n\t\t\t\tid\n", query);
        Assert.EndsWith("\t\t\t\tbaseScheme\n\t\t\t} }", query);
        Assert.Equal("""{"filter":{"platforms":["android"]}}""", Server.Requests[0].Query["variables"]);

        Restart();
        _ = new ConfigInitializer();
        App.Step(3);
        Assert.Equal(5, Config.GetValue<int>("ads_panel_show_time"));
        // The shipped file is still alone among the assets, so the answer was stored elsewhere.
        Assert.Single(Directory.GetFiles(Assets.Path));
        Assert.Empty(App.Errors);
    }

    [Fact]
    public void A_new_day_asks_again_and_a_bad_answer_changes_nothing()
    {
        string answer = $$"""{"app": {"config": {{Plain("k", "1")}} }, "apps": []}""";
        // The handler reads the variable when a request comes in, so assigning to answer later
        // changes what the server says.
        Server.GraphQL.Add("app", _ => JsonNode.Parse(answer));
        AppSettings.Set("apiServer", Server.ApiAddress);
        ServiceInitializer.RegisterInstance(Spawn(new UpdateManager()));
        _ = new ConfigInitializer();
        App.StepUntil(() => Config.GetValue<int>("k") == 1);

        answer = """{"app": {"config": "rubbish"}, "apps": 3}""";
        StayAway(TimeSpan.FromDays(1));
        // One error is awaited for each unusable half: config is a string and apps a number. Both
        // stored files must still hold the first answer.
        App.StepUntil(() => App.Errors.Length == 2);
        Assert.Equal(1, Config.GetValue<int>("k"));
        Assert.Contains("variant_value", File.ReadAllText(Home["data/remote_config.json"]));
        Assert.Equal("[]", File.ReadAllText(Home["data/reserve_apps.json"]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"k\": {")]
    [InlineData("[]")]
    public void A_corrupt_stored_file_gives_way_to_the_shipped_one(string stored)
    {
        // The stored copy has precedence, so it must be in place before Begin. The last case is
        // valid JSON but not an object, and it too must give way, with a warning and not an error.
        File.WriteAllText(Home["data/remote_config.json"], stored);
        Begin(Plain("k", "7"));
        Assert.Equal(7, Config.GetValue<int>("k"));
        Assert.Empty(App.Errors);
        Assert.StartsWith("RemoteConfig.LoadConfig: Can't ", Assert.Single(App.Warnings));
    }

    [Fact]
    public void Variants_are_drawn_by_weight_once_for_each_version()
    {
        const string Variants = """
            [{"variant_weight": 0, "variant_value": 0}, {"variant_weight": 1, "variant_value": 1},
             {"variant_weight": "3", "variant_value": 2}]
            """;
        string[] keys = [.. Enumerable.Range(0, 200).Select(i => "k" + i)];
        Begin("{" + string.Join(',', keys.Select(key => $$""" "{{key}}": {"version": "2", "variants": {{Variants}} }""")) + "}");
        int[] drawn = [.. keys.Select(Config.GetValue<int>)];
        Assert.DoesNotContain(0, drawn);
        // Weights 1 and 3 give the value 2 three draws in four, about 150 of 200, and the range
        // leaves room for chance. The weight written as a string must count, and weight 0 must
        // never be drawn.
        Assert.InRange(drawn.Count(value => value == 2), 130, 170);
        Assert.Equal(drawn, keys.Select(Config.GetValue<int>));
        // The keys have been read twice by now, but an event is sent only for the draw.
        Assert.Equal((200, $"RemoteConfig Key=k0 Value={drawn[0]}"), (Sdk.Events.Count, Sdk.Events[0]));

        // The stored name is made of key and version. The choice 7 lies beyond the three variants,
        // and the value read is that of the last one.
        ServedChoices.Set("config-k0-2", 7);
        Assert.Equal(2, Config.GetValue<int>("k0"));
    }

    [Fact]
    public void The_variants_drawn_for_keys_and_versions_that_the_server_sends_no_more_are_forgotten()
    {
        // The first letter is the key and the rest its version, so "k1" is key k in version 1.
        static string Versioned(params string[] keys) => $$"""{"app": {"config": { {{string.Join(", ", keys.Select(key =>
            $$""" "{{key[..1]}}": {"version": "{{key[1..]}}", "variants": [{"variant_value": 1}]} """))}} } }, "apps": []}""";
        string answer = Versioned("k1", "j1");
        Server.GraphQL.Add("app", _ => JsonNode.Parse(answer));
        AppSettings.Set("apiServer", Server.ApiAddress);
        ServiceInitializer.RegisterInstance(Spawn(new UpdateManager()));
        _ = new ConfigInitializer();
        // Reading a value is what draws and stores its variant, so both keys must be read before
        // the store is examined.
        App.StepUntil(() => Config.GetValue<int>("k") == 1 && Config.GetValue<int>("j") == 1);
        var served = Preferences.Named(ServedChoices.StoreName);
        Assert.Equal(["config-j-1", "config-k-1"], served.KeysStartingWith("").Order());

        answer = Versioned("k2");
        StayAway(TimeSpan.FromDays(1));
        // The store has to be seen empty before k is read again, since that read adds the entry
        // for version 2.
        App.StepUntil(() => served.Count == 0);
        Assert.Equal(1, Config.GetValue<int>("k"));
        Assert.Equal(["config-k-2"], served.KeysStartingWith(""));
    }

    [Fact]
    public void A_configuration_larger_than_a_start_reads_is_in_force_for_the_run_but_not_kept()
    {
        // The text alone fills the limit, so with the JSON around it the configuration exceeds it.
        string large = new('x', (int)OutsideBytes.Configuration);
        Server.GraphQL.Add("app", _ => JsonNode.Parse($$"""{"app": {"config": {{Plain("k", $"\"{large}\"")}} }, "apps": []}"""));
        AppSettings.Set("apiServer", Server.ApiAddress);
        _ = new ConfigInitializer();
        App.StepUntil(() => Config.GetValue<string>("k") is not null);

        Assert.Equal(large, Config.GetValue<string>("k"));
        Assert.False(File.Exists(Home["data/remote_config.json"]));
        Assert.Contains("config file not saved", Assert.Single(App.Errors));
    }

    [Theory]
    [InlineData("\"12\"", 12, "12", 0)]
    [InlineData("2.0", 2, "2", 0)]
    [InlineData("\"many\"", 0, "many", 1)]
    [InlineData("[1]", 0, null, 2)]
    public void Values_are_converted_where_they_can_be(string value, int number, string? text, int errors)
    {
        Begin(Plain("k", value));
        // The tuple is evaluated from left to right, so the count includes errors from both reads:
        // "many" fails as a number only, and [1] fails as number and as text.
        Assert.Equal((number, text, errors), (Config.GetValue<int>("k"), Config.GetValue<string>("k"), App.Errors.Length));
    }

    [Theory]
    [InlineData("k", "config/k=hunter2", "hunter2")]
    [InlineData("k", "config/k=hunter2=?x=1", "hunter2=?x=1")]
    [InlineData("k", "abtest/k=1", "second")]
    [InlineData("k", "abtest/k=x", "first")]
    [InlineData("k", "abtest/k=9", "first")]
    [InlineData("storage_url", "config/storage_url=hunter2", "first", true)]
    [InlineData("storage_url", "config/storage_url=https://hunter2.example/?x=1", "first", true)]
    [InlineData("gallery_cdn", "abtest/gallery_cdn=1", "first", true)]
    [InlineData("galleryAuthKey", "config/galleryAuthKey=hunter2", "first", true)]
    public void A_link_overrides_anything_but_addresses_and_secrets(string key, string link, string expected, bool refused = false)
    {
        Application.LaunchLink = "https://example.org/app/" + link;
        // The second variant has weight 0 and is never drawn, so "second" can only come from the
        // link. An index that is no number or out of range leaves "first" in force.
        Begin($$"""{"{{key}}": {"variants": [{"variant_value": "first"}, {"variant_weight": 0, "variant_value": "second"}]} }""");
        App.Step(2);
        Assert.Equal(expected, Config.GetValue<string>(key));
        // The value given in a link must not appear in the log, whether it was accepted or
        // refused.
        Assert.DoesNotContain("hunter2", string.Concat(App.Lines));
        Assert.Equal(refused, App.Lines.Any(line => line.Contains($"a link may not change {key}", StringComparison.Ordinal)));
    }

    [Fact]
    public void Densities_come_from_the_configuration()
    {
        // The configuration names the model without the part after the comma, and that must be
        // enough to match.
        Host.Provide(new DeviceInfo { Model = "iPhone99,1" });
        Begin(Plain("custom_dpi", """{"iPhone99": 500}"""));
        _ = new DeviceDPIUpdater();
        Assert.Equal(500, Device.ComputeIOSDPI());
    }

    [Theory]
    [InlineData("custom_dpi", """{"iPhone99": 300}""", """{"iPhone99":500}""")]
    [InlineData("ads_config_json", "[]", """[{"adID":"Interstitial"}]""")]
    public void A_structured_value_forced_by_a_link_is_read_as_the_servers_would_be(string key, string fetched, string forced)
    {
        Application.LaunchLink = $"marovialite://app/config/{key}={forced}";
        Begin(Plain(key, fetched));
        App.Step(2);
        // As a node the forced value is compared in normalized form; as a string it must come back
        // exactly as the link had it.
        Assert.Equal(Json.Parse(forced)!.ToJsonString(), Config.GetValue<JsonNode>(key)?.ToJsonString());
        Assert.Equal(forced, Config.GetValue<string>(key));
        Assert.Empty(App.Errors);
    }

    /// <summary>
    /// The value is inserted as raw JSON, so a string must bring its own quotation marks. With a
    /// single variant the draw has one possible result.
    /// </summary>
    static string Plain(string key, string value) => $$"""{"{{key}}": {"variants": [{"variant_value": {{value}} }]} }""";

    void Begin(string shipped)
    {
        Ship("remote_config.json", shipped);
        _ = new ConfigInitializer();
    }
}
