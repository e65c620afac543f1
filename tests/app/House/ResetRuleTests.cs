/*
 * Checks that static state does not survive a stop of the engine. Two tests hand types to
 * StaticState.Unreset, which reads compiled code and answers the statics that no reset writes; a
 * third runs a host and compares the cultures before and after. The classes in Fixtures are only
 * read, not run, so their OnReset calls register nothing. A static added there must also be added
 * to the expected list if the rule should report it.
 */
using System.Globalization;
using System.Reflection;

namespace Tamu.App.Tests.House;

/// <summary>The test host starts the engine anew for each test, so a run's static state must not outlive its stop.</summary>
public class ResetRuleTests
{
    [Fact]
    public void Every_static_that_a_run_may_change_is_put_back_when_the_engine_stops_or_says_why_it_stays()
    {
        var assemblies = SourceAssemblies();
        // ResetStatics is not public and is found by its name as a string, so a rename must be
        // repeated here. It and Start go in as extra hooks because they set statics directly,
        // without registering through OnReset.
        var stopping = typeof(Runtime).GetMethod("ResetStatics", BindingFlags.NonPublic | BindingFlags.Static)!;
        var types = assemblies.SelectMany(assembly => assembly.GetTypes());

        string[] unreset = StaticState.Unreset(types, assemblies, stopping, typeof(Runtime).GetMethod(nameof(Runtime.Start))!);

        Assert.True(unreset.Length == 0, $"{unreset.Length} statics outlive a stop of the engine:\n{string.Join('\n', unreset)}");
    }

    [Fact]
    public void The_rule_finds_a_static_that_no_hook_writes()
    {
        string[] unreset = StaticState.Unreset(typeof(Fixtures).GetNestedTypes(BindingFlags.NonPublic), [typeof(Fixtures).Assembly]);

        // Nested names come as "Tamu.App.Tests.House.Fixtures+Forgotten.count"; cutting after the
        // last plus leaves "Forgotten.count". Kept and Marked are absent because nothing in them
        // may be reported.
        Assert.Equal(
        [
            "Emptied.kept",
            "Filled.written",
            "Forgotten.<Name>k__BackingField",
            "Forgotten.count",
            "HalfKept.second",
            "HalfKept.seen",
            "Held.counter",
            "Picked.taken",
        ], unreset.Select(name => name[(name.LastIndexOf('+') + 1)..]).Order());
    }

    [Fact]
    public void The_culture_a_run_chose_is_put_back_when_it_stops()
    {
        var before = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        // The host is disposed right after this one assignment, so the comparison below sees what
        // the stop left behind.
        using (new TestHost())
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (CultureInfo.GetCultureInfo("tr-TR"), CultureInfo.InvariantCulture);

        Assert.Equal(before, (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture));
    }

    /// <summary>Each project under the sources' folder, as its assembly sits beside this test's.</summary>
    /// <summary>Every project under the sources.</summary>
    internal static Assembly[] SourceAssemblies()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the one that holds the solution file; past the
        // drive's root there is no parent, and the search throws.
        while (!File.Exists(Path.Combine(root.FullName, "Marovia.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("No sources above " + AppContext.BaseDirectory);
        // Loads by the project file's name, so a project's assembly must bear the same name and
        // lie where the test can load it, or Load throws.
        return Directory.GetFiles(Path.Combine(root.FullName, "src"), "*.csproj", SearchOption.AllDirectories)
            .Select(project => Assembly.Load(Path.GetFileNameWithoutExtension(project)))
            .ToArray();
    }
}

/// <summary>Statics in each shape the rule must judge.</summary>
static class Fixtures
{
    internal static class Kept
    {
        const int Start = 1;
        static readonly int limit = 3;
        static readonly List<int> items = [];
        static Dictionary<int, int> cache = [];
        static int count = Start;

        /// <summary>
        /// Covers four ways of putting back: a plain store, a clear, a store inside a called
        /// method, and a property's setter, which is followed to its backing field. The constant
        /// and the read-only int need none.
        /// </summary>
        static Kept() => Runtime.OnReset(() =>
        {
            count = Start;
            items.Clear();
            Forget();
            Label = null;
        });

        public static string? Label { get; set; }

        public static int Use() => items.Count + cache.Count + count + limit;

        static void Forget() => cache = [];
    }

    internal static class Forgotten
    {
        static int count;

        public static string? Name { get; set; }

        public static int Use() => count++;
    }

    internal static class HalfKept
    {
        static readonly List<int> seen = [];
        static int first;
        static int second;

        /// <summary>
        /// Reading seen.Count does not reset the list, so seen is reported along with second; only
        /// first is stored into.
        /// </summary>
        static HalfKept() => Runtime.OnReset(() => first = seen.Count);

        public static int Use() => first++ + second++;
    }

    internal static class Emptied
    {
        static readonly List<int> items = [];
        static readonly HashSet<int> kept = [];
        static readonly int[] table = [1, 2];
        static readonly IReadOnlyList<int> names = [1];

        /// <summary>
        /// The hook is the list's own Clear, so the rule must learn from the delegate's target that
        /// items is emptied. The array passes because no method stores into it, and names because
        /// its declared type cannot grow.
        /// </summary>
        static Emptied() => Runtime.OnReset(items.Clear);

        public static int Use() => items.Count + kept.Count + table[0] + names[0];
    }

    /// <summary>Arrays: a table that only its set-up fills, one whose items a run sets, and one that the hook puts back.</summary>
    internal static class Filled
    {
        static readonly int[] table = [1, 2];
        static readonly int[] written = new int[2];
        static readonly int[] putBack = new int[2];

        static Filled() => Runtime.OnReset(() => Array.Clear(putBack));

        public static int Use(int value)
        {
            written[0] = value;
            putBack[1] = value;
            return table[0];
        }
    }

    /// <summary>Objects of their own: one whose count a run changes, one that the hook sets back, and one of fixed values.</summary>
    internal static class Held
    {
        static readonly Counter counter = new();
        static readonly Counter setBack = new();
        static readonly Fixed values = new(1);

        /// <summary>
        /// Forget stores nothing itself but calls the setter of Count, which does; the rule has to
        /// follow that inner call to clear setBack.
        /// </summary>
        static Held() => Runtime.OnReset(setBack.Forget);

        public static int Use() => counter.Count++ + setBack.Count++ + values.Size;
    }

    /// <summary>A hook that takes one item out leaves the others that a run added.</summary>
    internal static class Picked
    {
        static readonly List<int> taken = [];

        static Picked() => Runtime.OnReset(() => taken.Remove(0));

        public static void Use(int item) => taken.Add(item);
    }

    internal sealed class Counter
    {
        public int Count { get; set; }

        public void Forget() => Count = 0;
    }

    internal sealed record Fixed(int Size);

    internal static class Marked
    {
        [ProcessWide("the same in every run")]
        static int hits;

        [field: ProcessWide("the same in every run")]
        public static int Size { get; set; }

        public static int Use() => hits++ + Size;
    }
}
