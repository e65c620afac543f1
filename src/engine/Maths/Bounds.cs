/*
 * Keeps a box as its centre and half size; full size and corners are worked out from these. Both
 * Encapsulate methods rebuild the box from its corners through MinMax, and Contains is Intersects
 * with a box of no size, so points on a face count as inside.
 */
namespace Tamu.Engine;

/// <summary>A box along the axes.</summary>
public record struct Bounds
{
    public Bounds(Vector3 center, Vector3 size) => (Center, Size) = (center, size);

    public Vector3 Center { get; set; }

    /// <summary>Half the size.</summary>
    public Vector3 Extents { get; set; }

    public Vector3 Size { readonly get => Extents * 2; set => Extents = value / 2; }
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds MinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public void Encapsulate(Vector3 point) => this = MinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));
    public void Encapsulate(Bounds other) => this = MinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
    /// <summary>
    /// The amount is added to the whole size, so each face moves by half of it: size 2 expanded by
    /// 1 reaches 1.5 from the centre.
    /// </summary>
    public void Expand(float amount) => Size += Vector3.One * amount;

    public readonly bool Contains(Vector3 point) => Intersects(new Bounds(point, Vector3.Zero));

    public readonly bool Intersects(Bounds other)
    {
        Vector3 apart = other.Center - Center, reach = other.Extents + Extents;
        return MathF.Abs(apart.x) <= reach.x && MathF.Abs(apart.y) <= reach.y && MathF.Abs(apart.z) <= reach.z;
    }

    /// <summary>The smallest box along the axes that holds this one after an affine transformation.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix)
    {
        var extents = Vector3.Zero;
        for (int row = 0; row < 3; row++)
        {
            // Absolute values pick the farthest corner for each row: half sizes of 1 turned by 45
            // degrees reach 0.707 + 0.707 = 1.414.
            for (int column = 0; column < 3; column++)
                extents[row] += MathF.Abs(matrix[row, column] * Extents[column]);
        }
        return new(matrix.MultiplyPoint3x4(Center), extents * 2);
    }

    /// <summary>Finds how far along the ray it enters the box; the distance is negative if it starts inside.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        distance = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float offset = Center[axis] - ray.Origin[axis], speed = ray.Direction[axis], reach = MathF.Abs(Extents[axis]);
            // A ray parallel to these two faces can't be divided by its speed; it misses if it
            // runs outside them, otherwise this axis sets no limit.
            if (speed == 0)
            {
                if (MathF.Abs(offset) > reach)
                    return false;
                continue;
            }
            // The ray is inside the box from the latest entry to the earliest exit. An offset of
            // 5, reach 1 and speed 1 give 4 and 6.
            distance = MathF.Max(distance, offset / speed - reach / MathF.Abs(speed));
            exit = MathF.Min(exit, offset / speed + reach / MathF.Abs(speed));
        }
        return distance <= exit && exit >= 0;
    }
}
