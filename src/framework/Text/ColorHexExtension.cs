public static class ColorHexExtension
{
    /// <summary>Red, green, blue and alpha as eight lower-case hexadecimal digits.</summary>
    public static string Hex(this Color color) =>
        Convert.ToHexStringLower([Byte(color.r), Byte(color.g), Byte(color.b), Byte(color.a)]);

    static byte Byte(float component) => (byte)MathF.Round(Math.Clamp(component, 0, 1) * 255);
}
