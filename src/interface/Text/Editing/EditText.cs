namespace Tamu.Interface;

/// <summary>
/// A one-line text field. It keeps its optional children "ClearButton" and "PlaceHolder" in step with the text.
/// </summary>
/// <remarks>What its editor reports reaches the callbacks through the dispatcher, in order.</remarks>
public partial class EditText : Colored
{
    const string EditorName = "Editor";

    public Action<EditText, string>? OnTextChanged;

    /// <summary>
    /// The field, whether it now has the focus, and whether its editor rather than the pointer manager said so.
    /// </summary>
    public Action<EditText, bool, bool>? OnFocusChanged;

    /// <summary>Answers false to keep the keyboard.</summary>
    public Func<EditText, bool>? OnReturn;

    public Button? clearButton;
    public SpriteText? placeHolder;
    public bool enablePlaceholderOnStart = true;
    public string fontNameIOS = "", fontNameAndroid = "";
    public bool bold;

    /// <summary>In points.</summary>
    public float textSize = 20;

    /// <summary>The points between the field's left edge and its text.</summary>
    public float leftPadding;

    /// <summary>
    /// The longest text that any field takes: a field is one line, for a search, a name or an e-mail address (at most 254
    /// characters), and every keystroke lays its whole text out again.
    /// </summary>
    public const int LongestText = 256;

    /// <summary>The longest text this field takes; −1, or anything longer, for <see cref="LongestText"/>.</summary>
    public int maxCharacters = -1;

    public ReturnKeyType returnKeyType;
    public bool numeric;
    public TextAutocorrectionType autocorrection;
    public KeyboardColorType keyboardColor;

    /// <summary>
    /// Makes the field take and lose the keyboard by the pointer alone: <see cref="TurnKeyboard"/> does nothing.
    /// </summary>
    public bool viaGUI;

    IEditTextPlugin? editText;
    float textSizeInPixels;
    bool isFocus;

    public ReturnKeyType ReturnKey
    {
        get => returnKeyType;
        set
        {
            returnKeyType = value;
            editText?.SetReturnKeyType(value);
        }
    }

    /// <summary>Whether only digits, signs and decimal separators can be typed.</summary>
    public bool Numeric
    {
        get => numeric;
        set
        {
            numeric = value;
            editText?.SetNumeric(value);
        }
    }

    public TextAutocorrectionType Autocorrection { get => autocorrection; set => autocorrection = value; }

    /// <summary>Makes the editor. Creation does it, and so may an owner whose field has not been active yet.</summary>
    public void Init()
    {
        if (editText is not null)
            return;
        Dispatcher.Instance.Ensure();
        FindParts();

        // A clone comes with a lifeless copy of its source's editor.
        Transform.Find(EditorName)?.SceneObject.DestroyNow();
        editText = SceneObject.AddChild(EditorName).AddComponent<TextEditor>();
        editText.Init(new AndroidPluginCallback(TextChangedMessageWin, FocusChangedMessage, ReturnMessage));
        editText.SetMaxLength(MaxLength);
        SetFont(fontNameIOS, fontNameIOS, bold);
        SetTextSize(textSize);
        ReturnKey = returnKeyType;
        Numeric = numeric;
        UpdateColor();
    }

    /// <summary>Null before the editor is made and after it is destroyed.</summary>
    public string? GetText() => editText?.GetText();

    /// <summary>A text that is too long is ignored.</summary>
    public void SetText(string? text)
    {
        if (!LengthExceeded(text))
            editText?.SetText(text ?? "");
    }

    public void SelectAll() => editText?.SelectAll();

    public bool LengthExceeded(string? text) => text?.Length > MaxLength;

    int MaxLength => maxCharacters is >= 0 and < LongestText ? maxCharacters : LongestText;

    public bool GetFocus() => isFocus;

    /// <summary>Whether any field has the keyboard.</summary>
    public static bool IsAnyTyping => TextEditor.IsAnyTyping;

    public void SetTextSize(float textSize)
    {
        this.textSize = textSize;
        textSizeInPixels = textSize * PixelScale;
        editText?.SetTextSize(textSize);
    }

    public void SetFont(string fontNameIOS, string fontNameAndroid, bool bold)
    {
        (this.fontNameIOS, this.fontNameAndroid, this.bold) = (fontNameIOS, fontNameAndroid, bold);
        if (string.IsNullOrEmpty(fontNameAndroid))
            editText?.SetBold(bold);
        else
            editText?.SetFont(fontNameAndroid.ToLowerInvariant(), bold);
    }

    public void TurnKeyboard(bool on)
    {
        if (!viaGUI)
            editText?.TurnKeyboard(on);
    }

    public void SetVisibility(bool v) => editText?.SetVisibility(v);

    /// <summary>Places the editor, in pixels from the screen's top left.</summary>
    public void SetRect(int left, int top, int width, int height) =>
        editText?.SetMargins(left, top, Screen.Width - left - width, Screen.Height - top - height);

    public void UpdateColor()
    {
        finalColor = color * finalAlpha;
        editText?.SetColor(finalColor);
    }

    public void TextChangedMessageWin(string message) => Post(() =>
    {
        clearButton?.alpha = string.IsNullOrEmpty(message) ? 0 : 1;
        placeHolder?.SetActive(string.IsNullOrEmpty(message));
        OnTextChanged?.Invoke(this, message);
    });

    public override void OnLayout()
    {
        var frame = ScreenFrame.Of(this);
        frame.XMin += leftPadding * PixelScale;
        SetRect((int)frame.x, (int)frame.y, (int)Math.Max(frame.width - ClearButtonOverlap(), 0), (int)frame.height);
        if (!Color.Approximately(finalColor, color * finalAlpha))
            UpdateColor();
    }

    /// <summary>A press beside the editor, on the padding.</summary>
    public override void OnBegin(Vector2 position) => editText?.TurnKeyboard(true);

    public override void OnGetFocus() => FollowPointerFocus(true);

    public override void OnLoseFocus() => FollowPointerFocus(false);

    protected override void OnCreate() => Init();

    protected override void Update()
    {
        editText?.SetMaxLength(MaxLength);
        if (textSizeInPixels != textSize * PixelScale)
            SetTextSize(textSize);
    }

    protected override void OnDestroy()
    {
        editText?.Destroy();
        editText = null;
    }

    void FindParts()
    {
        clearButton = this.GetChild<Button>("ClearButton") ?? clearButton;
        clearButton?.OnButtonClick += _ => SetText("");
        clearButton?.alpha = 0;
        placeHolder = this.GetChild<SpriteText>("PlaceHolder") ?? placeHolder;
        placeHolder?.SetActive(enablePlaceholderOnStart);
    }

    /// <summary>The pixels at the field's right end that lie under its clear button.</summary>
    float ClearButtonOverlap() => clearButton is { Anchor: [anchor.MAX_SIDE, _] }
        ? Math.Max(clearButton.BorderMax.x + clearButton.DesignSize.x, 0) * PixelScale
        : 0;

    void FollowPointerFocus(bool on)
    {
        isFocus = on;
        OnFocusChanged?.Invoke(this, on, false);
    }

    void FocusChangedMessage(bool on)
    {
        isFocus = on;
        Post(() => OnFocusChanged?.Invoke(this, on, true));
    }

    void ReturnMessage() => Post(() =>
    {
        if (OnReturn?.Invoke(this) ?? true)
            TurnKeyboard(false);
    });

    void Post(Action message) => Dispatcher.Add(() =>
    {
        if (!IsDestroyed)
            message();
    });
}
