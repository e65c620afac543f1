/*
 * Builds the card for choosing a date and a time. BuildView sets the picker above a warning line
 * and a confirm button, and AddPicker makes the picker from a band, six drums, a colon and a
 * camera. The drums come from AddDrum, which other pickers can call as well, provided that they
 * add a DrumCamera beside the drums.
 */
namespace Tamu.Interface.Alerts;

public static class PickerTemplates
{
    public const string TimePickView = "Templates/Interface/TimePickView";

    const float DrumHeight = 192, CellHeight = 34;

    /// <summary>How far the band and the camera's view reach beyond the row of drums.</summary>
    const float Overhang = 8;

    /// <summary>A drum at the left of its parent, which also needs a <see cref="DrumCamera"/>.</summary>
    public static TextDrum AddDrum(this Control parent, string name, float width, float left = 0)
    {
        TextDrum drum = parent.Add<TextDrum>(name).Sized(width, DrumHeight).AtLeft(left).Tinted("textColor").TakingInput();
        drum.font = Font.Default.Tabular;
        drum.fontSizeTag = "headingSize";
        drum.itemHeight = CellHeight;
        // A material for each drum, since TextDrum writes its own colour and band height into it;
        // a shared one would show the last drum's values on all.
        drum.material = new Material("Interface/DrumLabels");
        return drum;
    }

    [Template(TimePickView)]
    static void BuildView(SceneObject root)
    {
        const float Padding = 24;
        var view = root.AddComponent<TimePickView>().Sized(448, 328).AsCard();
        view.timePicker = view.AddPicker().AtLeft().AtTop(Kit.Margin);
        // Directly below the drums, which end at the margin plus 192 points.
        view._warningText = view.AddLabel("Warning", "", TextRole.Caption)
            .FillX(Padding).AtTop(Kit.Margin + DrumHeight).Centered().Wrapping();
        view.confirmButton = view.AddButton("ConfirmButton", "%%COMMON_OK*common%%", ButtonKind.Primary)
            .Wide(160).AtBottom(Padding);
    }

    static DrumTimePicker AddPicker(this Control parent)
    {
        var picker = parent.Add<DrumTimePicker>("Picker").High(DrumHeight);
        picker.Line = (Sprite9)picker.AddBox("Line", "fieldColor", Kit.ControlRadius).FillX(-Overhang).CenterY().High(CellHeight);
        // The date's drums stand edge to edge: 88 wide from 0, 104 from 88, and 44 from 88 + 104 =
        // 192. A new width must shift the drums after it.
        picker.Year = picker.AddDrum("Year", 88);
        picker.Month = picker.AddDrum("Month", 104, left: 88);
        picker.Day = picker.AddDrum("Day", 44, left: 192);
        picker.Hour = picker.AddDrum("Hour", 40);
        picker.Colon = picker.AddLabel("Colon", ":", TextRole.Heading).AtLeft().Wide(6).Centered();
        picker.Minute = picker.AddDrum("Minute", 40);
        // Bounded to 0 and 1 below, since DrumTimePicker has words for just these two indices.
        picker.Am = picker.AddDrum("Am", 44);
        (picker.Am.MinIndex, picker.Am.MaxIndex) = (0, 1);
        // It must share the drums' parent, where its OnCreate looks for them, and their height,
        // half of which it takes as their radius: 96 of 192 points.
        picker.Add<DrumCamera>("DrumCamera").FillX(-Overhang).FillY();
        return picker;
    }
}
