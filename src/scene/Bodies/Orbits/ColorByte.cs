/// <summary>A colour in four bytes, for the points of orbits and clouds.</summary>
public struct ColorByte(float r, float g, float b, float a)
{
    public byte r = ToByte(r), g = ToByte(g), b = ToByte(b), a = ToByte(a);

    public ColorByte(Color color) : this(color.r, color.g, color.b, color.a)
    {
    }

    public readonly Color color => new(r / 255f, g / 255f, b / 255f, a / 255f);

    static byte ToByte(float channel) => float.IsFinite(channel) ? (byte)Math.Clamp(channel * 255, 0, 255) : (byte)0;
}
