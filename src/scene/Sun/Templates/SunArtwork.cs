/// <summary>Paints the small textures of the Sun's effects.</summary>
static class SunArtwork
{
    public const int LoopsSide = 160;

    /// <param name="radius">0 in the middle of the cell, 1 at the middle of its sides.</param>
    /// <param name="turn">The way round it, 0 to 1.</param>
    delegate Color Round(float radius, float turn);

    /// <summary>The shapes that the lens flares are cut from, as square roots of their brightness.</summary>
    public static Texture2D FlareSheet()
    {
        var sheet = new Picture(256, 512, new Color32[256 * 512]);
        Cell(0, 0, 256, Starburst);
        // The ghosts of the lens are broad and faint: a thin bright rim reads as a bubble on the picture, not as light.
        Cell(0, 256, 128, (r, _) => Rainbow(r, 0.74f, 0.2f) * 0.03f);
        Cell(0, 384, 128, (r, _) => Rainbow(r, 0.76f, 0.17f) * 0.025f);
        Cell(128, 256, 64, (r, _) => Color.White * (0.035f * Bell(r, 0.45f, 0.3f)));
        Cell(128, 320, 64, (r, _) => Color.White * Scalar.SmoothStep(0.42f, 0, (r - 0.5f) / 0.45f));
        Cell(128, 384, 64, (r, _) => Color.White * (0.45f * Bell(r, 0.7f, 0.2f)));
        Cell(128, 448, 64, (r, _) => new Color(1, 0.8f, 0.5f) * (0.36f * (1 - r) / (1 + 80 * r * r)));
        Cell(192, 256, 64, (r, _) => Color.White * (0.12f * Bell(r, 0, 0.45f)));
        Cell(192, 320, 64, (r, _) => Color.White * (0.4f * Bell(r, 0, 0.55f)));
        Cell(192, 384, 64, (r, _) => Color.White * (0.35f * Bell(r, 0, 0.5f)));
        return new Texture2D(sheet) { Wrap = TextureWrap.Clamp };

        void Cell(int left, int top, int side, Round light) => Paint(sheet, left, sheet.Height - top - side, side, (r, turn) =>
        {
            var color = light(r, turn);
            return new Color(MathF.Sqrt(color.r), MathF.Sqrt(color.g), MathF.Sqrt(color.b));
        });
    }

    /// <summary>Strands of gas round a centre; the part that stands above the surface is an arch.</summary>
    public static Texture2D Loops(int seed, float ragged)
    {
        var picture = new Picture(LoopsSide, LoopsSide, new Color32[LoopsSide * LoopsSide]);
        Paint(picture, 0, 0, LoopsSide, (r, turn) =>
        {
            float bent = r * (1 + 0.3f * Noise(turn, r * 0.3f, 5, 5, seed) + 0.09f * ragged * Noise(turn, r, 23, 7, seed));
            float strands = Noise(turn, bent, 4, 26, seed + 1), knots = Noise(turn, bent, 17, 9, seed + 2);
            float arch = Bell(bent, 0.74f, 0.15f) * (0.15f + 1.5f * strands * strands) * (0.45f + 0.8f * knots);
            return Color.White * (arch + 0.2f * Bell(bent, 0.45f, 0.35f) * knots * strands);
        });
        return new Texture2D(picture, mipmaps: true) { Wrap = TextureWrap.Clamp };
    }

    /// <summary>A mottled grey that tiles.</summary>
    public static Texture2D Granules(int seed)
    {
        const int Side = 64;
        var pixels = new Color32[Side * Side];
        for (int i = 0; i < pixels.Length; i++)
        {
            float u = (float)(i % Side) / Side, v = (float)(i / Side) / Side;
            pixels[i] = Color.White * (0.45f * Noise(u, v, 7, 7, seed) + 0.55f * Noise(u, v, 19, 19, seed));
        }

        return new Texture2D(new Picture(Side, Side, pixels), mipmaps: true);
    }

    static Color Starburst(float radius, float turn)
    {
        float fine = Noise(turn, 0, 70, 1, 5), fromSpike = radius * MathF.Sin(MathF.PI * (6 * turn + 0.3f)) / 3;
        float light = (0.4f * fine * fine * fine * (1 - radius) + Bell(fromSpike, 0, 0.009f)) * MathF.Pow(1 - radius, 3);
        return new Color(1, 0.92f, 0.8f) * light;
    }

    static Color Rainbow(float radius, float at, float width) =>
        new(Bell(radius, at + width / 2, width), Bell(radius, at, width), Bell(radius, at - width / 2, width));

    static float Bell(float x, float centre, float width) => MathF.Exp(-(x - centre) * (x - centre) / (width * width));

    // The picture fades to black just inside the cell's edge, so that no quad's outline shows.
    static void Paint(Picture picture, int left, int bottom, int side, Round shade)
    {
        for (int i = 0; i < side * side; i++)
        {
            var (row, column) = Math.DivRem(i, side);
            float x = (2f * column + 1) / side - 1, y = (2f * row + 1) / side - 1, radius = MathF.Sqrt(x * x + y * y);
            float inside = Scalar.InverseLerp(0.98f, 0.88f, radius);
            int pixel = (bottom + row) * picture.Width + left + column;
            if (inside > 0)
                picture.Pixels[pixel] = shade(radius, float.Atan2Pi(y, x) / 2 + 0.5f) * inside;
        }
    }

    /// <summary>Smooth noise, 0 to 1, that repeats over the unit square with that many features across and up.</summary>
    static float Noise(float u, float v, int across, int up, int seed)
    {
        int x = (int)(u * across), y = (int)(v * up);
        return Scalar.SmoothStep(Row(y), Row(y + 1), v * up - y);

        float Row(int row) => Scalar.SmoothStep(Corner(x, row), Corner(x + 1, row), u * across - x);

        float Corner(int column, int row)
        {
            uint hash = (uint)(column % across + 157 * (row % up) + 7919 * seed) * 0x9E3779B1;
            hash = (hash ^ hash >> 15) * 0x85EBCA77;
            return (hash >> 8) / (float)(1 << 24);
        }
    }
}
