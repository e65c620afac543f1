namespace Tamu.Testing;

public sealed partial class TestHost
{
    /// <summary>Plugs in a second display; <c>Displays.Connect(null)</c> pulls it out again.</summary>
    public SecondDisplay ConnectSecondDisplay(int width, int height)
    {
        var display = new SecondDisplay(new PixelRect(0, 0, width, height));
        Displays.Connect(display);
        return display;
    }

    public sealed class SecondDisplay(PixelRect bounds) : ISecondDisplay
    {
        public PixelRect Bounds { get; } = bounds;

        /// <summary>
        /// Starts false and stays true once Show has run; nothing here resets it, even after the
        /// display is disconnected.
        /// </summary>
        public bool IsShown { get; private set; }

        public void Show() => IsShown = true;
    }
}
