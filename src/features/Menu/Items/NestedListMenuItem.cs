/*
 * Ties a NestedList to an integer value of the controller. Update copies the stored position into
 * the list, and a click writes the clicked index back under the same name.
 */
namespace Tamu.Interface.Menu;

/// <summary>A choice among options, kept as the position of the chosen one.</summary>
public class NestedListMenuItem(string? name, string?[] items, string? description) : MenuItem
{
    NestedList _list = null!;

    public override string? Name => name;

    /// <summary>
    /// Four options at a default height of 50 give 200, which agrees with NestedList.GetItemSpace.
    /// </summary>
    public override float Space => MeasuredSpace(_controller.DefaultItemHeight * items.Length);

    public override void Update(IMenuController controller, Transform parent) => _list.Variant = controller.GetValue<int>(name);

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        _control = builder.Row("Nested", parent);
        _control.Description = Localized(description);
        _list = _control.Find<NestedList>("List");
        _list.Init(items, _controller);
        _list.NestedListItemSelected = index => _controller.SetValue(name, index);
    }
}
