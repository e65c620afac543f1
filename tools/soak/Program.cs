/*
 * Feeds random events to the app or damaged inputs to its readers, and exits with 0 when no fault
 * came up, 1 when one did and 2 when the command line can't be used. The event run stops at its
 * first SoakFault, while the reader run goes through the chosen readers and adds up their faults.
 * The seed goes on to Monkey or to ReaderSoak.Run.
 */
using System.Diagnostics;
using Tamu.Soak;

// Runs the app or its readers against chance, seeded so that a fault can be found again.
switch (args)
{
    case ["app", var events, .. var rest] when int.TryParse(events, out int count):
        return RunApp(count, Seed(rest), rest.Contains("--draw"), rest.Contains("--trace"));
    case ["readers", var inputs, .. var rest] when int.TryParse(inputs, out int count):
        // Leading numbers are skipped so that the seed isn't taken for a reader's name: "readers
        // 500 7 zip" gives seed 7 and the one name "zip".
        return RunReaders(count, Seed(rest), rest.SkipWhile(arg => !arg.StartsWith('-') && int.TryParse(arg, out _)).Where(arg => !arg.StartsWith('-')).ToArray());
    default:
        Console.Error.WriteLine("""
            Usage: soak.sh app EVENTS [SEED] [--draw] [--trace]
                   soak.sh readers INPUTS [SEED] [READER...]
            Readers:
            """ + " " + string.Join(", ", Readers.All.Select(reader => reader.Name)));
        return 2;
}

// The seed counts only right after the number of runs: "app 5000 --draw 7" runs with seed 1.
static int Seed(string[] rest) => rest is [var seed, ..] && int.TryParse(seed, out int value) ? value : 1;

static int RunApp(int events, int seed, bool draw, bool trace)
{
    var clock = Stopwatch.StartNew();
    using var monkey = new Monkey(seed, draw);
    if (trace)
        monkey.Trace = Console.WriteLine;
    try
    {
        for (int done = 0; done < events; done += 1000)
        {
            // The last batch is cut to what is left: 2500 events run as 1000, 1000 and 500.
            monkey.Run(Math.Min(1000, events - done));
            Console.WriteLine($"{monkey.Events} events, {clock.Elapsed.TotalSeconds:0} s");
        }
    }
    catch (SoakFault fault)
    {
        Console.WriteLine($"seed {seed}: {fault.Message}");
        return 1;
    }

    Console.WriteLine($"seed {seed}: {monkey.Events} events in {clock.Elapsed.TotalSeconds:0} s, no fault");
    return 0;
}

static int RunReaders(int inputs, int seed, string[] names)
{
    using var host = new Tamu.Testing.TestHost();
    int faults = 0;
    string keep = Path.Combine(Directory.GetCurrentDirectory(), "soak-inputs");
    foreach (var reader in Readers.All.Where(reader => names.Length == 0 || names.Contains(reader.Name)))
    {
        var result = ReaderSoak.Run(reader, inputs, seed, keep);
        Console.WriteLine($"{result.Reader,-20} {result.Inputs,7} inputs {result.ClearErrors,7} refused  {result.Faults.Count,5} faults  " +
            $"slowest {result.Slowest.TotalMilliseconds,7:0.0} ms  all {result.Total.TotalSeconds,6:0.0} s");
        // Faults are compared from their first colon on, which leaves out the input's number, so
        // one fault hit by many inputs prints once.
        foreach (string fault in result.Faults.DistinctBy(fault => fault[fault.IndexOf(':')..]).Take(5))
            Console.WriteLine("    " + fault);
        faults += result.Faults.Count;
    }
    return faults == 0 ? 0 : 1;
}
