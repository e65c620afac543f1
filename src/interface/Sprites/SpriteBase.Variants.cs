namespace Tamu.Interface;

// "name@1" is drawn for one pixel per point; "name@1.5", "name@2" and so on are the same picture for denser screens.
public abstract partial class SpriteBase
{
    const string BaseSuffix = "@1";

    /// <summary>Loads the variant for a pixel scale, else the next denser one, else the densest below it.</summary>
    /// <param name="scale">Receives the density of the variant.</param>
    public static T? AppropriateResource<T>(string? prefix, string? folder, float currentPixelScale, ref float scale)
        where T : EngineObject
    {
        if (string.IsNullOrEmpty(prefix))
            return null;
        if (Load(currentPixelScale) is { } exact)
        {
            scale = currentPixelScale;
            return exact;
        }

        scale = 1;
        T? best = null;
        for (float density = 1; density < 2 * currentPixelScale; density += 0.5f)
        {
            if (Load(density) is not { } variant)
                continue;
            (best, scale) = (variant, density);
            if (density >= currentPixelScale)
                break;
        }
        return best;

        T? Load(float density) => Resources.Load<T>(FormattableString.Invariant($"{folder}/{prefix}@{density}"));
    }

    /// <summary>The variant of a resource whose name ends in "@1"; any other resource itself.</summary>
    public static T? AppropriateResource<T>(T? origin, string folder, float currentPixelScale, ref float scale)
        where T : EngineObject =>
        currentPixelScale > 1 && origin is not null && origin.Name.EndsWith(BaseSuffix, StringComparison.Ordinal)
            ? AppropriateResource<T>(origin.Name[..^BaseSuffix.Length], folder, currentPixelScale, ref scale) ?? origin
            : origin;

    public static Material? AppropriateInterfaceMaterial(Material? origin, float currentPixelScale, ref float scale) =>
        AppropriateResource(origin, "Materials/Interface", currentPixelScale, ref scale);

    public static Texture? AppropriateInterfaceTexture(Texture? origin, float currentPixelScale, ref float scale) =>
        AppropriateResource(origin, "Textures/Interface", currentPixelScale, ref scale);
}
