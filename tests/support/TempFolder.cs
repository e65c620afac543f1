namespace Tamu.Testing;

/// <summary>A new, empty folder that is deleted with everything in it on disposal.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("marovia-test-").FullName;

    /// <summary>The full path of an entry inside the folder.</summary>
    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <remarks>
    /// A download or save that an app under test began on a pool thread may still be putting its last file into the
    /// folder as the test ends, and the delete then finds a folder that is not empty; such a writer ends within moments,
    /// so the delete is tried again for up to two seconds before it fails the test.
    /// </remarks>
    public void Dispose()
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(Path, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 100 && Directory.Exists(Path))
            {
                Thread.Sleep(20);
            }
        }
    }
}
