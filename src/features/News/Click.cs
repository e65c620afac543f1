/*
 * Plays the click sound, or does nothing when there is no IAudio.
 */
using Tamu.Initializer;

namespace Tamu.Interface.NewsFeed;

static class Click
{
    public static void Play() => ServiceInitializer.Instance<IAudio>()?.PlayClick();
}
