namespace Tamu.MathLib;

/// <summary>Perlin's classic gradient noise: 0 at every lattice point, within about ±1, repeating every 256 units.</summary>
public class Noise3
{
    /// <summary>The lattice's period.</summary>
    public const int B = 256;

    /// <summary>The mask that wraps a lattice index.</summary>
    public const int BM = B - 1;

    /// <summary>Added to every coordinate, so that truncation finds the cell of negative ones too.</summary>
    public const int N = 4096;

    readonly Vector3[] gradients = new Vector3[B];
    readonly int[] permutation = [.. Enumerable.Range(0, B)];

    /// <summary>A noise of its own, with gradients and a permutation drawn from the shared random numbers.</summary>
    public Noise3()
    {
        for (int i = 0; i < B; i++)
            gradients[i] = new Vector3(MathEx.SRandomValue, MathEx.SRandomValue, MathEx.SRandomValue).Normalized;
        permutation.Shuffle();
    }

    /// <summary>The smooth step 3t² − 2t³, from 0 at t = 0 to 1 at t = 1 with zero slope at both ends.</summary>
    public static float sCurve(float t) => t * t * (3 - 2 * t);

    /// <summary>The noise at a point.</summary>
    public float Value(Vector3 vec)
    {
        (int cellX, float x) = Setup(vec.x);
        (int cellY, float y) = Setup(vec.y);
        (int cellZ, float z) = Setup(vec.z);
        return Scalar.Lerp(Face(0), Face(1), sCurve(z));

        float Face(int dz) => Scalar.Lerp(Edge(0, dz), Edge(1, dz), sCurve(y));

        float Edge(int dy, int dz) => Scalar.Lerp(Corner(0, dy, dz), Corner(1, dy, dz), sCurve(x));

        float Corner(int dx, int dy, int dz)
        {
            int column = permutation[(permutation[(cellX + dx) & BM] + cellY + dy) & BM];
            return Vector3.Dot(gradients[(column + cellZ + dz) & BM], new Vector3(x - dx, y - dy, z - dz));
        }
    }

    static (int Cell, float Offset) Setup(float coordinate)
    {
        float shifted = coordinate + N;
        return ((int)shifted, shifted - (int)shifted);
    }
}
