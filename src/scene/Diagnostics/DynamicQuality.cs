namespace Tamu;

/// <summary>Watches the frame rate and suggests raising or lowering the rendering quality, one step at a time.</summary>
public sealed class DynamicQuality
{
    static DynamicQuality? instance;

    static DynamicQuality() => Runtime.OnReset(() => instance = null);

    DynamicQuality()
    {
        go = SceneObject.Find("/DynamicQuality") ?? new SceneObject("DynamicQuality");
        behaviour = go.GetOrAddComponent<DynamicQualityBehaviour>();
    }

    /// <summary>+1 to raise the quality, -1 to lower it.</summary>
    public event Action<int>? qualityChange;

    public static DynamicQuality Instance => instance ??= new DynamicQuality();

    public SceneObject go { get; }

    public DynamicQualityBehaviour behaviour { get; }

    /// <summary>Starts measuring afresh.</summary>
    public void Reset() => behaviour.Reset();

    internal void Suggest(int step) => qualityChange?.Invoke(step);
}
