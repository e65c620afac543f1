/*
 * Takes the named shots, or the whole tour when none is named, and exits with 2 for bad arguments,
 * 1 if a host reported errors and 0 otherwise.
 */
using Tamu.Marovia.Tour;

if (args is not [var folder, .. var names] || names.Any(name => Shots.Find(name) is null))
{
    Console.Error.WriteLine($"Usage: tour.sh DIR [NAME...]\nNames: {string.Join(' ', Shots.All.Select(shot => shot.Name))}");
    return 2;
}

Directory.CreateDirectory(folder);
int errors = 0;
foreach (var shot in names.Length == 0 ? Shots.All : names.Select(name => Shots.Find(name)!))
{
    // Disposed at the end of each turn, so one run of the app ends before the next begins.
    using var visitor = new Visitor(shot);
    shot.Arrange(visitor);
    string path = Path.Combine(folder, shot.Name + ".png");
    visitor.Photograph(path, shot.Display);
    Console.WriteLine(path);
    foreach (string error in visitor.Host.Errors.Distinct())
    {
        Console.Error.WriteLine($"{shot.Name}: {error}");
        errors++;
    }
}

return errors == 0 ? 0 : 1;
