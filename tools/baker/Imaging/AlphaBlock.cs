namespace Tamu.Baker;

/// <summary>The alpha of sixteen pixels as DXT5 holds it: two ends and a choice of eight steps for each pixel.</summary>
static class AlphaBlock
{
    static ReadOnlySpan<byte> CodeOfStep => [1, 7, 6, 5, 4, 3, 2, 0];

    public static ulong Encode(ReadOnlySpan<Vector4> pixels)
    {
        float least = 1;
        float most = 0;
        foreach (var pixel in pixels)
        {
            least = float.MinNative(least, pixel.W);
            most = float.MaxNative(most, pixel.W);
        }

        uint low = (uint)(least * 255);
        uint high = (uint)MathF.Ceiling(most * 255);
        ulong block = high | low << 8;
        if (high == low)
            return block;

        float stepsPerUnit = 7f / (high - low);
        for (int i = 0; i < 16; i++)
            block |= (ulong)CodeOfStep[(int)((pixels[i].W * 255 - low) * stepsPerUnit + 0.5f)] << (16 + 3 * i);
        return block;
    }
}
