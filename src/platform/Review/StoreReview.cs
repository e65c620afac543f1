namespace Tamu.Service;

public static class StoreReview
{
    const string Unavailable = "Unavailable";

    /// <summary>A routine that asks the host's store for its review sheet. Failures are only logged.</summary>
    public static IEnumerator<Wait> Request()
    {
        var store = Host.Find<IStoreReview>();
        Task<string?> request = store?.RequestReview() ?? Task.FromResult<string?>(Unavailable);
        yield return Wait.For(request);

        if ((request.IsCompletedSuccessfully ? request.Result : request.Status.ToString()) is { } requestError)
            Log.Info($"RequestNativeGoogleReview.RequestError: {requestError}");
        else if (store?.LaunchReview() is { } launchError)
            Log.Info($"RequestNativeGoogleReview.LaunchError: {launchError}");
    }
}
