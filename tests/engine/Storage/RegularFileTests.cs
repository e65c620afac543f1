/*
 * Pins how RegularFile reads from disk: devices, pipes and folders are refused as damaged, links
 * are followed, and a caller's byte bound holds even for files whose stated length is wrong. Every
 * case puts its entries into a temporary folder or reads the process's own files under /proc, so
 * the tests need a system that has them.
 */
using System.Text;

namespace Tamu.Engine.Tests;

public sealed class RegularFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("pipe", "a named pipe")]
    [InlineData("zero", "a character device")]
    [InlineData("null", "a character device")]
    [InlineData("folder", "a folder")]
    public void Anything_but_a_regular_file_is_refused_at_once_as_damaged(string kind, string named)
    {
        string path = folder["settings.json"];
        OddFiles.Put(path, kind);

        var refusal = Assert.Throws<NotARegularFileException>(() => RegularFile.ReadAllBytes(path, 1 << 20));
        Assert.Contains(named, refusal.Message);
        Assert.IsAssignableFrom<DamagedFileException>(refusal);
    }

    [Fact]
    public void A_file_at_the_end_of_a_link_is_read_and_one_beyond_its_bound_is_refused_as_damaged()
    {
        // The last letter takes two bytes in UTF-8, so the file has 5002 bytes. A bound of exactly
        // 5002 is accepted below, and 5000 is refused.
        byte[] contents = Encoding.UTF8.GetBytes(new string('a', 5000) + "é");
        File.WriteAllBytes(folder["real"], contents);
        File.CreateSymbolicLink(folder["link"], folder["real"]);

        Assert.Equal(contents, RegularFile.ReadAllBytes(folder["link"], contents.Length));
        Assert.Equal(Encoding.UTF8.GetString(contents), RegularFile.ReadAllText(folder["link"], Encoding.UTF8, contents.Length));
        Assert.IsType<FileTooLargeException>(
            Assert.IsAssignableFrom<DamagedFileException>(Record.Exception(() => RegularFile.ReadAllBytes(folder["link"], 5000))));
    }

    // The system's files of a process say that they are empty when opened, and are written as they are read: as a file
    // that grows while it is read, they hold more than their length said.
    [Fact]
    public void A_file_that_grows_past_its_length_while_read_is_read_whole_and_refused_once_past_its_bound()
    {
        const string Growing = "/proc/self/cmdline", Large = "/proc/self/maps";
        // A stated length of zero is the premise here: a reader that sized its buffer by it would
        // return nothing.
        Assert.Equal((0, 0), (new FileInfo(Growing).Length, new FileInfo(Large).Length));

        Assert.Equal(File.ReadAllBytes(Growing), RegularFile.ReadAllBytes(Growing, 1 << 20));
        Assert.Throws<FileTooLargeException>(() => RegularFile.ReadAllBytes(Large, 4096));
    }

    [Theory]
    [InlineData("missing", typeof(FileNotFoundException))]
    [InlineData("missing/file", typeof(DirectoryNotFoundException))]
    [InlineData("self", typeof(IOException))]
    public void What_cannot_be_opened_fails_as_the_system_says(string name, Type failure)
    {
        // A link that points to itself can never be resolved. IsType compares the exact type, so a
        // subclass of IOException would fail that row.
        File.CreateSymbolicLink(folder["self"], folder["self"]);
        Assert.IsType(failure, Record.Exception(() => RegularFile.OpenRead(folder[name])));
    }
}
