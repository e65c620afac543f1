/*
 * Shows a fading label with a link, a marquee, a focused field and a small web page together, and
 * requires that 70 further frames allocate no memory on the test's thread.
 */
namespace Tamu.Interface.Tests;

public sealed class TextAllocationTests : TextStage
{
    [Fact]
    public void Frames_with_a_fading_label_a_marquee_a_caret_and_a_page_allocate_nothing()
    {
        TurnOnGraphics();
        var label = Show<SpriteText>(text => text.AsLabel("Read <a href=\"x\">more</a>").WithLinks().Wrapping());
        Show<ScrollingText>(text => text.AsLabel("Churyumov-Gerasimenko").CenterX().Wide(60)._waitTime = 0);
        Show<EditText>(field => field.AsTextField("Search")).TurnKeyboard(true);
        var page = WebView.CreateImpl("page");
        page.Init(Show<Control>(_ => { }).SceneObject);
        (page.Frame, page.Visible) = (new Rect(0, 0, 300, 200), true);
        page.LoadHTML("<h1>Title</h1><hr><ul><li><a href=x>Link</a></ul>");
        // Work done once, such as the first layout, may allocate, so it has to be over before the
        // counting starts.
        Host.Run(1.5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 70; frame++)
        {
            label.alpha -= 0.01f;
            Host.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
