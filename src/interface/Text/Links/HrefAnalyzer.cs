/*
 * Turns the link ranges of a label into buttons and their presses into the label's link events.
 * Hrefs is set first; PrepareHrefs then measures the links on the laid-out text and builds the
 * buttons, each of which finds its link again by its index in that list. Button handlers and the
 * press timer in Update change the flags of the link, and those flags choose the colour that
 * GetColorString gives.
 */
using static Tamu.Interface.TagProcessing;

namespace Tamu.Interface;

/// <summary>Makes the links of the label on the same object work: lays buttons over them and keeps their colours.</summary>
public class HrefAnalyzer : Component
{
    /// <summary>The colour tags of a link's four states.</summary>
    public string normal = "HrefColor", normalPressed = "textColor", selected = "HrefColor", selectedPressed = "textColor";

    /// <summary>The seconds that make a press a long one.</summary>
    public float pressTimeLimit = 1.5f;

    /// <summary>Must carry an <see cref="HrefButton"/> anchored to the left and the top; null takes the plain one.</summary>
    public Template? hrefButtonTemplate;

    /// <summary>
    /// Holds the buttons of the last PrepareHrefs; LinkOf answers only for buttons in this list.
    /// </summary>
    [Cloned] readonly List<Control> hrefButtons = [];
    [Cloned] readonly List<Control> lines = [];
    List<HrefInfo> _hrefs = [];

    public SpriteText textControl =>
        field ??= GetComponent<SpriteText>() ?? throw new InvalidOperationException($"{Name} has links but no label.");

    public List<HrefInfo> Hrefs
    {
        // Keeps the caller's list itself and builds no buttons; PrepareHrefs has to follow for the
        // buttons to match it.
        set => _hrefs = value;
    }

    public void ClearHrefs()
    {
        // A new list is taken instead of emptying the old one, which may still be the caller's.
        _hrefs = [];
        DestroyAll(hrefButtons);
    }

    /// <summary>Lays one button over each line of each link.</summary>
    /// <param name="positions">The cursor before each character of <paramref name="str"/> and after the last, in pixels.</param>
    /// <param name="str">The label's visible characters.</param>
    /// <param name="heightMultiplier">Turns the positions' heights into drawn ones.</param>
    /// <param name="shift">The label's top left among the positions.</param>
    public void PrepareHrefs(List<Vector2> positions, string str, float heightMultiplier, Vector2 shift)
    {
        DestroyAll(hrefButtons);
        foreach (var (index, link) in _hrefs.Index())
        {
            // A link that runs past the visible text is cut: start 8 and length 5 in 10 characters
            // end at 10. One that starts beyond the text gets no frames.
            int end = Math.Min(link.StartInTextWithNoTags + link.Length, str.Length);
            link.Frames.Clear();
            link.Frames.AddRange(FramesOf(positions, str, link.StartInTextWithNoTags, end, heightMultiplier, shift));
            foreach (var button in link.Frames.Select(CreateButton))
            {
                button.hrefIndex = index;
                button.OnButtonClick += HrefButtonClicked;
                button.OnButtonDown += HrefDown;
                button.OnButtonUp += HrefUp;
                hrefButtons.Add(button);
            }
        }
    }

    /// <summary>For debugging: lays a marker over each line.</summary>
    public void ColorizeLines(List<Vector2> positions, string str, float heightMultiplier, Vector2 shift = default)
    {
        DestroyAll(lines);
        // The markers get no handlers and stay out of hrefButtons, so they never act as links.
        lines.AddRange(FramesOf(positions, str, 0, str.Length, heightMultiplier, shift).Select(CreateButton));
    }

    public void ColorizeAllHrefs()
    {
        foreach (var link in _hrefs)
            textControl.ColorizeHref(link, updateMesh: false);
    }

    /// <summary>
    /// With a link at 5 of length 3, an insertion at 5 moves it to 6, one at 6 makes it 4 long, and
    /// one at 8 leaves it alone.
    /// </summary>
    public void FixHrefsForSymbolInsert(int indexWithEngineTags, int indexWithNoTags) =>
        _hrefs.ForEach(link => link.FollowEdit(indexWithEngineTags, indexWithNoTags, 1));

    public void FixHrefsForSymbolRemove(int indexWithEngineTags, int indexWithNoTags) =>
        _hrefs.ForEach(link => link.FollowEdit(indexWithEngineTags, indexWithNoTags, -1));

    /// <summary>The index of the "#" in the link's colour tag.</summary>
    public int GetColorPosition(HrefInfo hrefInfo) => hrefInfo.StartInTextWithEngineTags + ColorTagStart.Length;

    public string GetColorString(HrefInfo hrefInfo)
    {
        var color = Styles.Instance.ColorByKey((hrefInfo.isSelected, hrefInfo.isPressed) switch
        {
            (true, true) => selectedPressed,
            (true, false) => selected,
            (false, true) => normalPressed,
            (false, false) => normal,
        });
        // Always seven characters, as many as the placeholder's colour, so writing it over the old
        // one shifts no index. Alpha is dropped and fractions are cut: 0.5 gives 127, or 7F.
        return $"#{(byte)(color.r * 255):X2}{(byte)(color.g * 255):X2}{(byte)(color.b * 255):X2}";
    }

    public void HrefDown(Button who)
    {
        if (LinkOf(who) is not { } link)
            return;
        // Ends the effect of an earlier long press, so that this press can click again.
        link.ignoreClick = false;
        link.isPressed = true;
        link.time = (float)Time.Realtime;
        textControl.ColorizeHref(link, updateMesh: true);
        // Process lists only links that have a target, so Href is not null for the links it finds.
        textControl.HrefDowned(new OpenHrefEventsArg(link.Href!));
    }

    public void HrefUp(Button who)
    {
        if (LinkOf(who) is not { } link)
            return;
        // A release before the time limit keeps Update from making this a long press.
        link.isPressed = false;
        textControl.ColorizeHref(link, updateMesh: true);
        textControl.HrefUpped(new OpenHrefEventsArg(link.Href!));
    }

    public void HrefButtonClicked(Button who)
    {
        if (LinkOf(who) is { ignoreClick: false } link)
            OnOpenHref(link.Href!);
    }

    public virtual void OnOpenHref(string href) => textControl.HrefClicked(new OpenHrefEventsArg(href));

    public virtual void OnPressHref(string href) => textControl.HrefPressed(new OpenHrefEventsArg(href));

    protected override void Update()
    {
        foreach (var link in _hrefs)
        {
            // With a limit of 1.5, a press at 10.0 becomes long in the first frame after 11.5,
            // while the button is still held.
            if (link.isPressed && Time.Realtime > link.time + pressTimeLimit)
                FinishLongPress(link);
        }
    }

    void FinishLongPress(HrefInfo link)
    {
        link.ignoreClick = true;
        link.time = 0;
        // Clearing this makes the long press happen once, since Update looks only at pressed
        // links; the colour must be set after both flags have changed.
        link.isPressed = false;
        link.isSelected = !link.isSelected;
        textControl.ColorizeHref(link, updateMesh: true);
        OnPressHref(link.Href!);
    }

    /// <summary>
    /// The list is asked before the index is used, so a marker or a button already removed gives
    /// null and not some other link.
    /// </summary>
    HrefInfo? LinkOf(Button who) => who is HrefButton button && hrefButtons.Contains(button) ? _hrefs[button.hrefIndex] : null;

    /// <summary>
    /// Splits a range at its line feeds: in "ab\ncd", 1 to 5 gives one rectangle for 1 to 2 and one
    /// for 3 to 5. Only a line feed starts a new rectangle, so each line break on show must be one
    /// in the string. Positions need one entry more than the string has characters, because the end
    /// of a range is looked up too.
    /// </summary>
    IEnumerable<Rect> FramesOf(List<Vector2> positions, string str, int start, int end, float heightMultiplier, Vector2 shift)
    {
        for (int lineEnd; start < end; start = lineEnd + 1)
        {
            lineEnd = str.IndexOf('\n', start, end - start) is >= 0 and var lineFeed ? lineFeed : end;
            var origin = positions[start];
            // An empty line, such as that between two line feeds, gets no rectangle.
            if (lineEnd > start)
            {
                yield return new Rect(
                    origin.x - shift.x, origin.y * heightMultiplier - shift.y,
                    positions[lineEnd].x - origin.x, textControl.LineHeightAt(origin) * heightMultiplier);
            }
        }
    }

    HrefButton CreateButton(Rect frame)
    {
        var root = (hrefButtonTemplate ?? Template.Get(TextTemplates.LinkButton)).Instantiate(Transform);
        root.Name = FormattableString.Invariant($"{frame.y} - {frame.height}");
        root.SetLayerRecursively(SceneObject.Layer);
        var button = root.GetComponent<HrefButton>()
            ?? throw new InvalidOperationException($"The link template of {Name} has no button.");
        // Frames are in pixels and the button's borders and size in design units: 30 pixels at
        // scale 1.5 are 20 units.
        float scale = textControl.PixelScale;
        button.forcedScale = textControl.forcedScale;
        button.BorderMin.x = frame.x / scale;
        button.BorderMax.y = frame.y / scale;
        button.DesignSize = frame.Size / scale;
        return button;
    }

    static void DestroyAll(List<Control> controls)
    {
        foreach (var control in controls)
        {
            control.SceneObject.SetActive(false);
            control.SceneObject.Destroy();
        }
        // Emptied so that LinkOf no longer accepts the destroyed buttons.
        controls.Clear();
    }
}
