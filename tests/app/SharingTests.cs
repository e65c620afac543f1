/*
 * Follows a shared view from the menu or a panel through the picture file to the system's sharing
 * service, and checks what the user is told when a step fails. Test doubles for the share service,
 * the clipboard and the save dialog are provided before the app starts, so that replies are known
 * in advance. The picture tests run with graphics on, wait for the reply's message, and only then
 * decode the file. The failure tests call the sharing callbacks directly or provoke real file
 * errors.
 */
using Tamu.Desktop;
using static Sharing;

namespace Tamu.App.Tests;

public class SharingTests
{
    [Fact]
    public void The_menu_offers_a_sheet_whose_button_hands_over_the_scene_without_its_controls()
    {
        var panel = new SharePanel(new ShareReply(SharingResult.Success, "Saved as view.png"));
        using var app = new RunningApp(640, 720, graphics: true, prepare: _ => Host.Provide<ISharePlugin>(panel));
        Vector2 button = OnScreen.At("SearchButton");

        app.Click("MenuButton").Click("Share this view");
        // The open sheet shifts the controls by exactly its own height. They must be back in place
        // after sharing, as checked further down.
        Assert.Equal(button.y + app.UI.ShareView.Height, OnScreen.At("SearchButton").y);
        app.Click("Share").WaitFor("Saved as view.png");

        var picture = Picture.Decode(File.ReadAllBytes(panel.File!))!;
        Assert.Equal((640, 720), (picture.Width, picture.Height));
        Assert.Contains(picture.Pixels, pixel => pixel.b > 100);
        Assert.Equal("A view of the solar system.", panel.Text);
        Assert.Equal(button, OnScreen.At("SearchButton"));

        app.Escape();
        Assert.Null(OnScreen.Find("Saved as view.png"));
        // Looks at 24 pixels, from 12 left of the button's middle to 11 right of it, at the place
        // where it stands on screen. A bright one would mean that the button was drawn into the
        // picture.
        int lit = Enumerable.Range(-12, 24).Count(x => picture[(int)button.x + x, (int)button.y].g > 200);
        Assert.Equal(0, lit);
    }

    [Fact]
    public void A_picture_shared_from_a_panel_shows_the_part_of_the_scene_in_view_with_the_body_in_its_middle()
    {
        var panel = new SharePanel(new ShareReply(SharingResult.Success, "Saved as body.png"));
        using var app = new RunningApp(1280, 720, graphics: true, prepare: _ => Host.Provide<ISharePlugin>(panel));
        app.Click("InfoButton").Click("Figures").Settle();
        // Read while the panel is open and at rest, because these insets decide the picture's
        // size: insets of 0 and 480 at the sides would leave 800 of the 1280 columns.
        var covered = SolarSystem.Instance!.InfoInsets;

        app.Click("ShareButton").WaitFor("Saved as body.png");

        var picture = Picture.Decode(File.ReadAllBytes(panel.File!))!;
        Assert.Equal((1280 - (int)covered.left - (int)covered.right, 720 - (int)covered.top - (int)covered.bottom),
            (picture.Width, picture.Height));
        // The body's columns: stars light a pixel or two of a column, the body many.
        var body = Enumerable.Range(0, picture.Width)
            .Where(x => Enumerable.Range(0, picture.Height).Count(y => picture[x, y].b > 60) > 40).ToList();
        // Averages the first and last column of the body as a share of the width: columns 300 and
        // 500 of 800 give 0.5. If no column qualifies, the indexing throws and the test fails.
        Assert.InRange((body[0] + body[^1]) / 2.0 / picture.Width, 0.45, 0.55);
    }

    [Fact]
    public void The_sheet_gives_way_to_a_panel_and_is_left_by_its_button_or_Escape()
    {
        using var app = new RunningApp();
        app.Click("MenuButton").Click("Share this view").Click("MenuButton");
        Assert.Equal(0, app.UI.ShareView.VisibleSize);

        // Cancel can only be clicked if the sheet has come back once Escape closed the menu.
        app.Escape().Click("Cancel");
        Assert.Equal(0, app.UI.ShareView.VisibleSize);

        app.Click("MenuButton").Click("Share this view").Escape();
        Assert.Equal(0, app.UI.ShareView.VisibleSize);
    }

    [Fact]
    public void A_refusal_of_storage_is_told()
    {
        using var app = new RunningApp();

        // A denial by e-mail and a plain gallery error raise no alert from these callbacks. Only a
        // gallery denial does, as the second half shows.
        Instance.SharingEmailCallback(SharingResult.Denied);
        Instance.SharingGalleryCallback(SharingResult.Error);
        Assert.False(app.Settle().UI.alertManager.IsAlertOpened);

        Instance.SharingGalleryCallback(SharingResult.Denied);
        app.Settle();

        Assert.Contains(OnScreen.Texts, text => text.Contains("may not save pictures"));
        Assert.Empty(OnScreen.Flaws);
        Assert.Throws<InvalidOperationException>(() => app.UI.Share("rate"));
    }

    [Fact]
    public void Each_failure_is_told_for_what_it_is_also_behind_another_alert()
    {
        using var folder = new TempFolder();
        // An ordinary file stands where the save folder is expected, so nothing can be saved
        // inside it. The same file also serves below as an attachment that does exist.
        File.WriteAllText(folder["file"], "");
        using var app = new RunningApp(prepare: _ =>
        {
            AppSettings.Set("supportEmail", "help@a.test");
            Host.Provide<ISharePlugin>(new DesktopSharing(new NoSaveDialog(), folder["file"]));
            Host.Provide<IClipboard>(new StuckClipboard());
        });

        app.Click("MenuButton").Click("Write to us");
        // Called while the mail alert is still open, so the clipboard's failure has to wait behind
        // it. The two are then dismissed in the order they arose.
        Instance.ShareActivity("Look", "", "", "", null, "text/plain");
        Dismiss("No mail program could be opened. Our address is help@a.test");
        Dismiss("That could not be copied to the clipboard.");

        Instance.ShareActivity("", "", "", "", folder["file"], "image/png");
        Dismiss("The picture could not be saved as " + folder["file"]);
        // Nothing was ever created at this path, so the missing attachment gets a different
        // message from the picture that could not be saved.
        Instance.ShareActivity("", "", "", "", folder["gone"], "image/png");
        Dismiss("That could not be shared.");
        Assert.False(app.UI.alertManager.IsAlertOpened);

        // Checks the alert in front and closes it, which lets a waiting one appear, so the calls
        // must follow the order of the failures. Only the beginning of the text is compared.
        void Dismiss(string sentence)
        {
            app.Settle();
            Assert.Contains(OnScreen.Texts, text => text.StartsWith(sentence, StringComparison.Ordinal));
            Assert.Contains("That did not work", OnScreen.Texts);
            app.Click("OK");
        }
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_told()
    {
        using var app = new RunningApp(360, 360, graphics: true);
        app.ExpectsErrors = true;
        // A folder that already has the screenshot's name makes writing the file fail.
        Directory.CreateDirectory(Path.Combine(Application.PersistentPath, "screenshot.png"));
        app.UI.Share("activity");
        app.WaitFor("The picture could not be made. The disk may be full or read-only.");
    }

    /// <summary>
    /// Drops what is written and keeps returning the old text, so a copy does not show when the
    /// clipboard is read back.
    /// </summary>
    sealed class StuckClipboard : IClipboard
    {
        public string Text { get => "an older text"; set { } }
    }

    sealed class SharePanel(ShareReply answer) : ISharePlugin
    {
        public string? File { get; private set; }

        public string? Text { get; private set; }

        public void OpenSharePanel(string? subject, string text, string? attachmentPath, string? type, Action<ShareReply> reply)
        {
            (File, Text) = (attachmentPath, text);
            // The file and text are stored before the reply, which runs within the same call. A
            // test that has seen the reply's message can therefore read both.
            reply(answer);
        }

        public bool ShareEmail(string subject, string message, string addressee, string? attachmentPath) => false;

        public bool OpenSpecificSharePanel(string target, string? message, string? attachmentPath, string? contentType) => false;

        public void SaveToGallery(string? title, string? description, string? album, string path, Action<ShareReply> reply) =>
            reply(answer);
    }
}
