public static partial class Utils
{
    static readonly Dictionary<RenderTextureFormat, bool> ProbedFormats = [];

    /// <summary>Whether the device really draws into a format; some claim one and then leave a channel black.</summary>
    public static bool SupportsRenderTextureFormat(RenderTextureFormat fmt)
    {
        if (ProbedFormats.TryGetValue(fmt, out bool known))
            return known;
        // This refusal is not remembered, so the device is asked again on each call.
        if (!Graphics.Supports(fmt))
            return false;

        Color read = DrawAndReadGrey(fmt);
        (char Letter, float Value)[] channels = [('R', read.r), ('G', read.g), ('B', read.b), ('A', read.a)];
        // Only channels whose capital letter is in the format's name count: RGHalf tests R and G.
        // Grey drawn at 0.5 reads back near 0.5, well over 0.1, while a channel left black reads 0
        // and fails.
        return ProbedFormats[fmt] = channels.All(channel => channel.Value >= 0.1f || !fmt.ToString().Contains(channel.Letter));
    }

    static Color32 DrawAndReadGrey(RenderTextureFormat format)
    {
        var probe = RenderTexture.GetTemporary(2, 2, depthBits: 0, format);
        probe.Wrap = TextureWrap.Clamp;
        ActiveRenderTexture.Set(probe);
        try
        {
            Immediate.Clear(new Color(0.5f, 0.5f, 0.5f, 0.5f));
            return Graphics.ReadPixels(new PixelRect(0, 0, 2, 2))[0, 0];
        }
        finally
        {
            // The target is put back before the probe is released, even if reading throws, so the
            // released texture does not stay active.
            ActiveRenderTexture.Reset();
            RenderTexture.ReleaseTemporary(probe);
        }
    }
}
