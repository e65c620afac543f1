namespace Tamu.Engine;

/// <summary>A packaged resource whose loading is put off until a later frame.</summary>
public sealed class ResourceRequest<T> where T : class
{
    readonly int frame = Time.FrameCount;
    readonly Lazy<T?> asset;

    internal ResourceRequest(string name) => asset = new Lazy<T?>(() => Resources.Load<T>(name));

    public bool IsDone => Time.FrameCount > frame;

    public T? Asset => asset.Value;
}
