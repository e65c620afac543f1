using System.Runtime.InteropServices;

namespace Tamu.Astronomy.Planets.Theories;

/// <summary>
/// The periodic terms of ELP2000-82B (Chapront-Touzé and Chapront 1983), summed by walking a tree of their arguments.
/// </summary>
/// <remarks>
/// Every argument is a sum of multiples of 17 angles, so each node of the tree gets its sine and cosine from its parent's by one
/// angle addition. An instruction is two bytes, a term count (4 bits) and the index of the multiple to add (12 bits), followed
/// by one accumulator index for each term; each term takes the next pair of coefficients, for the cosine and the sine. The
/// constant parts of the arguments are folded into those pairs. Accumulator 3n + v gathers the coefficient of tⁿ in the
/// longitude, the latitude (arcseconds) or the distance (km).
/// </remarks>
public sealed class Elp82Series(int[] maxMultiples, double[] constants, byte[] instructions, double[] coefficients)
{
    /// <summary>The arguments: Delaunay's four in full, ζ, Delaunay's four to first order, and the eight planets.</summary>
    public const int AngleCount = 17;

    /// <summary>
    /// The accumulators: the coefficients of t⁰ to t² of the longitude, the latitude and the distance.
    /// </summary>
    public const int AccumulatorCount = 9;

    /// <summary>The instruction that returns to the parent argument.</summary>
    public const byte Pop = 254;

    /// <summary>The instruction that ends the stream.</summary>
    public const byte End = 255;

    readonly int multipleCount = 2 * maxMultiples.Sum();

    /// <summary>
    /// The change to the t² term of the Moon's mean longitude W1, in arcseconds a century², that brings the theory's tidal
    /// acceleration ṅ = −23.8946″/cy² to the −25.858″/cy² that goes with the clock's ΔT: half the difference in ṅ. D, l and
    /// F carry W1 and take the same change.
    /// </summary>
    public const double TidalCorrection = (-25.858 - -23.8946) / 2;

    /// <summary>Delaunay's D, l′, l and F without their constants: radians a century, and a century², ³ and ⁴.</summary>
    static ReadOnlySpan<double> del =>
    [
        7771.377146811759, -0.000028449351621, 0.000000031973462, -0.000000000154365,
        628.301955168488, -0.000002680534843, 0.000000000712676, 0.000000000000727,
        8328.691426955555, 0.000157027757616, 0.000000250411114, -0.000000001186339,
        8433.46615813054, -0.000059392100004, -0.000000004949948, 0.000000000020217,
    ];

    /// <summary>The mean motions of the planets, Mercury to Neptune, in arcseconds a century.</summary>
    static ReadOnlySpan<double> PlanetRates =>
    [
        538101628.68898, 210664136.43355, 129597742.2758, 68905077.59284,
        10925660.42861, 4399609.65932, 1542481.19393, 786550.32074,
    ];

    /// <summary>Reads a series as <see cref="Write"/> wrote it.</summary>
    public static Elp82Series Read(Stream stream)
    {
        using var reader = new BinaryReader(stream);
        return new(Next<int>(), Next<double>(), Next<byte>(), Next<double>());

        T[] Next<T>() where T : unmanaged
        {
            var items = new T[reader.ReadInt32()];
            stream.ReadExactly(MemoryMarshal.AsBytes(items.AsSpan()));
            return items;
        }
    }

    /// <summary>Writes the four arrays, each after its length, little-endian.</summary>
    public void Write(Stream stream)
    {
        using var writer = new BinaryWriter(stream);
        Put(maxMultiples);
        Put(constants);
        Put(instructions);
        Put(coefficients);

        void Put<T>(T[] items) where T : unmanaged
        {
            writer.Write(items.Length);
            writer.Write(MemoryMarshal.AsBytes(items.AsSpan()));
        }
    }

    /// <summary>Fills the accumulators for t Julian centuries from J2000.</summary>
    public void Sum(double t, Span<double> accumulators)
    {
        Span<double> angles = stackalloc double[AngleCount];
        Span<Turn> multiples = stackalloc Turn[multipleCount];
        ComputeAngles(t, angles);
        PrepareElp82bLambdaArray(angles, multiples);
        constants.CopyTo(accumulators);
        AccumulateElp82bTerms(multiples, accumulators);
    }

    /// <summary>Delaunay's four in full; ζ; Delaunay's four to first order, as the perturbations use them; the planets.</summary>
    static void ComputeAngles(double t, Span<double> angles)
    {
        const double zeta = 8399.709113522269;
        for (int i = 0; i < 4; i++)
        {
            angles[i] = t * MathEx.Polynomial(t, del.Slice(4 * i, 4));
            if (i != 1)
                angles[i] += TidalCorrection * MathEx.ArcSec2Rad * t * t;
            angles[5 + i] = t * del[4 * i];
        }

        angles[4] = t * zeta;
        for (int i = 0; i < PlanetRates.Length; i++)
            angles[9 + i] = t * PlanetRates[i] * MathEx.ArcSec2Rad;
    }

    /// <summary>Lays out +1, −1, +2, −2, … times each angle in turn.</summary>
    void PrepareElp82bLambdaArray(ReadOnlySpan<double> angles, Span<Turn> multiples)
    {
        for (int i = 0; i < AngleCount; i++)
        {
            for (int m = 1; m <= maxMultiples[i]; m++)
            {
                // Adding the two halves keeps the rounding error of a high multiple small.
                Turn turn = m == 1
                    ? new Turn(Math.Cos(angles[i]), Math.Sin(angles[i]))
                    : multiples[2 * (m / 2 - 1)] + multiples[2 * (m - m / 2 - 1)];
                multiples[2 * m - 2] = turn;
                multiples[2 * m - 1] = turn with { Sin = -turn.Sin };
            }

            multiples = multiples[(2 * maxMultiples[i])..];
        }
    }

    void AccumulateElp82bTerms(ReadOnlySpan<Turn> multiples, Span<double> accumulators)
    {
        ReadOnlySpan<byte> code = instructions;
        ReadOnlySpan<Turn> pairs = MemoryMarshal.Cast<double, Turn>(coefficients);
        Span<Turn> path = stackalloc Turn[AngleCount + 1];
        path[0] = new Turn(1, 0);
        int depth = 0;
        int nextByte = 0;
        int nextPair = 0;
        for (int head = code[nextByte++]; head != End; head = code[nextByte++])
        {
            if (head == Pop)
            {
                depth--;
                continue;
            }

            Turn argument = path[depth] + multiples[(head & 15) << 8 | code[nextByte++]];
            path[++depth] = argument;
            for (int terms = head >> 4; terms > 0; terms--)
            {
                Turn pair = pairs[nextPair++];
                accumulators[code[nextByte++]] += pair.Cos * argument.Cos + pair.Sin * argument.Sin;
            }
        }
    }

    /// <summary>An angle held as its cosine and sine, or the coefficients of the two.</summary>
    readonly record struct Turn(double Cos, double Sin)
    {
        public static Turn operator +(Turn a, Turn b) => new(a.Cos * b.Cos - a.Sin * b.Sin, a.Sin * b.Cos + a.Cos * b.Sin);
    }
}
