namespace Tamu.Testing;

/// <summary>Takes the place of the system opener from its construction on, and keeps the links.</summary>
public sealed class RecordingOpener : ISystemOpener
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
