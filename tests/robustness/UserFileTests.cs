using Tamu.App.Tests;
using Tamu.Stub;

namespace Tamu.Robustness.Tests;

/// <summary>The files that the app keeps for its user, as a crash, a full disk or another program may leave them.</summary>
public class UserFileTests
{
    /// <summary>
    /// The last four stand for a folder in the file's place, a file far larger than any the app writes, a named pipe that
    /// no program writes to, and a link to a device that never ends.
    /// </summary>
    static readonly string[] Damages =
        ["", "{\"isMusic\": fal", "\0\0\0\u00ff\u00fe garbage", "[1, 2, 3]", "null", Folder, Huge, Pipe, Endless];

    const string Folder = "(a folder)", Huge = "(300 MB)", Pipe = "(a pipe)", Endless = "(a link to /dev/zero)";

    /// <summary>Those an offline start reads, each of which must then say that it is damaged.</summary>
    static readonly string[] Names =
    [
        "config/preferences.json", "config/settings.json", "data/news1.0.0.sqlite", "data/RateState.json",
        "cache/MaroviaLite", "data/remote_config.json", "data/reserve_apps.json", "data/RateRules.json",
        "data/local_notifications.json", "cache/NewsFeedUnreadItems",
    ];

    /// <summary>
    /// A list of one id a line, which the app writes empty when there are none. Any printable text is a list, of ids that
    /// match no item; only bytes that no id holds, a folder or a runaway size are damage.
    /// </summary>
    static readonly string[] IdLists = ["cache/NewsFeedUnreadItems"];

    static bool IsDamage(string file, int damage) =>
        !IdLists.Contains(file) || damage == 2 || Damages[damage] is Folder or Huge or Pipe or Endless;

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
    public void A_damaged_user_file_costs_one_line_that_names_it_and_the_app_starts(string file, int damage)
    {
        using var home = new TempFolder();
        Spoil(home[file], Damages[damage]);

        using var app = new RunningApp(home: home.Path) { ExpectsErrors = true };
        app.Click("MenuButton").Escape().Visit("mars");

        Assert.True(app.Scene.IsReady);
        string[] told = app.Host.Warnings;
        Assert.True(told.Length == (IsDamage(file, damage) ? 1 : 0), string.Join('\n', told));
        Assert.All(told, line => Assert.Contains(Path.GetFileName(file), line, StringComparison.Ordinal));
    }

    /// <summary>The satellites' tag is read beside a cached document only, which an online start leaves.</summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_tag_of_the_satellites_costs_one_line_that_names_it_and_the_cache_is_kept(int damage)
    {
        using var home = new TempFolder();
        using (var server = new StubServer().WithAllServices())
        using (var online = new RunningApp(server: server, home: home.Path))
            online.Host.StepUntil(() => File.Exists(home["cache/MaroviaLite.etag"]));
        Assert.True(File.Exists(home["cache/MaroviaLite"]));
        File.Delete(home["cache/MaroviaLite.etag"]);
        Spoil(home["cache/MaroviaLite.etag"], Damages[damage]);

        using var app = new RunningApp(home: home.Path) { ExpectsErrors = true };
        app.Click("MenuButton").Escape().Visit("sat25544");

        Assert.Contains("MaroviaLite.etag", Assert.Single(app.Host.Warnings), StringComparison.Ordinal);
        Assert.True(File.Exists(home["cache/MaroviaLite"]), "The cached satellites are lost.");
    }

    [Fact]
    public void What_a_killed_copy_left_unfinished_is_removed_at_the_next_start()
    {
        // Above the largest number a Linux system gives a process, so no process has it.
        const int Killed = 4_194_305;
        string[] left =
        [
            $"config/preferences.json.{Killed}-abcd1234.x9z.tmp", $"cache/MaroviaLite.{Killed}.new",
            $"cache/MaroviaLite.{Killed}.new.etag", $"cache/download.{Killed}-abcd1234.x9z.tmp",
        ];
        using var home = new TempFolder();
        foreach (string file in left)
            Spoil(home[file], "draft");

        using var app = new RunningApp(home: home.Path);
        app.Host.StepUntil(() => !left.Any(file => File.Exists(home[file])));
    }

    public static TheoryData<int> Damage => [.. Enumerable.Range(0, Damages.Length)];

    static void Spoil(string path, string damage)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (damage is Folder or Pipe or Endless)
        {
            OddFiles.Put(path, damage == Folder ? "folder" : damage == Pipe ? "pipe" : "zero");
            return;
        }

        // A file with a hole reads as zeros, and costs the disk nothing.
        using var file = File.Create(path);
        file.Write(damage == Huge ? "[\""u8 : System.Text.Encoding.UTF8.GetBytes(damage));
        if (damage == Huge)
            file.SetLength(300 << 20);
    }

    [Theory]
    [InlineData("cache/MaroviaLite", 0)]
    [InlineData("cache/MaroviaLite", 2)]
    [InlineData("data/remote_config.json", 1)]
    [InlineData("cache/NewsFeedUnreadItems", 2)]
    public void A_damaged_cache_is_dropped_with_one_warning_and_no_error(string file, int damage)
    {
        using var home = new TempFolder();
        Spoil(home[file], Damages[damage]);
        File.WriteAllText(home[file] + ".etag", "\"1\"");

        using (var app = new RunningApp(home: home.Path))
        {
            app.Click("MenuButton").Escape();
            Assert.Single(app.Host.Warnings);
        }

        if (file.EndsWith("MaroviaLite", StringComparison.Ordinal))
            Assert.False(File.Exists(home[file]) || File.Exists(home[file] + ".etag"), "The damaged satellites and their tag stay.");
    }

    /// <summary>A folder is there but refuses writes; or it cannot be made, in a folder that refuses or for a file in its way.</summary>
    [Theory]
    [InlineData("config")]
    [InlineData("data")]
    [InlineData("cache")]
    [InlineData("config", "data", "cache")]
    [InlineData("")]
    [InlineData("file:config")]
    [InlineData("file:cache")]
    public void Folders_that_refuse_writes_cost_one_line_that_names_them(params string[] locked)
    {
        using var home = new TempFolder();
        string[] files = [.. locked.Where(name => name.StartsWith("file:", StringComparison.Ordinal)).Select(name => home[name[5..]])];
        var folders = locked.Where(name => !name.StartsWith("file:", StringComparison.Ordinal));
        foreach (string file in files)
            File.WriteAllText(file, "");
        using (var frozen = new FrozenFolders([.. folders.Select(name => Directory.CreateDirectory(home[name]).FullName)]))
        {
            using var app = new RunningApp(home: home.Path) { ExpectsErrors = true };
            app.Click("MenuButton").Escape().Visit("mars").Visit("earth");

            string error = Assert.Single(app.Host.Errors);
            Assert.All(frozen.Folders, folder => Assert.Contains(folder, error));
            Assert.All(files, file => Assert.Contains(file, error));
            Assert.Contains("will not be kept", error);
            Assert.DoesNotContain(app.Host.Lines, line => line.StartsWith("DownloadFile.LoadRoutine", StringComparison.Ordinal));
        }

        foreach (string file in files)
            File.Delete(file);
        using var later = new RunningApp(home: home.Path);
        Assert.True(later.Scene.IsReady);
    }

    /// <summary>Folders that not even the superuser can write to, until the end of the test.</summary>
    sealed class FrozenFolders : IDisposable
    {
        public FrozenFolders(string[] folders)
        {
            Folders = folders;
            foreach (string folder in folders)
                Set(folder, frozen: true);
        }

        public string[] Folders { get; }

        public void Dispose()
        {
            foreach (string folder in Folders)
                Set(folder, frozen: false);
        }

        static void Set(string folder, bool frozen)
        {
            if (Environment.UserName != "root" && !OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(folder, frozen
                    ? UnixFileMode.UserRead | UnixFileMode.UserExecute
                    : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                return;
            }

#pragma warning disable RS0030 // Root ignores a folder's mode; only chattr makes a folder refuse even root.
            using var change = System.Diagnostics.Process.Start("chattr", [frozen ? "+i" : "-i", folder]);
#pragma warning restore RS0030
            change.WaitForExit();
            Assert.Equal(0, change.ExitCode);
        }
    }

    [Theory]
    [InlineData("no database")]
    [InlineData("cut in half")]
    [InlineData("pages written over")]
    public void A_news_store_that_is_no_database_or_is_damaged_is_made_again_with_one_warning(string damage)
    {
        using var home = new TempFolder();
        string store = Path.Combine(Directory.CreateDirectory(home["data"]).FullName, "news1.0.0.sqlite");
        using (new RunningApp(home: home.Path))
            Assert.True(File.Exists(store));
        byte[] whole = File.ReadAllBytes(store);
        File.WriteAllBytes(store, damage switch
        {
            "no database" => "not a database"u8.ToArray(),
            "cut in half" => whole[..(whole.Length / 2)],
            _ => [.. whole[..4096], .. Enumerable.Repeat((byte)0x5a, whole.Length - 4096)],
        });

        using (var app = new RunningApp(home: home.Path))
        {
            Assert.Single(app.Host.Lines, line => line.Contains(store, StringComparison.Ordinal));
            Assert.Single(app.Host.Warnings);
            app.Click("MenuButton").Escape();
            Assert.Empty(app.Host.Errors);
        }

        Assert.StartsWith("SQLite format 3", File.ReadAllText(store), StringComparison.Ordinal);
    }
}
