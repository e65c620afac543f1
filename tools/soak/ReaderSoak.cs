using System.Diagnostics;

namespace Tamu.Soak;

/// <summary>Feeds each reader damaged inputs, and tells of every crash, hang and file written outside its folder.</summary>
public static class ReaderSoak
{
    /// <summary>The longest a single input may take, in the slowest reader and on a busy machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>What one reader made of its inputs.</summary>
    /// <param name="Faults">One line a fault, with the input's number; the first input of each kind of fault is kept.</param>
    public sealed record Result(string Reader, int Inputs, int ClearErrors, TimeSpan Slowest, TimeSpan Total, List<string> Faults);

    /// <param name="keep">Where the inputs that found a fault are written; none when null.</param>
    public static Result Run(Reader reader, int inputs, int seed, string? keep = null)
    {
        var mutator = new Mutator(seed, reader.Samples, reader.Tokens);
        var faults = new List<string>();
        var kinds = new HashSet<string>();
        int clear = 0;
        TimeSpan slowest = default, total = default;
        using var sandbox = new TempFolder();
        string folder = Directory.CreateDirectory(Path.Combine(sandbox.Path, "a", "b", "c")).FullName;
        using var watchdog = new Watchdog();

        for (int number = 0; number < inputs; number++)
        {
            byte[] input = mutator.Next();
            string? fault = null;
            long start = Stopwatch.GetTimestamp();
            watchdog.Begin(reader.Name, number);
            try
            {
                reader.Read(input, folder);
            }
            catch (Exception error) when (reader.IsClearError(error))
            {
                clear++;
            }
            catch (Exception error)
            {
                fault = $"{error.GetType().Name}: {error.Message} {string.Join(" < ", (error.StackTrace ?? "").Split('\n').Select(line => line.Trim()).Where(line => line.Contains("Tamu", StringComparison.Ordinal)).Take(3))}";
            }

            watchdog.End();
            TimeSpan took = Stopwatch.GetElapsedTime(start);
            (slowest, total) = (took > slowest ? took : slowest, total + took);
            if (took > Patience)
                fault ??= $"took {took.TotalSeconds:0.0} s";
            if (Strays(sandbox.Path, folder) is { } stray)
                fault ??= $"wrote {stray}, outside its folder";

            if (fault is not null)
            {
                if (keep is not null && kinds.Add(fault.Split(' ')[0]))
                    File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(keep).FullName, $"{Safe(reader.Name)}-{number}.bin"), input);
                faults.Add($"{reader.Name} #{number}: {fault}");
            }
            Empty(sandbox.Path, folder);
        }

        return new Result(reader.Name, inputs, clear, slowest, total, faults);
    }

    static string Safe(string name) => name.Replace(' ', '-');

    /// <summary>The first file or folder under the root that is not the reader's folder or inside it.</summary>
    static string? Strays(string root, string folder) =>
        Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories)
            .FirstOrDefault(path => !folder.StartsWith(path, StringComparison.Ordinal) && !path.StartsWith(folder + "/", StringComparison.Ordinal));

    static void Empty(string root, string folder)
    {
        foreach (string path in Directory.EnumerateFileSystemEntries(root))
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
            else
                File.Delete(path);
        }
        Directory.CreateDirectory(folder);
    }

    /// <summary>Ends the process when one input has taken far too long, since a hung call cannot be taken back.</summary>
    sealed class Watchdog : IDisposable
    {
        static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

        readonly Timer timer;
        long started;
        string what = "";

        public Watchdog() => timer = new Timer(_ => Check(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));

        public void Begin(string name, int number)
        {
            what = $"{name} #{number}";
            Volatile.Write(ref started, Stopwatch.GetTimestamp());
        }

        public void End() => Volatile.Write(ref started, 0);

        public void Dispose() => timer.Dispose();

        void Check()
        {
            long since = Volatile.Read(ref started);
            if (since != 0 && Stopwatch.GetElapsedTime(since) > Limit)
                Environment.FailFast($"{what} hangs: it has taken more than {Limit.TotalSeconds} s.");
        }
    }
}
