namespace Tamu.Engine;

/// <summary>The usual places in a camera's drawing order; any number between them will do too.</summary>
public static class RenderQueues
{
    public const int Background = 1000;
    public const int Opaque = 2000;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}
