/*
 * Tests that Leftovers clears away files whose names carry the number of a process that has ended,
 * and that it can read that number from the names writers take. The first test fills a folder with
 * names to remove and names to keep, runs Remove once and looks at both lists. The second ties
 * OwnerOf to AtomicFile.DraftPath and Leftovers.CopyPath, so a change to either form of name must
 * be matched there.
 */
namespace Tamu.Engine.Tests;

public sealed class LeftoversTests : IDisposable
{
    // Above the largest number a Linux system gives a process (2^22), so no process has it.
    const int Ended = 4_194_305;

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_drafts_and_copies_of_ended_processes_go_and_everything_else_stays()
    {
        string mine = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string[] gone =
        [
            $"preferences.json.{Ended}-abcd1234.x9z.tmp", $"MaroviaLite.{Ended}.new", $"MaroviaLite.{Ended}.new.etag",
            $"Media/picture.png.{Ended}-0000aaaa.b1c.tmp", $"download.{Ended}-zz99zz99.a0a.tmp",
        ];
        // An ended number is not enough by itself: two of these names carry one, but with endings
        // that are not a draft's or a copy's.
        string[] kept =
        [
            // This process's own, one of a process that runs (the first one always does), and names of other makers.
            $"preferences.json.{mine}-abcd1234.x9z.tmp", $"MaroviaLite.{mine}.new", "MaroviaLite.1.new",
            "preferences.json.abcd1234.x9z.tmp", "pack.zip", $"pack.{Ended}.zip", "settings.json", $"{Ended}.new.txt",
        ];
        foreach (string name in gone.Concat(kept))
        {
            // One name lies in a subfolder, which must exist before the file is written.
            Directory.CreateDirectory(Path.GetDirectoryName(folder[name])!);
            File.WriteAllText(folder[name], "draft");
        }
        using var elsewhere = new TempFolder();
        File.WriteAllText(elsewhere[$"linked.{Ended}.new"], "not ours");
        // The linked folder holds a name that would be removed if the search followed links.
        Directory.CreateSymbolicLink(folder["link"], elsewhere.Path);

        // Each file holds the five letters of "draft", so five files make 25 bytes. The missing
        // folder is passed over without an exception.
        Assert.Equal((gone.Length, 5L * gone.Length), Leftovers.Remove([folder.Path, folder["missing"]]));
        Assert.All(gone, name => Assert.False(File.Exists(folder[name]), name));
        Assert.All(kept, name => Assert.True(File.Exists(folder[name]), name));
        Assert.True(File.Exists(elsewhere[$"linked.{Ended}.new"]));
    }

    [Fact]
    public void The_names_that_writers_take_tell_their_process()
    {
        string path = folder["preferences.json"];
        Assert.Equal(Environment.ProcessId, Leftovers.OwnerOf(AtomicFile.DraftPath(path)));
        Assert.Equal(Environment.ProcessId, Leftovers.OwnerOf(Leftovers.CopyPath(path)));
        Assert.Equal(Environment.ProcessId, Leftovers.OwnerOf(Leftovers.CopyPath(path) + ".etag"));
        Assert.Null(Leftovers.OwnerOf(path));
    }
}
