/*
 * Shows a title in a style colour, with or without a paragraph below. Build sets the text before
 * any colour is known, and the first Update that finds other colours writes it again.
 */
namespace Tamu.Interface.Menu;

/// <summary>A paragraph under its heading, or a heading alone.</summary>
public class HowToMenuItem(string? name, string? title, string? text) : MenuItem
{
    Color _color, _color2;

    public override string Name => NameOrCredits(name);

    public override float Space => MeasuredSpace();

    public override void Update(IMenuController controller, Transform parent)
    {
        Color alone = Styles.Instance.ColorByKey("HowToTitleColor");
        Color overText = Styles.Instance.ColorByKey("HowToTextColor");
        // Update runs in every frame, so the text is rebuilt only when a style colour has really
        // changed.
        if (Color.Approximately(alone, _color) && Color.Approximately(overText, _color2))
            return;
        (_color, _color2) = (alone, overText);
        _control.Title = BuildText();
    }

    /// <summary>
    /// A lone title takes _color; above a paragraph it takes _color2, and the paragraph itself
    /// carries no colour tag.
    /// </summary>
    public virtual string BuildText() => string.IsNullOrEmpty(text)
        ? $"<color=#{_color.Hex()}>{title}</color>"
        : $"<color=#{_color2.Hex()}>{title}</color>\n{text}";

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        _control = builder.Part<ListItem>("ListItemSimple", parent, isEnabled: false);
        _control.Title = BuildText();
    }
}
