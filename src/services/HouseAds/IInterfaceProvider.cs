using Tamu.Service.Media;

namespace Tamu.Service.AdCore;

/// <param name="action">Null when the user dismissed the ad without a choice.</param>
public delegate void AdActionCompletionHandler(IAd ad, AdAction? action);

/// <summary>What puts house ads on the screen.</summary>
public interface IInterfaceProvider
{
    AdType[] SupportedAdTypes { get; }

    /// <returns>Whether the ad is now on screen. If so, the handler is called once, when the user leaves it.</returns>
    bool ShowAd(IAd? ad, AdActionCompletionHandler completionHandler);

    /// <summary>The size of an image ad's picture to download.</summary>
    MediaFile? AppropriateThumbnail(MediaFile[] thumbnails);
}
