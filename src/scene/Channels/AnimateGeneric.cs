/// <summary>Anything with numbered channels that curves can drive.</summary>
public interface AnimateGenericResponder
{
    void Animate(int channel, float value);
}

/// <summary>Drives one channel of a responder.</summary>
public sealed class AnimateGeneric : AnimateByCurve
{
    public AnimateGenericResponder? responder;
    public int channel;

    protected override void Apply(float value) => responder?.Animate(channel, value);
}
