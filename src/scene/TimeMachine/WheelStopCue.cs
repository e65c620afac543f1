using Tamu.Interface;

/// <summary>Appears on the time wheel while it runs, to say that a press stops it. The wheel itself takes the press.</summary>
public sealed class WheelStopCue : Control
{
    const float FadePerSecond = 6;

    public OriginalSpinner wheel = null!;

    protected override void OnCreate() => alpha = 0;

    protected override void Update() =>
        alpha = Scalar.MoveTowards(alpha, wheel.SliderSpeed != 0 && !TimeMachineManager.Now ? 1 : 0, FadePerSecond * Time.Delta);
}
