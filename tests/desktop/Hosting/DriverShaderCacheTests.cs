/*
 * Points the driver's cache variable at a usable and then at an impossible folder, and checks that
 * only the second turns the cache off. The environment belongs to the process, so the folder's
 * former value is kept in a field and put back by Dispose.
 */
namespace Tamu.Desktop.Tests;

public sealed class DriverShaderCacheTests : IDisposable
{
    readonly TempFolder home = new();
    readonly string? before = Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DIR");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("MESA_SHADER_CACHE_DIR", before);
        home.Dispose();
    }

    [Fact]
    public void The_drivers_cache_stays_where_its_folder_takes_files_and_is_turned_off_where_it_cannot()
    {
        // A cache setting already present in the environment would decide the outcome, so the test
        // then has nothing to show.
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE") is { Length: > 0 })
            return;
        Environment.SetEnvironmentVariable("MESA_SHADER_CACHE_DIR", Path.Join(home.Path, "cache"));
        // Null means that there is nothing to report and the cache stays on.
        Assert.Null(DriverShaderCache.TurnOffWhereUnfit());

        // A folder below a file can never be made: the cache would fail there as on a full disk.
        File.WriteAllText(Path.Join(home.Path, "file"), "");
        Environment.SetEnvironmentVariable("MESA_SHADER_CACHE_DIR", Path.Join(home.Path, "file", "cache"));
        Assert.Contains("cannot be written", DriverShaderCache.TurnOffWhereUnfit(), StringComparison.Ordinal);
        Assert.Equal("true", Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE"));
    }
}
