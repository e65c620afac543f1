using System.Collections;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Tamu.Desktop;

/// <summary>
/// The runtime's tuning that it reads only from the environment as it starts. A process whose environment lacks it starts
/// itself again in its own place, once, with the tuning added: same process, same arguments, same standard streams.
/// </summary>
/// <remarks>
/// The collector's budget for new objects is most of the processor's cache by default, and the regions it commits for it
/// after the loads of a round of bodies stay committed, some tens of megabytes past the live objects; four megabytes keep
/// that to a few. Windows cannot replace a process in place, so there the runtime keeps its default.
/// </remarks>
public static partial class RuntimeTuning
{
    public const string Name = "DOTNET_GCgen0size", Value = "0x400000";

    /// <summary>Returns once the tuning is in force, or where it cannot be had.</summary>
    /// <param name="arguments">The program's own arguments, which the new start is given again.</param>
    public static void Ensure(string[] arguments)
    {
        if (IsSet || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) || Environment.ProcessPath is not { } program)
            return;

        // Under the dotnet command the program is an argument of it.
        List<string?> command = [program];
        if (Path.GetFileNameWithoutExtension(program) == "dotnet" && Assembly.GetEntryAssembly()?.Location is { Length: > 0 } app)
            command.Add(app);
        command.AddRange(arguments);
        command.Add(null);

        List<string?> environment = [$"{Name}={Value}"];
        foreach (DictionaryEntry variable in Environment.GetEnvironmentVariables())
            environment.Add($"{variable.Key}={variable.Value}");
        environment.Add(null);

        // Only a failure returns, and then the app runs on with the runtime's defaults.
        _ = ReplaceProcess(program, [.. command], [.. environment]);
        Console.Error.WriteLine($"Marovia runs with the runtime's default memory tuning: error {Marshal.GetLastPInvokeError()}.");
    }

    static bool IsSet => Environment.GetEnvironmentVariable(Name) is not null
        || Environment.GetEnvironmentVariable("COMPlus_GCgen0size") is not null;

    [LibraryImport("libc", EntryPoint = "execve", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int ReplaceProcess(string path, string?[] arguments, string?[] environment);
}
