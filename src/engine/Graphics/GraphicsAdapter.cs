namespace Tamu.Engine;

/// <summary>Facts about the graphics device.</summary>
/// <param name="IsSoftware">The CPU does the drawing, so vertices and pixels are dear.</param>
public sealed record GraphicsAdapter(string Name, string Vendor, string Version, int MaxTextureSize, bool IsSoftware)
{
    /// <summary>Stands for the device when the engine runs without one.</summary>
    public static GraphicsAdapter None { get; } = new("None", "None", "None", 4096, IsSoftware: false);
}
