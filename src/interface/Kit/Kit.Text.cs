namespace Tamu.Interface;

public static partial class Kit
{
    public const float FieldHeight = 40;

    const float FieldPadding = 12;
    const int FieldIconSize = 16;

    /// <summary>Makes a label obey rich-text tags and raise <see cref="SpriteText.OpenHref"/> for its links.</summary>
    public static T WithLinks<T>(this T label) where T : SpriteText
    {
        label.RichText = true;
        label.SceneObject.GetOrAddComponent<HrefAnalyzer>();
        return label;
    }

    /// <summary>A text field across its parent, with "Background", "PlaceHolder" and "ClearButton".</summary>
    /// <param name="icon">Stands before the text, as the magnifier of a search field does.</param>
    public static EditText AddTextField(this Control parent, string name, string placeholder = "", string? icon = null) =>
        parent.Build<EditText>(name, field => field.AsTextField(placeholder, icon));

    /// <inheritdoc cref="AddTextField"/>
    public static T AsTextField<T>(this T field, string placeholder = "", string? icon = null) where T : EditText
    {
        field.FillX().High(FieldHeight).Tinted("textColor").TakingInput();
        field.textSize = Styles.Instance.FontSizeByKey(TextRole.Body.SizeTag);
        field.leftPadding = icon is null ? FieldPadding : FieldPadding + FieldIconSize + 8;
        field.AddBox("Background", "fieldColor", ControlRadius);
        if (icon is not null)
            field.AddIcon("Icon", icon, FieldIconSize).Tinted("hintTextColor").AtLeft(FieldPadding);
        field.placeHolder = field.AddLabel("PlaceHolder", placeholder)
            .Tinted("hintTextColor").FillX(field.leftPadding, FieldPadding);
        field.clearButton = field.Add<Button>("ClearButton").AtRight().Wide(FieldHeight).FillY().TakingInput();
        field.clearButton.AddIcon("Icon", "circle-x", FieldIconSize).Tinted("secondaryTextColor");
        return field;
    }
}
