/*
 * Turns the arguments, read from left to right, into folders, a force flag and a list of recipes.
 * These go to a Bakery, whose answer becomes the exit code. Baking starts only after the loop has
 * accepted every argument, since --list and an unknown word return from inside it.
 */
namespace Tamu.Baker;

static class CommandLine
{
    const string Usage = """
        Makes the shipped files under baked/ from the sources under art/.

          baker [--force] [--list] [--art FOLDER] [--out FOLDER] [RECIPE...]

        With no recipe named, all are baked. --force also bakes those that are up to date.
        """;

    /// <summary>Answers the exit code: 0 when all is baked, 1 when a recipe failed, 2 for a bad command.</summary>
    public static int Run(string[] arguments, TextWriter log)
    {
        var all = Recipe.FindAll();
        var chosen = new List<Recipe>();
        var (art, output, force) = ("art", "baked", false);
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? argument))
        {
            switch (argument)
            {
                case "--force":
                    force = true;
                    break;
                // The guard needs a value to follow, so a closing "--art" falls through to the
                // default case and ends with code 2.
                case "--art" when rest.Count > 0:
                    art = rest.Dequeue();
                    break;
                case "--out" when rest.Count > 0:
                    output = rest.Dequeue();
                    break;
                case "--list":
                    log.WriteLine(string.Join(Environment.NewLine, all.Select(recipe => recipe.Name)));
                    return 0;
                case var name when all.Find(each => each.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } named:
                    chosen.Add(named);
                    break;
                default:
                    log.WriteLine($"\"{argument}\" is neither an option nor a recipe.{Environment.NewLine}{Usage}");
                    return 2;
            }
        }

        var bakery = new Bakery(art, output, CodeIndex.OfThisProgram(), log) { Force = force };
        // FindAll makes one object per recipe, so Distinct can compare references: a recipe named
        // twice is baked once.
        return bakery.Bake(chosen.Count > 0 ? chosen.Distinct() : all) ? 0 : 1;
    }
}
