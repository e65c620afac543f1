/*
 * Drives an EditText as a user would, with keys, typed text, clicks and drags sent through the
 * test host. The test class itself serves as the clipboard and the text input service, so a test
 * can set what is pasted and see where the field last reported its caret. The constructor
 * registers both services, adds a field in the middle of the stage and records its text changes.
 * Most tests then turn the keyboard on, send input, step the host and compare the text, the caret
 * or the drawn pixels.
 */
namespace Tamu.Interface.Tests;

public sealed class EditTextTests : TextStage, IClipboard, ITextInput
{
    /// <summary>
    /// Holds the texts reported by OnTextChanged, in order; input that a field refuses must leave
    /// no entry here.
    /// </summary>
    readonly List<string> changes = [];
    readonly EditText field;
    /// <summary>
    /// The caret given by the latest Start, or null before the first Start and after a Stop.
    /// </summary>
    Rect? inputCaret;

    public EditTextTests()
    {
        Engine.Host.Provide<IClipboard>(this);
        Engine.Host.Provide<ITextInput>(this);
        field = AddField(0);
        field.OnTextChanged = (_, text) => changes.Add(text);
    }

    string IClipboard.Text { get; set; } = "";

    void ITextInput.Start(Rect caret) => inputCaret = caret;

    void ITextInput.Stop() => inputCaret = null;

    /// <summary>
    /// In the key lists ^ stands for Control and + for Shift. "Home Right +Right +Right +Right
    /// Backspace" on abcdef puts the caret after a, selects bcd and deletes it, which leaves
    /// "a|ef". A plain Left with a selection goes to the selection's start instead of moving one
    /// letter further.
    /// </summary>
    [Theory]
    [InlineData("abcdef", "Left Left Left Backspace", "ab|def")]
    [InlineData("abc", "Backspace", "ab|")]
    [InlineData("abc", "Home Backspace Delete", "|bc")]
    [InlineData("abcdef", "Home Right +Right +Right +Right Backspace", "a|ef")]
    [InlineData("abcdef", "+Left +Left Left", "abcd|ef")]
    [InlineData("one two, three", "^Left ^Backspace", "one |three")]
    [InlineData("a\U0001F680e\u0301", "Backspace Backspace", "a|")]
    [InlineData("one two", "^+Left ^X Home ^V", "two|one ")]
    [InlineData("ab", "^A ^C End ^V", "abab|")]
    public void Keys_edit_the_text(string text, string keys, string expected)
    {
        field.SetText(text);
        field.TurnKeyboard(true);
        foreach (string key in keys.Split(' '))
        {
            var modifiers = (key.Contains('+') ? KeyModifiers.Shift : 0) | (key.Contains('^') ? KeyModifiers.Control : 0);
            Host.PressKey(Enum.Parse<Key>(key.TrimStart('^', '+')), modifiers);
        }
        // The typed bar enters at the caret, so the expected text shows both the content and the
        // caret position.
        Host.Type("|");
        Assert.Equal(expected, field.GetText());
    }

    [Fact]
    public void The_pointer_places_the_caret_and_selects()
    {
        field.SetText("MMM WWW MMM");
        Host.Click(PointOn(field, 15, 20));
        Host.Type("a");
        Assert.Equal("MaMM WWW MMM", field.GetText());

        Host.Click(PointOn(field, 80, 20));
        Host.Click(PointOn(field, 80, 20));
        Host.Type("b");
        Assert.Equal("MaMM b MMM", field.GetText());

        // The drag ends at 400, beyond the right edge of a field 200 wide, and selects up to the
        // end of the text.
        Host.Drag(PointOn(field, 24, 20), PointOn(field, 400, 20));
        Host.Type("c");
        Assert.Equal("Mac", field.GetText());
    }

    [Fact]
    public void The_placeholder_and_the_clear_button_follow_the_text()
    {
        Host.Click(Stage.At(field));
        Host.Type("io");
        Host.Step(2);
        Assert.Equal((false, 1), (field.placeHolder!.IsActiveAndEnabled, field.clearButton!.alpha));

        Host.Click(Stage.At(field.clearButton));
        Host.Step();
        Assert.Equal((true, 0), (field.placeHolder.IsActiveAndEnabled, field.clearButton.alpha));
        Host.Type("x");
        Host.Step();
        // Clearing by the button counts as a change to the empty text, and typing reports once per
        // character.
        Assert.Equal(["i", "io", "", "x"], changes);
    }

    [Fact]
    public void Limits_hold_for_set_typed_and_pasted_text()
    {
        (field.maxCharacters, field.Numeric) = (5, true);
        // Six characters are more than the limit of five, and the text is refused whole: the first
        // recorded change is "-", typed into an empty field.
        field.SetText("123456");
        field.TurnKeyboard(true);
        Host.Type("-a1");
        ((IClipboard)this).Text = "2 km\n3456";
        Host.PressKey(Key.V, KeyModifiers.Control);
        // The letter a is refused. From the paste only the digits 23456 count, and after "-1"
        // there is room for three, which gives "-1234".
        Assert.Equal(["-", "-1", "-1234"], changes);

        // In a full field a selection makes room for what replaces it, as much as it holds.
        Host.PressKey(Key.Left, KeyModifiers.Shift);
        // Two steps select 34. Removing them frees two places, so only 56 of the pasted 5678
        // enters.
        Host.PressKey(Key.Left, KeyModifiers.Shift);
        ((IClipboard)this).Text = "5678";
        Host.PressKey(Key.V, KeyModifiers.Control);
        Assert.Equal("-1256", field.GetText());
        Host.PressKey(Key.A, KeyModifiers.Control);
        Host.Type("9");
        Assert.Equal("9", field.GetText());
    }

    [Theory]
    [InlineData(-1, EditText.LongestText)]
    [InlineData(100_000, EditText.LongestText)]
    [InlineData(10, 10)]
    public void A_paste_of_megabytes_is_cut_to_what_the_field_takes(int limit, int expected)
    {
        field.maxCharacters = limit;
        field.TurnKeyboard(true);
        ((IClipboard)this).Text = string.Concat(Enumerable.Repeat("moon\r\nring\t", 500_000));
        // The clipboard holds 5.5 million characters. A limit of -1 or one above LongestText falls
        // back to LongestText, a smaller one holds as it is, and a line break pair or a tab
        // arrives as one space.
        Host.PressKey(Key.V, KeyModifiers.Control);
        Assert.Equal(expected, field.GetText()!.Length);
        Assert.StartsWith("moon ring moon"[..Math.Min(expected, 14)], field.GetText());

        Host.Type("x");
        Assert.Equal(expected, field.GetText()!.Length);
    }

    [Fact]
    public void A_letter_whose_marks_would_pass_the_limit_is_left_out_whole()
    {
        field.maxCharacters = 10;
        field.TurnKeyboard(true);
        ((IClipboard)this).Text = "abcdefghie\u0301\u0301z";
        // The e alone would be the tenth character and fit, but with its two marks it ends at
        // twelve. It is dropped together with its marks, and the z behind it does not move up into
        // the free place.
        Host.PressKey(Key.V, KeyModifiers.Control);
        Assert.Equal("abcdefghi", field.GetText());
    }

    [Fact]
    public void One_field_has_the_keyboard_until_return_is_accepted_or_a_press_falls_elsewhere()
    {
        var other = AddField(100);
        List<bool> focus = [];
        field.OnFocusChanged = (_, on, _) => focus.Add(on);
        // Returning false refuses the return key, so the field keeps the focus after Enter.
        field.OnReturn = _ => false;

        Host.Click(Stage.At(field));
        Host.PressKey(Key.Enter);
        Assert.True(field.GetFocus());

        // Turning on the second field takes the keyboard from the first. It has no OnReturn
        // handler, so Enter releases it, and the b typed afterwards reaches neither field.
        other.TurnKeyboard(true);
        Host.Type("a");
        Host.PressKey(Key.Enter);
        Host.Type("b");
        Assert.Equal(("", "a", null), (field.GetText(), other.GetText(), inputCaret));

        Host.Click(Stage.At(field));
        Host.Click(new Vector2(5, 5));
        Host.Step();
        Assert.Equal([true, false, true, false], focus);
    }

    [Fact]
    public void A_composition_is_shown_at_the_caret_and_enters_the_text_only_when_committed()
    {
        field.TurnKeyboard(true);
        Host.Step();
        // The field is 200 wide in the middle of 800 pixels, so its left edge and the caret of an
        // empty text are at 300.
        Assert.Equal(new Rect(300, 290, 1, 19), inputCaret);

        Input.SendComposition("ni");
        Host.Step();
        // The composition pushes the caret to the right although GetText stays empty until the
        // text is committed.
        Assert.True(inputCaret!.Value.x > 310);
        Assert.Equal("", field.GetText());

        Host.Type("ñ");
        Assert.Equal("ñ", field.GetText());
    }

    [Fact]
    public void A_long_text_scrolls_to_its_caret_and_is_drawn_only_up_to_the_clear_button()
    {
        TurnOnGraphics();
        field.SetText(new string('M', 60));
        field.TurnKeyboard(true);
        Host.Step(2);
        // The field spans 300 to 500 and the clear button takes the last 40, so text may reach 460
        // and a caret one pixel wide stands at 459.
        Assert.Equal(459, inputCaret!.Value.x, 1f);
        Assert.True(InkBox() is { XMin: >= 300 and < 304, XMax: > 456 and <= 460 });

        field.SetVisibility(false);
        Host.Step();
        Assert.Equal((default, null), (InkBox(), inputCaret));
    }

    [Fact]
    public void A_resting_host_is_woken_at_each_turn_of_the_caret_and_draws_nothing_between()
    {
        // Runs one frame by hand and tells whether it drew. The clock must advance before the
        // simulation, which decides whether there is anything new to draw.
        bool Frame()
        {
            Host.Clock.Advance(TestHost.FrameTime);
            Runtime.Simulate();
            return Runtime.DrawIfChanged();
        }

        TurnOnGraphics();
        field.TurnKeyboard(true);
        for (int settling = 0; settling < 5 && Frame(); settling++)
        {
        }
        double due = Rest.TakeDue(double.PositiveInfinity);
        int turns = 0;
        for (int frame = 0; frame < 180; frame++)
        {
            bool drawn = Frame();
            // The due time was taken after the previous frame, so a frame must draw exactly when
            // the clock has reached it: drawing earlier is waste, and not drawing then is a missed
            // turn.
            Assert.Equal(Time.Realtime >= due, drawn);
            turns += drawn ? 1 : 0;
            due = Rest.TakeDue(double.PositiveInfinity);
        }

        // Without this bound the loop would also pass for a caret that never turns.
        Assert.InRange(turns, 4, 8);
    }

    [Fact]
    public void The_caret_stops_blinking_and_stays_on_ten_seconds_after_the_last_key_so_that_a_resting_host_draws_nothing()
    {
        TurnOnGraphics();
        field.TurnKeyboard(true);
        double typed = Time.Realtime;
        var (before, after) = (0, 0);
        while (Time.Realtime < typed + 15)
        {
            Host.Clock.Advance(TestHost.FrameTime);
            Runtime.Simulate();
            bool drawn = Runtime.DrawIfChanged();
            double due = Rest.TakeDue(double.PositiveInfinity);
            // Frames within 0.1 s of the ten-second mark are not judged, because the last turn may
            // fall on either side of it.
            if (Time.Realtime < typed + 9.9)
                before += drawn ? 1 : 0;
            else if (Time.Realtime > typed + 10.1)
            {
                after += drawn ? 1 : 0;
                // Infinity comes back unchanged when nothing has asked to be woken.
                Assert.Equal(double.PositiveInfinity, due);
            }
        }

        // A turn every 0.53 s until then; after it, the empty field shows its caret alone.
        Assert.InRange(before, 17, 20);
        Assert.Equal(0, after);
        Assert.InRange(InkBox().width, 1, 3);
        Host.Type("b");
        Host.Step();
        // Typing starts the blinking again, so a finite wake time is due.
        Assert.NotEqual(double.PositiveInfinity, Rest.TakeDue(double.PositiveInfinity));
    }

    /// <summary>
    /// The height moves the field up or down from the middle of the stage, so that two fields do
    /// not overlap. The button's 40 pixels at the right are the ones that the scrolling test counts
    /// on.
    /// </summary>
    EditText AddField(float height) => Show<EditText>(control =>
    {
        control.Sized(200, 40).CenterY(height).TakingInput().textSize = 16;
        control.Add<SpriteText>("PlaceHolder").Fill().Text = "";
        control.Add<Button>("ClearButton").AtRight().Sized(40, 40).TakingInput();
    });
}
