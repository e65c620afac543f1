using Tamu.Interface;

/// <summary>An end of the time wheel. A click runs time the way its arrow points, and another click faster.</summary>
public sealed class WheelArrow : Button
{
    public OriginalSpinner wheel = null!;

    /// <summary>1 for forward, -1 for backward.</summary>
    public int direction;

    /// <summary>Shown while the date runs this way, except in step with the clock.</summary>
    public Control lit = null!;

    public override void OnClick(Vector2 position) => wheel.Hurry(direction);

    public override void OnWheel(float notches) => wheel.OnWheel(notches);

    protected override void Update() => lit.SetActive(wheel.SliderSpeed * direction > 0 && !TimeMachineManager.Now);
}
