using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Tamu.Desktop;

/// <summary>Programs that may or may not be installed. No shell reads their arguments.</summary>
static class OtherProgram
{
    /// <returns>The running program with its three streams in our hands; null when it is not there.</returns>
    public static Process? Start(string program, params string[] arguments)
    {
        try
        {
#pragma warning disable RS0030 // The one place that starts another program.
            return Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
                CreateNoWindow = true,
            });
#pragma warning restore RS0030
        }
        catch (Win32Exception failure)
        {
            Log.Info($"{program} could not be started: {failure.Message}");
            return null;
        }
    }
}
