/*
 * Opens the menu on small JSON descriptions and checks how pages slide, how broken entries are
 * skipped, how rows are laid out and how scrolling is kept. Each test makes its own MenuStage,
 * acts through clicks, the wheel or the view's methods, and settles before it looks at the result.
 * ShownPages tells which pages are left on show, so a page stranded by an interrupted slide
 * appears as an extra name.
 */
namespace Tamu.Interface.Menu.Tests;

public sealed class MenuViewTests
{
    const string ThreePages = """
        { "MENU": [{ "items": [{ "type": "item", "text": "On", "action": "OpenItem", "parameter": "A" }] }],
          "A": [{ "items": [{ "type": "text", "text": "a" }] }], "B": [] }
        """;

    [Fact]
    public void A_row_slides_its_list_in_and_the_back_button_leads_back_and_then_out()
    {
        using var stage = new MenuStage();
        stage.Open(ThreePages);
        NewMenuTab first = stage.View.CurrentTab!;

        stage.Host.Click(MenuStage.At(stage.Items[0].Control));
        stage.Host.Step(5);
        // Five frames in, the page is still on its way to the left. The back press that follows
        // falls within the slide and is ignored, which is why "A" is the page on show afterwards.
        Assert.InRange(first.BorderMin.x, -399, -1);
        stage.View.OnBackButton();
        stage.Settle();
        Assert.Equal(["A"], ShownPages(stage));

        stage.Click(stage.View.CurrentTab!.GetChildRecursively<Button>("BackButton"));
        Assert.Equal(["MENU"], ShownPages(stage));
        // The returning page must end exactly where the view is, with no remainder of its slide.
        Assert.Equal(stage.View.position, first.position);

        stage.View.OnBackButtonPressed();
        stage.Settle();
        Assert.True(stage.View.IsClosed);
    }

    [Fact]
    public void No_page_is_stranded_by_a_list_opened_during_a_slide_or_by_the_current_or_an_unknown_one()
    {
        using var stage = new MenuStage();
        stage.Open(ThreePages);
        // Two frames between the calls are too few for a slide to end, so each call after the
        // first interrupts one. The second "B" asks for the page already current, and "Nowhere"
        // for a list the description lacks.
        foreach (string list in (string[])["A", "B", "B", "Nowhere"])
        {
            stage.View.OpenItem(list);
            stage.Host.Step(2);
        }
        stage.Settle();
        Assert.Equal(["B"], ShownPages(stage));
        Assert.Equal(stage.View.position, stage.View.CurrentTab!.position);

        // One step back from "B" reaches "A", so neither the repeated "B" nor "Nowhere" was added
        // to the way back.
        stage.View.OnBackButton();
        stage.Settle();
        Assert.Equal(["A"], ShownPages(stage));
    }

    [Fact]
    public void Broken_entries_are_reported_by_name_and_the_rest_works()
    {
        using var stage = new MenuStage();
        stage.Open("""
            { "MENU": [7, { "items": [
                "loose", { "type": "nestedList", "name": "Optionless" }, { "type": "slider", "name": "Undrawn" },
                { "type": "item", "text": "Plain", "icon": "Missing", "action": "Go", "parameter": "far" } ] }] }
            """);
        // Of the four entries in the section only "Plain" becomes a row. The 7 takes up no section
        // either, as Items reads section 0 and finds the row there. The missing icon costs the row
        // its picture but not its action.
        stage.Click(Assert.Single(stage.Items).Control);
        Assert.Equal(["Go:far"], stage.Controller.Performed);

        string[] named = ["7", "loose", "Optionless", "Undrawn", "LOADING ERROR: Templates/Interface/Menu/Icons/Missing"];
        // The counts are compared first because Zip stops at the shorter sequence and would pass
        // over a missing or surplus error. The pairs also fix the order of the reports.
        Assert.Equal(named.Length, stage.Host.Errors.Length);
        Assert.All(named.Zip(stage.Host.Errors), pair => Assert.Contains(pair.First, pair.Second));
    }

    [Fact]
    public void A_menu_without_a_description_still_closes()
    {
        using var stage = new MenuStage();
        stage.Open("not JSON");
        stage.View.OnBackButton();
        stage.Settle();
        Assert.True(stage.View.IsClosed);
    }

    [Fact]
    public void Hidden_rows_and_headers_take_no_room_and_a_filler_takes_what_is_left()
    {
        using var stage = new MenuStage();
        stage.Controller.Hidden.UnionWith(["Secret", "Gone"]);
        stage.Open("""
            { "MENU": [
              { "name": "Shown", "items": [{ "type": "item", "text": "Gone" }, { "type": "item", "text": "Top" }] },
              { "name": "Secret", "items": [{ "type": "empty", "height": "-1" }, { "type": "item", "text": "Bottom" }] }] }
            """);
        // Heights count up from the bottom edge, so the row's centre is at 720 - 56 - 28 - 28 =
        // 608, the last 28 being half the row. If the hidden "Gone" took room, it would be 56
        // lower, at 552.
        Assert.Equal(720 - 56 - 28 - 56 / 2, MenuStage.At(stage.Items[1].Control).y);
        // Index 1 counts as the first because index 0 is hidden.
        Assert.True(stage.List.IsFirstItemInSection(0, 1));
        // The filler of height -1 pushes "Bottom" down until its centre is half a row, 28, above
        // the edge. It must be measured anew when the screen changes to 500 high.
        Assert.Equal(56 / 2, MenuStage.At(stage.List.GetItem(1, 1).Control).y);

        Screen.Set(800, 500, 1);
        stage.Settle();
        Assert.Equal(56 / 2, MenuStage.At(stage.List.GetItem(1, 1).Control).y);
    }

    [Fact]
    public void A_list_keeps_its_place_and_its_rows_and_costs_no_memory_at_rest()
    {
        using var stage = new MenuStage();
        string rows = string.Join(',', Enumerable.Repeat("""{ "type": "switcher", "name": "Sound", "text": "Sound" }""", 30));
        stage.Open($$"""{ "MENU": [{ "items": [{{rows}}] }], "A": [] }""");
        stage.Host.TurnWheel(MenuStage.At(stage.List), -2);
        stage.Settle();
        float place = stage.List.scrollPosition;
        // Past 56 the first row, 56 high, has left the view altogether, so the next line shows
        // that a row out of sight is kept.
        Assert.True(place > 56);
        Assert.False(stage.Items[0].Control.IsDestroyed);

        stage.View.OpenItem("A", immediately: true);
        stage.View.OnBackButton();
        stage.Settle();
        Assert.Equal(place, stage.List.scrollPosition);

        // The counter covers this thread alone. The menu has settled before it is read, so the
        // eight frames measured hold no slide or scrolling, only the cost of a menu at rest.
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Settle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_menu_opened_again_starts_at_its_first_row()
    {
        using var stage = new MenuStage();
        string rows = string.Join(',', Enumerable.Repeat("""{ "type": "switcher", "name": "Sound", "text": "Sound" }""", 30));
        stage.Open($$"""{ "MENU": [{ "items": [{{rows}}] }] }""");
        stage.Host.TurnWheel(MenuStage.At(stage.List), -20);
        stage.Settle();
        Assert.True(stage.List.scrollPosition > 56);

        // Closing the whole menu forgets the place, whereas going to another list and back keeps
        // it.
        stage.View.Close();
        stage.Settle();
        stage.View.Open();
        stage.Settle();
        Assert.Equal(0, stage.List.scrollPosition);
    }

    static IEnumerable<string> ShownPages(MenuStage stage) =>
        stage.View.GetComponentsInChildren<NewMenuTab>().Select(tab => tab.Name);
}
