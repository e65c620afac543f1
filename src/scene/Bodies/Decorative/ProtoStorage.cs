/// <summary>The scene's one pool of protuberances.</summary>
public sealed partial class ProtoStorage : Component
{
    public int ProtuberanceCount = 25;

    public static ProtoStorage FindOrCreateStorage() =>
        SceneObject.FindComponent<ProtoStorage>() ?? new SceneObject("ProtoStorage").AddComponent<ProtoStorage>();

    /// <summary>Starts the first free protuberance; does nothing when all are in use.</summary>
    public void ActivateProto(Color color, Transform parent) => ActivateFirstFree(color, parent);

    partial void ActivateFirstFree(Color color, Transform parent);
}
