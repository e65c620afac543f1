/*
 * Pairs the decimal section of a coordinate with its degrees, minutes and seconds section and
 * passes each call on to them. Questions about what was typed go to the section of the mode asked
 * for, while callbacks, validation and layout go to both, so the hidden notation keeps up with the
 * visible one. The row stores no committed value; the parent control does that.
 */
namespace Tamu.Interface;

/// <summary>One row of a <see cref="CoordinateControl"/>: a title, and the same value in both notations.</summary>
public sealed class CoordinateLine : Control
{
    public CoordinateSection dddSection = null!, dmsSection = null!;
    public SpriteText title = null!;
    public Control editFields = null!;
    public string fontSizeNormal = "bodySize", fontSizeSlim = "captionSize";

    /// <summary>In points.</summary>
    public (float Slim, float Normal) titleBorder, fieldsBorderLeft, fieldsWidth;

    /// <summary>In points.</summary>
    public float fieldSpace;

    public string Title { set => title.Text = value; }

    public Action? TextChanged { set => dddSection.TextChanged = dmsSection.TextChanged = value; }

    /// <summary>
    /// The decimal section only stores this callback; the other one calls it when its switch, if it
    /// has one, selects an element.
    /// </summary>
    public Action? SwitcherChanged { set => dddSection.SwitcherChanged = dmsSection.SwitcherChanged = value; }

    /// <inheritdoc cref="CoordinateSection.Init"/>
    public void Init(string[] tags) => dmsSection.Init(tags);

    public bool IsDataValid(bool dddMode) => Section(dddMode).IsDataValid;

    public bool isFieldsEmpty(bool dddMode) => Section(dddMode).IsFieldsEmpty;

    /// <summary>
    /// Gives 0 for text that does not parse, empty text included, so check IsDataValid first.
    /// </summary>
    public double GetValues(bool dddMode) => Section(dddMode).SectionValue;

    public void ChangeMode(bool dddMode)
    {
        dddSection.SetActiveSection(dddMode);
        dmsSection.SetActiveSection(!dddMode);
    }

    /// <summary>
    /// Position 0 is north or west and 1 is south or east. A row without a switch ignores the call.
    /// </summary>
    public void SetSwitcherPosition(int position) => dmsSection.SetSwitcher(position);

    public void Validate()
    {
        dmsSection.Validate();
        dddSection.Validate();
    }

    public void LayoutFields(bool slim)
    {
        var (titleLeft, fieldsLeft, width, font) = slim
            ? (titleBorder.Slim, fieldsBorderLeft.Slim, fieldsWidth.Slim, fontSizeSlim)
            : (titleBorder.Normal, fieldsBorderLeft.Normal, fieldsWidth.Normal, fontSizeNormal);
        title.BorderMin.x = titleLeft;
        title.characterSizeTag = font;
        editFields.BorderMin.x = fieldsLeft;
        dddSection.LayoutFields(width, fieldSpace, font);
        dmsSection.LayoutFields(width, fieldSpace, font);
        // Runs last, once the title and the placeholders have their new size tags.
        UIUtils.ChangeFontRecursively(Transform, Styles.Instance.FontSizeByKey);
    }

    CoordinateSection Section(bool dddMode) => dddMode ? dddSection : dmsSection;
}
