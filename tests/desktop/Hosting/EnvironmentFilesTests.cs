/*
 * Checks which environment variables EnvironmentFiles refuses because they lead to something that
 * could block or never end when read. The constructor lays out pipes, endless devices, looping
 * links and sound files in a temporary folder, and the cases name them in braces. Most checks ask
 * Unfit through a lookup made from a dictionary; the last changes the process's real environment
 * and restores it.
 */
using System.Runtime.InteropServices;

namespace Tamu.Desktop.Tests;

public sealed partial class EnvironmentFilesTests : IDisposable
{
    readonly TempFolder folder = new();

    public EnvironmentFilesTests()
    {
        OddFiles.Put(folder["pipe"], "pipe");
        OddFiles.Put(folder["zero"], "zero");
        OddFiles.Put(folder["zones-with-pipe/Europe/Home"], "pipe");
        Directory.CreateDirectory(folder["zones-with-loop"]);
        // Two links back to the folder make a search that follows links branch for good.
        Directory.CreateSymbolicLink(folder["zones-with-loop/again"], folder["zones-with-loop"]);
        Directory.CreateSymbolicLink(folder["zones-with-loop/and-again"], folder["zones-with-loop"]);
        Directory.CreateDirectory(folder["own-zones/Europe"]);
        // The copy's name, Europe/Home, is not one of the system's zones, so it can be found only
        // through the folder that TZDIR names.
        File.Copy("/usr/share/zoneinfo/Europe/Paris", folder["own-zones/Europe/Home"]);
        OddFiles.Put(folder["certificates/1a2b3c4d.0"], "zero");
        OddFiles.Put(folder["fonts/fonts.conf"], "pipe");
        File.WriteAllText(folder["plain"], "");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The last column lists the variables to be refused, with an empty text for none. What is fit
    /// depends on the variable: the plain file will do for XAUTHORITY but not as the folder TZDIR
    /// needs. A missing file is let through, and so is a TZ that spells out its rule and names no
    /// file.
    /// </summary>
    [Theory]
    [InlineData("TZ", ":{pipe}", "TZ")]
    [InlineData("TZ", ":/dev/zero", "TZ")]
    [InlineData("TZ", "{pipe}", "TZ")]
    [InlineData("TZ", "../../../dev/zero", "TZ")]
    [InlineData("TZ", "Europe", "TZ")]
    [InlineData("TZDIR", "{zones-with-pipe}", "TZDIR")]
    [InlineData("TZDIR", "{zones-with-loop}", "TZDIR")]
    [InlineData("TZDIR", "{plain}", "TZDIR")]
    [InlineData("TZDIR", "", "TZDIR")]
    [InlineData("SSL_CERT_FILE", "{pipe}", "SSL_CERT_FILE")]
    [InlineData("SSL_CERT_DIR", "/etc/ssl/certs:{certificates}", "SSL_CERT_DIR")]
    [InlineData("OPENSSL_CONF", "{pipe}", "OPENSSL_CONF")]
    [InlineData("OPENSSL_CONF", "/dev/zero", "OPENSSL_CONF")]
    [InlineData("OPENSSL_CONF", "{plain}", "")]
    [InlineData("XAUTHORITY", "{zero}", "XAUTHORITY")]
    [InlineData("FONTCONFIG_FILE", "{zero}", "FONTCONFIG_FILE")]
    [InlineData("FONTCONFIG_PATH", "{fonts}", "FONTCONFIG_PATH")]
    [InlineData("TZ", ":/usr/share/zoneinfo/Europe/Paris", "")]
    [InlineData("TZ", "Europe/Paris", "")]
    [InlineData("TZ", "CET-1CEST,M3.5.0,M10.5.0/3", "")]
    [InlineData("TZDIR", "/usr/share/zoneinfo", "")]
    [InlineData("XAUTHORITY", "{plain}", "")]
    [InlineData("XAUTHORITY", "{missing}", "")]
    public void A_variable_that_names_anything_but_a_bounded_file_is_left_aside(string variable, string value, string leftAside)
    {
        var refused = EnvironmentFiles.Unfit(Environment(variable, value));

        Assert.Equal(leftAside, string.Join(" ", refused.Select(refusal => refusal.Variable)));
    }

    [Fact]
    public void A_zone_named_inside_a_folder_of_ones_own_is_kept_and_one_beside_an_unfit_folder_is_looked_for_in_the_systems()
    {
        // TZ is judged against the folder in TZDIR. Looking in the system's folder alone would not
        // find this zone.
        Assert.Empty(EnvironmentFiles.Unfit(Environment("TZDIR", "{own-zones}", ("TZ", "Europe/Home"))));

        // The system's folder has no such zone, so nothing is read there.
        var refused = EnvironmentFiles.Unfit(Environment("TZDIR", "{zones-with-pipe}", ("TZ", "Europe/Home")));
        // Single shows that TZ is not refused along with the folder beside it.
        var refusal = Assert.Single(refused);
        Assert.Equal("TZDIR", refusal.Variable);
        Assert.Contains("named pipe", refusal.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void A_variable_left_aside_is_gone_from_the_runtimes_environment_and_the_c_librarys()
    {
        string? before = System.Environment.GetEnvironmentVariable("TZ");
        try
        {
            // A device that is always empty: whatever reads it meanwhile on another thread finds nothing.
            Assert.True(ProcessEnvironment.Set("TZ", ":/dev/null"));

            // LeaveUnfitAside reads the real environment, so this also requires that no other
            // variable of the test run is unfit.
            string line = Assert.Single(EnvironmentFiles.LeaveUnfitAside());

            Assert.Equal("The file /dev/null is a character device, not a file that can be read, so the app leaves TZ "
                + "aside and takes the system's time zone.", line);
            // On Unix the runtime keeps its own copy of the environment, so a variable removed
            // there may still be seen by native libraries. Both places are therefore asked.
            Assert.Null(System.Environment.GetEnvironmentVariable("TZ"));
            Assert.Equal(IntPtr.Zero, GetNative("TZ"));
        }
        finally
        {
            // The time zone variable is shared by the whole process and must not stay changed for
            // other tests.
            ProcessEnvironment.Set("TZ", before);
        }
    }

    Func<string, string?> Environment(string variable, string value, params (string Name, string Value)[] more)
    {
        var variables = new Dictionary<string, string> { [variable] = Filled(value) };
        foreach (var (name, other) in more)
            variables[name] = Filled(other);
        // Variables that a case does not set read as null, so the environment of the machine has
        // no influence.
        return name => variables.GetValueOrDefault(name);
    }

    string Filled(string value)
    {
        // The braces are part of what is replaced, so "{pipe}" cannot match inside
        // "{zones-with-pipe}". The constructor makes nothing called "missing", which gives a path
        // to no file.
        foreach (string name in (string[])["pipe", "zero", "plain", "missing", "zones-with-pipe", "zones-with-loop", "own-zones", "certificates", "fonts"])
            value = value.Replace("{" + name + "}", folder[name], StringComparison.Ordinal);
        return value;
    }

    /// <summary>
    /// getenv returns a null pointer for an unset variable, which keeps it apart from one that is
    /// set but empty.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetNative(string name);
}
