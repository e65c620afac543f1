using Tamu.Interface;
using Tamu.Marovia;

/// <summary>An end of the time wheel. A click runs time the way its arrow points, and another click faster.</summary>
public sealed class WheelArrow : Button
{
    /// <summary>Between the bubble's edges and its text, as the bubble is built.</summary>
    const float BubblePadding = 12;

    public OriginalSpinner wheel = null!;

    /// <summary>1 for forward, -1 for backward.</summary>
    public int direction;

    /// <summary>Shown while the date runs this way, except in step with the clock.</summary>
    public Control lit = null!;

    /// <summary>Beside the arrow while it is lit: how fast the date runs, and whether that is the fastest.</summary>
    public Bubble rate = null!;

    TimeRate shownRate = new(-1, 0, false);

    public override void OnClick(Vector2 position) => wheel.Hurry(direction);

    public override void OnWheel(float notches) => wheel.OnWheel(notches);

    protected override void Update()
    {
        bool running = wheel.SliderSpeed * direction > 0 && !TimeMachineManager.Now;
        lit.SetActive(running);
        // The wheel slides off the window's edge to close, but the bubble would stay inside it.
        bool told = running && wheel.BorderMax.x > -1;
        rate.SetActive(told);
        if (told)
            ShowRate(TimeRate.Of(wheel.getJDPerSec(), wheel.IsAtSpeedLimit));
    }

    /// <summary>The text is made again only when what it says changes.</summary>
    void ShowRate(TimeRate now)
    {
        if (now == shownRate)
            return;
        shownRate = now;
        rate.Text = now.ToString();
        rate.Wide(rate.GetChild<SpriteText>("Text")!.GetTextWidth(rate.Text) + 2 * BubblePadding);
    }
}
