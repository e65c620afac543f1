namespace Tamu.Desktop.Tests;

/// <summary>A test that is skipped, saying why, where a program is not on the path.</summary>
sealed class NeedsProgramAttribute : FactAttribute
{
    public NeedsProgramAttribute(string program)
    {
        string[] folders = Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator) ?? [];
        if (!folders.Any(folder => File.Exists(Path.Join(folder, program))))
            Skip = $"{program} is not installed";
    }
}
