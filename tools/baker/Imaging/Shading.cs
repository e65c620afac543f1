namespace Tamu.Baker;

/// <summary>The small change of painting, meant for <c>using static</c>. Colours are sRGB from 0 to 1.</summary>
static class Shading
{
    public const float Degree = MathF.PI / 180;

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Vector3 Rgb(int hex) => new Vector3(hex >> 16, hex >> 8 & 255, hex & 255) / 255;

    public static float Luminance(Vector3 colour) => Vector3.Dot(colour, new Vector3(0.299f, 0.587f, 0.114f));

    public static float Clamp01(float value) => float.ClampNative(value, 0, 1);

    /// <summary>Eases from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, whichever is the greater.</summary>
    public static float Step(float from, float to, float value)
    {
        float t = Clamp01((value - from) / (to - from));
        return t * t * (3 - 2 * t);
    }

    /// <summary>A bell curve: 1 at 0, about a third at <paramref name="width"/>, and exactly 0 from twice that on.</summary>
    public static float Bell(float value, float width)
    {
        float t = float.MaxNative(1 - value * value / (4 * width * width), 0);
        return t * t * t * t;
    }

    public static float Mix(float from, float to, float share) => from + (to - from) * Clamp01(share);

    public static Vector3 Mix(Vector3 from, Vector3 to, float share) => from + (to - from) * Clamp01(share);

    /// <summary>The colour at a place from 0 to 1 along evenly spaced colours written as 0xRRGGBB.</summary>
    public static Vector3 Ramp(float place, params ReadOnlySpan<int> colours)
    {
        float at = Clamp01(place) * (colours.Length - 1);
        int below = Math.Min((int)at, colours.Length - 2);
        return Mix(Rgb(colours[below]), Rgb(colours[below + 1]), at - below);
    }

    /// <summary>Scales a colour's distance from the grey of its brightness.</summary>
    public static Vector3 Saturate(Vector3 colour, float factor) => Vector3.Lerp(new Vector3(Luminance(colour)), colour, factor);

    public static Vector4 Opaque(Vector3 colour) => new(colour, 1);
}
