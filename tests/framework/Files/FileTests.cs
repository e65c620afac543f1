/*
 * Checks the file helpers on real temporary folders: moves, bounded rewrites, calls that answer
 * instead of throwing, shipped assets, file names and folder copies. Home is the writable side and
 * Assets holds what Ship puts there. Failures are provoked with missing files or by using a folder
 * as a file, and the tests then look at what is left on disk.
 */
namespace Tamu.Tests;

public class FileTests : EngineTest
{
    [Fact]
    public void A_move_replaces_its_target_and_a_failed_one_loses_nothing()
    {
        string target = Home["new/target"];
        foreach (string text in (string[])["old", "good"])
        {
            Utils.WriteAllText(Home["source"], text);
            Assert.True(Utils.MoveFileSafe(Home["source"], target));
        }

        // The source went with the second move, so there is nothing to move; the next line aims at
        // a folder. Neither may harm the target.
        Assert.False(Utils.MoveFileSafe(Home["source"], target));
        Assert.False(Utils.MoveFileSafe(target, Home["data"]));
        Assert.Equal("good", Utils.ReadAllTextSafe(target, OutsideBytes.Document));
        Assert.Equal([target], Utils.GetAllFiles(Home.Path, "*"));
    }

    [Fact]
    public void A_rewritten_file_keeps_what_it_held_rather_than_grow_past_what_its_reader_takes()
    {
        var file = new RewrittenFile(Home["seen.json"], 10);
        Assert.True(file.Write("[\"first\"]"));

        // The first text has 9 characters and fits the limit of 10; this one has 18 and is refused
        // whole.
        Assert.False(file.Write("[\"first\",\"second\"]"));

        Assert.Equal("[\"first\"]", file.Read());
    }

    [Fact]
    public void Safe_calls_answer_instead_of_throwing()
    {
        Assert.Null(Utils.ReadAllBytesSafe(Home["data"], OutsideBytes.Document));
        Assert.False(Utils.WriteAllTextSafe(Home["data"], "over a folder"));
        // A file that is already absent counts as deleted.
        Assert.True(Utils.DeleteFileSafe(Home["no/such/file"]));
        Assert.Null(Utils.LoadTextFromReadOnlyAssets("jar:file:///app.apk!/assets/missing"));
        // For an address the answer is null, neither yes nor no, and the callback is not called. A
        // missing plain path gives false and one call.
        Assert.Null(Utils.IsFileExists("file:///anything", () => Assert.Fail("An address is not tested.")));
        int told = 0;
        Assert.Equal((false, 1), (Utils.IsFileExists(Home["no/such/file"], () => told++), told));
    }

    [Fact]
    public void Shipped_files_are_found_by_address_and_in_any_asset_folder()
    {
        // The name needs escaping in an address: a bare # would start a fragment, and %20 would be
        // read as a space.
        Ship("a #1%20.txt", "text");
        Assert.Equal("text", Utils.LoadTextFromReadOnlyAssets(Utils.AddFileScheme(Assets["a #1%20.txt"])));
        Assert.Contains("bundleId", Utils.LoadTextFromReadOnlyAssets(Paths.ReadOnlyAssetsPath + "/versions.json"));
    }

    [Fact]
    public void Outside_texts_become_distinct_harmless_names()
    {
        string[] texts = ["../x", "..\\x", "__x", "..", ".", "", "a/b.png", "a?b.png", "NUL.txt", new('x', 500), new('x', 501)];
        string[] names = [.. texts.Select(SafePath.FileName)];
        // The two long texts differ only in length, so cutting them to the 120 characters allowed
        // below is not enough to keep them apart.
        Assert.Distinct(names);
        Assert.All(names, name => Assert.Matches(@"^(?!NUL)\w[\w.-]{0,119}$", name));
        Assert.EndsWith(".png", SafePath.FileName("a/b.png"));
        Assert.Equal("icon-1_x64.png", SafePath.FileName("icon-1_x64.png"));
    }

    [Fact]
    public void A_folder_is_copied_with_or_without_its_subfolders()
    {
        Ship("z.txt", "");
        Ship("sub/a.txt", "");
        Utils.DirectoryCopy(Assets.Path, Home["deep"], copySubDirs: true);
        Utils.DirectoryCopy(Assets.Path, Home["flat"], copySubDirs: false);
        // Files of the folder itself come before those of its subfolders, hence z before a.
        Assert.Equal(["z.txt", "a.txt"], Utils.GetAllFiles(Home["deep"], "*.txt").Select(Path.GetFileName));
        Assert.Single(Directory.GetFileSystemEntries(Home["flat"]));
    }
}
