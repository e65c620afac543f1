/*
 * Carries a range between a slider and the controller. Update puts the stored range on the slider,
 * and OnChanged stores each range that the slider reports.
 */
namespace Tamu.Interface.Menu;

/// <summary>A range within 0 to 1. Its name also picks its template.</summary>
public class RangeSliderMenuItem(string? name) : MenuItem
{
    RangeSlider _slider = null!;

    public override string? Name => name;

    public override float Space => MeasuredSpace();

    public override void Update(IMenuController controller, Transform parent) =>
        _slider.Progress = controller.GetValue<FloatRange>(name);

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        _control = builder.Row(name, parent);
        _slider = _control.Find<RangeSlider>();
        _slider.OnChanged = OnChanged;
        _slider.OnSlideEnd = _ => _controller.PerformAction("RangeSliderEnded", name);
    }

    void OnChanged(RangeSlider who, FloatRange range, bool moving)
    {
        // The range is stored before the action is performed, so whatever answers
        // RangeSliderStopped can already read the final one.
        _controller.SetValue(name, range);
        if (!moving)
            _controller.PerformAction("RangeSliderStopped", name);
    }
}
