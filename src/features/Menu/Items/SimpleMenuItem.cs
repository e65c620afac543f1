/*
 * Builds a row from texts that are localized once, in Build, and ties its click to the given
 * action. Derived rows such as NewsFeedMenuItem extend Build and may replace the icon step.
 */
namespace Tamu.Interface.Menu;

/// <summary>A row with a title, and perhaps a comment, an icon and a button, that performs an action.</summary>
public class SimpleMenuItem(
    string? text, string? textColorTag, string? comment, string? icon, string? button, string? actionName, string? actionParam)
    : MenuItem
{
    public override string? Name => text;

    /// <summary>
    /// Only looks the template up, so ValueMenuItem can leave out an unknown icon instead of adding
    /// an empty holder.
    /// </summary>
    public static bool IsIconAvailable(string? iconName) =>
        !string.IsNullOrEmpty(iconName) && Template.Find(RowParts.IconFolder + iconName) is not null;

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        _control = builder.Row("Simple", parent);
        _control.TextColorTag = textColorTag ?? _control.TextColorTag;
        _control.Title = Localized(text);
        _control.Comment = Localized(comment);
        PrepareIcon(builder);
        builder.AddButton(_control, button);
        PerformOnClick(actionName, actionParam);
    }

    protected virtual void PrepareIcon(IMenuBuilder builder) => builder.AddIcon(_control, icon);
}
