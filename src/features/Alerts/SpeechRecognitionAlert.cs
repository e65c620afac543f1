/*
 * Polls the recognition through a delegate at each layout and turns the state into a text plus
 * either the voice picture or the OK button. OnCreate fills the table of texts, Show applies a
 * state, and StackParts then places the parts by the measured height of the text. No state is kept
 * here: the delegate is the only source.
 */
namespace Tamu.Interface.Alerts;

/// <summary>Shows the state of a speech recognition that runs elsewhere, and closes when that finishes.</summary>
public sealed class SpeechRecognitionAlert : Alert
{
    const float MessageWidth = 240, TopMargin = 20, Gap = 5, BottomMargin = 10;

    public Control voiceImage = null!, micPicControl = null!;

    /// <summary>Asked in every frame.</summary>
    public RecognitionStateDelegate? ChangeRecognitionState;

    readonly Dictionary<RecognitionState, string> _texts = [];

    public delegate RecognitionState RecognitionStateDelegate();

    public enum RecognitionState
    {
        Listen,
        Process,
        PermissionError,
        FinalError,
        Error,
        Unavailable,
        Finishing,
    }

    public RecognitionState CurrentState => ChangeRecognitionState?.Invoke() ?? RecognitionState.Unavailable;

    public static bool StateIsActive(RecognitionState state) =>
        state is RecognitionState.Listen or RecognitionState.Process or RecognitionState.Finishing;

    public override void OnLayout()
    {
        // With no delegate CurrentState would be Unavailable, so this check keeps that message
        // from replacing the current text.
        if (ChangeRecognitionState is not null)
            Show(CurrentState);
        base.OnLayout();
    }

    public override void UpdateLayout()
    {
        // The stacking resizes the box and calls InitAnimation, so it waits until the alert is
        // fully closed or fully open.
        if (awakeComplete && AppearanceProgress is 0 or 1)
            StackParts();
    }

    protected override void OnCreate()
    {
        OkTitle = Localization.Localize("COMMON_OK", "common");
        _texts[RecognitionState.Listen] = Message("LISTENING");
        _texts[RecognitionState.Process] = _texts[RecognitionState.Finishing] = Message("PROCESSING");
        _texts[RecognitionState.PermissionError] = ProductNameIdentifier.ReplaceAppName(Message("PERMISSION_ERROR"));
        _texts[RecognitionState.FinalError] = Message("FINAL_ERROR");
        _texts[RecognitionState.Error] = Message("ERROR");
        _texts[RecognitionState.Unavailable] = Message("UNAVAILABLE");
        if (buttonOk is not null)
        {
            buttonOk.SetActive(false);
            voiceImage.SetActive(false);
        }
        StackParts();
        base.OnCreate();
    }

    static string Message(string name) => Localization.Localize("COMMON_SPEECH_RECOGNITION_" + name, "common");

    void Show(RecognitionState state)
    {
        if (_texts.TryGetValue(state, out string? text))
            Text = text;
        // Finishing counts as active, so OK stays hidden from the user and the code presses it
        // instead.
        if (state == RecognitionState.Finishing)
            PressOrClose(buttonOk);
        buttonOk?.SetActive(!StateIsActive(state));
        voiceImage.SetActive(StateIsActive(state));
    }

    /// <summary>
    /// Runs from top to bottom, each offset resting on the one before. With a microphone 68 high
    /// the message starts at 20 + 68 + 5 = 93; a text 40 high then puts the voice picture at 138.
    /// OK gets the same offset, as Show makes only one of the two visible, and the box ends below
    /// that one.
    /// </summary>
    void StackParts()
    {
        SpriteText message = alertText!;
        message.SetExpectedWidth(MessageWidth);
        micPicControl.BorderMax.y = TopMargin;
        message.BorderMax.y = TopMargin + micPicControl.DesignSize.y + Gap;
        voiceImage.BorderMax.y = message.BorderMax.y + message.RealTextHeight + Gap;
        buttonOk?.BorderMax.y = voiceImage.BorderMax.y;

        Control last = voiceImage.IsActiveAndEnabled || buttonOk is null ? voiceImage : buttonOk;
        boxControl.DesignSize.y = last.BorderMax.y + last.DesignSize.y + BottomMargin;
        InitAnimation();
    }
}
