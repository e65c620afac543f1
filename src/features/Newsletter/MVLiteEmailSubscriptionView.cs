namespace Tamu.Interface;

/// <summary>The newsletter's form under a title bar, and under a banner where the window is high enough for one.</summary>
public class MVLiteEmailSubscriptionView : EmailSubscriptionView
{
    const float LeastHeightForBanner = 520;

    public NavigationBar _bar = null!;

    /// <summary>Stands on top of the head.</summary>
    public Control _banner = null!;

    public float _largeButtonsOffset, _smallButtonsffset;

    protected override void OnCreate()
    {
        base.OnCreate();
        _bar.ForceInit();
        _bar.GetChild<Button>("BackButton")?.OnButtonClick = _ => Close();
        _bar.GetChild<SpriteText>("Title")?.Text = Localization.Localize("COMMON_SUBSCRIBE", "common");
    }

    protected override void CustomLayout()
    {
        bool hasBanner = get_size(in_points: true).y >= LeastHeightForBanner;
        _banner.SetActive(hasBanner);
        _headOffsetInLandscape = _bar.DesignSize.y + Kit.Margin + (hasBanner ? _banner.DesignSize.y + Kit.Margin : 0);

        _buttons.BorderMin.y = _largeButtonsOffset;
        base.CustomLayout();
        if (IsCramped)
            _buttons.BorderMin.y = _smallButtonsffset;
    }
}
