/*
 * Checks what a menu controller does with values, actions and entries of the menu file, without
 * building any rows. RecordingMenuController supplies the parameters and counts saves, and the
 * host collects the errors reported. Mistakes are treated in three ways: a wrong type is reported,
 * an unknown name throws when set, and an unusable entry silently gives no item.
 */
using System.Text.Json.Nodes;

namespace Tamu.Interface.Menu.Tests;

public sealed class MenuControllerBaseTests : IDisposable
{
    readonly TestHost host = new();
    readonly RecordingMenuController controller = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_change_is_saved_at_once_unless_it_comes_from_a_slider()
    {
        // Floats and ranges come from sliders, which change many times in one drag, so setting
        // them saves nothing. The flag, the number and the text below save once each, which makes
        // 3.
        controller.SetValue("Volume", 0.5f);
        controller.SetValue("Range", new FloatRange(0, 1));
        Assert.Equal((0.5f, new FloatRange(0, 1), 0), (controller.Volume, controller.Range, controller.Saves));

        controller.SetValue("Sound", true);
        controller.SetValue("Units", 2);
        controller.SetValue("Tab", "1");
        Assert.Equal((true, 2, "1", 3), (controller.Sound, controller.Units, controller.Tab, controller.Saves));
    }

    [Fact]
    public void Wrong_names_and_types_are_reported_and_change_nothing()
    {
        Assert.False(controller.GetValue<bool>("Units"));
        Assert.Equal(0, controller.GetValue<double>("Volume"));
        controller.SetValue("Volume", 1.0);
        controller.PerformAction(null, null);
        // The four faulty calls report one error each, in this order, and the two reads fall back
        // to the default of their type.
        Assert.Equal([
            "MenuController.GetValue<T>: Couldn't convert Units. Invalid menu parameter: Units",
            "MenuController.GetValue<T>: Unexpected type Double",
            "MenuController.SetValue<T>: Unexpected type Double",
            "Invalid menu action: "], host.Errors);

        // Here the type is supported and the name is at fault, either unknown or without a way to
        // set it, so the call throws.
        Assert.Throws<KeyNotFoundException>(() => controller.SetValue("Nothing", true));
        Assert.Throws<KeyNotFoundException>(() => controller.SetValue("Language", "read-only"));
        Assert.Equal(0, controller.Saves);
    }

    /// <summary>
    /// Types are case-sensitive, so Item is not item. An app index has to be text that holds the
    /// number of an existing app.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "Item" }""")]
    [InlineData("""{ "text": "no type" }""")]
    [InlineData("""{ "type": "appItem", "index": "0" }""")]
    [InlineData("""{ "type": "appItem", "index": "x" }""")]
    [InlineData("""{ "type": "appItem", "index": "99" }""")]
    [InlineData("""{ "type": "appItem", "index": 1 }""")]
    public void An_entry_that_names_nothing_gives_no_item(string entry)
    {
        Assert.Null(controller.CreateItem((JsonObject)Json.Parse(entry)!));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Text is trimmed and compared without regard to case, and a number other than 0 counts as
    /// true. Anything else is false and not an error.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("\" TRUE \"", true)]
    [InlineData("\"yes\"", false)]
    [InlineData("2", true)]
    [InlineData("0", false)]
    [InlineData("null", false)]
    [InlineData("[true]", false)]
    public void Flags_of_the_menu_file_are_read_leniently(string value, bool expected) =>
        Assert.Equal(expected,
            RecordingMenuController.Flag((JsonObject)Json.Parse($$"""{ "local": {{value}} }""")!, "local"));

    /// <summary>
    /// Between two plain rows only the lower one draws a line, a bordered one at its top, so it is
    /// not drawn twice. At the start or end of a group, or beside an empty item, the line is full.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, SeparatorState.Full, SeparatorState.None)]
    [InlineData(false, false, false, SeparatorState.Bordered, SeparatorState.None)]
    [InlineData(false, true, false, SeparatorState.Bordered, SeparatorState.Full)]
    [InlineData(false, false, true, SeparatorState.Full, SeparatorState.Full)]
    public void Lines_span_the_list_at_the_ends_of_a_group(
        bool first, bool last, bool gaps, SeparatorState top, SeparatorState bottom)
    {
        IMenuItem neighbour = gaps ? new EmptyMenuItem("8") : new TextMenuItem("", "");
        var args = new SeparatorArgs(1, first, last, new TextMenuItem("", ""), neighbour, neighbour);
        Assert.Equal(top, controller.ItemSeparatorState(SeparatorPosition.Top, args));
        Assert.Equal(bottom, controller.ItemSeparatorState(SeparatorPosition.Bottom, args));
    }
}
