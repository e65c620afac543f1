using Tamu.Interface;

namespace Tamu.Marovia;

/// <summary>Fades a scrolling menu out at each end that hides more of it, and shows an arrow there that leads on.</summary>
public class PanelMenuFade : Component
{
    /// <summary>The width of a fade, and how much has to be hidden for it to show, in points.</summary>
    const float MAX_BORDER_VALUE = 50, HiddenLimit = 26;

    /// <summary>Whole fades a second.</summary>
    const float animationSpeed = 10;

    public FadeClippingPanel clippingPanel = null!;
    public ScrollView scrollView = null!;
    public Button btnLeft = null!, btnRight = null!, btnTop = null!, btnBottom = null!;

    float begValue, endValue;

    public void OnArrowClick(Button who)
    {
        Log.Info($"Arrow {who.Name} pressed");
        scrollView.ScrollToPos(who == btnLeft || who == btnTop ? 0 : scrollView.ContentSize, animated: true, discrete: false);
    }

    protected override void Start()
    {
        foreach (Button button in (Button[])[btnLeft, btnRight, btnTop, btnBottom])
            button.OnButtonClick += OnArrowClick;
    }

    protected override void Update()
    {
        bool hidesStart = -scrollView.Displacement > HiddenLimit;
        bool hidesEnd = scrollView.Size > 0 && scrollView.Displacement + scrollView.ContentSize - scrollView.Size > HiddenLimit;
        begValue = Scalar.MoveTowards(begValue, hidesStart ? 1 : 0, animationSpeed * Time.Delta);
        endValue = Scalar.MoveTowards(endValue, hidesEnd ? 1 : 0, animationSpeed * Time.Delta);

        bool isVertical = scrollView.Dimension == 1;
        clippingPanel.topFade = Show(btnTop, isVertical, hidesStart, begValue);
        clippingPanel.bottomFade = Show(btnBottom, isVertical, hidesEnd, endValue);
        clippingPanel.leftFade = Show(btnLeft, !isVertical, hidesStart, begValue);
        clippingPanel.rightFade = Show(btnRight, !isVertical, hidesEnd, endValue);
    }

    /// <summary>Answers the width of the fade at the button's end.</summary>
    static float Show(Button arrow, bool isOnAxis, bool hidesMore, float strength)
    {
        arrow.alpha = strength;
        arrow.SetActive(isOnAxis && hidesMore);
        return isOnAxis ? MAX_BORDER_VALUE * strength : 0;
    }
}
