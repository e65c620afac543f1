/// <summary>A value on its way from <see cref="Start"/> to <see cref="End"/>. Its owner does the interpolating.</summary>
public struct AnimatedValue<T>
{
    public T Current;
    public T Start;
    public T End;

    /// <summary>Asks the owner to interpolate the value's logarithm.</summary>
    public bool IsLogarithmic;

    /// <summary>Another name for <see cref="Current"/>.</summary>
    public T Target
    {
        readonly get => Current;
        set => Current = value;
    }

    public void StartAnimation(T target) => (Start, End) = (Current, target);

    /// <summary>Heads for the same end from somewhere else.</summary>
    public void Restart(T value) => Current = Start = value;

    public void Restart() => Start = Current;
}
