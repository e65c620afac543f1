/*
 * Runs the extractor on a good, damaged, missing or obstructed archive and checks the reported
 * result against what reached the disk. Each row prepares the input and output paths first, then
 * waits for the callback's answer.
 */
using Tamu.Service.Media.Tests;
using Tamu.Stub;
using static Tamu.ThreadedExtractor;

namespace Tamu.Service.Store.Tests;

public class ExtractorTests : OnlineMediaTest
{
    [Theory]
    [InlineData("whole", ExtractMode.FolderMode, ExtractResult.Extracted)]
    [InlineData("flipped", ExtractMode.FolderMode, ExtractResult.ErrorBadArchive)]
    [InlineData("cut", ExtractMode.FolderMode, ExtractResult.ErrorBadArchive)]
    [InlineData("blocked", ExtractMode.FolderMode, ExtractResult.ErrorUndefined)]
    [InlineData("missing", ExtractMode.FolderMode, ExtractResult.ErrorUndefined)]
    [InlineData("missing", ExtractMode.FileMode, ExtractResult.ErrorUndefined)]
    [InlineData("whole", ExtractMode.FileMode, ExtractResult.ErrorBadArchive)]
    public void The_result_says_whether_the_archive_is_to_blame(string archive, ExtractMode mode, ExtractResult expected)
    {
        byte[] bytes = StorageService.Archive;
        // Inverts the lowest bit of the middle byte, so the length stays right and only the
        // content is wrong.
        if (archive == "flipped")
            bytes[bytes.Length / 2] ^= 1;
        if (archive != "missing")
            File.WriteAllBytes(Home["in"], archive == "cut" ? bytes[..500] : bytes);
        if (archive == "blocked")
            File.WriteAllText(Home["out"], "a file where the folder should be");

        Assert.Equal(expected, Answer<ExtractResult>(done => Extract(Home["in"], Home["out"], mode, done)));
        // Every failing row must also leave this entry absent, so an error with the picture pack
        // unpacked fails too.
        Assert.Equal(expected == ExtractResult.Extracted, File.Exists(Home["out/pictures.engine3d"]));
    }
}
