/*
 * Builds buttons, check boxes and switches from plain controls. The Add methods create a named
 * child, which an As method dresses, generic so that a subclass comes back as its own type. Text
 * buttons, icon buttons and check boxes share AsPressable, which supplies the faces and the input;
 * a switch makes its own track and thumbs. The names given to children matter, since DisabledLook
 * finds "Text" and "Icon" by name.
 */
namespace Tamu.Interface;

public static partial class Kit
{
    const float ButtonWidth = 128;

    /// <summary>A button with the label "Text".</summary>
    public static Button AddButton(this Control parent, string name, string text, ButtonKind? kind = null) =>
        parent.Add<Button>(name).AsButton(text, kind);

    /// <inheritdoc cref="AddButton"/>
    public static T AsButton<T>(this T button, string text, ButtonKind? kind = null) where T : Button
    {
        // A static property cannot be a parameter's default, so null stands for Secondary.
        kind ??= ButtonKind.Secondary;
        button.Sized(ButtonWidth, TouchSize).AsPressable(kind, ControlRadius);
        // AddLabel tints with the role's colour, so the kind's colour has to come after it.
        button.AddLabel("Text", text, TextRole.Action).FillX(8).Centered().Tinted(kind.Content);
        return button;
    }

    /// <summary>A round button with the sprite "Icon".</summary>
    public static Button AddIconButton(this Control parent, string name, string icon, ButtonKind? kind = null) =>
        parent.Add<Button>(name).AsIconButton(icon, kind);

    /// <inheritdoc cref="AddIconButton"/>
    public static T AsIconButton<T>(this T button, string icon, ButtonKind? kind = null) where T : Button
    {
        kind ??= ButtonKind.Plain;
        // Half the side as the radius makes the faces round.
        button.Sized(TouchSize, TouchSize).AsPressable(kind, (int)TouchSize / 2);
        button.AddIcon("Icon", icon).Tinted(kind.Content);
        return button;
    }

    /// <summary>Gives a button its looks and makes it take input; what it shows on them is the caller's to add.</summary>
    public static T AsPressable<T>(this T button, ButtonKind kind, int radius = 0) where T : Button
    {
        Control normal = button.AddFace("normal", kind.Face, radius);
        Control pressed = button.AddFace("pressed", kind.PressedFace, radius);
        button.SetButtonStates(normal.Transform, pressed.Transform);
        if (kind.Outlined)
            button.AddOutline("Outline", radius);
        if (button is ButtonDisabled disableable)
        {
            // The look starts hidden. It needs the kind's colour to restore: a Primary button goes
            // to "hintTextColor" while the look shows and back to "onAccentColor" after, not to
            // the default "textColor".
            DisabledLook look = button.Add<DisabledLook>("disabled").Fill().Hidden();
            look.usualColorTag = kind.Content;
            // A kind without a background stays without one when disabled.
            look.AddFace("Face", kind.Face is null ? null : "fieldColor", radius);
            disableable.disabled = look;
        }
        return button.TakingInput();
    }

    public static CheckBox AddCheckBox(this Control parent, string name) => parent.Add<CheckBox>(name).AsCheckBox();

    public static T AsCheckBox<T>(this T box) where T : CheckBox
    {
        const int Side = 20, Radius = 6;
        box.Sized(TouchSize, TouchSize).AsPressable(ButtonKind.Plain, (int)TouchSize / 2);
        box.off = box.AddOutline("off", Radius, "secondaryTextColor").CenterX().CenterY().Sized(Side, Side);
        // Hidden at first, so the outline alone shows; the icon is its child and so hides with it.
        box.on = box.AddBox("on", "accentColor", Radius).CenterX().CenterY().Sized(Side, Side).Hidden();
        box.on.AddIcon("Icon", "check", 16).Tinted("onAccentColor");
        return box;
    }

    /// <summary>A check box that shows one of two icons, such as play and pause.</summary>
    public static CheckBox AddIconToggle(this Control parent, string name, string offIcon, string onIcon, ButtonKind? kind = null)
    {
        kind ??= ButtonKind.Plain;
        var box = parent.Add<CheckBox>(name).Sized(TouchSize, TouchSize).AsPressable(kind, (int)TouchSize / 2);
        box.off = box.AddIcon("off", offIcon).Tinted(kind.Content);
        box.on = box.AddIcon("on", onIcon).Tinted("accentColor").Hidden();
        return box;
    }

    public static Switcher AddSwitch(this Control parent, string name) => parent.Add<Switcher>(name).AsSwitch();

    public static T AsSwitch<T>(this T switcher) where T : Switcher
    {
        const int Width = 40, Height = 24;
        switcher.Sized(Width, TouchSize);
        switcher.AddBox("normal", "trackColor", Height / 2).CenterY().High(Height);
        // Their own tags: where the accent is grey, "on" still needs a track and a thumb that read apart from "off".
        switcher.litTrack = switcher.AddBox("lit", "switchOnColor", Height / 2).CenterY().High(Height);
        AddThumb("off", "thumbColor");
        AddThumb("on", "switchOnThumbColor");
        return switcher;

        // Both faces stay round because the radius is half of what the inset leaves: 24 less 3 on
        // either side is 18, with radius 9; pressed, it is 20 with radius 10, so the thumb grows a
        // little.
        void AddThumb(string name, string colorTag)
        {
            var thumb = switcher.Add<Button>(name).AtLeft().Sized(Height, Height);
            thumb.AddBox("normal", colorTag, Height / 2 - 3).Fill(3);
            thumb.AddBox("pressed", colorTag, Height / 2 - 2).Fill(2);
        }
    }

    /// <summary>
    /// Without a colour an empty group stands in, so SetButtonStates still gets a transform for
    /// that state.
    /// </summary>
    static Control AddFace(this Control button, string name, string? colorTag, int radius) =>
        colorTag is null ? button.AddGroup(name) : button.AddBox(name, colorTag, radius);
}
