using System.Runtime.InteropServices;

namespace Tamu.Desktop.Tests;

public sealed partial class SkiaGlyphSourceTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>A pipe in a font's place in the user's own folder is passed over, where opening it would wait for good.</summary>
    [Fact]
    public async Task A_font_file_that_is_a_pipe_is_passed_over()
    {
        string font = folder["fonts/NotoColorEmoji.ttf"];
        OddFiles.Put(font, "pipe");

        var search = Task.Run(() => new SkiaGlyphSource([folder["fonts"]]).OpenColorEmoji());
        try
        {
            Assert.Null(await search.WaitAsync(TimeSpan.FromSeconds(30)));
        }
        finally
        {
            // A writer lets a reader that waits at the pipe go on.
            if (!search.IsCompleted)
                _ = Close(Open(font, WriteOnly | NonBlocking));
        }
    }

    const int WriteOnly = 1, NonBlocking = 0x800;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
