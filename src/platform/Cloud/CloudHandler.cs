/// <summary>Where a host with a cloud store announces its changes.</summary>
public sealed class CloudHandler : Component
{
    public event Action<string>? OnUpdatedValue;

    public void UpdateValueForKey(string msg) => OnUpdatedValue?.Invoke(msg);
}
