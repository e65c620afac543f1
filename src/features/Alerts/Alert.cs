namespace Tamu.Interface.Alerts;

/// <summary>A modal box with a title, a message and up to two buttons. It answers once for each opening.</summary>
/// <remarks>An answer is the name of the pressed button. All sizes are points.</remarks>
public class Alert : Panel
{
    public const string OkAnswer = "ButtonOk";
    public const string CancelAnswer = "ButtonCancel";
    public const string BackAnswer = "ButtonBack";

    /// <summary>Takes the answer and has to close the alert. Without it an answer just closes the alert.</summary>
    public Action<string>? OnAlert;

    /// <summary>The alert's name in analytics.</summary>
    public string type = "";

    public SpriteText? alertTitle, alertText;
    public Button? buttonOk, buttonCancel;
    public SpriteText? buttonOkCaption, buttonCancelCaption;
    public Control boxControl = null!;
    public Control? titleControl, messageControl;

    /// <summary>Makes the Back key answer <see cref="BackAnswer"/> instead of pressing a button.</summary>
    public bool ReportBack;

    /// <summary>The width of a lone button, as a share of the box's.</summary>
    public float buttonWidthProportion = 0.3f;

    /// <summary>The extra space above a message that has no title.</summary>
    public float noTitleBorder = 10;

    public bool fixAutoButtonOkWidth = true;

    /// <summary>The least margins between the box and the edges of the screen.</summary>
    public Vector2 _boxOuterBorders;

    protected Vector2 initialTitleDesignSize, initialBoxDesignSize, initialTextBorderMax, initialTextBorderMin;
    protected bool awakeComplete;
    protected bool _needToInitBoxSizes = true;

    IPanelAnimation? alertAnimation;
    float _appearanceProgress;
    float boxHeightLimit;
    Vector2 fittedTo;
    bool awaitsAnswer;

    public string? Title
    {
        get => alertTitle?.Text;
        set => SetText(alertTitle, value);
    }

    public string? Text
    {
        get => alertText?.Text;
        set => SetText(alertText, value);
    }

    public string? OkTitle
    {
        get => buttonOkCaption?.Text;
        set => SetCaption(buttonOk, buttonOkCaption, value);
    }

    public string? CancelTitle
    {
        get => buttonCancelCaption?.Text;
        set => SetCaption(buttonCancel, buttonCancelCaption, value);
    }

    /// <summary>0 closed to 1 open.</summary>
    public float AppearanceProgress
    {
        get => _appearanceProgress;
        set
        {
            _appearanceProgress = value;
            alertAnimation?.UpdateAnimationState(value);
        }
    }

    protected bool HasTitle => !string.IsNullOrEmpty(Title);

    /// <summary>Whether a control is drawn with a background.</summary>
    public static bool HasSpriteChildren(Control control) =>
        control.GetComponentsInChildren<SpriteBase>(includeInactive: true).Exists(sprite => sprite is Sprite or Sprite9);

    /// <summary>Answers as the Back key does, and closes without animation.</summary>
    public void CloseImmediately()
    {
        float usual = openingTime;
        openingTime = 0;
        try
        {
            OnBackButtonPressed();
        }
        finally
        {
            openingTime = usual;
        }
    }

    public virtual void CloseAction(string answer)
    {
        if (!TakeAnswer())
            return;
        if (OnAlert is null)
            Close();
        else
            OnAlert(answer);
    }

    public override void OnBackButtonPressed()
    {
        if (ReportBack)
            CloseAction(BackAnswer);
        else
            PressOrClose(buttonCancel ?? buttonOk);
    }

    public override void WillOpen()
    {
        awaitsAnswer = _needToInitBoxSizes = true;
        base.WillOpen();
        Layout(get_parent());
    }

    public override void WillClose()
    {
        awaitsAnswer = false;
        base.WillClose();
    }

    public override void UpdateAppearanceProgress(float animationState) => AppearanceProgress = animationState;

    /// <summary>
    /// Enter and Space press the first button, as in a desktop's own message boxes, unless a field is typing or the
    /// keyboard's ring is on another control.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (IsOpened && awaitsAnswer && !EditText.IsAnyTyping && KeyboardFocus.Focused is null
            && (Input.WasKeyReleased(Key.Enter) || Input.WasKeyReleased(Key.Space)))
            PressOrClose(buttonOk ?? buttonCancel);
    }

    public override bool NeedRedraw(float animationState) => true;

    public override void OnLayout()
    {
        Vector2 room = get_size(in_points: true);
        if (room.x <= 0 || room.y <= 0 || (!_needToInitBoxSizes && Vector2.Approximately(room, fittedTo)))
            return;
        fittedTo = room;
        UpdateInnerLayout();
    }

    /// <summary>Fits the box to the screen, always from the template's size, so that it can grow back.</summary>
    public virtual void UpdateInnerLayout()
    {
        SetAlertBoxSizes(initialBoxDesignSize.x, initialBoxDesignSize.y, _boxOuterBorders.x, _boxOuterBorders.y);
        InitAnimation();
    }

    public virtual void SetAlertBoxSizes(float boxMaxX, float boxMaxY, float borderX, float borderY)
    {
        boxControl.DesignSize = LimitToScreen(boxMaxX, boxMaxY, borderX, borderY);
        boxHeightLimit = boxControl.DesignSize.y;
        SizeLoneButton();
        UpdateLayout();
        _needToInitBoxSizes = false;
    }

    /// <summary>Makes the box as high as its texts need.</summary>
    public virtual void UpdateLayout()
    {
        if (!awakeComplete)
            return;
        float titleHeight = HasTitle ? initialTitleDesignSize.y : 0;
        titleControl?.SetActive(HasTitle);
        messageControl?.BorderMax.y = titleHeight;
        FitTitle(boxControl.DesignSize.x);
        boxControl.DesignSize.y = WholePixel(titleHeight + FitMessage(titleHeight));
        InitAnimation();
    }

    protected static float BordersX(Control control) => control.BorderMin.x + control.BorderMax.x;

    protected override void OnCreate()
    {
        base.OnCreate();
        alertAnimation = GetComponent<IPanelAnimation>();
        InitAnimation();
        buttonOk?.OnButtonClick = button => CloseAction(button.Name);
        buttonCancel?.OnButtonClick = button => CloseAction(button.Name);

        initialTitleDesignSize = titleControl?.DesignSize ?? default;
        initialBoxDesignSize = boxControl.DesignSize;
        initialTextBorderMax = alertText?.BorderMax ?? default;
        initialTextBorderMin = alertText?.BorderMin ?? default;
        boxHeightLimit = initialBoxDesignSize.y;
        awakeComplete = true;
        UpdateLayout();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MouseManager.ResetState();
    }

    /// <summary>True for the first answer of an opening only.</summary>
    protected bool TakeAnswer()
    {
        bool isFirst = awaitsAnswer;
        awaitsAnswer = false;
        return isFirst;
    }

    /// <summary>Closes an answered alert, unless whoever took the answer has opened it again.</summary>
    protected void CloseAnswered()
    {
        if (!awaitsAnswer)
            Close();
    }

    protected void PressOrClose(Button? button)
    {
        if (button is null)
            Close();
        else
            button.OnButtonClick?.Invoke(button);
    }

    protected Vector2 LimitToScreen(float maxX, float maxY, float borderX, float borderY) =>
        Vector2.Min(new Vector2(maxX, maxY), get_size(in_points: true) - 2 * new Vector2(borderX, borderY));

    protected void FitTitle(float width) => alertTitle?.SetExpectedWidthAndHeight(
        width - BordersX(alertTitle), initialTitleDesignSize.y - alertTitle.BorderMin.y - alertTitle.BorderMax.y);

    protected void InitAnimation()
    {
        alertAnimation?.Init(boxControl.DesignSize);
        alertAnimation?.UpdateAnimationState(_appearanceProgress);
    }

    /// <returns>The height of the message with its borders; the lower one is the room for the buttons.</returns>
    float FitMessage(float titleHeight)
    {
        if (alertText is null)
            return 0;
        float extra = HasTitle ? 0 : noTitleBorder;
        alertText.BorderMax.y = initialTextBorderMax.y + extra;
        float borders = alertText.BorderMin.y + alertText.BorderMax.y;
        if (alertText.Text.Length == 0)
            return borders;

        float room = WholePixel(boxHeightLimit - titleHeight - extra - alertText.BorderMin.y);
        alertText.SetExpectedWidthAndHeight(boxControl.DesignSize.x - BordersX(alertText), room);
        return alertText.RealTextHeight + borders;
    }

    void SetText(SpriteText? label, string? text)
    {
        if (label is null)
            return;
        label.Text = text;
        UpdateLayout();
    }

    void SetCaption(Button? button, SpriteText? caption, string? text)
    {
        caption?.Text = text;
        button?.pressed?.GetComponent<SpriteText>()?.Text = text;
        SizeLoneButton();
    }

    void SizeLoneButton()
    {
        if (buttonCancel is null && fixAutoButtonOkWidth)
            Centre(buttonOk, buttonOkCaption);
        else if (buttonOk is null)
            Centre(buttonCancel, buttonCancelCaption);
    }

    void Centre(Button? button, SpriteText? caption)
    {
        if (caption is null || button?.get_parent() is not { } parent || !HasSpriteChildren(button))
            return;
        float width = boxControl.DesignSize.x;
        float taken = buttonWidthProportion * width + BordersX(caption) + BordersX(parent);
        button.BorderMin.x = button.BorderMax.x = MathF.Max(0, MathF.Floor((width - taken) / 2));
    }
}
