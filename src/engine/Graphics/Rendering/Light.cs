namespace Tamu.Engine;

/// <summary>A point light that does not fade with distance. Shaders see the first one that was enabled.</summary>
public sealed class Light : Component
{
    [ProcessWide("emptied as the stop disables every object")]
    static readonly List<Light> enabledLights = [];

    public static Light? Main => enabledLights.Count > 0 ? enabledLights[0] : null;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    protected override void OnEnable() => enabledLights.Add(this);

    protected override void OnDisable() => enabledLights.Remove(this);
}
