namespace Tamu.Baker;

/// <summary>Pixels as red, green, blue and straight alpha from 0 to 1, sRGB-encoded, the top row first.</summary>
sealed class Picture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public Vector4[] Pixels { get; } = new Vector4[width * height];

    public ref Vector4 this[int x, int y] => ref Pixels[y * Width + x];

    /// <summary>Makes a picture by asking for each pixel's colour by column and row, on several threads.</summary>
    public static Picture Paint(int width, int height, Func<int, int, Vector4> colourAt)
    {
        var picture = new Picture(width, height);
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
                picture[x, y] = colourAt(x, y);
        });
        return picture;
    }

    public Picture Map(Func<Vector4, Vector4> change) => Paint(Width, Height, (x, y) => change(this[x, y]));

    /// <summary>The colour between pixels, from (0, 0) at the top left to (1, 1) at the bottom right; u wraps.</summary>
    public Vector4 Sample(float u, float v)
    {
        float x = (u - MathF.Floor(u)) * Width - 0.5f + Width;
        float y = Math.Clamp(v * Height - 0.5f, 0, Height - 1);
        int left = (int)x % Width;
        int right = (left + 1) % Width;
        int top = (int)y;
        int bottom = Math.Min(top + 1, Height - 1);
        float across = x - (int)x;
        return Vector4.Lerp(
            Vector4.Lerp(this[left, top], this[right, top], across),
            Vector4.Lerp(this[left, bottom], this[right, bottom], across),
            y - top);
    }

    /// <summary>The next mip level: each pixel the mean of four.</summary>
    public Picture Halved() => Paint(Width / 2, Height / 2, (x, y) =>
        (this[2 * x, 2 * y] + this[2 * x + 1, 2 * y] + this[2 * x, 2 * y + 1] + this[2 * x + 1, 2 * y + 1]) / 4);

    /// <summary>Resamples with a Catmull-Rom filter. Left and right edges meet, as on a map of a globe.</summary>
    public Picture Resized(int width, int height)
    {
        var columns = Taps(Width, width, x => (x % Width + Width) % Width);
        var rows = Taps(Height, height, y => Math.Clamp(y, 0, Height - 1));
        var wide = width == Width ? this : Paint(width, Height, (x, y) => Filter(columns[x], y * Width, 1));
        return height == Height ? wide : Paint(width, height, (x, y) => wide.Filter(rows[y], x, width));
    }

    Vector4 Filter((int Index, float Weight)[] taps, int first, int stride)
    {
        var sum = Vector4.Zero;
        foreach (var (index, weight) in taps)
            sum += Pixels[first + index * stride] * weight;
        return sum;
    }

    static (int Index, float Weight)[][] Taps(int from, int to, Func<int, int> keepInside)
    {
        float step = (float)from / to;
        float spread = Math.Max(step, 1);
        return [.. Enumerable.Range(0, to).Select(target =>
        {
            float centre = (target + 0.5f) * step - 0.5f;
            var taps = Enumerable.Range((int)MathF.Ceiling(centre - 2 * spread), (int)MathF.Ceiling(4 * spread))
                .Select(index => (Index: keepInside(index), Weight: CatmullRom(MathF.Abs(index - centre) / spread)))
                .ToArray();
            float total = taps.Sum(tap => tap.Weight);
            return Array.ConvertAll(taps, tap => (tap.Index, tap.Weight / total));
        })];
    }

    static float CatmullRom(float t) => t switch
    {
        < 1 => (1.5f * t - 2.5f) * t * t + 1,
        < 2 => ((2.5f - 0.5f * t) * t - 4) * t + 2,
        _ => 0,
    };
}
