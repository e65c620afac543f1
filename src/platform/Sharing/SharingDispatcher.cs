/*
 * Receives result codes as text, with a method for each way of sharing, and forwards them to the
 * matching typed method of Sharing, which raises the events. The sharing callbacks all go through
 * Pass, which logs, parses and forwards. Sharing must set the sharing field before any of them is
 * called.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

/// <summary>Turns replies, each a result code in decimal, into the events of <see cref="Sharing"/>. Main thread only.</summary>
public sealed class SharingDispatcher : Component
{
    public Sharing sharing = null!;

    public void SharingEmailCallback(string reply) => Pass(reply, sharing.SharingEmailCallback);

    public void SharingTwitterCallback(string reply) => Pass(reply, sharing.SharingTwitterCallback);

    public void SharingFacebookCallback(string reply) => Pass(reply, sharing.SharingFacebookCallback);

    public void SharingInstagramCallback(string reply) => Pass(reply, sharing.SharingInstagramCallback);

    public void SharingGalleryCallback(string reply) => Pass(reply, sharing.SharingGalleryCallback);

    public void SharingActivityCallback(string reply) => Pass(reply, sharing.SharingActivityCallback);

    public void OpenStoreCallback(string reply) => Log.Info(nameof(OpenStoreCallback));

    static void Pass(string reply, Action<Sharing.SharingResult> report, [CallerMemberName] string name = "")
    {
        Log.Info(name);
        // The invariant culture keeps parsing independent of the device's language. "2" is
        // forwarded as Error; empty or non-numeric text is logged and raises no event.
        if (short.TryParse(reply, CultureInfo.InvariantCulture, out short code))
            report((Sharing.SharingResult)code);
        else
            Log.Error($"{name}: \"{reply}\" is not a result code");
    }
}
