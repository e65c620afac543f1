namespace Tamu.Engine;

/// <summary>A steady stream of soft particles from its object's unit sphere, drawn by the object's renderer.</summary>
/// <remarks>
/// A particle's state follows from its number and its age, so the whole stream answers at once to a new velocity or size and
/// looks the same at any frame rate. Lengths are in world units. The mesh is laid out for the shader "Particles".
/// </remarks>
public sealed class ParticleSystem : Component
{
    const int Corners = 4;

    Vector3[] centres = [];
    Vector4[] shapes = [];
    Color32[] colors = [];

    // In births: particle n is born when the clock reads n.
    double clock, lastBirth = double.NegativeInfinity;

    /// <summary>They are emitted in turn.</summary>
    public ParticleKind[] Kinds { get; set; } = [new(Color.White)];

    /// <summary>How many are alive while it emits.</summary>
    public int Capacity { get; set; } = 32;

    /// <summary>In seconds.</summary>
    public float Lifetime { get; set; } = 5;

    /// <summary>A particle's radius.</summary>
    public float StartSize { get; set; } = 1;

    /// <summary>In world space, however the object is turned.</summary>
    public Vector3 Velocity { get; set; }

    /// <inheritdoc cref="Velocity"/>
    public Vector3 Acceleration { get; set; }

    public Mesh Mesh { get; } = new();

    public bool IsEmitting => double.IsPositiveInfinity(lastBirth);

    /// <summary>As of the last frame.</summary>
    public int ParticleCount { get; private set; }

    /// <summary>Starts with the stream in full flow.</summary>
    public void Play() => lastBirth = double.PositiveInfinity;

    /// <summary>Those already born live out their lives.</summary>
    public void Stop() => lastBirth = Math.Min(lastBirth, clock);

    protected override void LateUpdate()
    {
        if (centres.Length != Capacity * Corners)
            Allocate();

        clock += Time.Delta * Capacity / Lifetime;
        ParticleCount = 0;
        for (long number = (long)clock - Capacity + 1; number <= Math.Min(clock, lastBirth); number++)
            Write(ParticleCount++, number + Capacity, (float)(clock - number) / Capacity);

        Mesh.Vertices = centres;
        Mesh.Tangents = shapes;
        Mesh.Colors = colors;
        Mesh.DrawnIndices = (0, 6 * ParticleCount);
    }

    protected override void OnDestroy() => Mesh.Destroy();

    // Multiples of an irrational number fill a range more evenly than random ones do, so few particles make a smooth stream.
    static float Spread(long number, double step) => (float)(number * step % 1);

    static Vector3 Direction(long number)
    {
        float y = 2 * Spread(number, 0.8191725134) - 1, radius = MathF.Sqrt(1 - y * y);
        var (sine, cosine) = float.SinCosPi(2 * Spread(number, 0.6710436067));
        return new Vector3(radius * cosine, y, radius * sine);
    }

    void Allocate()
    {
        int count = Capacity * Corners;
        (centres, shapes, colors) = (new Vector3[count], new Vector4[count], new Color32[count]);
        Vector2[] corners = [new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)];
        int[] quad = [0, 1, 2, 2, 1, 3];
        Mesh.Uv = [.. Enumerable.Range(0, count).Select(i => corners[i % Corners])];
        Mesh.Triangles = [.. Enumerable.Range(0, 6 * Capacity).Select(i => i / 6 * Corners + quad[i % 6])];
    }

    /// <param name="age">As a share of the lifetime.</param>
    void Write(int slot, long number, float age)
    {
        var kind = Kinds[number % Kinds.Length];
        float weight = Scalar.Lerp(kind.Weight.Least, kind.Weight.Most, Spread(number, 0.5497004779));
        Vector3 outwards = Direction(number);
        Vector3 travel = Velocity * (kind.Speed * Lifetime) + outwards * (kind.Scatter * StartSize);
        Vector3 bend = Acceleration * (weight * Lifetime * Lifetime);

        // The streak never reaches back past the place of birth.
        Vector3 streak = (travel + bend * age) * Math.Min(kind.Stretch, age);
        float scale = Transform.WorldScale.x, size = StartSize * Scalar.Lerp(kind.Size.Born, kind.Size.Dying, age);
        float opacity = Scalar.SmoothStep(0, 1, age / kind.FadeIn) * (1 - age) * (1 - age);

        var place = outwards * kind.Origin + Transform.InverseTransformDirection((travel + bend * (age / 2)) * age) / scale;
        var shape = (Vector4)(Transform.InverseTransformDirection(streak) / scale) with { w = size / scale };
        centres.AsSpan(slot * Corners, Corners).Fill(place);
        shapes.AsSpan(slot * Corners, Corners).Fill(shape);
        colors.AsSpan(slot * Corners, Corners).Fill(kind.Color.WithAlpha(kind.Color.a * opacity));
    }
}
