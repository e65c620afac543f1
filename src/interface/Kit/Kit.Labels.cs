namespace Tamu.Interface;

public static partial class Kit
{
    /// <summary>One line of text across its parent, as high as the line and cut with an ellipsis when too long.</summary>
    /// <param name="text">"%%KEY%%" or "%%KEY*table%%" in a template shows the translation.</param>
    public static SpriteText AddLabel(this Control parent, string name, string text = "", TextRole? role = null) =>
        parent.Add<SpriteText>(name).AsLabel(text, role);

    /// <inheritdoc cref="AddLabel"/>
    public static T AsLabel<T>(this T label, string text = "", TextRole? role = null) where T : SpriteText
    {
        role ??= TextRole.Body;
        label.font = role.Font;
        label.characterSizeTag = role.SizeTag;
        label.BaseCharacterSize = Styles.Instance.FontSizeByKey(role.SizeTag);
        label.HasVerticalLimit = false;
        label.FillX().Tinted(role.ColorTag).Text = label.IsActiveAndEnabled ? label.LocalizeString(text) : text;
        return label;
    }

    public static T Centered<T>(this T label) where T : SpriteText
    {
        label.horizontalAlignment = SpriteText.HorizontalAlignment.Center;
        return label;
    }

    public static T RightAligned<T>(this T label) where T : SpriteText
    {
        label.horizontalAlignment = SpriteText.HorizontalAlignment.Right;
        return label;
    }

    /// <summary>Makes a paragraph of a label: it wraps, and its design height follows.</summary>
    public static T Wrapping<T>(this T label) where T : SpriteText
    {
        label.multiline = true;
        label.lineSpacing = 1.15f;
        return label;
    }

    /// <summary>Makes a label's design size that of its text. Anchor it to a side or the centre.</summary>
    public static T Hugging<T>(this T label) where T : SpriteText
    {
        label.TruncateMode = TruncateMode.Resize;
        return label.CenterX();
    }
}
