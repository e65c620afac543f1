/*
 * Lets the user choose one to five stars and sends the count as text with the action
 * RateWithValue. The rating lives only in the On states of the check boxes, which LightUpTo sets
 * and Submit counts. Build lights all five, so submitting without a choice sends 5.
 */
using System.Globalization;

namespace Tamu.Interface.Menu;

/// <summary>Five stars and a button that sends their count.</summary>
public class RateMenuItem(string? text, string? textColorTag) : MenuItem
{
    const float WidestButton = 120, RoomForStars = 220;

    readonly CheckBox[] stars = new CheckBox[5];
    Button buttonSubmit = null!;

    public override string? Name => text;

    public override float Space => IsVisible ? NewMenuList.BIG_ITEM_HEIGHT : 0;

    /// <summary>
    /// A row 300 wide leaves the button 80, one of 400 would leave 180 but is held to 120, and
    /// below 220 nothing remains.
    /// </summary>
    public override void Update(IMenuController controller, Transform parent) =>
        buttonSubmit.DesignSize.x = Math.Clamp(_control.get_size(in_points: true).x - RoomForStars, 0, WidestButton);

    protected override void Build(IMenuBuilder builder, Transform parent)
    {
        _control = builder.Row("Rate", parent);
        _control.TextColorTag = textColorTag ?? _control.TextColorTag;
        _control.Title = Localized(text);
        buttonSubmit = _control.Find<Button>("ButtonSubmit");
        buttonSubmit.OnButtonClick = Submit;
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i] = _control.Find<CheckBox>($"star{i}");
            stars[i].OnButtonClick = LightUpTo;
        }
        LightUpTo(stars[^1]);
    }

    void LightUpTo(Button star)
    {
        int last = Array.IndexOf(stars, star);
        // Clicking star2 gives last = 2, so star0 to star2 go on and the other two go off.
        for (int i = 0; i < stars.Length; i++)
            stars[i].SetOn(i <= last);
    }

    void Submit(Button who)
    {
        _controller.PlayClick();
        _controller.PerformAction("RateWithValue", stars.Count(star => star.On).ToString(CultureInfo.InvariantCulture));
    }
}
