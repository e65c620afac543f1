namespace Tamu.Baker;

/// <summary>A cloud of points as the app reads it: their number, then x, y, z, red, green, blue and size of each.</summary>
sealed class PointFile
{
    readonly List<float> numbers = [];
    int count;

    public void Add(Vector3 place, Vector3 colour, float size)
    {
        numbers.AddRange(place.X, place.Y, place.Z, colour.X, colour.Y, colour.Z, size);
        count++;
    }

    public byte[] ToBytes() => [.. BitConverter.GetBytes(count), .. numbers.SelectMany(BitConverter.GetBytes)];
}
