using Tamu.MathLib;

namespace Tamu.Service.Media;

public static class Authorization
{
    /// <summary>A video's address, signed for this moment; null when the remote configuration holds no key.</summary>
    public static string? AuthorizingAccessToVideos(string videoUrl)
    {
        if (RemoteConfig.Instance.GetValue<string>("galleryAuthKey") is not { Length: > 0 } key)
            return null;

        long timestamp = (long)(Host.UtcNow - DateTime.UnixEpoch).TotalSeconds * 1000;
        return $"{videoUrl}?timestamp={timestamp}&token={Cryptography.MD5Hash(timestamp + key)}";
    }
}
