/*
 * Tests video by playing a known movie off screen and comparing its picture with the expected
 * colours. Run starts the routine on a scene object of its own, which is destroyed just before the
 * answer is passed on. Probe waits for the first picture, then plays and takes samples until one
 * matches or all are used.
 */
namespace Tamu;

/// <summary>Plays a movie of four coloured quadrants and looks whether they arrive.</summary>
sealed class VideoProbe : Component
{
    const double SecondsToPrepare = 10, SecondsBetweenSamples = 0.5;
    const int Samples = 8;
    const float Tolerance = 0.2f;

    /// <summary>In quarters of the picture, from its lower left.</summary>
    static readonly (int X, int Y, Color Color)[] Quadrants =
        [(1, 1, new(0, 0, 1, 1)), (1, 3, new(1, 1, 1, 1)), (3, 1, new(0, 1, 0, 1)), (3, 3, new(1, 0, 0, 1))];

    /// <param name="completion">Whether the colours were right; null when the movie could not be played at all.</param>
    public static void Run(string path, Action<bool?> completion)
    {
        var probe = new SceneObject("VideoPlayerHelper_CheckIsSupported").AddComponent<VideoProbe>();
        probe.StartRoutine(Probe(path, answer =>
        {
            probe.SceneObject.Destroy();
            completion(answer);
        }));
    }

    static IEnumerator<Wait> Probe(string path, Action<bool?> completion)
    {
        // Disposed when the routine ends, so the player is still open while the completion runs.
        using var player = Host.Find<IVideoDecoder>()?.Open(path);
        double deadline = Time.Elapsed + SecondsToPrepare;
        while (player is { Frame: null, Error: null } && Time.Elapsed < deadline)
            yield return Wait.Frame;

        if (player?.Frame is null)
        {
            string reason = player is null ? "there is no decoder" : player.Error ?? "the movie was not prepared in time";
            Log.Error("VideoPlayerHelper.AddVideoPlayer: errorReceived: " + reason);
            completion(null);
            yield break;
        }

        player.Play();
        bool seen = false;
        // Waits before each look and stops at the first match, so a wrong picture costs about 8 ×
        // 0.5 = 4 seconds.
        for (int sample = 0; sample < Samples && !seen; sample++)
        {
            yield return Wait.Seconds(SecondsBetweenSamples);
            seen = ShowsQuadrants(player.Frame);
        }
        completion(seen);
    }

    /// <summary>
    /// Reads the centre of each quadrant, away from the borders: in a 640 × 360 picture, (1, 3) is
    /// pixel (160, 270).
    /// </summary>
    static bool ShowsQuadrants(Picture frame) => Quadrants.All(quadrant =>
        InexactEqual(frame[quadrant.X * frame.Width / 4, quadrant.Y * frame.Height / 4], quadrant.Color));

    /// <summary>
    /// Ignores alpha. Each channel may be off by less than 0.2: 0.85 passes for 1, 0.75 does not.
    /// </summary>
    static bool InexactEqual(Color a, Color b) =>
        Math.Abs(a.r - b.r) < Tolerance && Math.Abs(a.g - b.g) < Tolerance && Math.Abs(a.b - b.b) < Tolerance;
}
