/*
 * Drives a whole demo screen in a running engine with graphics and checks what a user would see,
 * click, type and scroll. xUnit makes a new instance for each test, so the constructor prepares
 * each one: a local stub server answers for the article and its picture, the settings panel opens,
 * and frames run until the picture is part of the page.
 */
using Tamu.Stub;

namespace Tamu.Interface.Tests;

public sealed class ShowcaseTests : IDisposable
{
    readonly Stage stage = new(1280, 720, graphics: true);
    readonly StubServer server = new();
    readonly Showcase screen;

    public ShowcaseTests()
    {
        server.Map("/rings", StubResponse.Text(Showcase.Article, "text/html"));
        server.Map("/sky.png", StubResponse.Bytes(Showcase.SkyPicture()));
        screen = stage.Show<Showcase>(Showcase.Build);
        screen.Read(server.Address + "/rings");
        screen.GetChild<Panel>("Settings")!.Open();
        stage.Host.Step(4, frameTime: 0.2);
        // The picture arrives from the server at no fixed frame, so this waits for its renderer
        // instead of counting frames.
        stage.Host.StepUntil(() => screen.Page.GetComponentsInChildren<MeshRenderer>().Any(part => part.Name == "Picture"));
    }

    public void Dispose()
    {
        stage.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1.5)]
    [InlineData(2)]
    public void After_a_change_of_scale_every_control_draws_from_textures_made_for_it(float scale)
    {
        Screen.Set((int)(1280 * scale), (int)(720 * scale), scale);
        Device.ResetDPI();
        Utils.ResetPixelScale();
        stage.Host.Step(2);

        var drawn = screen.GetComponentsInChildren<SpriteBase>().Where(sprite => sprite is { textureName: { }, finalAlpha: > 0 });
        // A uv_size above 1 is read as a width that scales with the screen: 20 at scale 1.5 needs
        // a texture 30 wide. Otherwise the texture must be exactly as wide as the sprite.
        Assert.All(drawn, sprite =>
            Assert.Equal(sprite.uv_size.x > 1 ? sprite.uv_size.x * scale : sprite.size.x, sprite.RealTex!.Width));
        Vector2 face = Stage.At(screen.GetChild<Button>("Alert/Send")!, 0, 16 * scale);
        Assert.Equal((Color32)Styles.Instance.ColorByKey("accentColor"), stage.Host.Pixel((int)face.x, (int)face.y));
        Assert.Empty(stage.Host.Errors);
    }

    [Fact]
    public void An_unchanged_screen_is_laid_out_and_drawn_without_allocating()
    {
        // The counter covers the current thread alone; the frames in the constructor have already
        // paid for first-time work.
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Host.Step(5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_switch_in_a_row_can_be_clicked_right_after_the_wheel_has_brought_it_back()
    {
        var list = screen.GetChild<ListControl>("Settings/List")!;
        // Two notches move away from the top and three come back, one more than needed, so the
        // list ends at its start. The row is looked up only afterwards, since scrolling may have
        // rebuilt it.
        foreach (int notches in new[] { -2, 3 })
        {
            stage.Host.TurnWheel(Stage.At(list), notches);
            stage.Host.Step(4, frameTime: 0.1);
        }
        var switcher = list.GetItem(0, 0)!.GetComponentInChildren<Switcher>()!;
        stage.Click(switcher);

        Assert.False(switcher.On);
    }

    [Fact]
    public void Keys_edit_the_field_under_a_click_and_the_wheel_scrolls_the_page_under_the_pointer()
    {
        var field = screen.GetChild<EditText>("Controls/Field")!;
        stage.Click(field);
        stage.Host.Type("Titan");
        // "Titan" loses its "a", because Left puts the caret before the "n"; Home and "S" then
        // give "STitn".
        stage.Host.PressKey(Key.Left);
        stage.Host.PressKey(Key.Backspace);
        stage.Host.PressKey(Key.Home);
        stage.Host.Type("S");
        Assert.Equal("STitn", field.GetText());
        Assert.False(field.placeHolder!.IsActiveAndEnabled);

        string[] Shown() => [.. screen.Page.GetComponentsInChildren<TextMesh>().Select(text => text.Text)];
        Assert.DoesNotContain(Shown(), text => text.StartsWith("Galileo", StringComparison.Ordinal));
        stage.Host.TurnWheel(Stage.At(screen.Page), -5);
        stage.Host.Run(1);
        Assert.Contains(Shown(), text => text.StartsWith("Galileo", StringComparison.Ordinal));
        Assert.Equal("STitn", field.GetText());
        Assert.Null(MouseManager.CurrentControl);
    }
}
