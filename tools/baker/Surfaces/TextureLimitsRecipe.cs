namespace Tamu.Baker;

/// <summary>Tells the app which maps stop short of the full size, so that it does not ask for a level they lack.</summary>
sealed class TextureLimitsRecipe : Recipe
{
    public override void Bake(Oven oven) =>
        oven.WriteText("MaxTextureSize.txt", string.Concat(MapSizes.Reduced.Select(map => $"{map.Texture} {map.Size}\n")));
}
