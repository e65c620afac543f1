using Tamu.Interface;

namespace Tamu.Marovia;

// In landscape the menu runs down the left edge and the sheet comes from the right; in portrait the menu lies under the
// title bar and the sheet comes from below. Lengths are points.
public partial class InfoView
{
    const float MenuThickness = 60, MenuTopMargin = 8;
    const float PortraitFactsHeight = 80;

    /// <summary>In a large window the sheet takes a share of it, so that lines stay readable and the body in view.</summary>
    const float SheetShareOfWidth = 0.42f, LeastSheetWidth = 416, GreatestSheetWidth = 540;
    const float SheetShareOfHeight = 0.45f, LeastSheetHeight = 360;

    public Control menuPanel = null!, sliderPanel = null!, factViewSafeZoneControl = null!, factShadow = null!;

    /// <summary>The backgrounds that belong to one orientation.</summary>
    public Control[] landscapeViews = [], portraitViews = [];

    float defaultFactViewHeight;

    public override void OnLayout()
    {
        bool isPortrait = Device.IsPortrait;
        foreach (Control view in landscapeViews)
            view.SetActive(!isPortrait);
        foreach (Control view in portraitViews)
            view.SetActive(isPortrait);
        menuScrollView.Dimension = isPortrait ? 0 : 1;
        menuScrollView.minInset = isPortrait ? 0 : MenuTopMargin;

        var (left, _, top, _) = SafeZones.GetInterfaceSafeZoneInsets();
        navigationBar.High(navigationBarSafeZoneControl.DesignSize.y + top / PixelScale);
        SolarSystem.Instance?.InfoInsets = isPortrait ? PortraitLayout() : LandscapeLayout(MenuThickness + left / PixelScale);

        // A sheet that is away must not leave its edge on the screen.
        sliderPanel.alpha = SliderShown > 0 ? 1 : 0;
        ShortFactsLayout(isPortrait ? 0 : menuPanel.DesignSize.x, isPortrait ? PortraitFactsHeight : defaultFactViewHeight);
        MenuLayout();
    }

    /// <summary>Answers how many pixels are covered at each edge.</summary>
    Insets LandscapeLayout(float menuWidth)
    {
        Vector2 room = get_size(in_points: true);
        float bar = navigationBar.DesignSize.y;
        float sheet = Math.Clamp(WholePixel(SheetShareOfWidth * room.x), LeastSheetWidth, GreatestSheetWidth);
        sheet = MathF.Min(sheet, room.x - menuWidth);

        navigationBar.AtTop(WholePixel((_appearanceProgress - 1) * bar));
        float barEdge = bar + navigationBar.BorderMax.y;
        menuPanel.AtLeft(WholePixel((_appearanceProgress - 1) * menuWidth)).FillY(top: barEdge, bottom: 0).Wide(menuWidth);
        sliderPanel.AtRight(WholePixel((SliderShown - 1) * sheet)).FillY(top: barEdge, bottom: 0).Wide(sheet);
        return Covered(menuWidth, SliderShown * sheet, bar, (1 - SliderShown) * defaultFactViewHeight);
    }

    /// <inheritdoc cref="LandscapeLayout"/>
    Insets PortraitLayout()
    {
        Vector2 room = get_size(in_points: true);
        float bar = navigationBar.DesignSize.y;
        float bars = bar + MenuThickness;
        float sheet = MathF.Min(MathF.Max(WholePixel(SheetShareOfHeight * room.y), LeastSheetHeight), room.y - bars);

        navigationBar.AtTop(WholePixel((_appearanceProgress - 1) * bars));
        menuPanel.FillX().AtTop(navigationBar.BorderMax.y + bar).High(MenuThickness);
        sliderPanel.FillX().AtBottom(WholePixel((SliderShown - 1) * sheet)).High(sheet);
        return Covered(0, 0, bars, Scalar.Lerp(PortraitFactsHeight, sheet, SliderShown));
    }

    Insets Covered(float left, float right, float top, float bottom)
    {
        float scale = _appearanceProgress * PixelScale;
        return new Insets(left * scale, right * scale, top * scale, bottom * scale);
    }

    void ShortFactsLayout(float left, float leastHeight)
    {
        Control zone = factViewSafeZoneControl;
        float width = get_size(in_points: true).x - left - zone.BorderMin.x - zone.BorderMax.x;
        factText.SetExpectedWidth(width - factText.BorderMin.x - factText.BorderMax.x);
        float height = MathF.Max(leastHeight, factText.DesignSize.y + factText.BorderMin.y + factText.BorderMax.y)
            + zone.BorderMin.y;
        float shown = MathF.Min(1 - switchAnimation.Current, factProgress) * _appearanceProgress;
        factView.FillX(left, 0).High(height).AtBottom(WholePixel((shown - 1) * (height + factShadow.DesignSize.y)));
    }
}
