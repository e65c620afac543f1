namespace Tamu;

/// <summary>The host's decoder of movies.</summary>
public interface IVideoDecoder
{
    /// <summary>Starts to prepare a movie, without its sound. A failure shows in <see cref="IVideoPlayer.Error"/>.</summary>
    IVideoPlayer Open(string path);
}

/// <summary>One movie, played off screen.</summary>
public interface IVideoPlayer : IDisposable
{
    /// <summary>The present picture; null until the movie is prepared.</summary>
    Picture? Frame { get; }

    string? Error { get; }

    void Play();
}
