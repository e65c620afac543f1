/*
 * Follows alerts from request to answer: which requests are accepted, what the buttons, keys and
 * back key report, how the box is sized and animated, and who owns a picture. Every callback adds
 * its button's name to one list, so the order and number of answers can be checked together.
 * Closing takes time, so tests settle the stage before they look at what remains.
 */
using static Tamu.Interface.Alerts.SpeechRecognitionAlert;

namespace Tamu.Interface.Alerts.Tests;

public sealed class AlertTests : IDisposable
{
    static readonly string Picture = Path.Combine(Stub.StubServer.FixtureFolder, "ads", "crescent.png");

    readonly AlertStage stage = new();
    readonly List<string> answers = [];

    AlertManager Alerts => stage.Alerts;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void One_alert_is_open_at_a_time_and_answers_once()
    {
        Assert.True(Alerts.ShowAlertOkCancel("first", "Title", "Text", answers.Add));
        Assert.False(Alerts.ShowAlertOk("second", "Other", "Other", answers.Add));
        Assert.Null(Alerts.ShowCustomAlert("third", AlertTemplates.Policy, answers.Add));
        Assert.Equal(3, stage.Root.Transform.ChildCount);

        stage.Click(Alerts.OkCancel!.buttonOk);
        // Pressed while the alert is still closing, the other button must not add a second answer,
        // and the back key finds nothing to take it.
        Alerts.OkCancel.buttonCancel!.OnClick(default);
        Assert.False(Alerts.OnBackButtonPressed());
        Assert.Equal(["ButtonOk"], answers);
        stage.Settle();
        Assert.False(Alerts.IsAlertOpened || Alerts.IsAnyOpened || Alerts.IsAnyAnimating);
    }

    /// <summary>
    /// The back key stands for the last button there is: a null text means no cancel button, so OK
    /// is reported, while an empty text still makes one. With backReport the key is reported under
    /// its own name instead.
    /// </summary>
    [Theory]
    [InlineData(null, false, "ButtonOk")]
    [InlineData("", false, "ButtonCancel")]
    [InlineData("No", true, "ButtonBack")]
    public void The_back_key_answers_and_the_answer_may_show_the_next_alert(string? cancel, bool backReport, string expected)
    {
        Alerts.ShowAlert("test", null, "Text", "Yes", cancel, backReport, answer =>
        {
            answers.Add(answer);
            // Asked for from within the answer, the next alert is accepted only if the answered
            // one no longer counts as open at that moment.
            Alerts.ShowAlertOkCancel("next", null, "Next", answers.Add);
        });
        Assert.True(Alerts.OnBackButtonPressed());
        stage.Settle();
        Assert.Equal([expected], answers);
        Assert.True(Alerts.IsAlertOpened);

        stage.Click(Alerts.OkCancel!.buttonCancel);
        Assert.Equal([expected, "ButtonCancel"], answers);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_and_Space_press_the_first_button(Key key)
    {
        Alerts.ShowAlertOkCancel("test", "Title", "Text", answers.Add);
        stage.Settle();
        stage.App.PressKey(key);
        Assert.Equal(["ButtonOk"], answers);
    }

    [Fact]
    public void An_alert_keeps_presses_from_what_lies_behind_it()
    {
        stage.Root.AddButton("Behind", "").AtLeft().Raised(200).OnButtonClick = _ => answers.Add("behind");
        Alerts.ShowAlertOk("test", "Title", "Text", answers.Add);
        // The click goes to the place of the button behind. That it leaves no answer shows also
        // that a press beside the box doesn't dismiss the alert.
        stage.Click(stage.Root.GetChild<Button>("Behind"));
        Assert.Empty(answers);
    }

    [Fact]
    public void A_settings_alert_replaces_the_open_one()
    {
        Alerts.ShowAlertOkCancel("first", null, "Text", answers.Add);
        Assert.True(Alerts.ShowSettingsAlert("settings", null, "Allow it", answers.Add));
        stage.Click(Alerts.OkCancel!.buttonOk);
        // The open alert is answered as cancelled when it is replaced, so its caller isn't left
        // waiting. The second answer belongs to the settings alert, whose OK also opens the
        // settings.
        Assert.Equal(["ButtonCancel", "ButtonOk"], answers);
        Assert.Equal(["settings"], stage.Witness.Opened);
    }

    [Fact]
    public void A_custom_alert_is_destroyed_when_it_has_closed_even_without_an_answer()
    {
        Alert alert = Alerts.ShowCustomAlert("policy", AlertTemplates.Policy, answers.Add)!;
        stage.Settle();
        // Closed by code, the alert gives no answer, so its removal must not depend on one.
        alert.Close();
        stage.Settle();
        Assert.True(alert.IsDestroyed);
        Assert.False(Alerts.IsAlertOpened);
    }

    [Fact]
    public void The_box_follows_its_text_fits_a_small_window_and_grows_back()
    {
        Alerts.ShowAlertOk("test", "Title", "Short", null);
        Control box = Alerts.Ok!.boxControl;
        float low = box.size.y;
        // Thirty repeats make 450 characters, enough to wrap over many lines.
        Alerts.Ok.Text = string.Concat(Enumerable.Repeat("Several words. ", 30));
        stage.Settle();
        Vector2 usual = box.size;
        Assert.True(usual.y > low + 100);

        Screen.Set(300, 260, 1);
        stage.Settle();
        Assert.True(box.size is { x: < 300, y: < 260 });
        Screen.Set(1280, 720, 1);
        stage.Settle();
        // The sizes must be exactly equal: the box is measured afresh for each window and keeps
        // nothing of the small one.
        Assert.Equal(usual, box.size);
    }

    /// <summary>
    /// The closed box is 32 by 32 and the open one 400 by 200. At 0.2 the width is halfway, 32 +
    /// 368 / 2 = 216, with the height untouched. At 0.45 the width is complete and the height
    /// halfway, 32 + 168 / 2 = 116. Only with the box at full size does the content fade in, half
    /// visible at 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 32, 32, 0.075f, 0)]
    [InlineData(0.2f, 216, 32, 1, 0)]
    [InlineData(0.45f, 400, 116, 1, 0)]
    [InlineData(0.8f, 400, 200, 1, 0.5f)]
    [InlineData(1, 400, 200, 1, 1)]
    public void The_box_grows_wide_then_high_then_shows_its_content(
        float progress, float width, float height, float back, float content)
    {
        var animation = Alerts.Ok!.GetComponent<AlertAnimation>()!;
        animation.Init(new Vector2(400, 200));
        animation.UpdateAnimationState(progress);
        Vector2 card = animation._box!.DesignSize;
        Assert.Equal([width, height, back, content],
            [card.x, card.y, animation._background[0].alpha, Alerts.Ok.boxControl.alpha],
            (a, b) => MathF.Abs(a - b) < 0.001f);
    }

    [Theory]
    [InlineData(400, 800, 360, 720)]
    [InlineData(800, 400, 720, 360)]
    public void An_image_alert_is_two_squares_along_the_screen(int width, int height, float boxWidth, float boxHeight)
    {
        Screen.Set(width, height, 1);
        stage.App.Step();
        // The cast chooses the overload that takes a texture, since a bare null would fit the one
        // that takes a path as well.
        Alerts.ShowImageAlert("test", "Title", "Text", (Texture?)null, "Yes", null, null);
        // A screen of 400 by 800 gives 360 by 720, nine tenths each way, which is one square of
        // 360 above another. The large sizes passed in don't stretch it.
        Assert.Equal(new Vector2(boxWidth, boxHeight), Alerts.Image!.ExpectedDefaultSize(999, 999, 20, 20));
        Assert.False(Alerts.Image.buttonCancel!.IsActiveAndEnabled);
    }

    [Fact]
    public void An_image_alert_without_a_cancel_button_keeps_room_for_one_button_only()
    {
        Alerts.ShowImageAlert("test", "Title", "Text", (Texture?)null, answers.Add);
        stage.Settle();
        var alert = Alerts.Image!;
        // Measured before the second showing, because that showing lays the buttons out anew for
        // one button.
        float two = alert.buttonsControl.DesignSize.y;
        stage.Click(alert.buttonCancel);
        stage.Settle();

        Alerts.ShowImageAlert("test", "Title", "Text", (Texture?)null, "Yes", null, null);
        stage.Settle();
        alert = Alerts.Image!;
        // With one button the area is that button's height added to its upper border, and no room
        // is held for the missing one.
        Assert.Equal(alert.buttonOk!.BorderMax.y + alert.buttonOk.DesignSize.y, alert.buttonsControl.DesignSize.y);
        Assert.True(two > alert.buttonsControl.DesignSize.y + alert.buttonOk.DesignSize.y);
    }

    [Fact]
    public void A_picture_from_a_path_lives_for_one_showing_and_a_given_one_stays_the_callers()
    {
        // The second round proves that the picture is loaded again and the texture destroyed in
        // the first isn't reused.
        for (int showing = 0; showing < 2; showing++)
        {
            Alerts.ShowImageAlert("test", "Title", "Text", Picture, answers.Add);
            // The picture arrives some frames after the alert opens, so frames are stepped until
            // it is there.
            stage.App.StepUntil(() => Alerts.Image!.ImageTexture is not null);
            Texture loaded = Alerts.Image!.ImageTexture!;
            stage.Click(Alerts.Image.buttonCancel);
            stage.Settle();
            Assert.True(loaded.IsDestroyed);
        }

        var own = new Texture2D(2, 2);
        Alerts.ShowImageAlert("test", "Title", "Text", own, answers.Add);
        stage.Click(Alerts.Image!.buttonOk);
        stage.Settle();
        // A texture handed in by the caller must survive the closing, as the caller may still be
        // using it.
        Assert.False(own.IsDestroyed);
        Assert.Equal(["ButtonCancel", "ButtonCancel", "ButtonOk"], answers);
    }

    [Fact]
    public void The_speech_alert_follows_the_recognition_and_closes_with_it()
    {
        var state = RecognitionState.Listen;
        var alert = (SpeechRecognitionAlert)Alerts.ShowCustomAlert("speech", AlertTemplates.Speech, answers.Add)!;
        // The alert asks this function for the state again and again, and the lambda reads the
        // local variable, so assigning it is enough to drive the alert.
        alert.ChangeRecognitionState = () => state;
        Assert.Equal(("Listening…", false), Shown(RecognitionState.Listen));
        Assert.Equal(("Listening…", true), Shown((RecognitionState)9));
        Assert.Equal(("That was not understood. Please try again.", true), Shown(RecognitionState.Error));
        state = RecognitionState.Finishing;
        stage.Settle();
        // Nobody pressed a button: reaching Finishing closes the alert and is reported as OK.
        Assert.Equal(["ButtonOk"], answers);

        (string?, bool) Shown(RecognitionState next)
        {
            state = next;
            stage.Settle();
            return (alert.Text, alert.buttonOk!.IsActiveAndEnabled);
        }
    }
}
