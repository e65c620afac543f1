using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tamu.Baker;

/// <summary>Bakes, side by side, the recipes whose code, sources or outputs have changed since they were last baked.</summary>
sealed class Bakery(string artFolder, string outputFolder, CodeIndex code, TextWriter log)
{
    readonly TextWriter log = TextWriter.Synchronized(log);

    /// <summary>Also bake the recipes that are up to date.</summary>
    public bool Force { get; init; }

    /// <summary>False when a recipe failed; the others are baked all the same.</summary>
    public bool Bake(IEnumerable<Recipe> recipes)
    {
        int failures = 0;
        var oneByOne = Partitioner.Create(recipes, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, recipe =>
        {
            try
            {
                BakeIfChanged(recipe);
            }
            catch (Exception failure)
            {
                // MSBuild shows a line of this shape as an error of the build.
                log.WriteLine($"baker : error BAKE: {recipe.Name}: {(failure is BakeException ? failure.Message : failure)}");
                Interlocked.Increment(ref failures);
            }
        });
        return failures == 0;
    }

    void BakeIfChanged(Recipe recipe)
    {
        string stampPath = Path.Combine(outputFolder, ".stamps", recipe.Name + ".json");
        string digest = code.DigestOf(recipe.GetType().Name);
        var last = Stamp.Load(stampPath);
        if (!Force && last != null && last.IsCurrent(digest, artFolder, outputFolder))
            return;

        // Should this run fail half-way, the old stamp must not vouch for what it leaves.
        if (last != null)
            (last with { Code = "" }).Save(stampPath);

        var watch = Stopwatch.StartNew();
        var oven = new Oven(recipe.Name, artFolder, outputFolder);
        recipe.Bake(oven);
        DeleteLeftovers(last, oven);
        new Stamp(digest, oven.Sources, oven.Outputs).Save(stampPath);
        log.WriteLine($"Baked {recipe.Name} in {watch.Elapsed.TotalSeconds:0.0} s");
    }

    void DeleteLeftovers(Stamp? last, Oven oven)
    {
        var dropped = last?.Outputs.Keys.Except(oven.Outputs.Keys) ?? [];
        foreach (string path in dropped.Select(output => Path.Combine(outputFolder, output)).Where(File.Exists))
            File.Delete(path);
    }
}
