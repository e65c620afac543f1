/*
 * Passes input, focus loss and enable or disable calls on to its destination, so that touching
 * this area works the other control. Arguments go through unchanged, positions included, and the
 * base handlers are not run. A handler that is not overridden here does not reach the destination.
 */
namespace Tamu.Interface;

/// <summary>A separate hit area that drives another control.</summary>
public class BridgeControl : Control
{
    /// <summary>
    /// May be null, in which case events are dropped and ScrollMousePriority is false.
    /// </summary>
    public Control? destination;

    public override bool ScrollMousePriority => destination?.ScrollMousePriority ?? false;

    /// <summary>
    /// Uses the destination's limit so that a click is judged as it would be there, and its own
    /// when there is none.
    /// </summary>
    public override float ClickLimit() => destination?.ClickLimit() ?? base.ClickLimit();

    public override void OnEnableImplTamu() => destination?.OnEnableImplTamu();

    public override void OnDisableImplTamu() => destination?.OnDisableImplTamu();

    public override void OnBegin(Vector2 position) => destination?.OnBegin(position);

    public override void OnEnd() => destination?.OnEnd();

    public override void OnClick(Vector2 position) => destination?.OnClick(position);

    public override void OnMove(Vector2 position, Vector2 deltaPos) => destination?.OnMove(position, deltaPos);

    public override void OnMoveRight(Vector2 position, Vector2 deltaPos) => destination?.OnMoveRight(position, deltaPos);

    public override void OnMove2(Vector2[] pos, Vector2[] deltaPos) => destination?.OnMove2(pos, deltaPos);

    public override void OnSlide(Vector2 position, Vector2 deltaPos, float deltaTime) =>
        destination?.OnSlide(position, deltaPos, deltaTime);

    public override void OnSlide2(Vector2[] pos, Vector2[] speed) => destination?.OnSlide2(pos, speed);

    public override void OnWheel(float wheel) => destination?.OnWheel(wheel);

    public override void OnLoseFocus() => destination?.OnLoseFocus();
}
