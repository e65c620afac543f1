namespace Tamu;

/// <summary>What the host knows of its cameras. A desktop offers none.</summary>
public interface ICameraPlugin
{
    /// <returns>In degrees.</returns>
    float FieldOfView(string deviceName);
}
