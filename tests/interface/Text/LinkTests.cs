/*
 * Checks how link tags are turned into colour tags and link records, and how a label makes those
 * links clickable. The first tests call TagProcessing directly on strings, including broken and
 * deeply nested ones. The others show a label with a HrefAnalyzer, send it clicks and presses, and
 * read the events that its link handlers add to a shared list.
 */
namespace Tamu.Interface.Tests;

public sealed class LinkTests : TextStage
{
    readonly List<string> events = [];

    [Fact]
    public void A_link_becomes_a_colour_tag_and_a_record()
    {
        var result = TagProcessing.Process("Read <a href=\"x\">more</a>.");
        var link = Assert.Single(result.Hrefs);

        Assert.Equal("Read <color=#XXXXXX>more</color>.", result.StringWithoutNonEngineTags);
        // The map is true at each character that belongs to a tag, so leaving those out gives the
        // text a reader sees.
        var visible = result.StringWithoutNonEngineTags.Where((_, i) => !result.IsTagMapWithoutNonEngineTags[i]);
        Assert.Equal("Read more.", string.Concat(visible));
        // Both starts are 5, the length of "Read ", because no tag comes before the link; the
        // length counts only the four letters of "more".
        Assert.Equal(("x", 5, 5, 4), (link.Href, link.StartInTextWithNoTags, link.StartInTextWithEngineTags, link.Length));
    }

    /// <summary>
    /// An anchor without href is coloured but gets no record, and an open link is closed at the
    /// end. A closing tag without an opening one and an unfinished tag stay in the text as they
    /// are.
    /// </summary>
    [Theory]
    [InlineData("<a name=\"n\">a</a>", "<color=#XXXXXX>a</color>", 0)]
    [InlineData("<a href=\"x\">open", "<color=#XXXXXX>open</color>", 1)]
    [InlineData("<b>a</a></b> <a b", "<b>a</a></b> <a b", 0)]
    public void Broken_links_leave_no_garbage(string text, string expected, int links)
    {
        var result = TagProcessing.Process(text);
        Assert.Equal((expected, links), (result.StringWithoutNonEngineTags, result.Hrefs.Count));
    }

    [Fact]
    public void Open_tags_are_closed_from_the_inside_out() =>
        Assert.Equal("<color=red><i>a</i><b>b</b></color>", TagProcessing.Fix("<color=red><i>a</i><b>b"));

    [Fact]
    public void Tags_nested_beyond_the_bound_are_plain_text()
    {
        string bold = string.Concat(Enumerable.Repeat("<b>", 20_000)) + "core";
        string links = string.Concat(Enumerable.Repeat("<a href=\"x\">", 20_000)) + "core";

        string closed = TagProcessing.Fix(bold);
        var linked = TagProcessing.Process(links);

        // Only the first MaxNesting tags count as open and are closed; the others remain as plain
        // characters.
        Assert.Equal(bold + string.Concat(Enumerable.Repeat("</b>", OutsideText.MaxNesting)), closed);
        Assert.Equal(OutsideText.MaxNesting, linked.Hrefs.Count);
    }

    [Fact]
    public void A_label_text_beyond_the_bound_is_cut_with_an_ellipsis()
    {
        var label = Show<SpriteText>(text => text.Sized(300, 40).richText = true);

        label.Text = "<b>" + new string('x', 1 << 20);

        // The opening tag counts towards the bound, while the closing tag and the dots, seven
        // characters, come on top of it.
        Assert.Equal(OutsideText.MaxLabelCharacters + "</b>...".Length, label.Text.Length);
        Assert.EndsWith("xx</b>...", label.Text);
    }

    [Fact]
    public void Buttons_cover_each_line_of_a_link_and_no_link_beyond_the_cut()
    {
        var label = Label("MMMMMMM <a href=\"x\">MM MM</a> MM <a href=\"y\">MM MM MM</a>", 80, 60);
        var buttons = label.GetComponentsInChildren<HrefButton>();

        Assert.Equal("MMMMM\nMM <color=#68B2FF>MM\nMM</color> MM...", label.DisplayString);
        // Link x is broken over two lines and gets two buttons with the same index. Link y lies
        // behind the cut and gets none.
        Assert.Equal([0, 0], buttons.Select(button => button.hrefIndex));
        // This point is on the second line but left of the link, over the plain MM, so nothing may
        // be reported.
        Host.Click(PointOn(label, 10, 30));
        Assert.Empty(events);
        Host.Click(PointOn(label, 50, 30));
        Host.Click(PointOn(label, 10, 50));
        Assert.Equal(["down x", "open x", "up x", "down x", "open x", "up x"], events);
    }

    [Fact]
    public void A_long_press_on_a_centred_link_selects_it_and_swallows_the_click()
    {
        var label = Label("<a href=\"x\">more</a>", 300, 100);
        label.SetHorizontalAlignment(SpriteText.HorizontalAlignment.Center);
        label.GetComponent<HrefAnalyzer>()!.selected = "errorColor";
        Host.Step();

        Host.Press(Stage.At(label));
        // The button is held for 1.6 seconds, long enough for a press event, and the release then
        // brings "up" but no "open".
        Host.Run(1.6);
        Host.Release();

        Assert.Equal(["down x", "press x", "up x"], events);
        Assert.Equal("<color=#FF7A70>more</color>", label.DisplayString);
    }

    /// <summary>
    /// The handlers write the event's kind and the link's target into the list, so a test can
    /// compare both the order and the link that was hit.
    /// </summary>
    SpriteText Label(string text, float width, float height) => Show<SpriteText>(label =>
    {
        (label.Sized(width, height).Text, label.characterSize, label.richText, label.multiline) = (text, 16, true, true);
        label.SceneObject.AddComponent<HrefAnalyzer>();
        label.DownHref += (_, link) => events.Add("down " + link.Href);
        label.UpHref += (_, link) => events.Add("up " + link.Href);
        label.OpenHref += (_, link) => events.Add("open " + link.Href);
        label.PressHref += (_, link) => events.Add("press " + link.Href);
    });
}
