/*
 * Plays several starts of the app over one home folder and checks when RateNotificationCenter asks
 * for a rating. Launch makes each start: it ends the previous host, sets the clock and the device,
 * and may deliver rules through a scripted config. The rules and the state are kept in files, so
 * later starts go on from them without a new delivery.
 */
using static Tamu.Service.RateNotificationCenter;

namespace Tamu.Service.Prompts.Tests;

public sealed class RatePromptTests : IDisposable
{
    /// <summary>
    /// The conditions in Update's list are alternatives, each needing more than its number: 3
    /// launches or 8 days make it due, 2 launches and 7 days do not. Broken gives a string where a
    /// list belongs, so it is logged and left out while the other rules stay in use.
    /// </summary>
    const string Rules = """
        {
          "Broken": { "whereToShow": "launch", "conditions": [] },
          "Update": { "whereToShow": ["launch"],
            "conditions": [{ "LaunchAfterUpdateCount": 2 }, { "TimeAfterUpdate": 7 }, { "x": 1 }] },
          "Ignore": { "whereToShow": ["launch"], "conditions": [{ "LaunchAfterLastShow": 1, "IsNewVersion": 0 }] },
          "Native": { "whereToShow": ["info"], "conditions": [{ "IsNewVersion": 1 }] },
          "filtering": 0
        }
        """;

    readonly TempFolder home = new();
    TestHost? app;

    public void Dispose()
    {
        app?.Dispose();
        home.Dispose();
    }

    [Theory]
    [InlineData(2, 7, false)]
    [InlineData(3, 0, true)]
    [InlineData(2, 8, true)]
    public void The_prompt_is_due_by_launches_or_by_days(int launches, int days, bool due)
    {
        var center = Launch(Rules);
        // Starts at 2 because delivering the rules was the first launch.
        for (int launch = 2; launch <= launches; launch++)
            center = Launch(days: days);

        Assert.Equal(due, center.AvailableToShow("launch"));
        Assert.False(center.AvailableToShow("Launch"));
        Assert.False(center.filteringEnabled);
        // No rules were delivered to this last host, so the error comes from reading the kept ones
        // again.
        Assert.Equal(["RateNotificationCenter.ParseRule: Can't find whereToShow tag"], app!.Errors);
    }

    [Theory]
    [InlineData(UserActionType.Ignore, true)]
    [InlineData(UserActionType.Like, false)]
    public void An_answer_hands_over_to_its_own_rule(UserActionType answer, bool asksAgain)
    {
        Launch(Rules);
        var center = Launch(days: 8);
        Assert.True(center.TryShow("launch", () => center.ChangeState(answer)));
        Assert.False(center.AvailableToShow());
        Assert.False(Launch().AvailableToShow());
        // Ignore has a rule that wants more than one launch since the last show, so the second
        // start after the answer asks again. Rules has no entry for Like.
        Assert.Equal(asksAgain, Launch().AvailableToShow());
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(20, 0)]
    [InlineData(21, 1)]
    public void The_store_review_comes_once_and_only_where_there_is_one(int? sdk, int expected)
    {
        var center = Launch(Rules, sdk: sdk);
        // Native lists only "info", so "launch" cannot bring the review, and the repeated "info"
        // shows that it does not come twice.
        string[] moments = ["launch", "info", "info"];
        Assert.Equal(expected, moments.Count(moment => center.TryShowNativeRate(moment, () => { })));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1")]
    [InlineData("""{ "ruleType": "3", "state": { "OpenContentCount": 9 } }""")]
    public void A_broken_state_starts_afresh(string stored)
    {
        Launch();
        string path = Path.Combine(Paths.PersistentDataPath, "RateState.json");
        File.WriteAllText(path, stored);
        Launch();

        // The count of 9 from the last case is gone: a state that cannot be used is replaced as a
        // whole, not mended field by field.
        Assert.Equal("""{"ruleType":"Update","state":{"TimeAfterUpdate":739422,"TimeAfterLastShow":739422,"""
            + """
            "LaunchAfterUpdateCount":1,"LaunchAfterLastShow":1,"OpenContentCount":0,"IsNewVersion":1}}
            """, File.ReadAllText(path));
    }

    [Fact]
    public void A_state_that_cannot_be_read_is_never_written_over()
    {
        Launch();
        string path = Path.Combine(Paths.PersistentDataPath, "RateState.json");
        File.Delete(path);
        // A link to itself cannot be opened even by the superuser, as a file without read permission cannot by its owner.
        File.CreateSymbolicLink(path, path);
        var center = Launch(Rules);
        center.ChangeState(UserActionType.Like);

        // A save that replaced the file would have removed the link.
        Assert.Equal(path, new FileInfo(path).LinkTarget);
        Assert.Contains($"The file {path} cannot be read, so it is left as it is", Assert.Single(app!.Errors,
            line => line.Contains("RateState", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    [Fact]
    public void Rules_larger_than_their_reader_takes_leave_the_last_ones_kept()
    {
        Launch(Rules);
        string path = Path.Combine(Paths.PersistentDataPath, "RateRules.json");
        string kept = File.ReadAllText(path);

        // The padding alone has as many characters as the limit, and the JSON around it takes the
        // text over.
        Launch($$"""{ "padding": "{{new string('x', (int)OutsideBytes.Document)}}" }""");

        Assert.Equal(kept, File.ReadAllText(path));
        Assert.Contains(app!.Errors, line => line.Contains("config file not saved", StringComparison.Ordinal));
    }

    /// <summary>
    /// Days count from a new host's starting time and not from the previous launch, so they do not
    /// add up over several calls.
    /// </summary>
    RateNotificationCenter Launch(string? rules = null, int days = 0, int? sdk = null)
    {
        app?.Dispose();
        app = new TestHost(home: home.Path);
        app.Clock.UtcNow += TimeSpan.FromDays(days);
        Host.Provide(new DeviceInfo { AndroidSdkLevel = sdk });
        var config = new ScriptedConfig();
        var center = new RateNotificationCenter(config);
        if (rules is not null)
            config.Deliver("rateConfig", rules);
        return center;
    }
}
