/*
 * Drives the app with keys and checks where the focus ring goes and what the keys do there. TabTo
 * is the common way to a control: it presses Tab until the ring arrives and, at each ringed
 * control on the way, checks that the ring is visible and that a click would reach the control
 * too. The tests then press Enter, Space, arrows or paging keys and read the effect from the
 * scene, the settings or the scroll position. The ring is shared state of the app, so each step
 * starts from where the one before left it.
 */
using Tamu.Interface;
using Tamu.Marovia;
using Settings = Tamu.Marovia.States;

namespace Tamu.App.Tests;

/// <summary>The app driven by the keyboard alone, as a person who uses no pointer does.</summary>
public sealed class KeyboardTests
{
    static Control? Ringed => KeyboardFocus.Focused;

    /// <summary>
    /// A list row goes by its title, so "Titan" finds a search result, while a button goes by the
    /// name of its object. A row with an empty title falls back to the object's name.
    /// </summary>
    static string NameOf(Control control) => control is ListItem { Title.Length: > 0 } row ? row.Title : control.SceneObject.Name;

    /// <summary>Presses Tab, or Shift+Tab, until the ring is on a control that matches, and checks each it passes.</summary>
    static Control TabTo(RunningApp app, Func<Control, bool> wanted, bool back = false)
    {
        // The limit turns an unreachable control into a failure instead of an endless loop. A
        // press comes before the first look, so a control that already has the ring is found only
        // after the ring has left it and come back.
        for (int presses = 0; presses < 60; presses++)
        {
            app.Host.PressKey(Key.Tab, back ? KeyModifiers.Shift : KeyModifiers.None);
            if (Ringed is not { } ringed)
                continue;
            Assert.True(MouseManager.IsReachable(ringed), $"{NameOf(ringed)} has the ring but a click would not reach it.");
            Assert.True(ringed.Transform.Find("FocusRing")?.SceneObject.ActiveInHierarchy, $"{NameOf(ringed)} shows no ring.");
            if (wanted(ringed))
            {
                // Settled before returning, so that the caller's next key meets a screen at rest.
                app.Settle();
                return ringed;
            }
        }
        throw new Xunit.Sdk.XunitException("Tab never reached the control.");
    }

    static Control TabTo(RunningApp app, string name, bool back = false) => TabTo(app, control => NameOf(control) == name, back);

    [Fact]
    public void Tab_goes_round_the_buttons_in_reading_order_and_Enter_and_Space_press_them()
    {
        using var app = new RunningApp();
        Assert.Null(Ringed);

        // One round from the first control back to it: top to bottom, and left to right along a line.
        app.Host.PressKey(Key.Tab);
        var first = Ringed!;
        List<Control> round = [first];
        // Ends when the ring is back on the first control, which is listed once. If the limit of
        // 50 ends the loop instead, the check after it fails.
        for (app.Host.PressKey(Key.Tab); Ringed != first && round.Count < 50; app.Host.PressKey(Key.Tab))
            round.Add(Ringed!);
        Assert.Equal(first, Ringed);
        Assert.Contains(round, control => control.SceneObject.Name == "SearchButton");
        Assert.Contains(round, control => control.SceneObject.Name == "MenuButton");
        foreach (var (earlier, later) in round.Zip(round.Skip(1)))
        {
            // The y axis points up, and heights within 4 of each other count as one line. From
            // (10, 100) to (50, 98) is one line read rightwards; from (10, 100) to (5, 90) is a
            // step to the next line.
            bool inOrder = earlier.position.y > later.position.y + 4
                || (MathF.Abs(earlier.position.y - later.position.y) <= 4 && earlier.position.x < later.position.x);
            Assert.True(inOrder, $"{NameOf(earlier)} at {earlier.position} comes before {NameOf(later)} at {later.position}.");
        }
        // The loop left the ring on the first control, so one step back must wrap round to the
        // last.
        app.Host.PressKey(Key.Tab, KeyModifiers.Shift);
        Assert.Equal(round[^1], Ringed);

        TabTo(app, "SearchButton");
        app.Host.PressKey(Key.Enter);
        app.Settle().Type("titan");
        TabTo(app, "Titan");
        app.Host.PressKey(Key.Space);
        Assert.Equal("titan", app.Settle().Scene.SelectedPlanet!.Name);

        // The pointer takes the ring away.
        TabTo(app, "MenuButton");
        app.Click(RunningApp.EmptySky);
        Assert.Null(Ringed);
    }

    [Fact]
    public void Beside_the_information_panels_tabs_the_page_keys_scroll_the_page()
    {
        using var app = new RunningApp(1280, 480);
        TabTo(app, "InfoButton");
        app.Host.PressKey(Key.Enter);
        app.Settle();
        // The tab is recognised by the label inside it and not by NameOf.
        TabTo(app, control => control.GetComponentsInChildren<SpriteText>().Any(label => label.Text == "Figures"));
        app.Host.PressKey(Key.Enter);
        app.Settle();

        var table = SceneObject.FindComponent<TableList>()!;
        Assert.True(table.CanScrollContent, "The window is too low for the figures to scroll.");
        app.Host.PressKey(Key.PageDown);
        app.Wait(1);
        // A page is at least one row and at most the visible height of the table.
        Assert.InRange(table.scrollPosition, Kit.RowHeight, table.InsetedSize);
        app.Host.PressKey(Key.End);
        app.Wait(1);
        // Clamping the largest float gives the furthest position the table can scroll to.
        Assert.Equal(table.ClampPos(float.MaxValue), table.scrollPosition, 0.5f);
    }

    [Fact]
    public void The_menus_rows_and_switches_take_the_keyboard_and_its_list_scrolls_by_keys()
    {
        using var app = new RunningApp(800, 400);
        TabTo(app, "MenuButton");
        app.Host.PressKey(Key.Enter);
        app.Settle();

        // Space on the switch beside "Sound effects" turns the sound off, as a click does.
        bool sounds = Settings.isSounds;
        var sound = OnScreen.SwitchBeside("Sound effects");
        TabTo(app, control => control == sound);
        app.Host.PressKey(Key.Space);
        Assert.Equal(!sounds, Settings.isSounds);

        // Down and Up step to the line below and back.
        var row = Ringed!;
        app.Host.PressKey(Key.Down);
        var below = Ringed!;
        Assert.True(below.position.y < row.position.y - 4, $"{NameOf(below)} is not below {NameOf(row)}.");
        app.Host.PressKey(Key.Up);
        Assert.Equal(row, Ringed);

        // The list is reached through the parents of the ringed control, so it is the one the keys
        // act on.
        var list = row.GetComponentInParent<ListControl>()!;
        Assert.True(list.CanScrollContent, "The window is too low for the menu to scroll.");
        app.Host.PressKey(Key.End);
        app.Wait(1);
        Assert.Equal(list.ClampPos(float.MaxValue), list.scrollPosition, 0.5f);
        app.Host.PressKey(Key.Home);
        app.Wait(1);
        Assert.Equal(0, list.scrollPosition, 0.5f);
        // Home has just brought the list to 0, so the position itself is the length of the page.
        app.Host.PressKey(Key.PageDown);
        app.Wait(1);
        Assert.InRange(list.scrollPosition, Kit.RowHeight, list.InsetedSize);
    }
}
