using System.Text.Json.Nodes;

namespace Tamu.Stub;

/// <summary>The shipped element sets, dated today and without drag: true orbits, but not the true places along them.</summary>
public sealed class SatellitesService : IStubService
{
    public const string DocumentPath = "/-/categories/MaroviaLite/satellites";

    public void AddTo(StubServer server) => server.Map(DocumentPath, _ => Document(server).WithEntityTag());

    /// <summary>The document of element sets, dated by the server's clock.</summary>
    public static StubResponse Document(StubServer server)
    {
        var sets = File.ReadLines(Path.Combine(StubServer.FixtureFolder, "satellites", "elements.txt")).Chunk(3);
        DateTime today = server.UtcNow();
        return StubResponse.Json(new JsonObject { ["rows"] = new JsonArray([.. sets.Select(set => Row(set, today))]) });
    }

    static JsonObject Row(string[] set, DateTime day) => new()
    {
        ["doc"] = new JsonObject { ["name"] = set[0][2..], ["tle1"] = Dated(set[1], day), ["tle2"] = set[2] },
    };

    // Columns 19 to 61 hold the epoch and the drag terms. The checksum adds up the digits, and 1 for each minus sign.
    static string Dated(string line, DateTime day)
    {
        string dated = $"{line[..18]}{day.Year % 100:00}{day.DayOfYear:000}.00000000  .00000000  00000-0  00000-0{line[61..68]}";
        return dated + dated.Sum(c => c == '-' ? 1 : char.IsAsciiDigit(c) ? c - '0' : 0) % 10;
    }
}
