/*
 * Regenerates the astronomy tables from the command line, in one of two modes. The first
 * integrates or measures small bodies; the second derives the rest from the published planetary
 * and lunar series. Exit codes are 0 for success, 1 for unreadable input and 2 for wrong
 * arguments.
 */
using Tamu.Tables;

// Tested first, because "small-bodies" with two folders is also three arguments and would match
// the pattern below.
if (args is ["small-bodies", string epheFolder, string smallBodyOutput, .. string[] only])
{
    try
    {
        SmallBodyTable.Write(epheFolder, smallBodyOutput, only);
        return 0;
    }
    catch (InvalidDataException problem)
    {
        Console.Error.WriteLine(problem.Message);
        return 1;
    }
}

if (args is not [string vsopFolder, string elpFile, string output])
{
    Console.Error.WriteLine("Usage: tables <folder of vsop87B*.js> <lunar.c> <output folder>");
    Console.Error.WriteLine("       tables small-bodies <folder of the ephemeris files> <output folder> [body ...]");
    return 2;
}

try
{
    // Both sources are parsed before the first table is written, so a missing file stops the run
    // with the old tables intact.
    var planets = new PublishedPlanets(vsopFolder);
    var moon = new PublishedMoon(elpFile);
    PlanetTables.Write(planets, output);
    SunTable.Write(planets, output);
    MoonTree.Write(moon, output);
    ShortMoonTable.Write(moon, output);
    GiantPlanetTable.Write(planets, output);
    PrecessionTable.Write(output);
    CoOrbitalTable.Write(output);
    return 0;
}
catch (Exception problem) when (problem is IOException or InvalidDataException)
{
    Console.Error.WriteLine(problem.Message);
    return 1;
}
