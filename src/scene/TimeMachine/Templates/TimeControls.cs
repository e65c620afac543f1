/*
 * Builds the date picker, the time wheel and the notes as a tree of controls, and paints the
 * wheel's ribbed strip in code. AddTimeMachine is the way in: it makes the picker, hangs the limit
 * note under it, adds the wheel to the root and hands all three to a new TimeManager. Nothing here
 * ties them to the date; TimeManager.Init sets the wheel's provider and the handlers. The strip's
 * picture comes from PaintRibs, registered for the folder from which AddWheel asks for "ribs", so
 * both rely on the same column and period constants.
 */
using System.Globalization;
using Tamu.Interface;

namespace Tamu.Marovia;

/// <summary>Builds the time machine's controls. Sizes are points.</summary>
public static class TimeControls
{
    /// <summary>The height of the picker and the width of the wheel.</summary>
    public const int Side = 48;

    const string TextureFolder = "Textures/Interface/TimeWheel";
    /// <summary>
    /// Widths and period are in pixels of the texture at scale 1. Period has to stay a multiple of
    /// four rib pitches, here 2 x 40, or the pattern of long and short ribs would break where the
    /// strip repeats.
    /// </summary>
    const int ColumnWidth = 32, BlurredColumns = 4, Period = 80;
    const int ClockSize = 26, StopSize = 28, StripEnd = 40;
    const int AwaySize = 8, AwayMargin = 7, NoteWidth = 270;

    /// <summary>Adds a time manager to a control's object, with its picker and its wheel; the wheel starts off screen.</summary>
    /// <param name="pickerParent">The picker stands in its top right corner.</param>
    public static TimeManager AddTimeMachine(this Control root, Control pickerParent)
    {
        // Comes first because the manager holds the picker and the limit note is added as its
        // child.
        var picker = AddPicker(pickerParent);
        return root.SceneObject.Add(new TimeManager
        {
            timePicker = picker,
            timeSpinner = AddWheel(root),
            limitNote = AddLimitNote(picker),
        });
    }

    static TimePicker AddPicker(Control parent)
    {
        var picker = parent.Add<TimePicker>("TimePicker").AtRight(Kit.Margin).AtTop(Kit.Margin).Sized(Side, Side).Raised();
        picker.AsCard("floatingColor", Side / 2);

        var now = picker.Add<Button>("now").AtLeft().Sized(0, Side).AsPressable(ButtonKind.Link, Side / 2);
        now.AddLabel("Text", "%%TIME_NOW%%", TextRole.Section).Hugging().CenterX(2).Tinted("accentColor");
        AddFields(picker.Add<TabControl>("switcher").FillX(0, Side).High(Side));

        var clock = picker.Add<Button>("clock").AtRight().Sized(Side, Side).AsPressable(ButtonKind.Plain, Side / 2);
        clock.AddIcon("dial", "circle", ClockSize);
        clock.AddIcon("hourArrow", "hour-hand", ClockSize);
        clock.AddIcon("minuteArrow", "minute-hand", ClockSize);
        clock.AddBox("away", "accentColor", AwaySize / 2).AtRight(AwayMargin).AtTop(AwayMargin).Sized(AwaySize, AwaySize);
        AddNote(picker, "calendarNote", "%%TIME_JULIAN_CALENDAR%%");
        return picker;
    }

    /// <summary>Hangs under the picker, and says so when the date can go no further.</summary>
    static Control AddLimitNote(TimePicker picker) => AddNote(picker, "limitNote", "%%TIME_LIMIT_REACHED%%");

    /// <summary>A card that hangs under the picker, hidden until it has something to say.</summary>
    static Control AddNote(TimePicker picker, string name, string text)
    {
        // Six points below the picker's 48. Both notes take this same place, so TimeManager sets
        // the picker's NoteBelowTaken while the limit note is up.
        var note = picker.Add<Control>(name).AtRight().AtTop(Side + 6).Sized(NoteWidth, 28).Hidden();
        note.AsCard("floatingColor", 14);
        // TimeManager.Tell looks this label up by the name "Text" to change its words; under
        // another name the note would keep its first text.
        note.AddLabel("Text", text, TextRole.Small).Centered().FillX(10).Tinted("textColor");
        return note;
    }

    static void AddFields(TabControl switcher)
    {
        // A running left edge, moved on by each AddField: year 12 to 70, month to 114, day to 148,
        // then the divider at 152, hour 157 to 193, minute 199 to 231. A changed width shifts all
        // that follows it. The order is that of TimeManager's units, 0 to 4.
        float left = 12;
        AddField("year", 58);
        AddField("month", 44);
        AddField("day", 34);
        switcher.AddBox("divider", "outlineColor").AtLeft(left + 4).FillY(12).Wide(1);
        left += 9;
        AddField("hour", 36);
        AddDigits(switcher, "colon", ":").AtLeft(left - 2).Wide(8).Tinted("secondaryTextColor");
        left += 6;
        AddField("minute", 32);
        switcher.AddLabel("am", role: TextRole.Small).AtLeft(left).CenterY(5).Wide(24).Centered();

        void AddField(string unit, float width)
        {
            var field = switcher.Add<CheckBox>(unit).AtLeft(left).Sized(width, Side - 8);
            field.AsPressable(ButtonKind.Plain, Kit.ControlRadius);
            // Invariant casing keeps the key the same in every culture; Turkish rules would give
            // "minute" a dotted capital I.
            string caption = $"%%TIME_{unit.ToUpperInvariant()}%%";
            field.off = field.AddLabel("off", caption, TextRole.Small).Centered().CenterY(-10);
            field.on = field.AddBox("on", "accentWashColor", Kit.ControlRadius);
            field.on.AddLabel("caption", caption, TextRole.Small).Centered().CenterY(-10).Tinted("accentColor");
            AddDigits(field, "text", "");
            left += width;
        }
    }

    static SpriteText AddDigits(Control parent, string name, string text) =>
        parent.AddLabel(name, text, TextRole.Body with { Font = SpriteFontDefinition.Tabular }).Centered().CenterY(7);

    static OriginalSpinner AddWheel(Control parent)
    {
        // Inset centres the 32-wide strip in the 48-wide body, 8 on either side; the margin is
        // extra width at the right. The offset of minus the full width is what puts the wheel off
        // screen.
        const float Width = Side + Kit.Margin, Inset = (Side - ColumnWidth) / 2f;
        var wheel = parent.Add<OriginalSpinner>("TimeWheel").AtRight(-Width).Sized(Width, 360).Raised(2).TakingInput();
        wheel.Tinted("textColor").SetMaterialAsync(new Material("Interface/TimeWheel"));
        wheel.SetTexture(TextureFolder, "ribs");
        wheel.roundPixel = true;
        // The whole sheet is 160 by 80, and the sharp column is the last, from 128 to 160.
        wheel.uv_size = new Vector2((BlurredColumns + 1) * ColumnWidth, Period);
        (wheel.uv_left, wheel.uv_width, wheel.uv_blur_levels) = (BlurredColumns * ColumnWidth, ColumnWidth, BlurredColumns);
        (wheel.repeat_height, wheel.back_uv_height) = (Period, Period);
        wheel.insetMin = new Vector2(Inset, StripEnd);
        wheel.insetMax = new Vector2(Inset + Kit.Margin, StripEnd);

        Control body = wheel.AddGroup("Body").FillX(0, Kit.Margin);
        Control back = body.AddGroup("Back").Raised(-1);
        back.AddBox("Background", "floatingColor", Side / 2);
        back.AddOutline("Outline", Side / 2);
        body.AddBox("Index", "accentColor").FillX(6).CenterY().High(2);
        var cue = body.Add<WheelStopCue>("Stop").Sized(StopSize, StopSize);
        cue.wheel = wheel;
        cue.AddBox("Disc", "accentColor", StopSize / 2).AddIcon("Icon", "pause", 14, filled: true).Tinted("onAccentColor");
        // Forward is on top, as an upward turn runs the date forward; 1 and -1 are the signs that
        // OriginalSpinner.Hurry takes.
        AddArrow("Forward", "fast-forward", 1).AtTop();
        AddArrow("Backward", "rewind", -1).AtBottom();
        return wheel;

        WheelArrow AddArrow(string name, string icon, int direction)
        {
            var arrow = body.Add<WheelArrow>(name).Sized(Side, Side).AsPressable(ButtonKind.Plain, Side / 2);
            arrow.AddIcon("Icon", icon, 18).Tinted("secondaryTextColor");
            arrow.lit = arrow.AddIcon("Lit", icon, 18, filled: true).Tinted("accentColor").Hidden();
            arrow.rate = arrow.AddBubble("Rate").AtRight(Side + Kit.Margin / 2).CenterY().Hidden();
            (arrow.wheel, arrow.direction) = (wheel, direction);
            return arrow;
        }
    }

    /// <summary>"ribs@scale": a rib for each of the picker's units, every fourth one long, beside four blurred copies.</summary>
    [Resource(TextureFolder + "/")]
    static Texture2D? PaintRibs(string name)
    {
        if (name.Split('@') is not ["ribs", var density]
            || !float.TryParse(density, CultureInfo.InvariantCulture, out float scale))
            return null;
        int width = (int)((BlurredColumns + 1) * ColumnWidth * scale), height = (int)(Period * scale);
        var pixels = new byte[4 * width * height];
        // White throughout, with the rib only in the alpha byte, so the wheel's tint decides the
        // colour.
        Array.Fill(pixels, byte.MaxValue);
        for (int i = 0; i < width * height; i++)
            pixels[4 * i + 3] = (byte)(byte.MaxValue * Rib((i % width + 0.5f) / scale, (i / width + 0.5f) / scale, scale));

        var texture = new Texture2D(width, height) { Wrap = TextureWrap.Repeat };
        texture.LoadRawData(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Gives the opacity, 0 to 1, at a point in scale-1 pixels; the caller passes pixel centres, so
    /// x stays under 160 and the column index within 0 to 4.
    /// </summary>
    static float Rib(float x, float y, float scale)
    {
        // The pitch is the wheel's travel for one unit, so a unit passes with each rib.
        const float Pitch = TimeManager.SLIDER_SCALE_MONTH, HalfThickness = 0.8f;
        ReadOnlySpan<float> smearOfColumn = [4.5f, 2, 4.5f, 2, 0];
        float smear = smearOfColumn[(int)(x / ColumnWidth)];
        // Near the bottom edge, y = 79.5 rounds to rib 8, long like rib 0, so the two halves of
        // that rib join when the texture repeats.
        float nearest = MathF.Round(y / Pitch);
        bool isLong = nearest % 4 == 0;

        // A long rib reaches 13 to each side of the column's centre, a short one 8. Opacity passes
        // one half right at the end and fades over one texture pixel, whatever the scale.
        float along = Scalar.Clamp01(((isLong ? 13 : 8) - Math.Abs(x % ColumnWidth - ColumnWidth / 2f)) * scale + 0.5f);
        // Smear widens the rib and softens its edge alike. At scale 1 a sharp rib gives 0.55 at
        // half a pixel from its line and 0 at 1.5; with a smear of 4.5 about 0.3 is left midway
        // between ribs, so they run together.
        float across = Scalar.Clamp01((HalfThickness + smear - Math.Abs(y - nearest * Pitch)) / (1 / scale + smear) + 0.25f);
        // Wider smears are fainter: at 4.5 the divisor is 2.5, so a long rib peaks at 0.4 and a
        // short one at 0.24.
        return along * across * (isLong ? 1 : 0.6f) / (1 + smear / 3);
    }
}
