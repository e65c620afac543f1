/*
 * Checks Sharing over DesktopSharing, with the test class itself acting as clipboard and save
 * dialog. The constructor provides both and joins two result events and the notices in one list,
 * with prefixes that tell them apart. Show merely stores the callbacks of the dialog, and a test
 * answers later through dialog.Close or dialog.Fail. Several results arrive only after the host
 * has stepped. Permissions are held from the start, except where a test withdraws them.
 */
using System.Text;
using System.Web;
using Tamu.Desktop;
using static AndroidPermissions;

namespace Tamu.Tests;

/// <summary>The share service over its desktop form, with a scripted dialog.</summary>
public sealed class SharingTests : IDisposable, ISaveDialog, IClipboard
{
    readonly TestHost app = new(64, 48);
    readonly TempFolder folder = new();
    readonly RecordingOpener opener = new();
    readonly ScriptedPermissions permissions = new() { HoldsAll = true };
    readonly List<string> events = [];
    (Action<string?> Close, Action Fail) dialog;

    public SharingTests()
    {
        Host.Provide<IClipboard>(this);
        Host.Provide<ISharePlugin>(new DesktopSharing(this, folder["Pictures"]));
        File.WriteAllText(Shot, "picture");
        Sharing.Instance.onSharingFinished += (mode, result) => events.Add($"{mode} {result}");
        Sharing.Instance.OnSharingActivityFinished += (result, _) => events.Add($"panel {result}");
        Sharing.Instance.OnNotice += events.Add;
    }

    string IClipboard.Text { get; set; } = "";

    /// <summary>
    /// The space, # and % would be changed or cut off if the path were treated as an address.
    /// </summary>
    string Shot => folder["shot #1%.png"];

    /// <summary>
    /// Only the latest pair of callbacks is kept, so a test must answer one dialog before it opens
    /// the next.
    /// </summary>
    void ISaveDialog.Show(string suggestedPath, Action<string?> closed, Action unavailable) => dialog = (closed, unavailable);

    public void Dispose()
    {
        app.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_text_is_copied_with_its_tag_and_link()
    {
        Sharing.Instance.ShareActivity("Look", "Subject", "https://a.test/x", "#mars", null, "text/plain");
        app.Step(2);
        // Text, tag and link are joined with spaces in this order, and the subject is left out.
        Assert.Equal("Look #mars https://a.test/x", ((IClipboard)this).Text);
        Assert.Equal(["Copied to the clipboard.", "panel Success", "Activity Success"], events);
    }

    /// <summary>
    /// The last choice uses the picture file as if it were a folder, so writing there fails.
    /// </summary>
    [Theory]
    [InlineData("mine.png", "Success")]
    [InlineData(null, "UserCancelled")]
    [InlineData("shot #1%.png/below-a-file.png", "Error")]
    public void A_picture_is_reported_once_and_only_when_the_dialog_has_closed(string? choice, string result)
    {
        Sharing.Instance.ShareActivity("", "", "", "", Shot, "image/png");
        // The file changes while the dialog is open. The saved copy must still read "picture", so
        // the content has to be taken when sharing begins.
        File.WriteAllText(Shot, "a later picture");
        app.Step(2);
        Assert.Empty(events);

        dialog.Close(choice is null ? null : folder[choice]);
        app.Step(2);
        Assert.Equal([$"panel {result}", $"Activity {result}"], events[^2..]);
        // A failure adds one notice before the two results.
        Assert.Equal(result == "Error" ? 3 : 2, events.Count);
        Assert.Equal(result == "Success" ? "picture" : null, Utils.ReadAllTextSafe(folder["mine.png"], OutsideBytes.Document));
    }

    [Fact]
    public void Without_a_dialog_pictures_go_to_the_pictures_folder_under_new_names()
    {
        for (int i = 0; i < 2; i++)
        {
            Sharing.Instance.ShareActivity("", "", "", "", Shot, "image/png");
            // Both rounds save a picture of the same name, and the second must not overwrite the
            // first.
            dialog.Fail();
        }
        app.Step();
        string[] saved = Directory.GetFiles(folder["Pictures"]);
        Assert.Equal(2, saved.Length);
        Assert.All(saved, path => Assert.Contains($"Saved as {path}", events));
    }

    [Fact]
    public void Feedback_becomes_a_mail_to_support_and_fails_without_a_mail_program()
    {
        AppSettings.Set("supportEmail", "help@a.test");
        Sharing.Instance.SendFeedback(null, "M&bcc=x", "X");
        // The opener still notes the link but reports failure, which turns the result into Email
        // Error.
        opener.Works = false;
        Sharing.Instance.ShareEmail("", null, "Hello", "");

        Assert.Equal(["Email Success", "Email Error"], events);
        Assert.StartsWith("mailto:help@a.test?", opener.Links[0]);
        Assert.Equal("mailto:?subject=Hello&body=", opener.Links[1]);
        // Parsing the query shows that &bcc=x stayed inside the body. Unescaped, it would appear
        // as a third field, bcc.
        var fields = HttpUtility.ParseQueryString(new Uri(opener.Links[0]).Query);
        string attachment = Path.Combine(Paths.TemporaryCachePath, "support.txt"), device = Device.GetDeviceDescription();
        Assert.Equal("subject,body", string.Join(',', fields.AllKeys));
        Assert.EndsWith($"M&bcc=x\r\n\r\nPlease attach this file: {attachment}", fields["body"]);
        // The attachment is Base64 over UTF-8: the device description twice, then the message and
        // the last argument, one to a line.
        Assert.Equal($"{device}\n{device}\nM&bcc=x\nX",
            Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(attachment))));
    }

    [Fact]
    public void What_cannot_be_shared_is_an_error()
    {
        Sharing.Instance.ShareTwitter("", Shot, "image/png");
        Sharing.Instance.ShareInstagram("", Shot);
        Sharing.Instance.SaveImageToGallery("", "", "", "");
        // Taking the plugin away makes the next share fail within the call, for the panel as well
        // as the activity.
        Host.Provide<ISharePlugin>(null);
        Sharing.Instance.ShareActivity("text", "", "", "", null, null);
        Assert.Equal(["Twitter Error", "Instagram Error", "Gallery Error", "panel Error", "Activity Error"], events);
    }

    /// <summary>
    /// A cancelled question is reported under Gallery, but a denied one under Activity.
    /// </summary>
    [Theory]
    [InlineData(Result.Granted, "Gallery Success")]
    [InlineData(Result.UserCancelled, "Gallery UserCancelled")]
    [InlineData(Result.Denied, "Activity Denied")]
    public void A_gallery_save_takes_only_the_answer_about_storage(Result answer, string last)
    {
        permissions.HoldsAll = false;
        Sharing.Instance.SaveImageToGallery("", "", "../Album", Shot);
        // An answer about the camera must not settle the question about storage.
        permissions.Answer(RequestCode.CAMERA, Result.Granted);
        app.Step(2);
        Assert.Empty(events);

        permissions.Answer(RequestCode.STORAGE, answer);
        // The second answer finds no request waiting, so the result is still reported once.
        permissions.Answer(RequestCode.STORAGE, answer);
        app.Step(3);
        Assert.Equal(last, events[^1]);
        Assert.Single(events, last);
        // The album name ../Album would lead out of the pictures folder, and no folder may appear
        // there.
        Assert.False(Directory.Exists(folder["Album"]));
    }

    [Fact]
    public void A_reply_is_a_number()
    {
        var receiver = SceneObject.FindComponents<SharingDispatcher>().Single();
        // The reply is parsed as a number: 3 is Denied, 7 has no name and stays 7, and abc raises
        // no event.
        receiver.SharingGalleryCallback("3");
        receiver.SharingEmailCallback("7");
        receiver.SharingEmailCallback("abc");
        Assert.Equal(["Gallery Denied", "Email 7"], events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_action_gets_the_new_screenshot_of_the_cameras_or_else_of_the_screen(bool withCameras)
    {
        app.WithGraphics();
        var camera = new SceneObject().Add(new Camera { BackgroundColor = new Color(1, 0, 0, 0) });
        Sharing.screenshotCameras = withCameras ? [camera] : null;
        Picture? shared = null;
        // The action starts before the capture and has to wait for it. If it ran too early, it
        // would try to decode the plain text that the constructor wrote to this path.
        camera.StartRoutine(Sharing.actionWithScreenshot(() => shared = Picture.Decode(File.ReadAllBytes(Shot)), Shot));
        camera.StartRoutine(Sharing.CaptureScreenshot(each => each.BackgroundColor = new Color(0, 0, 1, 0), null, Shot, 20, 0));
        app.Step(3);

        // With cameras the width is the requested 20, and the height 0 stands for the 48 of the
        // screen. Without cameras the requested size is ignored.
        Assert.Equal((withCameras ? 20 : 64, 48), (shared!.Width, shared.Height));
        // The callback turns the background blue for listed cameras only, so the screen stays red.
        // The alpha of 0 is saved as 255.
        Assert.Equal(withCameras ? new Color32(0, 0, 255, 255) : new Color32(255, 0, 0, 255), shared[5, 5]);
        Assert.Null(camera.TargetTexture);
        Assert.True(Sharing.screenshotReady);
    }

    [Fact]
    public void After_a_failed_capture_the_old_screenshot_is_not_shared()
    {
        var camera = new SceneObject().AddComponent<Camera>();
        Sharing.screenshotCameras = [camera];
        // The file from the constructor still exists at this path. The waiting action must go by
        // the failed capture and not by the file, and so takes its second callback.
        camera.StartRoutine(Sharing.CaptureScreenshot(_ => throw new InvalidOperationException(), null, Shot));
        camera.StartRoutine(Sharing.actionWithScreenshot(() => events.Add("shared"), Shot, () => events.Add("missing")));
        app.Step(3);
        Assert.Equal(["missing"], events);
        Assert.Contains("FAIL!", app.Lines);
        Assert.Null(camera.TargetTexture);
    }
}
