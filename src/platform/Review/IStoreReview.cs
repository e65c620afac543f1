namespace Tamu.Service;

/// <summary>The store's sheet for rating an app. The store decides if it appears, and tells nothing of the rating.</summary>
public interface IStoreReview
{
    /// <returns>The store's error code, or null when the sheet can be launched.</returns>
    Task<string?> RequestReview();

    /// <returns>The code of an error that is known at once, or null.</returns>
    string? LaunchReview();
}
