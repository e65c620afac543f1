/*
 * Keeps a colour as four floats that nothing here limits to 0..1, so sums and products may leave
 * that range until a conversion to Color32 clamps them. Arithmetic treats alpha like the other
 * channels. Indexing, equality and approximate comparison go through the conversion to Vector4,
 * whose x, y, z and w are r, g, b and a. Hex text is read digit by digit into floats, but written
 * through Color32.
 */
using System.Globalization;

namespace Tamu.Engine;

/// <summary>A colour as the screen shows it (sRGB), channels from 0 to 1, alpha not premultiplied.</summary>
public struct Color(float r, float g, float b, float a = 1) : IEquatable<Color>
{
    public float r = r;
    public float g = g;
    public float b = b;
    public float a = a;

    public static Color Clear => new(0, 0, 0, 0);
    public static Color Black => new(0, 0, 0);
    public static Color White => new(1, 1, 1);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);

    /// <summary>The brightness, by the weights of ITU-R BT.601.</summary>
    public readonly float Grayscale => 0.299f * r + 0.587f * g + 0.114f * b;

    public float this[int index]
    {
        readonly get => ((Vector4)this)[index];
        set
        {
            // The conversion makes a copy, so the changed copy has to be assigned back to this.
            Vector4 channels = this;
            channels[index] = value;
            this = channels;
        }
    }

    public static Color operator +(Color p, Color q) => new(p.r + q.r, p.g + q.g, p.b + q.b, p.a + q.a);
    public static Color operator -(Color p, Color q) => new(p.r - q.r, p.g - q.g, p.b - q.b, p.a - q.a);
    public static Color operator *(Color p, Color q) => new(p.r * q.r, p.g * q.g, p.b * q.b, p.a * q.a);
    public static Color operator *(Color p, float k) => new(p.r * k, p.g * k, p.b * k, p.a * k);
    public static Color operator *(float k, Color p) => p * k;
    public static Color operator /(Color p, float k) => new(p.r / k, p.g / k, p.b / k, p.a / k);
    public static bool operator ==(Color p, Color q) => (Vector4)p == (Vector4)q;
    public static bool operator !=(Color p, Color q) => !(p == q);
    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);
    public static implicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    public static Color Lerp(Color p, Color q, float t) => LerpUnclamped(p, q, Scalar.Clamp01(t));
    /// <summary>
    /// A t outside 0 to 1 carries on past the ends: from 0 to 1 at t = 1.5 gives 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color p, Color q, float t) => p + (q - p) * t;
    public static bool Approximately(Color p, Color q) => Vector4.Approximately(p, q);

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA, with or without a leading "#".</summary>
    /// <exception cref="FormatException">The text is none of these.</exception>
    public static Color FromHex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a hexadecimal colour.");

    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // White gives the forms without alpha an alpha of 1, and is also what the caller receives
        // when parsing fails.
        color = White;
        if (text.StartsWith('#'))
            text = text[1..];
        // The length is checked once the "#" is gone. Eight digits just fill a uint, so no
        // accepted length overflows, and this number style lets no sign or space through.
        if (text.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint digits))
            return false;
        int bits = text.Length <= 4 ? 4 : 8;
        // The largest value of a channel is 15 for one digit and 255 for two, so "8" and "88" give
        // the same 0.533.
        uint full = (1u << bits) - 1;
        // The last channel sits in the lowest bits, so channels are filled backwards. "F80" starts
        // at index 2 and gives b = 0, g = 8/15, r = 1.
        for (int channel = text.Length * 4 / bits - 1; channel >= 0; channel--, digits >>= bits)
            color[channel] = (digits & full) / (float)full;
        return true;
    }

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>RRGGBBAA, with no "#".</summary>
    public readonly string ToHex()
    {
        // The conversion clamps and rounds each channel, so 0.5 becomes 128, written "80".
        Color32 bytes = this;
        return Convert.ToHexString([bytes.r, bytes.g, bytes.b, bytes.a]);
    }

    public readonly bool Equals(Color other) => ((Vector4)this).Equals(other);
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r}, {g}, {b}, {a})");
}
