namespace Tamu.Baker;

/// <summary>The colour of sixteen pixels as DXT holds it: two 5:6:5 ends and a choice of four steps for each pixel.</summary>
/// <remarks>
/// The ends start on the pixels' principal axis and are refined by least squares. A nearly even block is better served
/// by one colour a third of the way between two ends, which has three times their precision: that keeps hazy planets
/// free of bands and grey moons free of green and violet patches.
/// </remarks>
static class ColourBlock
{
    static readonly Vector3 Levels = new(31, 63, 31);
    static readonly (byte From, byte To)[] FiveBitThirds = Thirds(31);
    static readonly (byte From, byte To)[] SixBitThirds = Thirds(63);

    static ReadOnlySpan<byte> CodeOfStep => [0, 2, 3, 1];

    public static ulong Encode(ReadOnlySpan<Vector4> pixels)
    {
        Span<Vector3> colours = stackalloc Vector3[16];
        var mean = Vector3.Zero;
        for (int i = 0; i < 16; i++)
        {
            colours[i] = pixels[i].AsVector3();
            mean += colours[i] / 16;
        }

        var even = FitEven(colours, mean);
        var reach = PrincipalReach(colours, mean);
        var line = Refit(colours, Refit(colours, Assign(colours, mean - reach, mean + reach)));
        return Pack(line.Error < even.Error ? line : even);
    }

    /// <summary>Half the extent of the colours along the direction in which they differ most.</summary>
    static Vector3 PrincipalReach(ReadOnlySpan<Vector3> colours, Vector3 mean)
    {
        var axis = Vector3.Zero;
        foreach (var colour in colours)
        {
            if (Vector3.DistanceSquared(colour, mean) > axis.LengthSquared())
                axis = colour - mean;
        }

        var pull = Vector3.Zero;
        foreach (var colour in colours)
            pull += (colour - mean) * Vector3.Dot(colour - mean, axis);
        return pull * (0.85f * axis.Length() / (pull.Length() + 1e-12f));
    }

    static Fit Assign(ReadOnlySpan<Vector3> colours, Vector3 from, Vector3 to)
    {
        var step = (to - from) / 3;
        var stepsPerColour = step / (step.LengthSquared() + 1e-12f);
        uint steps = 0;
        float error = 0;
        for (int i = 0; i < 16; i++)
        {
            var offset = colours[i] - from;
            int nearest = float.ConvertToIntegerNative<int>(float.ClampNative(Vector3.Dot(offset, stepsPerColour), 0, 3) + 0.5f);
            steps |= (uint)nearest << (2 * i);
            error += Vector3.DistanceSquared(offset, step * nearest);
        }

        return new Fit(from, to, steps, error);
    }

    /// <summary>The best storable ends for the steps chosen, and the steps for those ends.</summary>
    static Fit Refit(ReadOnlySpan<Vector3> colours, Fit fit)
    {
        // The slight pull towards the present ends keeps the equations solvable when all pixels share a step.
        const float Pull = 0.01f;
        var (aa, ab, bb) = (Pull, 0f, Pull);
        var (ac, bc) = (fit.From * Pull, fit.To * Pull);
        for (int i = 0; i < 16; i++)
        {
            float b = (fit.Steps >> (2 * i) & 3) * (1 / 3f);
            float a = 1 - b;
            (aa, ab, bb) = (aa + a * a, ab + a * b, bb + b * b);
            (ac, bc) = (ac + colours[i] * a, bc + colours[i] * b);
        }

        // The second end is solved after the first is rounded, and so makes up for that rounding.
        var from = Storable((ac * bb - bc * ab) / (aa * bb - ab * ab));
        return Assign(colours, from, Storable((bc - from * ab) / bb));
    }

    static Fit FitEven(ReadOnlySpan<Vector3> colours, Vector3 mean)
    {
        var red = FiveBitThirds[(int)(mean.X * 255 + 0.5f)];
        var green = SixBitThirds[(int)(mean.Y * 255 + 0.5f)];
        var blue = FiveBitThirds[(int)(mean.Z * 255 + 0.5f)];
        var from = new Vector3(red.From, green.From, blue.From) / Levels;
        return Assign(colours, from, new Vector3(red.To, green.To, blue.To) / Levels);
    }

    /// <summary>For each 8-bit value, the two neighbouring ends that have it a third of the way between them.</summary>
    static (byte From, byte To)[] Thirds(int levels) =>
    [
        .. Enumerable.Range(0, 256).Select(value =>
        {
            int thirds = (int)MathF.Round(value * levels * 3 / 255f);
            int from = (thirds + 1) / 3;
            return ((byte)from, (byte)(thirds - 2 * from));
        }),
    ];

    static Vector3 Storable(Vector3 colour) =>
        Vector3.Round(Vector3.ClampNative(colour, Vector3.Zero, Vector3.One) * Levels) / Levels;

    static ulong Pack(Fit fit)
    {
        var (first, second, steps) = (To565(fit.From), To565(fit.To), fit.Steps);

        // Four steps are only decoded when the first end is the greater; otherwise the last code means black.
        if (first < second)
            (first, second, steps) = (second, first, ~steps);

        ulong block = first | second << 16;
        for (int i = 0; i < 16 && first != second; i++)
            block |= (ulong)CodeOfStep[(int)(steps >> (2 * i) & 3)] << (32 + 2 * i);
        return block;
    }

    static uint To565(Vector3 colour)
    {
        var level = Vector3.Round(colour * Levels);
        return (uint)level.X << 11 | (uint)level.Y << 5 | (uint)level.Z;
    }

    /// <summary>Two ends, each pixel's step (two bits) from the one to the other, and the squared error left.</summary>
    readonly record struct Fit(Vector3 From, Vector3 To, uint Steps, float Error);
}
