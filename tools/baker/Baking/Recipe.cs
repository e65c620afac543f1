namespace Tamu.Baker;

/// <summary>Makes some shipped files. Every class that derives from this is found and baked; none is registered.</summary>
/// <remarks>
/// A recipe lies in a file named after its class, and reads, writes and draws random numbers only through its
/// <see cref="Oven"/>. Recipes run side by side, in no order.
/// </remarks>
abstract class Recipe
{
    /// <summary>The name on the command line: the class's, without "Recipe".</summary>
    public string Name => GetType().Name.Replace(nameof(Recipe), "");

    public abstract void Bake(Oven oven);

    public static List<Recipe> FindAll() =>
    [
        .. typeof(Recipe).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Recipe)) && !type.IsAbstract)
            .Select(type => (Recipe)Activator.CreateInstance(type)!)
            .OrderBy(recipe => recipe.Name, StringComparer.Ordinal),
    ];
}
