/*
 * Holds a text and a link whose setters only store the value and raise a flag. The work waits for
 * FitRows, which the base class calls at layout before the rows are measured, so several changes
 * cost one rewrite. Item 0 is the text and item 1 the link; both are made on first use and kept.
 */
using Tamu.Marovia;

namespace Tamu.Interface;

/// <summary>One long text that scrolls, and under it a line that opens a link, if there is one.</summary>
public class TextList : SheetList
{
    /// <summary>At each side of the texts, in points.</summary>
    const float border = 5;

    public Action? OnItemClickAction;

    bool _shouldUpdateTexts;

    public TextList() => discreteMagnet = false;

    public string Text
    {
        get;
        set => (field, _shouldUpdateTexts) = (value, true);
    } = "";

    /// <summary>The address of the link; empty for none.</summary>
    public string Copyright
    {
        get;
        set => (field, _shouldUpdateTexts) = (value, true);
    } = "";

    /// <summary>The link reads "Read more" rather than its address.</summary>
    public bool ShowReadMore
    {
        get;
        set => (field, _shouldUpdateTexts) = (value, true);
    } = true;

    public SpriteText ContentText => field ??= MakeText(InfoTemplates.TextItemPath, "ContentTextItem");

    public SpriteText CopyrightText => field ??= MakeText(InfoTemplates.LinkItemPath, "CopyrightTextItem");

    /// <summary>
    /// The text counts even when empty, with a height of 0, so that the link stays at index 1.
    /// </summary>
    public override int ItemCount(int section) => Copyright.Length > 0 ? 2 : 1;

    public override float GetItemSpace(int section, int index) => index switch
    {
        0 when Text.Length > 0 => ContentText.RealTextHeight,
        1 when Copyright.Length > 0 => CopyrightText.RealTextHeight,
        _ => 0,
    };

    public override Control? CreateItem(int section, int index) => index switch
    {
        0 => ContentText,
        1 => CopyrightText,
        _ => null,
    };

    public override bool WillItemDestroy(Control control, int section, int index) => false;

    public override void OnItemClick(int section, int index) => OnItemClickAction?.Invoke();

    protected override void FitRows(float width)
    {
        if (_shouldUpdateTexts)
        {
            _shouldUpdateTexts = false;
            ContentText.Text = Text;
            string link = ShowReadMore ? Localization.Localize("INFO_READ_MORE") : Copyright;
            // The line break sets the link apart from the text above it.
            CopyrightText.Text = Text.Length > 0 ? "\n" + link : link;
            ResetContent();
        }

        // Done at every layout, since the width can change while the texts do not: 320 points
        // leave 320 - 2 * 5 = 310.
        ContentText.SetExpectedWidth(width - 2 * border);
        CopyrightText.SetExpectedWidth(width - 2 * border);
    }

    SpriteText MakeText(string templatePath, string name)
    {
        var text = this.Add<SpriteText>(Template.Get(templatePath)).FillX(border).Hidden();
        text.Name = name;
        text.GetChild<Button>("Button")?.OnButtonClick = _ => OpenURLManager.Instance.OpenURL(Copyright);
        return text;
    }
}
