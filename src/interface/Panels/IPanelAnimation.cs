namespace Tamu.Interface;

/// <summary>A component beside a panel that shows its opening and closing in a way of its own.</summary>
public interface IPanelAnimation
{
    /// <param name="alertBoxSize">The size in points of the box when it is open.</param>
    void Init(Vector2 alertBoxSize);

    /// <param name="newState">0 closed to 1 open.</param>
    void UpdateAnimationState(float newState);

    bool IsInitComplete();
}
