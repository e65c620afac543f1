using Tamu.App.Tests;

namespace Tamu.Robustness.Tests;

/// <summary>The files that the app keeps for its user, as a crash, a full disk or another program may leave them.</summary>
public class UserFileTests
{
    static readonly string[] Damages = ["", "{\"isMusic\": fal", "\0\0\0\u00ff\u00fe garbage", "[1, 2, 3]", "null"];

    static readonly string[] Names =
    [
        "config/preferences.json", "config/settings.json", "data/news1.0.0.sqlite", "data/RateState.json",
        "data/notifications.json", "data/NewsFeedReadItems", "cache/MaroviaLite", "cache/remote_config.json",
    ];

    public static TheoryData<string, int> Files
    {
        get
        {
            var files = new TheoryData<string, int>();
            foreach (string name in Names)
            {
                for (int damage = 0; damage < Damages.Length; damage++)
                    files.Add(name, damage);
            }
            return files;
        }
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_user_file_costs_one_line_in_the_log_and_the_app_starts(string file, int damage)
    {
        using var home = new TempFolder();
        Directory.CreateDirectory(Path.GetDirectoryName(home[file])!);
        File.WriteAllText(home[file], Damages[damage]);

        using var app = new RunningApp(home: home.Path) { ExpectsErrors = true };
        app.Click("MenuButton").Escape().Visit("mars");

        Assert.True(app.Scene.IsReady);
        Assert.True(app.Host.Errors.Length <= 1, string.Join('\n', app.Host.Errors));
    }

    [Fact]
    public void A_news_store_that_is_no_database_is_made_again_with_one_warning()
    {
        using var home = new TempFolder();
        string store = Path.Combine(Directory.CreateDirectory(home["data"]).FullName, "news1.0.0.sqlite");
        File.WriteAllText(store, "not a database");

        using (var app = new RunningApp(home: home.Path))
        {
            Assert.Single(app.Host.Lines, line => line.Contains(store, StringComparison.Ordinal));
            app.Click("MenuButton").Escape();
        }

        Assert.StartsWith("SQLite format 3", File.ReadAllText(store), StringComparison.Ordinal);
    }
}
