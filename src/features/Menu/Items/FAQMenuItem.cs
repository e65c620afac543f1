using System.Globalization;

namespace Tamu.Interface.Menu;

/// <summary>A question, alone or with its answer. A click scrolls to another row of the list.</summary>
public class FAQMenuItem(string? name, string? question, string? answer, int targetRow) : MenuItem
{
    public override string Name => NameOrCredits(name);

    public override float Space => MeasuredSpace();

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        _control = builder.Row("FAQ", parent);
        _control.Title = question;
        _control.Comment = answer;
        if (string.IsNullOrEmpty(answer))
            _control.TextColorTag = _control.CommentColorTag;
        _control.OnButtonClick = _ => _controller.PerformAction("ScrollToRow", targetRow.ToString(CultureInfo.InvariantCulture));
    }
}
