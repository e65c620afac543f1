/*
 * Draws the field's line of text, selection, composition underline and caret from the edit buffer,
 * anew each frame in LateUpdate. ShowText fills the text mesh first, because the other places are
 * read from its layout; KeepInView then settles the scroll by which all of them are shifted.
 * IndexAt goes the other way, from a pointer through the same scroll to a character. While the
 * field has the keyboard, the caret's screen area is also passed to the host's text input, until
 * StopTextInput.
 */
namespace Tamu.Interface;

partial class TextEditor
{
    const double BlinkSeconds = 1.06;

    // After so long without a key, a click or the focus the caret stays on, as desktop text fields do, so that a field left
    // with the focus costs nothing.
    const double BlinkingSeconds = 10;

    ClippedCanvas canvas = null!;
    TextMesh line = null!;
    MeshRenderer selection = null!;
    MeshRenderer caret = null!;
    MeshRenderer underline = null!;
    float textSize = 20;
    bool isBold;
    Color textColor = Color.White;
    float scroll;
    double blinkStart;
    /// <summary>
    /// Null while this field has not started text input; TurnKeyboard hands the value to the next
    /// field, so that the previous one then stops nothing.
    /// </summary>
    Rect? announcedCaret;
    (string Text, int Start, int End, string Composition) shown;

    public void SetTextSize(float size) => textSize = size;

    /// <summary>The app has one typeface, whatever the name.</summary>
    public void SetFont(string name, bool bold) => SetBold(bold);

    public void SetBold(bool bold) => isBold = bold;

    public void SetColor(Color color) => textColor = color;

    protected override void OnCreate()
    {
        canvas = new ClippedCanvas(this);
        selection = canvas.AddBox("Selection");
        line = canvas.AddText("Line");
        underline = canvas.AddBox("Composition");
        caret = canvas.AddBox("Caret");
        // Typed tags must stay visible characters, or the layout's indices would not match the
        // buffer's.
        line.RichText = false;
    }

    protected override void LateUpdate()
    {
        string composition = HasKeyboard ? Input.Composition : "";
        ShowText(composition);
        var layout = line.Layout;
        float stroke = MathF.Floor(PixelScale + 0.5f);
        float start = MathF.Round(layout.CursorPosition(buffer.SelectionStart).x);
        // The composition is drawn in place of the selection, so it ends at its own length: from
        // 3, two composed characters end at 5.
        int endIndex = composition == "" ? buffer.SelectionEnd : buffer.SelectionStart + composition.Length;
        float end = MathF.Round(layout.CursorPosition(endIndex).x);
        float caretX = composition == "" && buffer.Caret == buffer.SelectionStart ? start : end;
        // Without the keyboard the text scrolls back to its start; the room is less by one stroke
        // so that a caret after the last character still fits.
        KeepInView(HasKeyboard ? caretX : 0, layout.Width, size.x - stroke);

        float top = MathF.Ceiling((size.y - layout.Height) / 2);
        var span = new Rect(start - scroll, top, HasKeyboard ? end - start : 0, layout.Height);
        var caretArea = new Rect(caretX - scroll, top, stroke, layout.Height);
        // Blink comes last, so that the host is woken only for a caret that could show.
        bool caretShows = HasKeyboard && Application.IsFocused && (composition != "" || !buffer.HasSelection)
            && Blink();
        canvas.Place(line, new Vector2(-scroll, top));
        canvas.Place(selection, composition == "" ? span : default, Styles.Instance.ColorByKey("selectionColor"));
        canvas.Place(underline, composition == "" ? default : span with { y = span.YMax - stroke, height = stroke }, textColor);
        canvas.Place(caret, caretShows ? caretArea : default, Styles.Instance.ColorByKey("accentColor"));
        canvas.Clip(new Rect(default, size));
        if (HasKeyboard)
            AnnounceCaret(caretArea);
    }

    /// <summary>Whether a blinking caret is on now; the host is woken for its next turn, or when it stops blinking.</summary>
    bool Blink()
    {
        double now = Time.Realtime, stops = blinkStart + BlinkingSeconds;
        if (now >= stops)
            return true;
        // At 2.5 seconds after the start the phase is 0.38, below 0.53, so the caret is on and the
        // next turn is due at 2.65.
        double phase = (now - blinkStart) % BlinkSeconds;
        bool on = phase < BlinkSeconds / 2;
        Rest.ShowBy(Math.Min(now - phase + (on ? BlinkSeconds / 2 : BlinkSeconds), stops));
        return on;
    }

    /// <summary>What an input method is composing stands in the place of the selection.</summary>
    void ShowText(string composition)
    {
        var wanted = (buffer.Text, buffer.SelectionStart, buffer.SelectionEnd, composition);
        if (wanted != shown)
            line.Text = composition == "" ? buffer.Text : buffer.WithSelectionAs(composition);
        shown = wanted;
        line.FontSize = (int)(textSize * PixelScale);
        line.FontStyle = isBold ? FontStyle.Bold : FontStyle.Normal;
        line.Color = textColor;
    }

    void KeepInView(float x, float textWidth, float room)
    {
        // The scroll moves only as far as the caret needs: with room 200, a caret at 250 takes it
        // from 0 to 50, and one at 30 then brings it to 30.
        scroll = Math.Min(Math.Max(scroll, x - room), x);
        // After text is deleted, no gap may stay at the right while characters are hidden at the
        // left.
        scroll = MathF.Ceiling(Math.Clamp(scroll, 0, Math.Max(textWidth - room, 0)));
    }

    int IndexAt(Vector2 pointer)
    {
        // The index must count in the buffer's text, so a composition is left out here; the next
        // LateUpdate sees the difference and puts it back.
        ShowText(composition: "");
        return line.Layout.IndexAt(new Vector2(canvas.PlaceOf(pointer).x + scroll, 0));
    }

    void RestartBlinking() => blinkStart = Time.Realtime;

    void AnnounceCaret(Rect area)
    {
        var frame = ScreenFrame.Of(this);
        // The y axis is turned over, to count from the screen's bottom to the caret's lower edge:
        // 1000 high, with the field at 100 and YMax 30, gives 870.
        var onScreen = area with { x = frame.x + area.x, y = Screen.Height - frame.y - area.YMax };
        if (onScreen != announcedCaret)
            Host.Find<ITextInput>()?.Start(onScreen);
        announcedCaret = onScreen;
    }

    void StopTextInput()
    {
        if (announcedCaret is not null)
            Host.Find<ITextInput>()?.Stop();
        announcedCaret = null;
    }
}
