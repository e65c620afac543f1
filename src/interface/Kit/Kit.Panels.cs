namespace Tamu.Interface;

public static partial class Kit
{
    /// <summary>How far a panel stands in front of the buttons over the scene.</summary>
    const float PanelDistance = 100;

    const int PanelShadowWidth = 12;

    /// <summary>Docks a panel to a side of the screen, with a background, an edge and the child "PanelShadow".</summary>
    public static T AsSidePanel<T>(this T panel, bool atRight = false) where T : Panel
    {
        panel.AsFullPanel().Wide(400);
        SpriteBase edge = panel.AddBox("Edge", "separatorColor").Wide(1);
        Sprite shadow = panel.Add<Sprite>("PanelShadow").AsShadow();
        if (atRight)
        {
            edge.AtLeft(-1);
            shadow.AtLeft(-PanelShadowWidth).Transform.LocalScale = new Vector3(-1, 1, 1);
            return panel.AtRight();
        }
        edge.AtRight(-1);
        return panel.AtLeft();
    }

    /// <summary>The shadow that the parent casts beyond its right edge, or beyond its lower one.</summary>
    public static Sprite AsShadow(this Sprite shadow, bool below = false)
    {
        shadow.Showing(below ? "ledge" : "edge", PanelShadowWidth).Tinted("shadowColor");
        shadow.Sized(PanelShadowWidth, PanelShadowWidth);
        return below ? shadow.FillX().AtBottom(-PanelShadowWidth) : shadow.FillY().AtRight(-PanelShadowWidth);
    }

    /// <summary>Fills its parent, less whatever of that lies in the screen's unsafe areas.</summary>
    public static SafeZoneControl AddSafeZone(this Control parent)
    {
        var zone = parent.Add<SafeZoneControl>("SafeZone").Fill();
        zone._automatic = true;
        return zone;
    }

    /// <summary>Makes a panel cover the screen, with a background.</summary>
    public static T AsFullPanel<T>(this T panel, string colorTag = "panelColor") where T : Panel
    {
        panel.Fill().Raised(PanelDistance).TakingInput().AddBox("Background", colorTag);
        return panel;
    }

    /// <summary>A rounded box for an alert, a sheet or a picker, with the children "Background" and "Outline".</summary>
    public static Control AddCard(this Control parent, string name) => parent.Add<Control>(name).AsCard();

    /// <inheritdoc cref="AddCard"/>
    public static T AsCard<T>(this T card, string colorTag = "cardColor", int radius = CardRadius) where T : Control
    {
        card.AddBox("Background", colorTag, radius);
        card.AddOutline("Outline", radius);
        return card.TakingInput();
    }

    /// <summary>A bar along the top of its parent with "Title", and "BackButton" and "CloseButton" where asked for.</summary>
    public static NavigationBar AddTitleBar(this Control parent, string title = "", bool back = true, bool close = false) =>
        parent.Add<NavigationBar>("TitleBar").AsTitleBar(title, back, close);

    /// <inheritdoc cref="AddTitleBar"/>
    public static T AsTitleBar<T>(this T bar, string title = "", bool back = true, bool close = false) where T : NavigationBar
    {
        const float ButtonMargin = (BarHeight - TouchSize) / 2;
        bar.FillX().AtTop().High(BarHeight).Raised(10).TakingInput();
        bar.AddBox("Background", "barColor");
        bar.AddSeparator();
        bar.CenterControl = bar.AddLabel("Title", title, TextRole.Heading).FillX(8).Centered();
        if (back)
            bar.LeftControl = bar.AddIconButton("BackButton", "arrow-left").AtLeft(ButtonMargin);
        if (close)
            bar.RightControl = bar.AddIconButton("CloseButton", "x").AtRight(ButtonMargin);
        return bar;
    }

    /// <summary>What a view shows in place of content that is empty or has failed: an "Icon" over a sentence, "Text".</summary>
    public static Control AddNotice(this Control parent, string name, string icon, string text = "")
    {
        Control notice = parent.Add<Control>(name).FillX(2 * Margin).High(96);
        notice.AddIcon("Icon", icon, 32).AtTop().Tinted("hintTextColor");
        notice.AddLabel("Text", text, TextRole.Secondary).AtTop(48).Centered().Wrapping();
        return notice;
    }

    public static Bubble AddBubble(this Control parent, string name, string text = "")
    {
        Bubble bubble = parent.Add<Bubble>(name).Sized(160, 32).AsCard(radius: ControlRadius);
        bubble.AddLabel("Text", text, TextRole.Caption).FillX(12).Centered().Tinted("textColor");
        return bubble;
    }
}
