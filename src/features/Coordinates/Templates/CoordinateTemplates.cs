/*
 * Builds the form from code: tabs on top, then rows for latitude, longitude and elevation, each
 * with a decimal section and a sexagesimal one in the same place. AddAngleLine and AddLine make
 * the rows, AddField makes each text field with its range, and Watch ties the fields to a
 * validator and a section. The order in which fields are passed matters, because the control finds
 * a field's row by its index.
 */
namespace Tamu.Interface;

/// <summary>The form for typing a place: as wide as its parent, which has 352 points or more.</summary>
static class CoordinateTemplates
{
    const float TabsHeight = 36, Gap = 8, SwitchWidth = 68;

    /// <summary>In feet as in metres, from the deepest trench to well above the highest peak.</summary>
    static readonly (float, float) Elevations = (-40_000, 100_000);

    [Template(CoordinateControl.TemplatePath)]
    static void Form(SceneObject root)
    {
        // The third row ends at LineTop(3) - Gap, so this height leaves two gaps, 16 points, below
        // it.
        var form = root.AddComponent<CoordinateControl>().FillX().High(LineTop(3) + Gap).TakingInput();
        // A normal row takes 112 + 3 × 80 + 2 × 8 + 68 = 436 points before the right margin and
        // the space beside the switch; a slim one takes 88 + 3 × 52 + 2 × 8 + 68 = 328.
        form._minWidth = 464;
        form._tabControl = form.AddTabs("Mode").FillX(Kit.Margin).AtTop(Kit.Margin);
        form._latitude = AddAngleLine(form, "Latitude", row: 0, limit: 90);
        form._longitude = AddAngleLine(form, "Longitude", row: 1, limit: 180);

        var elevation = form._elevation = AddLine(form, "Elevation", row: 2);
        elevation.dddSection = AddNumber<CoordinateSectionDDD>(elevation, "DDD", Elevations, unit: "");
        // Elevation is one signed number in this mode too. The section gets no switch, so its
        // value keeps the sign that was typed.
        elevation.dmsSection = AddNumber<CoordinateSectionDMS>(elevation, "DMS", Elevations, unit: "");
    }

    static float LineTop(int row) => 2 * Kit.Margin + TabsHeight + row * (Kit.FieldHeight + Gap);

    static CoordinateLine AddLine(Control form, string name, int row)
    {
        var line = form.Add<CoordinateLine>(name).FillX().High(Kit.FieldHeight).AtTop(LineTop(row));
        line.title = line.AddLabel("Title", role: TextRole.Secondary);
        line.editFields = line.AddGroup("Fields").FillX(0, Kit.Margin);
        (line.titleBorder, line.fieldsBorderLeft, line.fieldsWidth) = ((Kit.Margin, Kit.Margin), (88, 112), (52, 80));
        line.fieldSpace = Gap;
        return line;
    }

    static CoordinateLine AddAngleLine(Control form, string name, int row, float limit)
    {
        var line = AddLine(form, name, row);
        line.dddSection = AddNumber<CoordinateSectionDDD>(line, "DDD", (-limit, limit), unit: "°");

        var dms = line.editFields.Add<CoordinateSectionDMS>("DMS").Fill();
        // The limit is checked twice: 90° 0′ 1″ passes every field's range, but its sum exceeds a
        // _maxValue of 90. Both ends of a range are valid, so seconds stop at the largest float
        // below 60, which admits 59.99 and rejects 60.
        Watch(dms, new CoordinateValidatorDMS { _maxValue = limit },
            AddField(dms, CoordinateType.Degrees, (0, limit), "°"),
            AddField(dms, CoordinateType.Minutes, (0, 59), "′"),
            AddField(dms, CoordinateType.Seconds, (0, MathF.BitDecrement(60)), "″"));
        dms.switcher = dms.AddTabs("Hemisphere").AtRight().Sized(SwitchWidth, Kit.FieldHeight);
        line.dmsSection = dms;
        return line;
    }

    static T AddNumber<T>(CoordinateLine line, string name, (float, float) range, string unit) where T : CoordinateSection, new()
    {
        var section = line.editFields.Add<T>(name).Fill();
        Watch(section, new CoordinateValidatorDDD(), AddField(section, CoordinateType.Degrees, range, unit));
        return section;
    }

    static void Watch(CoordinateSection section, CoordinateValidator validator, params CoordinateField[] fields)
    {
        // Set before the validator is added, because its OnCreate subscribes to the fields it
        // finds here.
        validator._fields = fields;
        section._validator = section.SceneObject.Add(validator);
        // Keeps the validator's order, on which the control's row lookup and its writing of values
        // depend.
        section._fields = Array.ConvertAll(fields, field => field._editText);
    }

    static CoordinateField AddField(Control section, CoordinateType type, (float, float) range, string unit)
    {
        var editText = section.Add<EditText>(type.ToString()).AsTextField();
        editText.numeric = true;

        // One number of degrees, minutes or seconds, with its sign and decimals.
        editText.maxCharacters = 16;

        // The narrow fields have room for a unit, but not for a button.
        editText.clearButton!.SceneObject.DestroyNow();
        // Clears the reference too, so that the text field does not hold on to a destroyed button.
        editText.clearButton = null;
        editText.AddLabel("Unit", unit, TextRole.Secondary).RightAligned().FillX(0, Gap);
        return new CoordinateField
        {
            _editText = editText,
            _substrate = editText.GetChild<SpriteBase>("Background")!,
            _edgingField = editText.AddOutline("Edge", Kit.ControlRadius),
            _placeholder = editText.placeHolder!.FillX(editText.leftPadding, 0),
            _type = type,
            _range = range,
        };
    }
}
