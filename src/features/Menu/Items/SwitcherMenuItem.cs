/*
 * Binds up to two rows to one boolean value. Build makes the enabled row, and the dimmed one is
 * created when it is first needed. Control hands out the row that fits IsEnabled, so that flag
 * must be set before the row is asked for, as NewMenuList does.
 */
namespace Tamu.Interface.Menu;

/// <summary>An on/off value. While it is disabled a second, dimmed row stands in for the first.</summary>
public class SwitcherMenuItem(string? text, string? name, string? comment, string? description) : MenuItem
{
    (ListItem Row, Switcher Switch)? _enabledItem, _disabledItem;

    public ListItem CurrentItem => Control;

    /// <summary>
    /// Reading this can create the dimmed row, through Current. Before Build there is no enabled
    /// row, and _control is returned.
    /// </summary>
    public override ListItem Control => Current?.Row ?? _control;

    public override string? Name => name;

    public override float Space => MeasuredSpace(_controller.DefaultItemHeight);

    (ListItem Row, Switcher Switch)? Current => IsEnabled || _enabledItem is null
        ? _enabledItem
        : _disabledItem ??= Create(MenuBuilder.Instance, _control.Transform.Parent!, isEnabled: false);

    public override void Update(IMenuController controller, Transform parent)
    {
        bool on = controller.GetValue<bool>(name);
        // Only the current row's switch is brought into line, and it is animated only while it is
        // active in the scene.
        if (Current?.Switch is { } switcher && switcher.On != on)
            switcher.SetOn(on, animated: switcher.SceneObject.ActiveInHierarchy);
    }

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        _enabledItem = Create(builder, parent, isEnabled: true);
        _control = _enabledItem.Value.Row;
    }

    (ListItem, Switcher) Create(IMenuBuilder builder, Transform parent, bool isEnabled)
    {
        var switcher = builder.Create<Switcher>("Switcher", isEnabled: isEnabled);
        switcher.SetOn(_controller.GetValue<bool>(name), animated: false);
        // The handler is attached after the first state is set, so that step cannot play a click
        // or store the value again.
        switcher.OnStateChanged += OnTurned;

        ListItem row = builder.Row(isEnabled ? "SwitcherOn" : "SwitcherOff", parent, isEnabled);
        row.Title = Localized(text);
        row.Comment = Localized(comment);
        row.Description = Localized(description);
        row.Right = switcher;
        row.MouseControl = false;
        row.SetActive(false);
        return (row, switcher);
    }

    void OnTurned(Switcher who, bool on)
    {
        _controller.PlayClick();
        _controller.SetValue(name, on);
    }
}
