namespace Tamu.Service.Media;

public static class MediaFileQueryDetails
{
    public const string MediaFileFragmentDetails =
        "fragment mediaFile on MediaFile { fileName etag width height length contentType }";
}
