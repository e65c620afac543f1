namespace Tamu.MaroviaLite.LoadingScreen;

/// <summary>Where a progress display would plug in. The load is too short to deserve one, so it shows nothing.</summary>
public sealed class LoadingIndicator
{
    public LoadingIndicator(Color color) { }

    public void Add() { }

    public void Remove() { }

    public void SetProgress(float progress) { }
}
