namespace Tamu;

/// <summary>How a share action ended.</summary>
/// <param name="Notice">A sentence for the user, when the host has not shown where the thing went or why it did not.</param>
public readonly record struct ShareReply(Sharing.SharingResult Result, string? Notice = null);

/// <summary>The host's ways of handing texts and files on. Paths are plain; a reply comes once, on any thread.</summary>
public interface ISharePlugin
{
    /// <returns>Whether a mail program took the draft.</returns>
    bool ShareEmail(string subject, string message, string addressee, string? attachmentPath);

    void OpenSharePanel(string? subject, string text, string? attachmentPath, string? contentType, Action<ShareReply> reply);

    /// <param name="target">"twitter", "facebook" or "instagram".</param>
    /// <returns>Whether the target's share screen opened.</returns>
    bool OpenSpecificSharePanel(string target, string? message, string? attachmentPath, string? contentType);

    void SaveToGallery(string? title, string? description, string? albumName, string imagePath, Action<ShareReply> reply);

    /// <summary>The picture in that file has changed; for hosts that keep previews.</summary>
    void UpdateThumbnail(string path)
    {
    }
}
