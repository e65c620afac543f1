using static Sharing;
using System.Globalization;

namespace Tamu.Desktop;

/// <summary>Sharing without a share panel: a file is saved, a text is copied, and a mail goes to the mail program.</summary>
/// <param name="picturesFolder">Takes what is saved without a dialog.</param>
public sealed class DesktopSharing(ISaveDialog dialog, string picturesFolder) : ISharePlugin
{
    /// <summary>A "mailto:" link cannot carry a file, so the draft says where it is.</summary>
    public bool ShareEmail(string subject, string message, string addressee, string? attachmentPath)
    {
        if (File.Exists(attachmentPath))
            message += "\n\n" + Format("COMMON_SHARE_ATTACH_FILE", attachmentPath);
        string to = Uri.EscapeDataString(addressee).Replace("%40", "@");
        string body = Uri.EscapeDataString(message.ReplaceLineEndings("\r\n"));
        return OpenURLManager.Instance.OpenURL($"mailto:{to}?subject={Uri.EscapeDataString(subject)}&body={body}");
    }

    public void OpenSharePanel(string? subject, string text, string? attachmentPath, string? contentType,
        Action<ShareReply> reply)
    {
        if (string.IsNullOrEmpty(attachmentPath))
        {
            reply(Copy(text.Trim()));
            return;
        }

        // Read now, since the next screenshot may replace the file while the dialog is open.
        if (Utils.ReadAllBytesSafe(attachmentPath, OutsideBytes.Picture) is not { } bytes)
        {
            reply(new(SharingResult.Error));
            return;
        }

        string suggestion = FreePath(picturesFolder, attachmentPath);
        dialog.Show(suggestion,
            closed: path => reply(path is null ? new(SharingResult.UserCancelled) : Save(path, bytes, sayWhere: false)),
            unavailable: () => reply(Save(suggestion, bytes, sayWhere: true)));
    }

    public bool OpenSpecificSharePanel(string target, string? message, string? attachmentPath, string? contentType) => false;

    public void SaveToGallery(string? title, string? description, string? albumName, string imagePath, Action<ShareReply> reply)
    {
        string album = string.IsNullOrEmpty(albumName) ? picturesFolder : Path.Join(picturesFolder, SafePath.FileName(albumName));
        string path = FreePath(album, imagePath);
        reply(Utils.ReadAllBytesSafe(imagePath, OutsideBytes.Picture) is { } bytes ? Save(path, bytes, sayWhere: true) : new(SharingResult.Error));
    }

    static string Text(string key) => Localization.Localize(key, "common");

    static string Format(string key, string value) => Localization.Format(CultureInfo.CurrentCulture, key, "common", value);

    static ShareReply Copy(string text)
    {
        var clipboard = Host.Find<IClipboard>();
        clipboard?.Text = text;

        // A clipboard may refuse a text, and may give it the system's line endings.
        return clipboard?.Text.ReplaceLineEndings() == text.ReplaceLineEndings()
            ? new(SharingResult.Success, Text("COMMON_SHARE_COPIED"))
            : new(SharingResult.Error, Text("COMMON_SHARE_NOT_COPIED"));
    }

    static ShareReply Save(string path, byte[] bytes, bool sayWhere) => Utils.WriteAllBytesSafe(path, bytes)
        ? new(SharingResult.Success,
            sayWhere ? Format("COMMON_SHARE_SAVED", path) : null)
        : new(SharingResult.Error, Format("COMMON_SHARE_NOT_SAVED", path));

    /// <summary>"Marovia 2025-06-21 12.00.00.png", numbered when that is taken.</summary>
    static string FreePath(string folder, string source)
    {
        string stem = Path.Join(folder, $"Marovia {Host.LocalNow:yyyy-MM-dd HH.mm.ss}"), extension = Path.GetExtension(source);
        string path = stem + extension;
        for (int number = 2; Path.Exists(path); number++)
            path = $"{stem} ({number}){extension}";
        return path;
    }
}
