/*
 * Runs the query builder and transactions against a real SQLite file that the constructor fills
 * with three moons in a temporary folder. xUnit builds a new instance for each test, so no test
 * sees another's changes.
 */
using Tamu.SQLite;

namespace Tamu.Tests;

public sealed class DatabaseTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly ISQLiteConnection database;

    public DatabaseTests()
    {
        database = SQLiteFactory.Instance.CreateConnection(folder["moons.sqlite"], storeDateTimeAsTicks: false, threadSafe: true);
        // The columns are made by hand, so their names must match the properties of Moon.
        database.Execute("create table Moon (Name text primary key, Planet text, Radius integer)");
        database.InsertAll(new Moon[]
        {
            new() { Name = "Io", Planet = "Jupiter", Radius = 1822 },
            new() { Name = "Europa", Planet = "Jupiter", Radius = 1561 },
            new() { Name = "Titan", Planet = "Saturn", Radius = 2575 },
        });
    }

    public void Dispose()
    {
        // The connection goes first, since Windows does not delete a file that is still open.
        database.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Queries_are_built_step_by_step_also_past_a_join()
    {
        var bySize = database.Table<Moon>().OrderByDescending(moon => moon.Radius);
        Assert.Equal(["Io", "Europa"], bySize.Where(moon => moon.Planet == "Jupiter").Select(moon => moon.Name));
        // The Where above returned a new query: bySize still counts all three, ordered Titan, Io,
        // Europa.
        Assert.Equal((3, "Io"), (bySize.Count(), bySize.ElementAt(1).Name));

        // Joined with itself on the planet, Io pairs with Io and Europa, and Titan only with
        // itself.
        var neighbours = bySize.Join(bySize, moon => moon.Planet, moon => moon.Planet, (a, b) => a.Name + "-" + b.Name);
        Assert.Equal(["Io-Europa", "Io-Io"], neighbours.Where(pair => pair.StartsWith("Io")).OrderBy(pair => pair));
        Assert.Throws<ArgumentException>("inner", () => bySize.Join<Moon, int, int>(null, _ => 0, _ => 0, (a, b) => 0));
    }

    [Fact]
    public void A_transaction_that_throws_leaves_nothing_behind()
    {
        Assert.Throws<global::SQLite.SQLiteException>(() => database.RunInTransaction(() =>
        {
            database.Delete<Moon>("Titan");
            // The name is the primary key, so this insert fails after the delete has succeeded;
            // Titan is found again only if the delete is rolled back.
            database.Insert(new Moon { Name = "Io" });
        }));
        Assert.Equal(2575, database.Get<Moon>("Titan").Radius);
        Assert.Null(database.Find<Moon>("Vulcan"));
    }

    sealed class Moon
    {
        [global::SQLite.PrimaryKey]
        public string Name { get; set; } = "";

        public string Planet { get; set; } = "";

        public int Radius { get; set; }
    }
}
