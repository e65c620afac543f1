namespace Tamu;

/// <summary>Names a texture: a file's path without its extension, and the wanted width in pixels.</summary>
public sealed record TextureLoadItem(string filePath = "", int desiredSize = TextureLoadItem.FullSize)
{
    public const int FullSize = 4096;

    public override int GetHashCode() => unchecked(961 + 31 * filePath.GetHashCode() + desiredSize);

    public override string ToString() => $"{filePath} {desiredSize}";
}
