/*
 * Renders a 400 by 300 stage and reads pixels to check that clipping panels limit and fade the
 * layer they show, and that an alert stays above a list. Each test builds its controls on the
 * shared stage, runs one frame, then samples colours. Blue or unlit background has no red, so the
 * red channel tells whether content shows.
 */
namespace Tamu.Interface.Tests;

public sealed class ClippingTests : IDisposable
{
    readonly Stage stage = new(400, 300, graphics: true);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_layer_shows_inside_the_panel_only_and_in_its_place_even_when_the_panel_is_partly_off_screen()
    {
        stage.Root.AddBox("Content", "thumbColor").FillX(50, 0).OnLayer(InterfaceLayers.List);
        stage.Root.AddClip("Clip").AtLeft(-100).AtBottom(100).Sized(300, 50);
        stage.Host.Step();

        // Content starts at x = 50 and the panel spans -100 to 200, so 50 to 199 is visible. A
        // shift caused by the off-screen part would move the left edge.
        Assert.Equal([0, 255, 255, 0], new[] { 49, 50, 199, 200 }.Select(x => Red(x, 120)));
        Assert.Equal([0, 255, 255, 0], new[] { 99, 100, 149, 150 }.Select(y => Red(100, y)));
    }

    [Fact]
    public void A_fading_panel_lets_the_background_through_toward_its_edge()
    {
        stage.Root.AddBox("Background", "thumbColor").color = Color.Blue;
        stage.Root.AddBox("Content", "thumbColor").OnLayer(InterfaceLayers.List);
        stage.Root.AddClip<FadeClippingPanel>("Clip").Fill(50).topFade = 100;
        stage.Host.Step();

        Assert.Equal(255, Red(200, 50));
        // The fade runs from 150 to 250, counted from the bottom, so row 200 is halfway and red is
        // near 127.
        Assert.InRange(Red(200, 200), 120, 135);
        Assert.Equal((Color32)Color.Blue, stage.Host.Pixel(200, 249));
    }

    [Fact]
    public void An_alert_covers_the_rows_of_a_list_and_takes_their_presses()
    {
        // The alert is built before the panel, so its place on top must come from its layer, not
        // from the order of creation.
        Control alert = stage.Root.AddBox("Alert", "thumbColor").TakingInput().OnLayer(InterfaceLayers.Alert);
        Control panel = stage.Root.Build<Panel>("Panel", panel => panel.AsFullPanel().AddList<Showcase.SettingsList>("List"));
        panel.Enabled = false;
        stage.Host.Step();
        stage.Host.Press(new Vector2(200, 150));

        Assert.All(stage.Host.Screenshot().Pixels, pixel => Assert.Equal(255, pixel.r));
        Assert.Same(alert, MouseManager.CurrentControl);
    }

    int Red(int x, int y) => stage.Host.Pixel(x, y).r;
}
