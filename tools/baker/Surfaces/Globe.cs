using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Changes the ground at a point of the unit sphere.</summary>
delegate void Brush(Vector3 point, ref Ground ground);

/// <summary>A body's surface while it is painted.</summary>
/// <remarks>
/// It is kept as an equirectangular map, north on top and longitude 0 in the middle, but brushes only ever see points
/// of the sphere, so nothing that they paint can have a seam or pinch at a pole. Distances are in degrees.
/// </remarks>
sealed class Globe
{
    readonly Vector2[] meridians;
    readonly Vector2[] parallels;

    public Globe(int width, Random random)
    {
        (Width, Height, Random) = (width, width / 2, random);
        Noise = new Noise(random.Next());
        Texels = new Ground[Width * Height];
        meridians = [.. Enumerable.Range(0, Width).Select(x => Direction((x + 0.5f) * TexelSize - 180))];
        parallels = [.. Enumerable.Range(0, Height).Select(y => Direction(90 - (y + 0.5f) * TexelSize))];
    }

    public int Width { get; }

    public int Height { get; }

    public float TexelSize => 360f / Width;

    public Ground[] Texels { get; }

    public Random Random { get; }

    public Noise Noise { get; }

    public ref Ground this[Vector3 point] => ref Texels[IndexOf(point)];

    public float Between(float least, float most) => least + (most - least) * Random.NextSingle();

    public Vector3 PointAt(int x, int y) => new(meridians[x] * parallels[y].X, parallels[y].Y);

    /// <summary>Brushes the whole globe, on several threads.</summary>
    public void Paint(Brush brush) => Parallel.For(0, Height, y =>
    {
        for (int x = 0; x < Width; x++)
            brush(PointAt(x, y), ref Texels[y * Width + x]);
    });

    /// <summary>Brushes all within a radius of a point, and perhaps a texel more.</summary>
    public void Paint(Vector3 centre, float radius, Brush brush) =>
        Visit(centre, radius, (point, index) => brush(point, ref Texels[index]));

    /// <summary>Hands over the point and the index of each texel within a radius of a point.</summary>
    public void Visit(Vector3 centre, float radius, Action<Vector3, int> visit)
    {
        var (column, row) = Locate(centre);
        float cosRadius = MathF.Cos(Math.Min(radius, 180) * Degree);
        float fromAxis = centre.AsVector2().Length();
        int lastRow = Math.Min((int)(row + radius / TexelSize), Height - 1);
        for (int y = Math.Max((int)(row - radius / TexelSize), 0); y <= lastRow; y++)
        {
            float cosSpan = (cosRadius - centre.Z * parallels[y].Y) / (fromAxis * parallels[y].X + 1e-9f);
            float span = MathF.Acos(Math.Clamp(cosSpan, -1, 1)) / Degree / TexelSize;
            int first = (int)(column - span + Width);
            int last = Math.Min((int)(column + span + Width), first + Width - 1);
            for (int x = first; x <= last; x++)
                visit(PointAt(x % Width, y), y * Width + x % Width);
        }
    }

    /// <summary>Takes the colours from an equirectangular picture, evening out what would pinch at the poles.</summary>
    public void Cover(Picture map)
    {
        var fitted = map.Resized(Width, Height);
        Parallel.For(0, Height, y =>
        {
            int reach = (int)Math.Min(0.4f / parallels[y].X, Width / 2 - 1);
            for (int x = 0; x < Width; x++)
            {
                var sum = Vector4.Zero;
                for (int dx = -reach; dx <= reach; dx++)
                    sum += fitted[(x + dx + Width) % Width, y];
                Texels[y * Width + x].Colour = sum.AsVector3() / (2 * reach + 1);
            }
        });
    }

    /// <summary>The rise of the ground per unit of distance, eastwards and northwards.</summary>
    public Vector2 SlopeAt(int x, int y)
    {
        int stride = Math.Clamp((int)(1 / parallels[y].X), 1, Width / 4);
        float east = HeightAt(x + stride, y) - HeightAt(x - stride, y);
        float north = HeightAt(x, y - 1) - HeightAt(x, y + 1);
        return new Vector2(east / (stride * parallels[y].X), north) / (2 * TexelSize);
    }

    public Picture ColourMap() => Picture.Paint(Width, Height, (x, y) => Opaque(Texels[y * Width + x].Colour));

    /// <summary>Normals with east in alpha and north in green, the two channels that DXT5 keeps apart and keeps best.</summary>
    public Picture NormalMap() => Picture.Paint(Width, Height, (x, y) =>
    {
        var normal = Vector3.Normalize(new Vector3(-SlopeAt(x, y), 1));
        return new Vector4(0, 0.5f + normal.Y / 2, 0, 0.5f + normal.X / 2);
    });

    float HeightAt(int x, int y)
    {
        // Beyond a pole the map goes on half a turn away.
        if (y < 0 || y >= Height)
            (x, y) = (x + Width / 2, Math.Clamp(y, 0, Height - 1));
        return Texels[y * Width + (x + Width) % Width].Height;
    }

    int IndexOf(Vector3 point)
    {
        var (column, row) = Locate(point);
        return Math.Min((int)row, Height - 1) * Width + (int)column % Width;
    }

    (float Column, float Row) Locate(Vector3 point) =>
        ((Site.LongitudeOf(point) + 180) / TexelSize, (90 - Site.LatitudeOf(point)) / TexelSize);

    static Vector2 Direction(float degrees) => new(MathF.Cos(degrees * Degree), MathF.Sin(degrees * Degree));
}
