namespace Liba;

/// <summary>A value over time, boxed so that an animation can write it into any member.</summary>
public interface IEnvelope
{
    /// <summary>The time of the last key, in seconds.</summary>
    float Length { get; }

    object Evaluate(float time);
}
