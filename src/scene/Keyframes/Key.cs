namespace Liba;

/// <summary>The start of a cubic segment: d seconds on, the value is Value + d (Linear + d (Quadratic + d Cubic)).</summary>
public record struct Key<K>(float Time, K Value, K Linear, K Quadratic, K Cubic);

/// <summary>A value at a time in seconds.</summary>
public record struct SimpleKey<K>(float Time, K Value);

/// <summary>A key with its tangents as angles in degrees, as animation packages export them.</summary>
public record struct TangentKey<K>(float Time, K Value, K TangentIn, K TangentOut, TangentType Type);

/// <summary>Only <see cref="Step"/> changes a conversion; for the others the angles say it all.</summary>
public enum TangentType
{
    Global,
    Fixed,
    Linear,
    Flag,
    Smooth,
    Step,
    Slow,
    Fast,
    Clamped,
    Plateau,
    StepNext,
}
