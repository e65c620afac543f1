namespace Tamu.Interface;

/// <summary>
/// The editor of a text field: caret, selection, keys, clipboard and input methods. One has the keyboard at a time.
/// </summary>
sealed partial class TextEditor : Control, IEditTextPlugin
{
    const double RepeatedClickSeconds = 0.4;

    static TextEditor? focused;

    /// <summary>The frame whose keys a field has taken, so that a field given the keyboard midway takes none twice.</summary>
    static int takenInFrame = -1;

    readonly EditBuffer buffer = new();
    IEditTextPluginCallback? callback;
    bool isSelecting;
    int clickCount;
    double lastClickTime = double.NegativeInfinity;

    static TextEditor() => Runtime.OnReset(() => (focused, takenInFrame) = (null, -1));

    public TextEditor() => mouseControl = true;

    /// <summary>Keeps a selecting drag from scrolling whatever the field lies in.</summary>
    public override bool HasHorizontalRespond => true;

    public override int UpdateOrder => ClippedCanvas.AfterLayout;

    bool HasKeyboard => focused == this;

    /// <summary>Whether a field has the keyboard, so that keys such as Enter and Space belong to it.</summary>
    public static bool IsAnyTyping => focused is not null;

    public void Init(IEditTextPluginCallback callback) => this.callback = callback;

    void IEditTextPlugin.Destroy()
    {
        callback = null;
        TurnKeyboard(false);
        SceneObject.Destroy();
    }

    public string GetText() => buffer.Text;

    public void SetText(string text) => SetText(text, text.Length);

    public void SetText(string text, int cursor)
    {
        buffer.SetText(text, cursor);
        callback?.onTextChanged(text);
    }

    public void SelectAll() => buffer.SelectAll();

    public int GetSelectionStart() => buffer.SelectionStart;

    public int GetSelectionEnd() => buffer.SelectionEnd;

    public void SetMargins(int left, int top, int right, int bottom) =>
        ScreenFrame.MoveTo(this, Rect.MinMax(left, top, Screen.Width - right, Screen.Height - bottom));

    public void SetNumeric(bool numeric) => buffer.IsNumeric = numeric;

    public void SetMaxLength(int length) => buffer.MaxLength = length;

    /// <summary>A hardware keyboard's return key has no caption to change.</summary>
    public void SetReturnKeyType(EditText.ReturnKeyType type) { }

    public void SetVisibility(bool visible)
    {
        SetActive(visible);
        if (!visible)
            TurnKeyboard(false);
    }

    public void TurnKeyboard(bool on)
    {
        if (on == HasKeyboard)
            return;
        if (on)
        {
            // Text input stays on from one field to the next, so that nothing typed in between is lost.
            if (focused is { } previous)
            {
                (announcedCaret, previous.announcedCaret) = (previous.announcedCaret, null);
                previous.TurnKeyboard(false);
            }
            MouseManager.MouseBegin += OnPressAnywhere;
            RestartBlinking();
        }
        else
        {
            MouseManager.MouseBegin -= OnPressAnywhere;
            StopTextInput();
        }
        focused = on ? this : null;
        callback?.onFocusChanged(on);
    }

    public override void OnBegin(Vector2 position)
    {
        int index = IndexAt(position);
        bool repeats = Time.Realtime - lastClickTime < RepeatedClickSeconds
            && index >= buffer.SelectionStart && index <= buffer.SelectionEnd;
        clickCount = repeats ? clickCount + 1 : 1;
        lastClickTime = Time.Realtime;
        isSelecting = clickCount == 1;

        TurnKeyboard(true);
        buffer.MoveTo(index, extend: Input.Modifiers.HasFlag(KeyModifiers.Shift));
        if (clickCount == 2)
            buffer.SelectWord();
        else if (clickCount > 2)
            buffer.SelectAll();
        RestartBlinking();
    }

    public override void OnEnd() => isSelecting = false;

    public override PointerShape PointerAt(Vector2 position) => PointerShape.Text;

    public override void OnDisableImplTamu()
    {
        isSelecting = false;
        TurnKeyboard(false);
    }

    protected override void Update()
    {
        if (!HasKeyboard)
            return;
        if (isSelecting)
            buffer.MoveTo(IndexAt(Input.PointerPosition), extend: true);
        if (takenInFrame == Time.FrameCount)
            return;
        takenInFrame = Time.FrameCount;

        // Tab may pass the keyboard on midway; what follows it in the frame is the next field's.
        foreach (var stroke in Input.KeyStrokes)
        {
            if (focused is not { } field)
                break;
            field.Take(stroke);
        }
    }

    void Take(KeyStroke stroke)
    {
        string before = buffer.Text;
        Handle(stroke);
        RestartBlinking();
        if (buffer.Text != before)
            callback?.onTextChanged(buffer.Text);
    }

    // A press on the field's own parts, such as its clear button, lets the typing go on.
    void OnPressAnywhere(Vector2 position, Control? pressed)
    {
        if (pressed?.Transform.IsChildOf(Transform.Parent ?? Transform) != true)
            TurnKeyboard(false);
    }

    void Handle(KeyStroke stroke)
    {
        bool shift = stroke.Modifiers.HasFlag(KeyModifiers.Shift);
        bool control = stroke.Modifiers.HasFlag(KeyModifiers.Control);
        bool alt = stroke.Modifiers.HasFlag(KeyModifiers.Alt);

        // Some layouts type letters with Control and Alt together; those are not shortcuts.
        bool shortcut = control && !alt;
        switch (stroke.Key)
        {
            case Key.None when stroke.Text is { } typed:
                buffer.Insert(typed);
                break;
            case Key.Left or Key.Right:
                buffer.Step(stroke.Key == Key.Left ? -1 : 1, control || alt, shift);
                break;
            case Key.Home or Key.End:
                buffer.MoveTo(stroke.Key == Key.Home ? 0 : buffer.Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                buffer.Delete(stroke.Key == Key.Backspace ? -1 : 1, control || alt);
                break;
            case Key.Enter:
                callback?.onReturn();
                break;
            case Key.Tab:
                PassKeyboard(shift ? -1 : 1);
                break;
            case Key.A when shortcut:
                buffer.SelectAll();
                break;
            case Key.C or Key.X when shortcut:
                Copy(cut: stroke.Key == Key.X);
                break;
            case Key.V when shortcut:
            case Key.Insert when shift:
                buffer.Insert(Host.Find<IClipboard>()?.Text ?? "");
                break;
        }
    }

    /// <summary>
    /// Hands the keyboard to the next or the previous field on show in the same panel, as Tab does on a desktop; a field
    /// alone in its panel hands it to the buttons and rows around it.
    /// </summary>
    void PassKeyboard(int step)
    {
        var form = GetComponentInParent<Panel>()?.SceneObject ?? SceneObject;
        var fields = form.GetComponentsInChildren<TextEditor>();
        int at = fields.IndexOf(this);
        if (fields.Count < 2 || at < 0)
        {
            TurnKeyboard(false);
            KeyboardFocus.MoveOn(this, step);
            return;
        }
        fields[(at + step + fields.Count) % fields.Count].TurnKeyboard(true);
    }

    /// <summary>Takes the keyboard with the whole text selected, as a field reached by Tab does, and none of this frame's keys.</summary>
    internal void TakeKeyboardFromTab()
    {
        TurnKeyboard(true);
        buffer.SelectAll();
        takenInFrame = Time.FrameCount;
    }

    void Copy(bool cut)
    {
        if (!buffer.HasSelection || Host.Find<IClipboard>() is not { } clipboard)
            return;
        clipboard.Text = buffer.SelectedText;
        if (cut)
            buffer.Delete(1, byWord: false);
    }
}
