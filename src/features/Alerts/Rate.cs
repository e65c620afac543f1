/*
 * The stars act as one row lit from the left: a tap on the third lights one to three and puts out
 * the rest. Both buttons end in Answer, which reports and then closes.
 */
using static Tamu.Service.RateNotificationCenter;

namespace Tamu.Interface.Alerts;

/// <summary>Asks for a rating in stars.</summary>
public sealed class Rate : Alert
{
    public Action<UserActionType>? OnSubmit;

    /// <summary>Takes the number of stars; 0 when the user declines.</summary>
    public Action<int>? OnSubmitWithValue;

    public CheckBox[] stars = [];

    public override void OnBackButtonPressed() => PressOrClose(buttonCancel);

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonOk?.OnButtonClick = _ => Answer(Verdict(), stars.Count(star => star.On), isSubmitted: true);
        buttonCancel?.OnButtonClick = _ => Answer(UserActionType.Ignore, 0, isSubmitted: false);
    }

    protected override void Start()
    {
        foreach (CheckBox star in stars)
            star.OnButtonClick = _ => Light(Array.IndexOf(stars, star) + 1);
        Light(stars.Length);
    }

    void Light(int count)
    {
        for (int i = 0; i < stars.Length; i++)
            stars[i].SetOn(i < count);
    }

    /// <summary>
    /// With five stars the fourth decides: four or five lit give Like, one to three give Feedback.
    /// An unlit first star, or no stars at all, gives Ignore.
    /// </summary>
    UserActionType Verdict() =>
        stars is not [{ On: true }, ..] ? UserActionType.Ignore
        : stars[stars.Length < 3 ? ^1 : ^2].On ? UserActionType.Like
        : UserActionType.Feedback;

    void Answer(UserActionType verdict, int count, bool isSubmitted)
    {
        if (!TakeAnswer())
            return;

        // The first listener may set up the next request.
        var (onVerdict, onCount) = (OnSubmit, OnSubmitWithValue);
        onVerdict?.Invoke(verdict);
        // A verdict listener takes a submitted Like or Ignore alone; the count follows only for
        // Feedback, on cancel, or when no verdict listener is set.
        if (onVerdict is null || !isSubmitted || verdict == UserActionType.Feedback)
            onCount?.Invoke(count);
        CloseAnswered();
    }
}
