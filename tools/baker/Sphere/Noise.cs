using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Lanes = System.Runtime.Intrinsics.Vector128<float>;

namespace Tamu.Baker;

/// <summary>Gradient noise in space. Sampled at points of a sphere, it has neither seam nor poles.</summary>
/// <remarks>Values lie around 0, nearly all within ±1; a frequency is in features per unit of length. Thread-safe.</remarks>
readonly struct Noise(int seed)
{
    const uint StrideX = 0x8DA6B343;
    const uint StrideY = 0xD8163841;
    const uint StrideZ = 0xCB1AB31F;

    /// <summary>Noise that has nothing in common with this one.</summary>
    public Noise this[int variant] => new(unchecked(seed * 48271 + variant * 7919 + 1));

    public float At(Vector3 point) => Octaves(point, 1, 0).ToScalar();

    /// <summary>Octaves of noise, each about twice as fine as the last and <paramref name="gain"/> times as strong.</summary>
    public float Fractal(Vector3 point, float frequency, int octaves = 4, float gain = 0.55f) =>
        Sum(point, frequency, octaves, gain, ridged: false);

    /// <summary>Like <see cref="Fractal"/>, with sharp crests between rounded hollows.</summary>
    public float Ridged(Vector3 point, float frequency, int octaves = 4, float gain = 0.55f) =>
        Sum(point, frequency, octaves, gain, ridged: true);

    /// <summary>A point of the unit sphere pushed about by roughly <paramref name="distance"/>, to fray clean outlines.</summary>
    public Vector3 Warp(Vector3 point, float frequency, float distance, int octaves = 4, float gain = 0.55f)
    {
        var push = new Vector3(
            this[101].Fractal(point, frequency, octaves, gain),
            this[102].Fractal(point, frequency, octaves, gain),
            this[103].Fractal(point, frequency, octaves, gain));
        return Vector3.Normalize(point + push * distance);
    }

    float Sum(Vector3 point, float frequency, int octaves, float gain, bool ridged)
    {
        var weights = Vector128.Create(1, gain, gain * gain, gain * gain * gain);
        var (sum, power) = (Lanes.Zero, Lanes.Zero);
        for (int first = 0; first < octaves; first += 4)
        {
            var wanted = weights & Vector128.LessThan(Vector128<int>.Indices, Vector128.Create(octaves - first)).AsSingle();
            var values = Octaves(point, frequency, first);
            sum += wanted * (ridged ? Vector128.Create(0.55f) - Vector128.Abs(values) * 1.7f : values);
            power += wanted * wanted;
            weights *= gain * gain * gain * gain;
            frequency *= 16.9f;
        }

        return Vector128.Sum(sum) / MathF.Sqrt(Vector128.Sum(power));
    }

    /// <summary>Four octaves at once, one in each lane. Their lattices are shifted so that they never line up.</summary>
    Lanes Octaves(Vector3 point, float frequency, int first)
    {
        var scales = Vector128.Create(1, 2.03f, 4.11f, 8.33f) * frequency;
        var shifts = Vector128.Create(0.37f, 0.71f, 0.13f, 0.59f);
        var (x, left) = Split(scales * (0.80f * point.Y + 0.60f * point.Z) + shifts, StrideX);
        var (y, low) = Split(scales * (0.36f * point.Y - 0.80f * point.X - 0.48f * point.Z) + shifts, StrideY);
        var (z, near) = Split(scales * (0.64f * point.Z - 0.60f * point.X - 0.48f * point.Y) + shifts, StrideZ);
        var salt = (Vector128<uint>.Indices + Vector128.Create(unchecked((uint)(seed * 16 + first)))) * 0x9E3779B1;

        var cell = left + low + near + salt;
        var (easeX, easeY) = (Ease(x), Ease(y));
        var front = Face(cell, x, y, z, easeX, easeY);
        var back = Face(cell + Vector128.Create(StrideZ), x, y, z - Lanes.One, easeX, easeY);
        return (front + (back - front) * Ease(z)) * (2f / int.MaxValue);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Lanes Face(Vector128<uint> cell, Lanes x, Lanes y, Lanes z, Lanes easeX, Lanes easeY)
    {
        var (right, up, one) = (Vector128.Create(StrideX), Vector128.Create(StrideY), Lanes.One);
        var low = Slope(cell, x, y, z);
        var high = Slope(cell + up, x, y - one, z);
        low += (Slope(cell + right, x - one, y, z) - low) * easeX;
        high += (Slope(cell + right + up, x - one, y - one, z) - high) * easeX;
        return low + (high - low) * easeY;
    }

    /// <summary>The height, at an offset from a lattice corner, of the plane whose tilt is the corner's hash.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Lanes Slope(Vector128<uint> corner, Lanes x, Lanes y, Lanes z)
    {
        var hash = (corner ^ corner >>> 15) * 0x2C1B3C6D;
        var bits = (hash ^ hash >>> 16).AsInt32();
        return Vector128.ConvertToSingle(bits) * x
            + Vector128.ConvertToSingle(bits << 10) * y
            + Vector128.ConvertToSingle(bits << 20) * z;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (Lanes Fraction, Vector128<uint> Hash) Split(Lanes coordinate, uint stride)
    {
        var whole = Vector128.Floor(coordinate);
        return (coordinate - whole, Vector128.ConvertToInt32Native(whole).AsUInt32() * stride);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Lanes Ease(Lanes t) => t * t * t * (t * (t * 6 - Vector128.Create(15f)) + Vector128.Create(10f));
}
