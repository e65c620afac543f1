namespace Tamu.Interface;

public sealed partial class CoordinateControl
{
    EditText? _lastField;
    bool _focusField, _userChangedText;

    public void EditTextGotFocus() => _userChangedText = false;

    /// <summary>Commits the field's row if the user typed in it. While any row is invalid, all stays as typed.</summary>
    public void EditTextLostFocus(EditText editText, bool isModeDDD)
    {
        int index = Array.IndexOf(Fields(isModeDDD), editText);
        if (index < 0 || !AreLinesValid(isModeDDD))
            return;
        if (_userChangedText)
            Commit(Lines[isModeDDD ? index : index / 3], isModeDDD);
        _lastField = null;
        SetCoordinates();
    }

    public override void OnBegin(Vector2 position)
    {
        _lastField?.TurnKeyboard(false);
        _lastField = null;
    }

    bool AreLinesValid(bool isModeDDD) => Lines.All(line => line.IsDataValid(isModeDDD));

    void Commit(CoordinateLine line, bool isModeDDD)
    {
        double value = line.GetValues(isModeDDD);
        if (line == _latitude)
            _tempLatitude = value;
        else if (line == _elevation)
            _tempAltitude = value;
        else
            _tempLongitude = isModeDDD ? value : -value; // West is the first position of its switch.
    }

    void OnTextChanged()
    {
        _userChangedText |= _lastField is not null && _lastField.GetText() != written.GetValueOrDefault(_lastField);
        bool ddd = IsModeDDD;
        TextChanged?.Invoke(AreLinesValid(ddd) && !_latitude.isFieldsEmpty(ddd) && !_longitude.isFieldsEmpty(ddd));
    }

    // A row that still shows what the control wrote keeps its committed value and only takes the switch's sign: read
    // back from whole seconds it would move by up to 30 metres.
    void OnSwitcherChanged()
    {
        if (IsModeDDD || !AreLinesValid(isModeDDD: false))
            return;
        foreach (var line in Lines)
        {
            if (IsTyped(line))
                Commit(line, isModeDDD: false);
            else if (line == _latitude)
                _tempLatitude = Math.Abs(_tempLatitude) * SwitchSign(line);
            else if (line == _longitude)
                _tempLongitude = -Math.Abs(_tempLongitude) * SwitchSign(line);
        }
        SetCoordinates();
    }

    bool IsTyped(CoordinateLine line) =>
        line.dmsSection._fields.Any(field => field.GetText() != written.GetValueOrDefault(field));

    // +1 at the switch's first position (north, or west), as the section reads its value.
    static double SwitchSign(CoordinateLine line) =>
        line.dmsSection is CoordinateSectionDMS { switcher.Selected: "0" } ? 1 : -1;

    // The pointer reports the same changes as the editor, but not those made by the keyboard.
    void OnFocusChanged(EditText editText, bool on, bool byEditor)
    {
        if (!byEditor)
            return;
        if (on)
        {
            _lastField = editText;
            EditTextGotFocus();
        }
        else
        {
            EditTextLostFocus(editText, IsModeDDD);
        }
    }

    bool OnFocusNextField(EditText editText)
    {
        (_lastField, _focusField) = (editText, true);
        return false;
    }

    void FocusNextField()
    {
        _focusField = false;
        var fields = Fields(IsModeDDD);
        int index = Array.IndexOf(fields, _lastField);
        if (index >= 0 && index < fields.Length - 1)
        {
            fields[index + 1].TurnKeyboard(true);
            return;
        }

        _lastField?.TurnKeyboard(false);
        _lastField = null;
    }

    void OnTabAnimationStarted(TabControl tabs, CheckBox tab)
    {
        if (_setState || IsModeDDD == showsDDD)
            return;
        foreach (var editText in AllFields)
            editText.SetVisibility(false);
    }

    void OnChangeMode(TabControl tabs, CheckBox tab)
    {
        if (_lastField is not null)
            EditTextLostFocus(_lastField, showsDDD);
        ChangeMode();
        ModeChanged?.Invoke(tab.Name);
    }
}
