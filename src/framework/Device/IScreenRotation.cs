namespace Tamu;

/// <summary>Provided by a host whose screen can turn.</summary>
public interface IScreenRotation
{
    void AllowAllOrientations();

    /// <summary>False locks the screen as it is now.</summary>
    void SetAutomatic(bool automatic);
}
