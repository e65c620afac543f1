/// <summary>Drives one channel of the colour of its renderer's own material. An alpha of 0 switches the object off.</summary>
public sealed class AnimateMaterial : AnimateByCurve, AnimateComponent
{
    public delegate void SetChannelDelegate(float value);

    public delegate float GetChannelDelegate();

    public SetChannelDelegate? SetChannel { get; private set; }

    public GetChannelDelegate? GetChannel { get; private set; }

    /// <summary>
    /// Only a found material is cached; while there is none, each access looks again.
    /// </summary>
    Material? Material =>
        field ??= GetComponent<MeshRenderer>() is { SharedMaterial: not null } renderer ? renderer.Material : null;

    Color Color
    {
        // Without a material this reads as clear, and writes are dropped.
        get => Material?.Color ?? Color.Clear;
        set => Material?.Color = value;
    }

    public void Bind(AnimateChannel channel, AnimationCurve curve)
    {
        // The curve is replaced even for Intensity, which has no accessors here, so it then drives
        // the channel bound before, if any.
        this.curve = curve;
        (GetChannel, SetChannel) = channel switch
        {
            AnimateChannel.Alpha => (GetA, SetA),
            AnimateChannel.Red => (GetR, SetR),
            AnimateChannel.Green => (GetG, SetG),
            AnimateChannel.Blue => (GetB, SetB),
            _ => (GetChannel, SetChannel),
        };
    }

    public float GetR() => Color.r;

    public float GetG() => Color.g;

    public float GetB() => Color.b;

    public float GetA()
    {
        if (Material is null)
            Log.Error($"{Name} has no material");
        return Color.a;
    }

    public void SetR(float value) => Color = Color with { r = value };

    public void SetG(float value) => Color = Color with { g = value };

    public void SetB(float value) => Color = Color with { b = value };

    public void SetA(float value)
    {
        Color = Color.WithAlpha(value);
        // An alpha above 0 switches the object on again, so the curve must keep being applied from
        // outside while it is off.
        SceneObject.SetActive(value > 0);
    }

    protected override void Apply(float value)
    {
        value = Scalar.Clamp01(value);
        // A curve value of 1.3 is clamped to 1; if the channel already holds 1, the setter is
        // skipped, and for alpha SetActive with it. Before any Bind both delegates are null and
        // nothing happens.
        if (GetChannel?.Invoke() != value)
            SetChannel?.Invoke(value);
    }
}
