namespace Tamu.Baker;

/// <summary>Worley's cellular noise: space cut into irregular cells, about one unit wide, around scattered seeds.</summary>
/// <param name="Seed">The nearest seed.</param>
/// <param name="Distance">How far that seed is.</param>
/// <param name="Border">0 on the cell's wall, growing inwards.</param>
/// <param name="Lot">Three numbers from 0 to 1 that belong to the cell.</param>
readonly record struct Cell(Vector3 Seed, float Distance, float Border, Vector3 Lot)
{
    public static Cell At(Vector3 point)
    {
        var corner = Vector3.Round(point);
        var (nearest, second, seed, winner) = (float.MaxValue, float.MaxValue, Vector3.Zero, 0u);
        var (x, y, z) = ((int)corner.X, (int)corner.Y, (int)corner.Z);
        for (int i = 0; i < 27; i++)
        {
            var (dx, dy, dz) = (i % 3 - 1, i / 3 % 3 - 1, i / 9 - 1);
            uint hash = Scramble((uint)((x + dx) * 73856093 + (y + dy) * 19349663 + (z + dz) * 83492791));
            var candidate = corner + new Vector3(dx, dy, dz) + (Unpack(hash) - new Vector3(0.5f)) * 0.9f;
            float distance = Vector3.DistanceSquared(candidate, point);
            second = float.MinNative(second, float.MaxNative(nearest, distance));
            if (distance < nearest)
                (nearest, seed, winner) = (distance, candidate, hash);
        }

        return new Cell(seed, MathF.Sqrt(nearest), MathF.Sqrt(second) - MathF.Sqrt(nearest), Unpack(Scramble(winner + 1)));
    }

    static uint Scramble(uint value)
    {
        value = (value ^ value >> 16) * 0x7FEB352D;
        value = (value ^ value >> 15) * 0x846CA68B;
        return value ^ value >> 16;
    }

    static Vector3 Unpack(uint hash) => new Vector3(hash & 1023, hash >> 10 & 1023, hash >> 20 & 1023) / 1023;
}
