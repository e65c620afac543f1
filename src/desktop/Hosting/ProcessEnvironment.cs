using System.Runtime.InteropServices;

namespace Tamu.Desktop;

/// <summary>
/// Changes a variable both in the runtime's own copy of the environment and in the C library's, which the graphics
/// driver, the X library and OpenSSL read. Call only before other threads start, since the C library's copy is not
/// guarded against a reader.
/// </summary>
static partial class ProcessEnvironment
{
    /// <param name="value">Null removes the variable.</param>
    /// <returns>False where the C library's copy could not be changed, and then neither is changed.</returns>
    public static bool Set(string name, string? value)
    {
        try
        {
            if ((value is null ? Unset(name) : Put(name, value, 1)) != 0)
                return false;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        Environment.SetEnvironmentVariable(name, value);
        return true;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Put(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Unset(string name);
}
