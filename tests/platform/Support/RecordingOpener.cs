/*
 * Registers itself with Host when constructed, then records each requested link and answers with
 * Works instead of opening anything.
 */
namespace Tamu.Tests;

sealed class RecordingOpener : ISystemOpener
{
    public RecordingOpener() => Host.Provide<ISystemOpener>(this);

    public bool Works { get; set; } = true;

    public List<string> Links { get; } = [];

    public bool OpenLink(string url)
    {
        Links.Add(url);
        return Works;
    }

    public bool OpenSettings() => false;
}
