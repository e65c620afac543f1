namespace Tamu.Interface;

/// <summary>The one-line editor that an <see cref="EditText"/> lays over itself.</summary>
public interface IEditTextPlugin
{
    void Init(IEditTextPluginCallback callback);

    void Destroy();

    string GetText();

    /// <summary>Leaves the cursor at the end.</summary>
    void SetText(string text);

    void SetText(string text, int cursor);

    void SelectAll();

    int GetSelectionStart();

    int GetSelectionEnd();

    /// <summary>Pixels from the left, top, right and bottom edges of the screen.</summary>
    void SetMargins(int left, int top, int right, int bottom);

    /// <summary>In points.</summary>
    void SetTextSize(float size);

    void SetFont(string name, bool bold);

    void SetBold(bool bold);

    void SetColor(Color color);

    void SetNumeric(bool numeric);

    /// <summary>The most UTF-16 units that can be typed or pasted; −1 for any number.</summary>
    void SetMaxLength(int length);

    void SetReturnKeyType(EditText.ReturnKeyType type);

    void SetVisibility(bool visible);

    /// <summary>Takes or gives up the keyboard.</summary>
    void TurnKeyboard(bool on);
}

public interface IEditTextPluginCallback
{
    void onTextChanged(string newText);

    void onFocusChanged(bool on);

    void onReturn();
}
