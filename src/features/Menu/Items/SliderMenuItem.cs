/*
 * Carries a value between a slider and the controller. Update puts the stored value on the slider,
 * and OnChanged stores each change before it performs SliderStopped.
 */
namespace Tamu.Interface.Menu;

/// <summary>A value from 0 to 1. Its name also picks its template.</summary>
public class SliderMenuItem(string? name) : MenuItem
{
    Slider _slider = null!;

    public override string? Name => name;

    public override void Update(IMenuController controller, Transform parent) =>
        _slider.Progress = controller.GetValue<float>(name);

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        _control = builder.Row(name, parent);
        _slider = _control.Find<Slider>();
        _slider.OnChanged = OnChanged;
        _slider.OnSlideEnd = _ => _controller.PerformAction("SliderEnded", name);
    }

    void OnChanged(Slider who, double progress, bool moving)
    {
        // The slider reports a double, but the value is stored as a float because Update reads it
        // as one.
        _controller.SetValue(name, (float)progress);
        if (!moving)
            _controller.PerformAction("SliderStopped", name);
    }
}
