/*
 * Tests how AtomicFile replaces a file, locks it and moves it aside, on real files below the paths
 * that Application gives. The test framework makes a new instance of the class for each test case,
 * so each has a TestHost of its own, disposed of afterwards. Write turns a writer's name into one
 * of three calls and can make it fail halfway. Lock refuses the test's own thread, so the lock
 * tests go through OffMain, which PreferenceStoreTests borrows too.
 */
using System.Text;

namespace Tamu.Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    readonly TestHost host = new();

    /// <summary>
    /// Worked out at each use, since a static field would keep the path read at its first use for
    /// all the tests.
    /// </summary>
    static string FilePath => Path.Join(Application.ConfigPath, "file.json");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The names are matched in Write, where one without a case of its own falls to the
    /// asynchronous writer.
    /// </summary>
    public static TheoryData<string> Writers => ["bytes", "stream", "asynchronous"];

    static void Write(string writer, string text, bool fail = false)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        switch (writer)
        {
            // This call takes no callback that could throw, so it fails by its path instead: a
            // file cannot be a folder. FilePath must therefore exist already, which the two
            // earlier writes see to.
            case "bytes" when fail:
                AtomicFile.Write(Path.Join(FilePath, "under a file"), bytes);
                break;
            case "bytes":
                AtomicFile.Write(FilePath, bytes);
                break;
            case "stream":
                AtomicFile.Write(FilePath, stream =>
                {
                    // The bytes go out before the failure, so a draft with contents is there to be
                    // cleaned up.
                    stream.Write(bytes);
                    if (fail)
                        throw new IOException("The source broke off.");
                });
                break;
            default:
                // GetResult throws the IOException itself, where Wait would wrap it in an
                // AggregateException and fail the exact type asked for by Assert.Throws.
                AtomicFile.WriteAsync(FilePath, async stream =>
                {
                    await stream.WriteAsync(bytes);
                    if (fail)
                        throw new IOException("The source broke off.");
                }).GetAwaiter().GetResult();
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Writers))]
    public void Every_writer_replaces_the_file_whole_or_leaves_it_as_it_was_and_leaves_no_draft(string writer)
    {
        Write(writer, "first");
        Write(writer, "second");
        Assert.Throws<IOException>(() => Write(writer, "third, cut short", fail: true));

        Assert.Equal("second", File.ReadAllText(FilePath));
        // The folder's whole listing is compared, so a draft under whatever name would show.
        Assert.Equal([FilePath], Directory.GetFiles(Application.ConfigPath));
    }

    [Fact]
    public void A_lock_that_another_holder_keeps_is_had_only_once_it_lets_go_and_never_waited_for_on_the_main_thread()
    {
        var holder = OffMain(() => AtomicFile.Lock(FilePath, TimeSpan.Zero));
        Assert.NotNull(holder);

        Assert.Null(OffMain(() => AtomicFile.Lock(FilePath, TimeSpan.FromMilliseconds(100))));
        // The wait may last a day, so the test ends only because givesUp is heeded.
        Assert.Null(OffMain(() => AtomicFile.Lock(FilePath, TimeSpan.FromDays(1), givesUp: () => true)));
        Assert.Throws<InvalidOperationException>(() => AtomicFile.Lock(FilePath, TimeSpan.Zero));
        // Let go from another thread than the one that took it, which has ended by now.
        holder.Dispose();
        using var next = OffMain(() => AtomicFile.Lock(FilePath, TimeSpan.Zero));
        Assert.NotNull(next);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_in_place_of_the_lock_file_is_refused_and_nothing_is_made_where_it_points(bool targetExists)
    {
        string target = Path.Join(Application.PersistentPath, "elsewhere");
        Directory.CreateDirectory(Application.PersistentPath);
        if (targetExists)
            File.WriteAllText(target, "kept");
        File.CreateSymbolicLink(FilePath + ".lock", target);

        var refusal = Assert.Throws<IOException>(() => OffMain(() => AtomicFile.Lock(FilePath, TimeSpan.Zero)));
        Assert.Contains("link", refusal.Message, StringComparison.Ordinal);
        // Null stands for a target that still does not exist, so a lock file made through the link
        // would fail the second case.
        Assert.Equal(targetExists ? "kept" : null, File.Exists(target) ? File.ReadAllText(target) : null);
    }

    [Fact]
    public void A_file_moved_aside_takes_the_first_free_name_and_overwrites_none()
    {
        string[] names = [FilePath + ".1", FilePath + ".2", FilePath + ".3"];
        File.WriteAllText(names[0], "earlier");
        File.WriteAllText(FilePath, "now");

        Assert.Equal(names[1], AtomicFile.MoveToFreeName(FilePath, names));
        Assert.Equal(("earlier", "now"), (File.ReadAllText(names[0]), File.ReadAllText(names[1])));
        File.WriteAllText(FilePath, "later");
        Assert.Equal(names[2], AtomicFile.MoveToFreeName(FilePath, names));
        File.WriteAllText(FilePath, "last");
        // With all three names taken the move must fail, and the file stays where it was.
        Assert.Throws<IOException>(() => AtomicFile.MoveToFreeName(FilePath, names));
        Assert.Equal("last", File.ReadAllText(FilePath));
    }

    /// <summary>Runs the work on a thread of its own, which is never the main thread, and waits for it.</summary>
    internal static T OffMain<T>(Func<T> work)
    {
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception exception)
            {
                // Carried over to the caller, since an exception left unhandled on a thread ends
                // the process. It is thrown again there with its own type and stack trace.
                failure = exception;
            }
        });
        thread.Start();
        // Once Join returns, the thread's writes to result and failure can be read without a lock.
        thread.Join();
        if (failure is not null)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
        return result;
    }
}
