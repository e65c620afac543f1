/*
 * Shows one fixed text, localized when the item is constructed, in a row made with isEnabled
 * false.
 */
namespace Tamu.Interface.Menu;

public class TextMenuItem(string? name, string? text) : MenuItem
{
    readonly string? _text = Localized(text);

    public override string? Name => name;

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        _control = builder.Part<ListItem>("ListItem", parent, isEnabled: false);
        _control.Title = _text;
    }
}
