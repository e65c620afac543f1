namespace Liba;

/// <summary>Something that follows the time of an <see cref="Animation"/>.</summary>
public interface IAnimationObject
{
    /// <summary>In seconds.</summary>
    float Length { get; }

    void ChangeTime(float time);
}
