/*
 * Builds the controls of the ad panel and hands AdsPanel the caption and button that it updates.
 */
namespace Tamu.Interface;

static class AdsTemplates
{
    [Template("Templates/Interface/AdsPanel")]
    static void BuildPanel(SceneObject root)
    {
        var panel = root.AddComponent<AdsPanel>().AsFullPanel("scrimColor").OnLayer(InterfaceLayers.Overlay);
        Control card = panel.AddCard("Card").Sized(320, 192);
        card.AddIcon("Icon", "tv", 32).AtTop(28).Tinted("accentColor");

        Control offer = card.AddGroup("Offer").FillY(top: 60, bottom: 0);
        panel.caption = offer.AddLabel("Caption").FillX(Kit.Margin).AtTop(20).Centered();
        // Needs no offset here, since AdsPanel.Update keeps setting the button's BorderMax.y from
        // the caption's height.
        panel.showAdButton = offer.AddButton("ShowAdButton", "%%COMMON_SHOW_AD*common%%", ButtonKind.Primary).AtTop();
    }
}
