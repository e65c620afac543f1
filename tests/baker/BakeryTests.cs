/*
 * Bakes two small recipes in a temporary folder and checks which of them run, which files they
 * leave and what the log says. The Bake helper builds a new Bakery for each call over the same
 * folders, so no Bakery object carries knowledge from one bake to the next. The recipe objects do
 * live through a whole test, and their Runs counters tell whether a bake ran them or passed them
 * over.
 */
namespace Tamu.Baker.Tests;

public sealed class BakeryTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly StringWriter log = new();
    readonly ShoutRecipe shout = new();
    readonly DiceRecipe dice = new();
    /// <summary>
    /// ShoutRecipe reaches Lungs only by way of Voice, so a change to Lungs tests that uses are
    /// followed through more than one step. DiceRecipe names Voice in a comment alone, which must
    /// not count as a use.
    /// </summary>
    readonly Dictionary<string, string> code = new()
    {
        ["Words/ShoutRecipe.cs"] = "class ShoutRecipe { Voice voice; }",
        ["Words/Voice.cs"] = "class Voice { Lungs lungs; }",
        ["Words/Lungs.Left.cs"] = "partial class Lungs { }",
        ["DiceRecipe.cs"] = "// Needs no Voice.\nclass DiceRecipe { }",
    };

    public BakeryTests()
    {
        Directory.CreateDirectory(folder["art"]);
        File.WriteAllText(folder["art/word.txt"], "moon");
    }

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("source", 2)]
    [InlineData("code it uses", 2)]
    [InlineData("output", 2)]
    [InlineData("stamp", 2)]
    public void Only_the_recipe_that_a_change_touches_is_baked_again(string changed, int runs)
    {
        // This first bake brings both counters to 1, so after the second bake 2 means baked again
        // and 1 means left alone.
        Bake(shout, dice);
        Action change = changed switch
        {
            "source" => () => File.WriteAllText(folder["art/word.txt"], "mars"),
            "code it uses" => () => code["Words/Lungs.Left.cs"] = "partial class Lungs { int air; }",
            "output" => () => File.Delete(folder["baked/words/moon.txt"]),
            "stamp" => () => File.WriteAllText(folder["baked/.stamps/Shout.json"], "{}"),
            _ => () => { }
            ,
        };
        change();

        Assert.True(Bake(shout, dice));
        Assert.Equal((runs, 1), (shout.Runs, dice.Runs));
    }

    [Fact]
    public void A_recipe_clears_away_what_it_no_longer_makes_and_nothing_else()
    {
        Bake(shout, dice);
        File.WriteAllText(folder["art/word.txt"], "mars");

        // Only the shout recipe is baked here, so dice.txt must survive although its recipe takes
        // no part.
        Bake(shout);

        Assert.Equal([folder["baked/words/mars.txt"]], Directory.GetFiles(folder["baked/words"]));
        Assert.True(File.Exists(folder["baked/dice.txt"]));
    }

    [Theory]
    [InlineData(null, "word.txt is missing")]
    [InlineData("", "word.txt is broken")]
    public void A_bad_source_fails_the_bake_by_name_and_spares_the_other_recipes(string? content, string message)
    {
        // With null the file stays deleted; with the empty text it exists, but the recipe's slice
        // of four letters throws.
        File.Delete(folder["art/word.txt"]);
        if (content != null)
            File.WriteAllText(folder["art/word.txt"], content);

        Assert.False(Bake(shout, dice));
        Assert.Contains(message, log.ToString());
        Assert.True(File.Exists(folder["baked/dice.txt"]));
    }

    [Fact]
    public void An_unknown_recipe_is_refused_before_anything_is_baked()
    {
        // The missing output folder proves that the name was checked before any work began.
        Assert.Equal(2, CommandLine.Run(["--out", folder["baked"], "Vulcan"], log));
        Assert.Contains("\"Vulcan\"", log.ToString());
        Assert.False(Directory.Exists(folder["baked"]));
    }

    bool Bake(params Recipe[] recipes) => new Bakery(folder["art"], folder["baked"], new CodeIndex(code), log).Bake(recipes);

    sealed class ShoutRecipe : Recipe
    {
        public int Runs { get; private set; }

        public override void Bake(Oven oven)
        {
            Runs++;
            // The output's name comes from the source's text: "moon" gives words/moon.txt holding
            // MOON. A changed word therefore leaves an old file behind for the bakery to clear
            // away.
            string word = oven.ReadText("word.txt", text => text[..4]);
            oven.WriteText($"words/{word}.txt", word.ToUpperInvariant());
        }
    }

    sealed class DiceRecipe : Recipe
    {
        public int Runs { get; private set; }

        public override void Bake(Oven oven)
        {
            Runs++;
            oven.WriteText("dice.txt", $"{oven.Random.Next()}");
        }
    }
}
