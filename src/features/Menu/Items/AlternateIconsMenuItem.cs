/*
 * Builds a row whose picture and click both follow the action's parameter: it names the texture to
 * show and is handed to the action.
 */
namespace Tamu.Interface.Menu;

/// <summary>A row that offers one of the app's other icons: the one that its action's parameter names.</summary>
public class AlternateIconsMenuItem(
    string? text, string? comment, string? textColorTag, string? icon, string? button, string? actionName, string? actionParam)
    : MenuItem
{
    const string TextureFolder = "Textures/Interface/AlternateIcons";

    public override string? Name => text;

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        _control = builder.Part<ListItem>("ListItem", parent);
        builder.AddIcon(_control, icon)?.SetTexture(TextureFolder, actionParam ?? "");
        builder.AddButton(_control, button);
        // Follows AddButton because PerformOnClick also gives its handler to a button that it
        // finds at the row's right.
        PerformOnClick(actionName, actionParam);

        // Without a tag of its own the row keeps the template's colour.
        _control.TextColorTag = textColorTag ?? _control.TextColorTag;
        _control.CommentColorTag = "cellDarkTextColor";
        _control.Title = Localized(text);
        _control.Comment = Localized(comment);
    }
}
