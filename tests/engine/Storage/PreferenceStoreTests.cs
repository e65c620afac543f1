/*
 * Tests PreferenceStore through its file: a store is changed and flushed, and a new store on the
 * same path then shows what reached the disk. Two stores on one path play two copies of the app,
 * and a lock taken through AtomicFileTests.OffMain plays a copy that is in the middle of a save.
 * Other tests put a damaged, unreadable, linked or oversized file in place first, then check the
 * values, the files beside it and the lines in host.Errors. Tests of timing, shutdown and the
 * notice to the user go through Preferences.Default, while the others make stores of their own.
 */
namespace Tamu.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly TestHost host = new();

    static string FilePath => Path.Join(Application.ConfigPath, "test.json");

    /// <summary>
    /// A generous limit for one Flush, so that a slow disk does not fail a test.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Flush tells by its result whether the changes are on disk. It is also true for a store with
    /// no changes of its own, which the tests of damaged files rely on.
    /// </summary>
    static void Saved(PreferenceStore store) => Assert.True(store.Flush(Patience), "The changes were not written.");

    [Fact]
    public void Two_copies_keep_each_others_values_and_their_kinds()
    {
        // Both are made before either saves, so the second can keep the first's values only by
        // taking them from the file when it saves.
        var (first, second) = (new PreferenceStore(FilePath), new PreferenceStore(FilePath));
        first.SetInt("int", 2);
        first.SetString("text", "\"é\n");
        second.SetFloat("float", 2);
        Saved(first);
        Saved(second);

        var later = new PreferenceStore(FilePath);
        Assert.Equal((2, 2f, "\"é\n"), (later.GetInt("int"), later.GetFloat("float"), later.GetString("text")));
        // The 2 was set as a float, and asking for it as an int gives the default: the kind is
        // kept in the file even for a whole number.
        Assert.Equal(-1, later.GetInt("float", -1));
    }

    [Fact]
    public void Copies_that_save_at_the_same_moment_each_keep_their_change()
    {
        const int Copies = 8, Rounds = 10;
        for (int round = 0; round < Rounds; round++)
        {
            var copies = Enumerable.Range(0, Copies).Select(_ => new PreferenceStore(FilePath)).ToArray();
            for (int copy = 0; copy < Copies; copy++)
                copies[copy].SetInt($"copy{copy}", round);
            // Holds each save back until all eight have arrived, so that they meet at the file. A
            // waiting body keeps its thread, so the loop must be allowed eight at once.
            using var start = new Barrier(Copies);
            Parallel.For(0, Copies, new ParallelOptions { MaxDegreeOfParallelism = Copies }, copy =>
            {
                start.SignalAndWait();
                Saved(copies[copy]);
            });

            // The round is the value, so a lost change shows as the one before: in round 3 a copy
            // that was overwritten would read 2.
            var later = new PreferenceStore(FilePath);
            Assert.All(Enumerable.Range(0, Copies), copy => Assert.Equal(round, later.GetInt($"copy{copy}", -1)));
        }
    }

    [Fact]
    public void A_change_reaches_the_file_a_moment_later_without_a_save_or_an_allocating_frame_and_a_burst_is_written_once()
    {
        var store = Preferences.Default;
        store.SetInt("Music", 0);
        // One step goes by before the count begins, so that what the change itself allocates is
        // not charged to the waiting frames.
        host.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(PreferenceStore.SecondsBeforeWrite / 2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Comes halfway through the first change's wait, and a step later there must still be no
        // file.
        store.SetInt("Sound", 0);
        host.Step();
        Assert.False(File.Exists(store.FilePath), "A change was written before the burst could end.");

        host.StepUntil(() => !store.HasUnsavedChanges && File.Exists(store.FilePath));
        var written = File.GetLastWriteTimeUtc(store.FilePath);
        var later = new PreferenceStore(store.FilePath);
        // The defaults are 1 and the stored values 0, so a missing key cannot pass for a saved
        // one.
        Assert.Equal((0, 0), (later.GetInt("Music", 1), later.GetInt("Sound", 1)));
        // Three more waits must leave the time of writing as it was, which shows that both changes
        // went out in one write.
        host.Run(3 * PreferenceStore.SecondsBeforeWrite);
        Assert.Equal(written, File.GetLastWriteTimeUtc(store.FilePath));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("[1]", 0)]
    [InlineData("""{"a": 5, "b": "cut""", 5)]
    [InlineData("""{"x": [{}], "a": 5, ???""", 5)]
    [InlineData("""{"a": 5, "pad": "*** """, 0)]
    public void A_damaged_file_costs_one_line_keeps_what_is_whole_and_is_put_aside(string contents, int kept)
    {
        // The last case is a file far beyond any size that settings take.
        if (contents.EndsWith("*** ", StringComparison.Ordinal))
            contents += new string('*', (int)PreferenceStore.MaxFileBytes) + "\"}";
        // An empty file and a list hold no settings. In the next two cases "a" stands whole before
        // the damage and is kept. The last is well-formed JSON once its closing is added, so its
        // size alone costs it the 5.
        File.WriteAllText(FilePath, contents);
        var store = new PreferenceStore(FilePath);
        store.SetInt("new", 1);
        Saved(store);

        var later = new PreferenceStore(FilePath);
        Assert.Equal((kept, 1), (later.GetInt("a"), later.GetInt("new")));
        // The copy put aside has the contents as they were, including what could not be read.
        Assert.Equal(contents, File.ReadAllText(FilePath + ".damaged"));
        Assert.Contains(FilePath + ".damaged", Assert.Single(host.Errors));
    }

    [Fact]
    public void A_pipe_in_the_files_place_is_never_waited_for_and_is_put_aside_as_damaged()
    {
        // Opening a pipe to read normally waits for a writer, and none comes here, so a store that
        // simply opened it would hang.
        OddFiles.Put(FilePath, "pipe");
        var store = new PreferenceStore(FilePath);
        store.SetInt("new", 1);
        Saved(store);

        Assert.Equal(1, new PreferenceStore(FilePath).GetInt("new"));
        Assert.True(Path.Exists(FilePath + ".damaged"));
        Assert.Contains(FilePath + ".damaged", Assert.Single(host.Errors));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_written_over()
    {
        // A link to itself cannot be opened even by the superuser, as a file without read permission cannot by its owner.
        File.CreateSymbolicLink(FilePath, FilePath);
        var store = new PreferenceStore(FilePath);
        store.SetInt("new", 1);
        Assert.False(store.Flush(Patience));
        // Tried again to show that the failure is still reported to the caller, while the log
        // below has just one line.
        Assert.False(store.Flush(Patience));

        Assert.Equal(FilePath, new FileInfo(FilePath).LinkTarget);
        Assert.Contains("cannot be read", Assert.Single(host.Errors));
        // The change stays pending and is not dropped with the failed write.
        Assert.True(store.HasUnsavedChanges);
    }

    // Another copy of the app takes the lock, reads the file, and stalls before it writes what it read and changed.
    [Fact]
    public void A_save_while_another_copy_holds_the_lock_leaves_the_main_thread_free_and_lands_over_that_copys_write()
    {
        File.WriteAllText(FilePath, """{"Music": 1, "Sound": 1}""");
        var store = new PreferenceStore(FilePath);
        // Taken on another thread, since Lock throws on the main one.
        var other = AtomicFileTests.OffMain(() => AtomicFile.Lock(FilePath, TimeSpan.Zero))!;
        string read = File.ReadAllText(FilePath);

        store.SetInt("Music", 0);
        store.Save();
        // Save has returned with the lock still held elsewhere, and the file is untouched.
        Assert.Equal(read, File.ReadAllText(FilePath));

        // This write sets Sound to 0 but puts back the old Music of 1. The store must therefore
        // read the file again once it has the lock: with what it read earlier, Sound would return
        // to 1.
        AtomicFile.Write(FilePath, read.Replace("\"Sound\": 1", "\"Sound\": 0", StringComparison.Ordinal));
        other.Dispose();
        Saved(store);
        var later = new PreferenceStore(FilePath);
        Assert.Equal((0, 0), (later.GetInt("Music", -1), later.GetInt("Sound", -1)));
    }

    [Fact]
    public void Changes_that_another_copy_keeps_out_until_the_end_are_told_and_never_written_past_its_lock()
    {
        var store = Preferences.Default;
        File.WriteAllText(store.FilePath, """{"Music": 1}""");
        // Held until the test ends, so that the last attempt at Runtime.Stop meets it too.
        using var other = AtomicFileTests.OffMain(() => AtomicFile.Lock(store.FilePath, TimeSpan.Zero))!;
        store.SetInt("Music", 0);
        // Three seconds without the lock bring only a warning, as the changes may still be saved.
        // The error comes once the run is over.
        Assert.False(store.Flush(TimeSpan.FromSeconds(3)));
        Runtime.Stop();

        Assert.Equal("""{"Music": 1}""", File.ReadAllText(store.FilePath));
        Assert.Contains(host.Warnings, line => line.Contains("held by another copy of the app", StringComparison.Ordinal)
            && line.Contains("wait until it lets go", StringComparison.Ordinal));
        Assert.Contains("held by another copy of the app, so the changes of this run are not saved", Assert.Single(host.Errors));
    }

    [Fact]
    public void Each_damaged_file_is_kept_under_a_name_of_its_own()
    {
        string[] damaged = ["""{"a": 1, """, """{"b": 2, """, """{"c": 3, """];
        foreach (string contents in damaged)
        {
            File.WriteAllText(FilePath, contents);
            // The store has no changes, yet the damaged file is put aside and a sound one with its
            // whole values takes its place.
            Saved(new PreferenceStore(FilePath));
        }

        string[] kept = [FilePath + ".damaged", FilePath + ".damaged.2", FilePath + ".damaged.3"];
        Assert.Equal(damaged, kept.Select(File.ReadAllText));
        // Read from the file that replaced the third damaged one, whose "c" came before the cut.
        Assert.Equal(3, new PreferenceStore(FilePath).GetInt("c"));
    }

    [Fact]
    public void Only_the_newest_three_damaged_copies_are_kept_and_one_larger_than_their_room_is_removed()
    {
        string[] damaged = ["""{"a": 1, """, """{"b": 2, """, """{"c": 3, """, """{"d": 4, """, """{"e": 5, """];
        foreach (string contents in damaged)
        {
            File.WriteAllText(FilePath, contents);
            Saved(new PreferenceStore(FilePath));
        }
        // Compares contents in sorted order, so the test does not depend on which name each copy
        // has.
        string[] Copies() => [.. Directory.GetFiles(Application.ConfigPath, "test.json.damaged*").Select(File.ReadAllText).Order()];
        Assert.Equal(damaged[2..], Copies());

        // Never closed and three times the largest size, so it is both damaged and too large to
        // keep as a copy.
        File.WriteAllText(FilePath, """{"f": 6, "pad": " """ + new string('*', 3 * (int)PreferenceStore.MaxFileBytes));
        var store = new PreferenceStore(FilePath);
        store.SetInt("g", 7);
        Saved(store);
        // The oversized file takes no older copy's place: the three from before are still there.
        Assert.Equal(damaged[2..], Copies());
        // Only "g" is left, since nothing is recovered from a file over the limit. Taking out line
        // breaks and pairs of spaces removes the indentation but leaves the single space after the
        // colon.
        Assert.Equal("""{"g": 7}""", File.ReadAllText(FilePath).ReplaceLineEndings("").Replace("  ", "", StringComparison.Ordinal));
        Assert.Contains("were removed", host.Errors[^1]);
    }

    [Fact]
    public void Changes_that_would_be_too_large_to_read_back_are_not_written_and_the_file_stays()
    {
        File.WriteAllText(FilePath, """{"Sound": 0}""");
        var store = new PreferenceStore(FilePath);

        // The writer escapes each bracket as six bytes.
        store.SetString("long", new string('<', (int)(PreferenceStore.MaxFileBytes / 6) + 1));
        store.SetInt("Music", 0);
        // The small change to Music waits along with the long one: the changes are written
        // together or not at all.
        Assert.False(store.Flush(Patience));
        Assert.Equal("""{"Sound": 0}""", File.ReadAllText(FilePath));
        Assert.Contains("are not saved, since they would take", Assert.Single(host.Errors));

        // Without the long value the rest fits, so the same store can save and Music, still
        // pending, goes out.
        store.DeleteKey("long");
        Saved(store);
        var later = new PreferenceStore(FilePath);
        Assert.Equal((0, 0, false), (later.GetInt("Sound", 1), later.GetInt("Music", 1), later.HasKey("long")));
    }

    [Fact]
    public void A_file_that_begins_with_a_byte_order_mark_is_read_whole()
    {
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. """{"Sound": 0, "Music": 0}"""u8]);
        var store = new PreferenceStore(FilePath);
        // A change is needed to make the store write, and the two older values must come through
        // that write.
        store.SetInt("DisplayMode", 1);
        Saved(store);

        var later = new PreferenceStore(FilePath);
        Assert.Equal((0, 0, 1), (later.GetInt("Sound", 1), later.GetInt("Music", 1), later.GetInt("DisplayMode")));
        // The mark does not count as damage: nothing is logged and nothing put aside.
        Assert.Empty(host.Errors);
        Assert.False(File.Exists(FilePath + ".damaged"));
    }

    [Fact]
    public void A_file_that_is_a_link_is_written_at_the_links_end_and_the_link_stays_unless_it_leads_to_damage()
    {
        string target = Path.GetFullPath(Path.Join(Application.ConfigPath, "..", "dotfiles", "test.json"));
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, """{"Sound": 0}""");
        // A relative link is resolved from the folder it lies in, not from the working directory.
        File.CreateSymbolicLink(FilePath, Path.Join("..", "dotfiles", "test.json"));

        var store = new PreferenceStore(FilePath);
        store.SetInt("Music", 0);
        Saved(store);
        Assert.Equal((0, 0), (new PreferenceStore(target).GetInt("Sound", 1), new PreferenceStore(target).GetInt("Music", 1)));

        // The link's own text is compared, since replacing the link with a plain file would also
        // read back well through FilePath.
        Assert.Equal(Path.Join("..", "dotfiles", "test.json"), new FileInfo(FilePath).LinkTarget);

        // What a damaged link leads to may be anything, and is no file to write over or move: the link is put aside.
        File.WriteAllText(target, """{"Sound": 0, """);
        Saved(new PreferenceStore(FilePath));
        Assert.Equal("""{"Sound": 0, """, File.ReadAllText(target));
        // No draft or damaged copy may appear in the folder that the link leads to.
        Assert.Equal([target], Directory.GetFiles(Path.GetDirectoryName(target)!));
        Assert.Equal(Path.Join("..", "dotfiles", "test.json"), new FileInfo(FilePath + ".damaged").LinkTarget);
        // A null LinkTarget means that FilePath is now a plain file. It holds the Sound of 0
        // recovered through the link.
        Assert.Equal((null, 0), (new FileInfo(FilePath).LinkTarget, new PreferenceStore(FilePath).GetInt("Sound", 1)));

        // A link to a file not made yet makes it there; one whose folder is missing gives way to a plain file, and says so.
        File.Delete(FilePath);
        File.Delete(target);
        File.CreateSymbolicLink(FilePath, Path.Join("..", "dotfiles", "test.json"));
        // The link leads nowhere yet, but its folder exists, so the save makes the file at the
        // target and keeps the link.
        var fresh = new PreferenceStore(FilePath);
        fresh.SetInt("Music", 0);
        Saved(fresh);
        Assert.Equal((0, Path.Join("..", "dotfiles", "test.json")), (new PreferenceStore(target).GetInt("Music", 1), new FileInfo(FilePath).LinkTarget));
        File.Delete(FilePath);
        File.CreateSymbolicLink(FilePath, Path.Join("..", "gone", "test.json"));
        var orphan = new PreferenceStore(FilePath);
        orphan.SetInt("Music", 0);
        Saved(orphan);
        Assert.Equal((null, 0), (new FileInfo(FilePath).LinkTarget, new PreferenceStore(FilePath).GetInt("Music", 1)));
        Assert.Contains(host.Warnings, line => line.Contains("whose folder is missing"));
    }

    [Fact]
    public void A_config_folder_that_stops_taking_files_while_running_is_told_once_to_the_user_as_at_start()
    {
        var store = Preferences.Default;
        // Nothing has been told so far, so the notice taken below comes from this test's own
        // failures.
        Assert.Null(WritableFolders.TakeNotice());
        // Even the superuser cannot write into a folder that has become a file.
        string folder = Path.GetFullPath(Application.ConfigPath).TrimEnd('/');
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "");

        store.SetInt("Music", 0);
        Assert.False(store.Flush(Patience));
        store.SetInt("Sound", 0);
        // A second failed change must add neither another line to the log nor another notice.
        Assert.False(store.Flush(Patience));

        string told = $"The folder {folder} cannot be written any more: changes made from now on will not be kept";
        Assert.StartsWith(told, WritableFolders.TakeNotice(), StringComparison.Ordinal);
        // Taking the notice clears it, so the user is told once.
        Assert.Null(WritableFolders.TakeNotice());
        Assert.StartsWith(told, Assert.Single(host.Errors), StringComparison.Ordinal);
        File.Delete(folder);
    }
}
