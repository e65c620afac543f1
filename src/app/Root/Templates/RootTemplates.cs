/*
 * Builds the templates for the controls over the scene, each registered under a path and filled
 * from the root object it is given. The two corner buttons and the two caption buttons share one
 * helper per pair and differ only by icon. The caption label names its side buttons by template
 * name, so renaming those templates means changing the label too. The share sheet hands its
 * buttons and content to ShareView, which wires the clicks and works out its height from them.
 */
using Tamu.Interface;

namespace Tamu.Marovia;

/// <summary>The controls that stand over the scene: two corner buttons, the caption between them, and the share sheet.</summary>
static class RootTemplates
{
    const int Side = TimeControls.Side;
    const int GlyphSize = 22;

    [Template(MaroviaUI.ButtonFolder + "SearchButton")]
    static void SearchButton(SceneObject root) => CornerButton(root, "search");

    [Template(MaroviaUI.ButtonFolder + "MenuButton")]
    static void MenuButton(SceneObject root) => CornerButton(root, "menu");

    [Template(MaroviaUI.ButtonFolder + "TargetButton")]
    static void TargetButton(SceneObject root) => CaptionButton(root, "locate-fixed");

    [Template(MaroviaUI.ButtonFolder + "InfoButton")]
    static void InfoButton(SceneObject root) => CaptionButton(root, "info");

    [Template("Templates/Interface/DynamicLabel")]
    static void Caption(SceneObject root)
    {
        // The box and the caption take only the top Side points, which leaves Kit.Margin free
        // beneath them.
        var label = root.AddComponent<DynamicLabel>().AtBottom().High(Side + Kit.Margin).Raised();
        (label.LeftButtonTemplate, label.RightButtonTemplate) = ("TargetButton", "InfoButton");
        label.AddBox("background", "floatingColor", Side / 2).AtTop().High(Side).AddOutline("Outline", Side / 2);
        label.Add<Button>("caption").AtLeft().AtTop().High(Side).AddLabel("text", role: TextRole.Heading).Centered();
    }

    [Template("Templates/Interface/ShareView")]
    static void ShareSheet(SceneObject root)
    {
        const float Height = 72, ButtonWidth = 96, Gap = 8;
        // This height is only a start: ShareView.OnLayout replaces it with the content's height
        // plus the bottom inset.
        var sheet = root.AddComponent<ShareView>().FillX().AtBottom().High(Height).Raised(5).TakingInput();
        sheet.AddBox("Background", "panelColor");
        sheet.AddSeparator().AtTop();

        var content = sheet.Add<SafeZoneControl>("SafeZone").FillX().AtBottom().High(Height);
        content.ForcedBottomSafeZone = SafeZoneControl.ForcedState.ForcedEnabled;
        // The right inset clears both buttons: margin, 96, gap of 8, 96, and one more margin
        // before the text.
        content.AddLabel("Hint", "%%SHARING_HINT*share%%", TextRole.Caption).Wrapping()
            .FillX(Kit.Margin, 2 * (Kit.Margin + ButtonWidth) + Gap);
        sheet.btnCancel = content.AddButton("Cancel", "%%COMMON_CANCEL*common%%").Wide(ButtonWidth);
        sheet.btnCancel.AtRight(Kit.Margin + ButtonWidth + Gap);
        sheet.btnShare = content.AddButton("Share", "%%SHARING_BUTTON*share%%", ButtonKind.Primary).Wide(ButtonWidth);
        sheet.btnShare.AtRight(Kit.Margin);
        sheet._safeZoneControl = content;
    }

    // The margin is part of the button, so a pointer thrown into the corner of the window finds it.
    static void CornerButton(SceneObject root, string icon)
    {
        var button = root.AddComponent<Button>().Sized(Side + 2 * Kit.Margin, Side + 2 * Kit.Margin);
        button.AsPressable(ButtonKind.Floating, Side / 2);
        // Runs before the icon is added, because it insets every child present; an icon already
        // there would be stretched as well.
        foreach (Transform face in button.Transform)
            face.GetComponent<Control>()!.Fill(Kit.Margin);
        button.AddIcon("Icon", icon, GlyphSize);
    }

    // The glyph grows and shrinks with "icon", which the caption sizes.
    static void CaptionButton(SceneObject root, string icon)
    {
        // Half of what the glyph leaves free in its holder, which centres it.
        const float Padding = (DynamicLabel.SPRITE_WIDTH - GlyphSize) / 2;
        // The caption's box sits at the top of a label that is Kit.Margin taller, so its middle
        // lies half a margin above the label's.
        var button = root.AddComponent<Button>().Sized(Side, Side).CenterY(Kit.Margin / 2);
        button.AsPressable(ButtonKind.Plain, Side / 2);
        var holder = button.Add<Control>("icon").Sized(DynamicLabel.SPRITE_WIDTH, DynamicLabel.SPRITE_WIDTH);
        var glyph = holder.AddIcon("Glyph", icon, GlyphSize).AtLeft(Padding).AtBottom(Padding).Tinted("accentColor");
        glyph.Anchor = [Control.anchor.RATIO, Control.anchor.RATIO];
    }
}
