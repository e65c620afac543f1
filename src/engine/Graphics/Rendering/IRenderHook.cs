namespace Tamu.Engine;

/// <summary>
/// A component whose render hooks draw, or change how the camera on its object draws. Its looks are compared with the
/// camera's settings, since nothing else tells what the hooks will draw.
/// </summary>
public interface IRenderHook
{
    /// <summary>Differs whenever what its hooks draw, or how they have the camera draw, may differ.</summary>
    int Looks { get; }
}
