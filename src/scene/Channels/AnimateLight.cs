/// <summary>Drives one channel of the colour, or the intensity, of the light on its object.</summary>
public sealed class AnimateLight : AnimateByCurve, AnimateComponent
{
    const float Brightest = 8;

    public Action<float>? SetChannel { get; private set; }

    Light Light => field ??= SceneObject.GetOrAddComponent<Light>();

    public void Bind(AnimateChannel channel, AnimationCurve curve)
    {
        this.curve = curve;
        SetChannel = channel switch
        {
            AnimateChannel.Red => SetR,
            AnimateChannel.Green => SetG,
            AnimateChannel.Blue => SetB,
            AnimateChannel.Intensity => SetIntensity,
            _ => SetChannel,
        };
    }

    public void SetR(float value) => SetColor(Light.Color with { r = Scalar.Clamp01(value) });

    public void SetG(float value) => SetColor(Light.Color with { g = Scalar.Clamp01(value) });

    public void SetB(float value) => SetColor(Light.Color with { b = Scalar.Clamp01(value) });

    public void SetIntensity(float value)
    {
        float intensity = Math.Clamp(value, 0, Brightest);
        if (Light.Intensity != intensity)
            Light.Intensity = intensity;
    }

    protected override void Apply(float value) => SetChannel?.Invoke(value);

    // Only a change is written, so that an animation that holds still writes nothing.
    void SetColor(Color color)
    {
        if (Light.Color != color)
            Light.Color = color;
    }
}
