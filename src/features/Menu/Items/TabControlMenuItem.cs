namespace Tamu.Interface.Menu;

/// <summary>A choice among tabs, kept as the name of the chosen one. The item's name also picks its template.</summary>
public class TabControlMenuItem(string? name) : MenuItem
{
    TabControl _tabControl = null!;

    public override string? Name => name;

    public override float Space => MeasuredSpace();

    public override void Update(IMenuController controller, Transform parent)
    {
        if (controller.GetValue<string>(name) is { } chosen && chosen != _tabControl.Selected)
            _tabControl.SelectElement(chosen, animation: true);
    }

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        _control = builder.Row(name, parent);
        _tabControl = _control.Find<TabControl>();
        _tabControl.OnElementSelected = (_, tab) =>
        {
            _controller.PlayClick();
            _controller.SetValue(name, tab.Name);
        };
    }
}
