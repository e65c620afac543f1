using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Changes the ground beside a trail.</summary>
/// <param name="across">From -1 on the right edge to 1 on the left.</param>
/// <param name="taper">1 along the trail's middle, easing to 0 at its ends.</param>
delegate void TrailBrush(Vector3 point, float across, float taper, ref Ground ground);

/// <summary>A line over a globe: a crack, a ridge, a canyon.</summary>
sealed class Trail(Globe globe, Vector3[] points)
{
    /// <summary>A smooth line through places given as latitude and longitude.</summary>
    public static Trail Through(Globe globe, params (double Latitude, double Longitude)[] places)
    {
        var knots = Array.ConvertAll(places, place => new Site(place.Latitude, place.Longitude).Point);
        Vector3 Knot(int index) => knots[Math.Clamp(index, 0, knots.Length - 1)];

        var points = new List<Vector3>();
        for (int i = 0; i + 1 < knots.Length; i++)
        {
            int steps = 2 + (int)(Vector3.Distance(Knot(i), Knot(i + 1)) / Degree);
            for (int step = 0; step < steps; step++)
                points.Add(Vector3.Normalize(Spline(Knot(i - 1), Knot(i), Knot(i + 1), Knot(i + 2), (float)step / steps)));
        }

        return new Trail(globe, [.. points, knots[^1]]);
    }

    /// <summary>A line that sets out on a bearing and turns left by so many degrees for each degree gone.</summary>
    /// <param name="cusps">When not 0, the line swings back to its first heading after each so many degrees: a cycloid.</param>
    public static Trail From(Globe globe, Site start, float bearing, float length, float turn = 0, int cusps = 0)
    {
        var points = new Vector3[2 + (int)length];
        var (here, heading) = (start.Point, start.Towards(bearing, 90));
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = here;
            here = Vector3.Normalize(here + heading * Degree);
            float swing = cusps > 0 && i % cusps == cusps - 1 ? -turn * (cusps - 1) : turn;
            var left = Vector3.Normalize(Vector3.Cross(here, heading));
            heading = Vector3.Cross(left, here) * MathF.Cos(swing * Degree) + left * MathF.Sin(swing * Degree);
        }

        return new Trail(globe, points);
    }

    /// <summary>The same line, wandering about so many degrees from its course.</summary>
    public Trail Jagged(float distance, float frequency = 9)
    {
        var noise = globe.Noise[globe.Random.Next()];
        return new Trail(globe, Array.ConvertAll(points, point => noise.Warp(point, frequency, distance * Degree, gain: 0.4f)));
    }

    /// <summary>The piece between two shares of the line's length.</summary>
    public Trail Stretch(float from, float to) => new(globe, points[(int)(from * points.Length)..(int)(to * points.Length)]);

    /// <summary>Brushes each texel within the half-width of the line once.</summary>
    public void Paint(float halfWidth, TrailBrush brush)
    {
        for (int i = 0; i + 1 < points.Length; i++)
            PaintSegment(i, halfWidth, brush);
    }

    /// <summary>A flat-floored canyon whose walls come and go.</summary>
    public void Carve(float halfWidth, float depth, int colour = 0, float strength = 0)
    {
        var noise = globe.Noise[401];
        Paint(halfWidth * 1.7f, (point, across, taper, ref ground) =>
        {
            float t = MathF.Abs(across) * 1.7f / (0.4f + 0.6f * taper) + 0.4f * noise.Fractal(point, 22 / halfWidth);
            float inside = Step(1.1f, 0.5f, t) * taper;
            ground.Height -= depth * inside;
            ground.Tint(colour, strength * inside);
        });
    }

    /// <summary>A soft line of colour that swells and thins, on a ridge of the height given.</summary>
    public void Draw(float halfWidth, int colour, float strength, float height = 0)
    {
        var noise = globe.Noise[402];
        Paint(halfWidth * 2, (point, across, taper, ref ground) =>
        {
            float share = Bell(across, 0.5f) * taper * (1 + 0.7f * noise.Fractal(point, 14, 4, 0.9f));
            ground.Height += height * share;
            ground.Tint(colour, strength * share);
        });
    }

    /// <summary>A segment owns the texels between the planes that halve its joints, so neighbours never overlap.</summary>
    void PaintSegment(int i, float halfWidth, TrailBrush brush)
    {
        var (start, end) = (points[i], points[i + 1]);
        var (startPlane, endPlane) = (JointPlane(i), JointPlane(i + 1));
        var left = Vector3.Normalize(Vector3.Cross(start, end - start)) / (halfWidth * Degree);
        float radius = Vector3.Distance(start, end) / Degree * 0.6f + halfWidth * 1.15f;
        globe.Paint(Vector3.Normalize(start + end), radius, (point, ref ground) =>
        {
            float past = Vector3.Dot(point - start, startPlane);
            float toGo = -Vector3.Dot(point - end, endPlane);
            float across = Vector3.Dot(point, left);
            if (past < 0 || toGo <= 0 || MathF.Abs(across) >= 1)
                return;

            float along = (i + past / (past + toGo)) / (points.Length - 1);
            brush(point, across, Step(0, 0.18f, Math.Min(along, 1 - along)), ref ground);
        });
    }

    Vector3 JointPlane(int i) => Vector3.Normalize(points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]);

    static Vector3 Spline(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
