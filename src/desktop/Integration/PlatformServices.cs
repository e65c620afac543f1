namespace Tamu.Desktop;

/// <summary>The desktop forms of what the platform layer asks of its host. What a desktop lacks is not provided.</summary>
/// <remarks>None of them starts a program or opens a connection before it is used.</remarks>
sealed class PlatformServices : IDisposable
{
    readonly DesktopNotifications notifications = new(NotificationBus.OfThisSession());

    public PlatformServices(Window window)
    {
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures,
            Environment.SpecialFolderOption.DoNotVerify);
        Host.Provide<ISharePlugin>(new DesktopSharing(new SaveDialog(window), pictures));
        Host.Provide<IPermissionPlugin>(new DesktopPermissions());
        Host.Provide<ILocalNotificationService>(notifications);
        Host.Provide<IUserSettings>(new DesktopUserSettings(Environment.GetEnvironmentVariable));
        Host.Provide<ITextToSpeechPlugin>(new EspeakVoice("espeak-ng"));
        Host.Provide<IVideoDecoder>(new FfmpegDecoder("ffmpeg"));
    }

    public void Dispose() => notifications.Dispose();
}
