using Tamu.Interface;

namespace Tamu.Marovia;

/// <summary>A section's button in the information panel. Once chosen, an arrow shows where a click sends its sheet.</summary>
public class MenuEntry : Button
{
    /// <summary>The icons, the caption and the arrow.</summary>
    public Colored[] marks = [];
    public Sprite? arrow;

    (bool IsSelected, bool IsSheetOut, bool IsPortrait)? shown;

    public void Mark(bool isSelected, bool isSheetOut, bool isPortrait)
    {
        if (shown == (isSelected, isSheetOut, isPortrait))
            return;
        shown = (isSelected, isSheetOut, isPortrait);
        foreach (Colored mark in marks)
            mark.Tinted(isSelected ? "infoSelectedSectionTextColor" : "infoUnselectedSectionTextColor");
        if (arrow is null)
            return;

        arrow.alpha = isSelected ? 1 : 0;
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, (isSheetOut ? 180 : 0) - (isPortrait ? 90 : 0));
        if (isPortrait)
            arrow.CenterX().AtBottom(-6);
        else
            arrow.AtRight(-3).CenterY(8);
    }
}
