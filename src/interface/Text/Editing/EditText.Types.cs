/*
 * Holds the option types and font names that go with a text field, and the adapter between the
 * field and its editor. EditText.Init wraps three of its own methods in the adapter and hands it
 * to the editor, whose reports then come back as calls to those methods.
 */
namespace Tamu.Interface;

public partial class EditText
{
    /// <summary>
    /// A field starts with Search, the zero value, unless told otherwise; Init passes the choice on
    /// to the editor.
    /// </summary>
    public enum ReturnKeyType { Search, Send, Done, Go }

    public enum TextAutocorrectionType { Default, No, Yes }

    public enum KeyboardColorType { Default, Dark, Light }

    // Names for the font fields.
    public const string baseFontArial = "arial";
    public const string baseFontHelvetica = "helvetica";
    public const string baseFontTahoma = "tahoma";
    public const string baseFontVerdana = "verdana";
    public const string baseFontTimes = "times";
    public const string baseFontTimesNewRoman = "times new roman";
    public const string baseFontPalatino = "palatino";
    public const string baseFontGeorgia = "georgia";
    public const string baseFontBaskerville = "baskerville";
    public const string baseFontCourier = "courier";
    public const string baseFontCourierNew = "courier new";
    /// <summary>
    /// EditText.SetFont lowercases the name it gives the editor, so these capitals don't reach it.
    /// </summary>
    public const string baseFontIOSHelveticaNeue = "Helvetica Neue";
    public const string baseFontAndroidCasual = "casual";
    public const string baseFontAndroidCursive = "cursive";
    public const string baseFontAndroidMonospace = "monospace";
    public const string baseFontAndroidSansSerif = "sans-serif";
    public const string baseFontAndroidSansSerifBlack = "sans-serif-black";
    public const string baseFontAndroidSansSerifCondensed = "sans-serif-condensed";
    public const string baseFontAndroidSansSerifCondensedLight = "sans-serif-condensed-light";
    public const string baseFontAndroidSansSerifLight = "sans-serif-light";
    public const string baseFontAndroidSansSerifMedium = "sans-serif-medium";
    public const string baseFontAndroidSansSerifSmallcaps = "sans-serif-smallcaps";
    public const string baseFontAndroidSansSerifThin = "sans-serif-thin";
    public const string baseFontAndroidSerif = "serif";
    public const string baseFontAndroidSerifMonospace = "serif-monospace";

    /// <summary>Passes what an editor reports on to three handlers.</summary>
    public sealed class AndroidPluginCallback(Action<string>? textChanged, Action<bool>? focusChanged, Action? returned)
        : IEditTextPluginCallback
    {
        /// <summary>
        /// A null handler drops the report. The handler runs within the editor's call, so the
        /// field's own one only queues its work on the dispatcher.
        /// </summary>
        public void onTextChanged(string newText) => textChanged?.Invoke(newText);

        /// <summary>
        /// The field updates its focus flag at once but queues OnFocusChanged, so GetFocus can
        /// change before the callback runs.
        /// </summary>
        public void onFocusChanged(bool on) => focusChanged?.Invoke(on);

        /// <summary>
        /// The field then asks OnReturn, and having none counts as true, which gives up the
        /// keyboard unless viaGUI is set.
        /// </summary>
        public void onReturn() => returned?.Invoke();
    }
}
