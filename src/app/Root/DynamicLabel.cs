/*
 * Lays out a caption with a button at each side and animates their widths. Update advances the
 * animations, and Layout turns the current sizes into borders and the total width, so nothing
 * moves without both. Setting Caption either shows the text at once or queues a fade, a change of
 * width and a fade back. The template names must be set before OnCreate, which builds the buttons
 * from them.
 */
using Tamu;
using Tamu.Interface;
using Tamu.MathLib;

/// <summary>A caption between two buttons. A new caption fades in once the label has taken its width. Sizes are points.</summary>
public sealed class DynamicLabel : Control
{
    public const float BUTTON_WIDTH = 48, SPRITE_WIDTH = 32;
    public const float BUTTON_SHOW_TIME = 0.3f, BUTTON_HIDE_TIME = 0.3f;

    /// <summary>The room beside the caption where a button is hidden.</summary>
    const float LeastMargin = 24;

    const float FadePerSecond = 5, PointsPerSecond = 100;

    /// <summary>Names of templates in the folder of buttons.</summary>
    public string LeftButtonTemplate = "", RightButtonTemplate = "";

    /// <summary>
    /// Both buttons start at full width, so an owner that wants none must hide them.
    /// </summary>
    readonly AnimatedFloat _leftButtonSize = new() { target = BUTTON_WIDTH, current = BUTTON_WIDTH };
    readonly AnimatedFloat _rightButtonSize = new() { target = BUTTON_WIDTH, current = BUTTON_WIDTH };
    Button _caption = null!, _leftButton = null!, _rightButton = null!;
    Control _leftSprite = null!, _rightSprite = null!;
    SpriteText _text = null!;
    Sprite9 _background = null!;
    Animator? _animator;
    /// <summary>
    /// The caption last asked for. It runs ahead of the shown text during a change, so asking again
    /// for the same one does not restart the animation.
    /// </summary>
    string targetText = "";
    (string? Text, float Scale, float Limit, float Width) measured;

    /// <summary>Answers the text now shown, which follows a new one after a moment.</summary>
    public string Caption
    {
        get => _text.Text;
        set
        {
            // With no width at either end, or on an inactive label, there is nothing to animate.
            if (GetCaptionWidth(value) == 0 || !SceneObject.ActiveInHierarchy || CaptionWidth == 0)
                ShowAtOnce(value);
            else if (value != targetText)
                ChangeTo(value);
        }
    }

    /// <summary>A wider caption is cut; 0 for no limit.</summary>
    public float CaptionLimit { get; set; }

    /// <summary>Replaces the text shown, and nothing else.</summary>
    public string Text
    {
        set => _text.Text = value;
    }

    public float CaptionWidth
    {
        get => _caption.DesignSize.x;
        set => _caption.DesignSize.x = value;
    }

    public float CaptionAlpha
    {
        get => _caption.alpha;
        set => _caption.alpha = value;
    }

    public bool IsCaptionAnimating => _animator is not null;

    public override bool MouseControl
    {
        // The caption is left out, since TextClicked decides whether it takes the mouse.
        set => base.MouseControl = _leftButton.MouseControl = _rightButton.MouseControl = value;
    }

    public Button.OnClickDelegate? LeftButtonClicked
    {
        get => _leftButton.OnButtonClick;
        set => _leftButton.OnButtonClick = value;
    }

    public Button.OnClickDelegate? RightButtonClicked
    {
        get => _rightButton.OnButtonClick;
        set => _rightButton.OnButtonClick = value;
    }

    public Button.OnClickDelegate? TextClicked
    {
        get => _caption.OnButtonClick;
        set => (_caption.OnButtonClick, _caption.MouseControl) = (value, value is not null);
    }

    public void ShowLeftButton() => Resize(_leftButtonSize, BUTTON_WIDTH, BUTTON_SHOW_TIME);

    public void ShowRightButton() => Resize(_rightButtonSize, BUTTON_WIDTH, BUTTON_SHOW_TIME);

    public void HideLeftButton() => Resize(_leftButtonSize, 0, BUTTON_HIDE_TIME);

    public void HideRightButton() => Resize(_rightButtonSize, 0, BUTTON_HIDE_TIME);

    /// <summary>
    /// False while the button is still shrinking, and true only once its width has reached 0.
    /// </summary>
    public bool IsButtonHidden(Button button) => GetButtonSize(button) == 0;

    public bool IsButtonAnimating(Button button) => GetAnimatedSize(button).Processing;

    public float GetButtonSize(Button button) => GetAnimatedSize(button).Current;

    /// <summary>
    /// Any button other than the left one counts as the right one.
    /// </summary>
    public AnimatedFloat GetAnimatedSize(Button button) => button == _leftButton ? _leftButtonSize : _rightButtonSize;

    /// <summary>An even number of pixels, so that the label stays centred on whole ones; 0 for no text.</summary>
    public float GetCaptionWidth(string caption)
    {
        // Layout asks at each pass, so the last result is kept. Scale and limit belong to the key
        // because both change the width.
        if ((caption, PixelScale, CaptionLimit) == (measured.Text, measured.Scale, measured.Limit))
            return measured.Width;
        float whole = _text.GetTextSizeSimple(caption).x;
        // The limit is rounded down to an even number of pixels: 101 points at scale 1.5 are 151.5
        // pixels, cut to 150, which is 100 points.
        float widest = CaptionLimit > 0 ? 2 * MathF.Floor(CaptionLimit * PixelScale / 2) / PixelScale : float.MaxValue;
        // An empty text must stay at exactly 0, which the Caption setter tests for.
        float width = whole == 0 ? 0 : Math.Min(EvenSize(WholePixel(whole)), widest);
        measured = (caption, PixelScale, CaptionLimit, width);
        return width;
    }

    public Material? GetInterfaceMaterial() => _background.meshRenderer?.SharedMaterial;

    /// <summary>
    /// Only the background counts as a hit, not the whole rectangle of the control.
    /// </summary>
    public override bool HitTest(Vector2 position) => _background.HitTest(position);

    // The width is needed to place the label, so it is settled first.
    public override void Layout(Control? parent)
    {
        // During a change the animator owns the width; measuring here would make it jump.
        if (_animator is null)
            CaptionWidth = GetCaptionWidth(Caption);
        _caption.BorderMin.x = SizeButton(_leftButton, _leftSprite, ref _leftButton.BorderMin.x);
        _caption.BorderMax.x = SizeButton(_rightButton, _rightSprite, ref _rightButton.BorderMax.x);
        // With a caption of 100 and both buttons shown this is 48 + 100 + 48 = 196; with one
        // hidden, 24 + 100 + 48 = 172.
        DesignSize.x = _caption.BorderMin.x + CaptionWidth + _caption.BorderMax.x;
        base.Layout(parent);
    }

    protected override void OnCreate()
    {
        _caption = this.GetChild<Button>("caption")!;
        _text = _caption.GetChild<SpriteText>("text")!;
        _background = this.GetChild<Sprite9>("background")!;
        _leftButton = MaroviaUI.CreateButton(LeftButtonTemplate, anchor.MIN_SIDE, anchor.CENTER, Transform, null);
        _rightButton = MaroviaUI.CreateButton(RightButtonTemplate, anchor.MAX_SIDE, anchor.CENTER, Transform, null);
        _leftSprite = _leftButton.GetChild<Control>("icon")!;
        _rightSprite = _rightButton.GetChild<Control>("icon")!;
        Text = "";
        this.Restyle();
    }

    protected override void Update()
    {
        _leftButtonSize.Update(Time.Delta);
        _rightButtonSize.Update(Time.Delta);
        _animator?.Update(Time.Delta);
        // Dropping the finished animator lets Layout measure the caption again and ends
        // IsCaptionAnimating.
        if (_animator is { HasEnded: true })
            _animator = null;
    }

    /// <summary>
    /// Starts from the current width, so a button that turns back halfway does not jump.
    /// </summary>
    static void Resize(AnimatedFloat width, float target, float seconds) =>
        width.StartAnimation(target, width.Current, Curve.NonLinear, seconds);

    // Drops a change under way, so that an empty caption is not followed by the text that change was bringing.
    void ShowAtOnce(string caption)
    {
        Text = targetText = caption;
        _animator = null;
        CaptionWidth = GetCaptionWidth(caption);
        CaptionAlpha = 1;
    }

    void ChangeTo(string caption)
    {
        targetText = caption;
        // The text is swapped while invisible. From full opacity and a width of 100 to one of 160,
        // this takes 0.2 s to fade out, 0.6 s to widen and 0.2 s to fade in. Starting from the
        // current opacity and width lets a new change take over smoothly from an unfinished one.
        _animator = Animator.Queue(
            Animator.Lerp(CaptionAlpha, 0, FadePerSecond, opacity => CaptionAlpha = opacity),
            Animator.Lerp(CaptionWidth, GetCaptionWidth(caption), PointsPerSecond, width => CaptionWidth = width),
            Animator.Single(() => Text = caption),
            Animator.Lerp(0, 1, FadePerSecond, opacity => CaptionAlpha = opacity));
    }

    /// <returns>The room that the button takes beside the caption.</returns>
    float SizeButton(Button button, Control icon, ref float outerBorder)
    {
        // At width 48 the icon is 32, the outer border 0 and the room 48. At 12 the icon is 8, the
        // border (24 - 12) / 2 = 6 and the room 24, so a small button sits in the middle of the
        // least margin. At 0 the button is switched off and the 24 remain.
        float width = GetButtonSize(button);
        button.DesignSize.x = width;
        icon.DesignSize = Vector2.One * (width * SPRITE_WIDTH / BUTTON_WIDTH);
        outerBorder = Math.Max(0, (LeastMargin - width) / 2);
        button.SetActive(width > 0);
        return Math.Max(width, LeastMargin);
    }
}
