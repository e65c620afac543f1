/*
 * Runs the named suites, or the full list when none is named, one after another. Each is this same
 * assembly started again with "--here" and the suite's name, which takes the short path below. The
 * exit code is 0 if all went well, 1 if a suite failed and 2 for an unknown name.
 */
using System.Diagnostics;
using Tamu.Marovia.Bench;

(string Name, Action Measure)[] suites =
[
    ("frames", WholeFrames.Measure),
    ("cpu", ProcessorWork.Measure),
    ("start", StartUp.Measure),
    ("idle", Idle.Measure),
    ("memory", MemoryUse.Measure),
    ("ephemeris", Ephemeris.Measure),
    ("search", Search.Measure),
    ("news", NewsSync.Measure),
    ("sound", SoundMix.Measure),
];

// Each suite gets a process of its own, so that none inherits another's heap or compiled code.
const string InThisProcess = "--here";
if (args is [InThisProcess, var chosen])
{
    suites.Single(suite => suite.Name == chosen).Measure();
    return 0;
}

string[] names = [.. suites.Select(suite => suite.Name)];
if (args.Except(names).Any())
{
    Console.Error.WriteLine($"Usage: bench.sh [SUITE...]\nSuites: {string.Join(' ', names)}");
    return 2;
}

int failures = 0;
foreach (string name in args.Length == 0 ? names : args)
{
    var command = new ProcessStartInfo("dotnet", [typeof(Figures).Assembly.Location, InThisProcess, name]);
    // Set for this child only, since the other suites that render need real drawing.
    if (name == "cpu")
        command.Environment[ProcessorWork.DrawNothingVariable] = "1";
#pragma warning disable RS0030 // Each suite runs in a process of its own, so that one's memory does not count in another's.
    using var process = Process.Start(command)!;
#pragma warning restore RS0030
    process.WaitForExit();
    // An exception that ends a child counts as one failure, and the remaining suites still run.
    failures += process.ExitCode == 0 ? 0 : 1;
}

return failures == 0 ? 0 : 1;
