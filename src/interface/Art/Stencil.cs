namespace Tamu.Interface.Art;

/// <summary>A square picture of coverage from 0 to 1, rows from the top, that sprites draw in their own colour.</summary>
sealed class Stencil(int side)
{
    readonly float[] coverage = new float[side * side];

    public int Side => side;

    public float this[int x, int y] => coverage[y * side + x];

    /// <summary>Asks for the coverage at the centre of every pixel.</summary>
    public static Stencil Paint(int side, Func<Vector2, float> coverageAt)
    {
        var stencil = new Stencil(side);
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
                stencil.Cover(x, y, coverageAt(new Vector2(x + 0.5f, y + 0.5f)));
        }
        return stencil;
    }

    /// <summary>Draws a polyline, in pixels, with round ends and joins.</summary>
    public void Stroke(List<Vector2> line, float width)
    {
        float reach = width / 2 + 0.5f;
        for (int i = 1; i < line.Count; i++)
        {
            Vector2 a = line[i - 1];
            Vector2 b = line[i];
            for (int y = Pixel(MathF.Min(a.y, b.y) - reach); y <= Pixel(MathF.Max(a.y, b.y) + reach); y++)
            {
                for (int x = Pixel(MathF.Min(a.x, b.x) - reach); x <= Pixel(MathF.Max(a.x, b.x) + reach); x++)
                    Cover(x, y, reach - DistanceToSegment(new Vector2(x + 0.5f, y + 0.5f), a, b));
            }
        }
    }

    /// <summary>Covers the inside of a polygon. The edge is left hard, for a stroke to smooth.</summary>
    public void Fill(List<Vector2> polygon)
    {
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
                Cover(x, y, Encloses(polygon, new Vector2(x + 0.5f, y + 0.5f)) ? 1 : 0);
        }
    }

    /// <summary>White RGBA pixels with the coverage as alpha, rows from the bottom as textures hold them.</summary>
    public byte[] ToPixels()
    {
        var pixels = new byte[coverage.Length * 4];
        Array.Fill(pixels, byte.MaxValue);
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
                pixels[(y * side + x) * 4 + 3] = (byte)(this[x, side - 1 - y] * 255 + 0.5f);
        }
        return pixels;
    }

    void Cover(int x, int y, float amount) => coverage[y * side + x] = Math.Clamp(amount, this[x, y], 1);

    int Pixel(float coordinate) => Math.Clamp((int)coordinate, 0, side - 1);

    static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        Vector2 along = b - a;
        float t = along.SqrMagnitude > 0 ? Scalar.Clamp01(Vector2.Dot(point - a, along) / along.SqrMagnitude) : 0;
        return (point - a - along * t).Magnitude;
    }

    static bool Encloses(List<Vector2> polygon, Vector2 point)
    {
        bool inside = false;
        Vector2 a = polygon[^1];
        foreach (Vector2 b in polygon)
        {
            if (a.y > point.y != b.y > point.y && point.x < a.x + (point.y - a.y) / (b.y - a.y) * (b.x - a.x))
                inside = !inside;
            a = b;
        }
        return inside;
    }
}
