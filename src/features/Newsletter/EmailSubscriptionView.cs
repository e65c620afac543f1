/*
 * Runs the newsletter form as one panel whose contents change in place: the form, a wait message,
 * then an error with a retry button or a final success message. Init makes the provider and shows
 * the empty form; the button or Return leads to WaitWindow, which sends the request, and
 * OnResponseReceived picks the next window. The windows go through Show, which switches the fields
 * and the description together and asks for a layout. That layout is done later, in OnLayout,
 * through the _needLayout flag.
 */
using Tamu.Service;
using Tamu.Service.Core;

namespace Tamu.Interface;

/// <summary>The newsletter's form. Once it is sent, a message takes its place. Lengths are points.</summary>
public class EmailSubscriptionView : Panel
{
    /// <summary>
    /// Tells what a click on the button does. Waiting and success have no value of their own and
    /// leave the state as it was, so Entry does not prove that the form is visible; Send and
    /// ExplainAddress therefore test the e-mail bar as well.
    /// </summary>
    public enum SubscriptionState
    {
        Entry,
        Retry,
    }

    /// <summary>Holds the three bars and the description.</summary>
    public Control _head = null!;

    public Control _emailEditBar = null!, _firstNameEditBar = null!, _lastNameEditBar = null!;
    public EditText _emailEditText = null!, _firstNameEditText = null!, _lastNameEditText = null!;
    public SpriteText _description = null!;
    public Control _buttons = null!;
    public Button _confirmButton = null!;
    public SpriteText _confirmButtonText = null!;
    public Sprite9 _confirmButtomNormalSprite = null!, _confirmButtonPressedSprite = null!;

    /// <summary>
    /// Distance from the last field to the description, or from the top of the head when the fields
    /// are hidden.
    /// </summary>
    public float _descriptionOffsetWithEditBars, _descriptionOffsetWithoutEditBars;
    public float _headOffsetInPortrait, _headOffsetInLandscape;
    /// <summary>
    /// The description's side borders: the first is tried first, the second when the text is
    /// cramped.
    /// </summary>
    public float _descriptionBorderForCenter, _descriptionBorderForBothSide;

    public string? _enabledConfirmButtomTextNormalColorTag, _disabledConfirmButtomTextNormalColorTag;
    public string? _enabledConfirmButtomNormalColorTag, _disabledConfirmButtomNormalColorTag;

    EmailSubscriptionProvider? _subscriptionProvider;
    SubscriptionState _state;
    /// <summary>
    /// Set when the description, the form or the orientation changes, and cleared by the next
    /// OnLayout.
    /// </summary>
    bool _needLayout;

    /// <summary>The height left for the description.</summary>
    public float FreeSpace =>
        get_size(in_points: true).y - _head.BorderMax.y - _description.BorderMax.y - _buttons.DesignSize.y - _buttons.BorderMin.y;

    /// <summary>Whether the description runs into the buttons, which it can only where the head hangs from the top.</summary>
    protected bool IsCramped => !Device.IsPortrait && _description.DesignSize.y > FreeSpace;

    /// <summary>
    /// OnCreate already goes through these, so all three must be assigned before it runs.
    /// </summary>
    EditText[] Fields => [_emailEditText, _firstNameEditText, _lastNameEditText];

    /// <summary>Shows the empty form.</summary>
    public void Init(IServiceStates states)
    {
        // The provider is made once, with the states of the first call. A later Init just resets
        // the form, and the response handler is not added twice.
        if (_subscriptionProvider is null)
        {
            _subscriptionProvider = new EmailSubscriptionProvider(states);
            _subscriptionProvider.ResponseReceived += OnResponseReceived;
        }
        EntryWindow();
    }

    public override void DidOpen()
    {
        base.DidOpen();
        ShowEditors(true);
    }

    public override void WillClose()
    {
        base.WillClose();
        ShowEditors(false);
    }

    public override void Close()
    {
        ClearFields();
        base.Close();
    }

    public override void OnLayout()
    {
        base.OnLayout();
        if (!_needLayout)
            return;
        // Cleared before the work, so that a request made during CustomLayout is kept for the next
        // pass.
        _needLayout = false;
        CustomLayout();
    }

    /// <param name="message">The server's words; a blank one gives way to ours, so the panel never stands empty.</param>
    public void OnResponseReceived(EmailSubscriptionProvider.Status status, string? message)
    {
        string? said = string.IsNullOrWhiteSpace(message) ? null : message;
        if (status == EmailSubscriptionProvider.Status.Confirmed)
            SuccessWindow(said ?? Text("CONFIRMED"));
        else
            ErrorWindow(said ?? Text("DEFAULT_ERROR_MESSAGE"));
    }

    public void OnTextFieldChanged(EditText who, string text)
    {
        // The names are optional here: they affect neither the button nor the description.
        if (who != _emailEditText)
            return;
        bool correct = EmailSubscriptionProvider.IsEmailCorrect(text);
        EnableConfirmButton(correct);
        // A wrong address that is still being typed just greys the button. The complaint waits for
        // Return or for the focus to leave, but goes away as soon as the address is right or the
        // field is empty.
        if (correct || text.Length == 0)
            ExplainAddress(false);
    }

    /// <remarks>After an error the form comes back as it was left, so that nothing typed is lost.</remarks>
    public void OnButtonClick(Button who)
    {
        // A click in Entry sends without checking the address again; it relies on
        // EnableConfirmButton having turned the button off for a wrong one.
        if (_state == SubscriptionState.Retry)
            FormAgain();
        else
            WaitWindow();
    }

    public void OnOrientationChanged() => _needLayout = true;

    /// <summary>
    /// An override must set the head's landscape offset and the buttons' bottom border before
    /// calling this, since both enter into FreeSpace and so into IsCramped.
    /// </summary>
    protected virtual void CustomLayout()
    {
        float width = get_size(in_points: true).x;
        // The head is centred in portrait and hangs from the top in landscape, and the offset on
        // the next line counts from that anchor.
        _head.Anchor[1] = Device.IsPortrait ? anchor.CENTER : anchor.MAX_SIDE;
        _head.BorderMax.y = Device.IsPortrait ? _headOffsetInPortrait : _headOffsetInLandscape;

        // Wrapped at the narrower width first, because IsCramped reads the resulting height. With
        // borders of 32 and 8, a panel 400 points wide gives the text 336, and 384 if that proves
        // too high.
        _description.CenterX().Wide(width - 2 * _descriptionBorderForCenter).SetExpectedWidth(_description.DesignSize.x);
        if (IsCramped)
            _description.FillX(_descriptionBorderForBothSide).SetExpectedWidth(width - 2 * _descriptionBorderForBothSide);
    }

    protected override void OnCreate()
    {
        foreach (EditText field in Fields)
            field.Init();
        ShowEditors(false);
        base.OnCreate();

        _emailEditText.placeHolder?.Text = Text("EMAIL_PLACEHOLDER");
        _firstNameEditText.placeHolder?.Text = Text("FIRST_NAME_PLACEHOLDER");
        _lastNameEditText.placeHolder?.Text = Text("LAST_NAME_PLACEHOLDER");
        _description.Text = Text("DESCRIPTION");
        _confirmButtonText.Text = Text("BUTTON_CONFIRM");

        _emailEditText.OnTextChanged = OnTextFieldChanged;
        // Gaining the focus brings the usual description back. Losing it shows the complaint if
        // something other than spaces was entered and the address is wrong.
        _emailEditText.OnFocusChanged = (_, focused, _) => ExplainAddress(!focused && !AddressIsCorrect && Entered(_emailEditText) != "");
        // Return sends from the name fields too, not just from the e-mail field.
        foreach (EditText field in Fields)
            field.OnReturn = _ => Send();
        _confirmButton.OnButtonClick = OnButtonClick;
        Orientation.Instance.OrientationChanged += OnOrientationChanged;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (EditText field in Fields)
            field.ReturnKey = EditText.ReturnKeyType.Done;
    }

    protected override void OnDestroy()
    {
        _subscriptionProvider?.ResponseReceived -= OnResponseReceived;
        // Instance is touched only if one exists, as the panel may be destroyed after it.
        if (Orientation.HasInstance)
            Orientation.Instance.OrientationChanged -= OnOrientationChanged;
    }

    static string Text(string name) => Localization.Localize("COMMON_EMAIL_SUBSCRIPTION_" + name, "common");

    /// <summary>
    /// The text without spaces at its ends, and empty rather than null.
    /// </summary>
    static string Entered(EditText field) => field.GetText()?.Trim() ?? "";

    void EntryWindow()
    {
        _state = SubscriptionState.Entry;
        ClearFields();
        Show(Text("DESCRIPTION"), withForm: true);
        EnableConfirmButton(false);
        // SuccessWindow hides the button, and this is where it comes back. ErrorWindow leaves it
        // visible, so FormAgain need not do this.
        _confirmButton.SetActive(true);
        _confirmButtonText.Text = Text("BUTTON_CONFIRM");
    }

    bool AddressIsCorrect => EmailSubscriptionProvider.IsEmailCorrect(Entered(_emailEditText));

    /// <summary>Enter in a field sends the form when the address is right, and otherwise says what is wrong with it.</summary>
    bool Send()
    {
        // While a message stands in place of the form there is nothing to send, and Return counts
        // as handled.
        if (_state != SubscriptionState.Entry || !_emailEditBar.IsActiveAndEnabled)
            return true;
        if (AddressIsCorrect)
            WaitWindow();
        else
            ExplainAddress(true);
        // Still valid after WaitWindow, which hides the fields without emptying them.
        return AddressIsCorrect;
    }

    /// <summary>The description says why Subscribe is grey while the address is wrong, and comes back once it is right.</summary>
    void ExplainAddress(bool wrong)
    {
        if (_state != SubscriptionState.Entry || !_emailEditBar.IsActiveAndEnabled)
            return;
        string text = Text(wrong ? "INVALID_EMAIL" : "DESCRIPTION");
        // Unchanged text needs no new layout; this is called on many keystrokes.
        if (_description.Text == text)
            return;
        _description.Text = text;
        _needLayout = true;
    }

    void FormAgain()
    {
        _state = SubscriptionState.Entry;
        Show(Text("DESCRIPTION"), withForm: true);
        // The fields kept their text, so the button follows the address instead of starting grey
        // as in EntryWindow.
        EnableConfirmButton(AddressIsCorrect);
        _confirmButtonText.Text = Text("BUTTON_CONFIRM");
    }

    void WaitWindow()
    {
        // The wait message is put up before the request goes out, so that a response arriving
        // during Subscribe is not overwritten by it.
        Show(Text("WAIT"), withForm: false);
        EnableConfirmButton(false);
        _subscriptionProvider?.Subscribe(Entered(_emailEditText), Entered(_firstNameEditText), Entered(_lastNameEditText));
    }

    void ErrorWindow(string message)
    {
        // Makes the next click return to the form instead of sending.
        _state = SubscriptionState.Retry;
        Show(message, withForm: false);
        EnableConfirmButton(true);
        _confirmButtonText.Text = Text("BUTTON_RETRY");
    }

    void SuccessWindow(string message)
    {
        Show(message, withForm: false);
        _confirmButton.SetActive(false);
    }

    void Show(string description, bool withForm)
    {
        SetActiveEditTexts(withForm);
        // The bars' activity and the editors' visibility are separate switches, and both must
        // follow the form.
        ShowEditors(withForm);
        _description.Text = description;
        _needLayout = true;
    }

    void SetActiveEditTexts(bool active)
    {
        _emailEditBar.SetActive(active);
        _firstNameEditBar.SetActive(active);
        _lastNameEditBar.SetActive(active);
        // With the form, the description starts below the last field: that field's top, plus its
        // height, plus the gap. The sum relies on the last name being the lowest bar.
        _description.BorderMax.y = active
            ? _lastNameEditBar.BorderMax.y + _lastNameEditBar.DesignSize.y + _descriptionOffsetWithEditBars
            : _descriptionOffsetWithoutEditBars;
    }

    void EnableConfirmButton(bool enabled)
    {
        (_confirmButtonText.colorTag, _confirmButtomNormalSprite.colorTag) = enabled
            ? (_enabledConfirmButtomTextNormalColorTag, _enabledConfirmButtomNormalColorTag)
            : (_disabledConfirmButtomTextNormalColorTag, _disabledConfirmButtomNormalColorTag);
        // The tags are just names until this looks their colours up, so it must come after they
        // are set.
        UIUtils.ColorizeRecursively(_confirmButton.Transform, Styles.Instance.ColorByKey);
        _confirmButton.MouseControl = enabled;
    }

    void ShowEditors(bool visible)
    {
        foreach (EditText field in Fields)
            field.SetVisibility(visible);
    }

    void ClearFields()
    {
        foreach (EditText field in Fields)
        {
            field.SetText("");
            // An emptied field has nothing to clear, so its clear button is made invisible.
            field.clearButton?.alpha = 0;
        }
    }
}
