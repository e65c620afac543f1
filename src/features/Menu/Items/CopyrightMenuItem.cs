/*
 * Shows a localized line with the current local year in place of its year mark; without a text the
 * title is empty.
 */
namespace Tamu.Interface.Menu;

public class CopyrightMenuItem(string? text) : MenuItem
{
    public override string Name => "Copyright";

    public override float Space => MeasuredSpace();

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        _control = builder.Row("Copyright", parent);
        _control.Title = WithYear(Localized(text));
    }
}
